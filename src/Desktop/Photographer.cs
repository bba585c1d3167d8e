using StbImageWriteSharp;
using Strideform.Desktop.Drawing;
using Strideform.Engine.Graphics;

namespace Strideform.Desktop;

/// <summary>Takes the game's pictures. The renderer is asked for only when one is wanted, so a script without shots needs none.</summary>
public sealed class Photographer(Func<FrameRenderer> renderer) : ICapture
{
    private const int JpegQuality = 90;

    public PixelTexture Render(Camera camera, int width, int height) => renderer().Photograph(camera, width, height);

    public PixelTexture RenderScreen() => renderer().PhotographScreen();

    public byte[] Encode(PixelTexture picture, ImageFormat format)
    {
        var topFirst = Pixels.Flipped(picture.Pixels, picture.Width);
        using var file = new MemoryStream();
        if (format == ImageFormat.Png)
            new ImageWriter().WritePng(topFirst, picture.Width, picture.Height, ColorComponents.RedGreenBlueAlpha, file);
        else
            new ImageWriter().WriteJpg(topFirst, picture.Width, picture.Height, ColorComponents.RedGreenBlueAlpha, file, JpegQuality);
        return file.ToArray();
    }
}
