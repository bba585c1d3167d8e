using System.Runtime.InteropServices;
using SkiaSharp;
using Strideform.Engine.Maths;
using Svg.Skia;

namespace Strideform.Workbench.Commands;

/// <summary>Turns each SVG below <c>art</c> into the PNG of the same name below <c>sprites</c>. The results are committed.</summary>
internal static class Bake
{
    /// <summary>The longer side in pixels, for a drawing whose own size is smaller.</summary>
    private const int LeastSide = 256;

    /// <summary>Flags are only ever shown beside a name, so they are baked small whatever their drawing's size.</summary>
    private const int FlagSide = 128;

    public static int Run(string assets)
    {
        var art = Path.Combine(assets, "art");
        foreach (var source in Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories))
        {
            var target = Path.Combine(assets, "sprites", Path.ChangeExtension(Path.GetRelativePath(art, source), "png"));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var isFlag = Path.GetFileName(Path.GetDirectoryName(source)) == "flags";
            File.WriteAllBytes(target, Png(source, isFlag ? FlagSide : null));
        }
        return 0;
    }

    /// <param name="side">The longer side in pixels; by default the drawing's own, or <see cref="LeastSide"/> if that is more.</param>
    private static byte[] Png(string source, int? side)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(source) ?? throw new IOException($"{source} is not a drawing.");
        var box = picture.CullRect;
        var longer = Math.Max(box.Width, box.Height);
        var scale = side is { } fixedSide ? fixedSide / longer : Math.Max(LeastSide / longer, 1);
        var form = new SKImageInfo(Scalar.RoundToInt(box.Width * scale), Scalar.RoundToInt(box.Height * scale), SKColorType.Rgba8888);

        using var surface = SKSurface.Create(form);
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-box.Left, -box.Top);
        surface.Canvas.DrawPicture(picture);

        using var straight = new SKBitmap(form.WithAlphaType(SKAlphaType.Unpremul));
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        Bleed(MemoryMarshal.Cast<byte, uint>(straight.GetPixelSpan()), form.Width);
        using var file = straight.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    /// <summary>Gives every clear pixel the colour of the nearest drawn one, so that filtering mixes no black into an edge.</summary>
    private static void Bleed(Span<uint> pixels, int width)
    {
        const uint alpha = 0xFF000000;
        // The colour of a fainter pixel is mostly rounding error.
        const uint faintest = 24u << 24;

        var isColored = new bool[pixels.Length];
        var front = new Queue<int>();
        for (var i = 0; i < pixels.Length; i++)
        {
            if (isColored[i] = pixels[i] >= faintest)
                front.Enqueue(i);
        }
        while (front.TryDequeue(out var at))
        {
            foreach (var next in (ReadOnlySpan<int>)[at % width > 0 ? at - 1 : -1, (at + 1) % width > 0 ? at + 1 : -1, at - width, at + width])
            {
                if (next < 0 || next >= pixels.Length || isColored[next])
                    continue;
                (isColored[next], pixels[next]) = (true, pixels[next] & alpha | pixels[at] & ~alpha);
                front.Enqueue(next);
            }
        }
    }
}
