namespace Brisklane.Internal;

/// <summary>A level's preview picture.</summary>
public sealed class UILevelDataSO : ConfigAsset
{
    public int levelNum;
    public LevelInterface? levelTemplate;
    public Texture? texture;
    public Texture? textureDefault;

    /// <summary>The picture as a PNG, in Base64.</summary>
    public string byteString = "";
}
