namespace Brisklane.Framework;

/// <summary>A designer's note on an asset.</summary>
public sealed class TextDescription
{
    public string _description = "";
}
