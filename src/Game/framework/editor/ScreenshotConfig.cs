namespace Brisklane.Framework;

/// <summary>One picture to capture: its name, its size and its file format.</summary>
public sealed class ScreenshotConfig
{
    public enum Format { PNG = 0, JPG = 1 }

    public string Name = "";
    public int Width;
    public int Height;
    public Format Type;

    public ScreenshotConfig() { }

    public ScreenshotConfig(string name, int width, int height, Format type) => (Name, Width, Height, Type) = (name, width, height, type);
}
