using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;

namespace Brisklane.Scrapwick;

/// <summary>A camera set-up for brawler levels.</summary>
public sealed class CameraPreset : ConfigAsset
{
    public float fov;
    public float lookAtHeight;
    public float depthOffset;
}
