using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;

namespace Brisklane.Internal;

/// <summary>A level's preview picture, with the editor actions that take it.</summary>
public sealed class UILevelDataSO : ConfigAsset
{
    public int levelNum;
    public LevelInterface? levelTemplate;
    public Texture? texture;
    public Texture? textureDefault;

    /// <summary>The picture as a PNG, in Base64.</summary>
    public string byteString = "";

    /// <summary>
    /// A square of a screenshot, moved as far as it must be to lie on the screen. If it cannot fit, that is logged and
    /// the square is blank.
    /// </summary>
    public static PixelTexture Crop(PixelTexture source, int x, int y, int size)
    {
        Log.Info($"Crop {source} at {x}, {y} to {size} x {size}: {size * size} pixels");
        var square = new PixelTexture(size, size);
        var left = Math.Min(Math.Max(x - size / 2, 0), Math.Min(Screen.Width, source.Width) - size);
        var bottom = Math.Min(Math.Max(y - size / 2, 0), Math.Min(Screen.Height, source.Height) - size);
        if (left < 0 || bottom < 0)
        {
            Log.Info("unable to return image");
            return square;
        }

        for (var row = 0; row < size; row++)
            Array.Copy(source.Pixels, ((bottom + row) * source.Width + left) * 4, square.Pixels, row * size * 4, size * 4);
        square.Apply();
        return square;
    }

    public void SaveImage()
    {
        if (Capture.Host is not { } host)
        {
            Log.Warning("Nothing draws this run, so there is no picture to save.");
            return;
        }
        var picture = host.RenderScreen();
        (texture, byteString) = (picture, Convert.ToBase64String(host.Encode(picture, ImageFormat.Png)));
    }

    public void LoadImage()
    {
        if (byteString.Length > 1)
            texture = PngReader.Read(Convert.FromBase64String(byteString));
    }
}
