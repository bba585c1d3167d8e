using StbImageSharp;

namespace Strideform.Desktop.Drawing;

/// <summary>Work on pictures held as R, G, B, A bytes.</summary>
internal static class Pixels
{
    /// <summary>Bottom row first, as textures are.</summary>
    public static byte[] Decode(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return Flipped(image.Data, image.Width);
    }

    /// <summary>Files start at the top, and textures at the bottom.</summary>
    public static byte[] Flipped(byte[] pixels, int width)
    {
        var (flipped, row) = (new byte[pixels.Length], width * 4);
        for (var at = 0; at < pixels.Length; at += row)
            Array.Copy(pixels, at, flipped, pixels.Length - row - at, row);
        return flipped;
    }

    /// <summary>What is drawn has its alpha multiplied in; files and the game's textures do not.</summary>
    public static void Straighten(byte[] pixels)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            if (i % 4 < 3 && pixels[i | 3] is > 0 and < 255 and var alpha)
                pixels[i] = (byte)Math.Min(pixels[i] * 255 / alpha, 255);
        }
    }
}
