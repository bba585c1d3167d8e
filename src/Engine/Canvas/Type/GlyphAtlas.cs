using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Canvas;

/// <summary>
/// Glyphs as distance fields in the alpha of one white texture, so that one copy serves every size and outline. A solid
/// corner lets plain shapes share the texture, and so the batch.
/// </summary>
internal sealed class GlyphAtlas
{
    /// <summary>The distance between alpha 0 and alpha 1; the glyph's edge lies halfway.</summary>
    public const float RangeInEms = 2f * Margin / TexelsPerEm;

    private const int Side = 1024;
    private const int TexelsPerEm = 56;
    private const int Margin = 10;
    private const int SolidSide = 4;

    private readonly Dictionary<Glyph, Cell?> _cells = [];
    private (int X, int Y) _next;
    private int _shelfTop;
    private bool _isFull = true;

    public static Vector2 SolidUv => new(SolidSide / 2f / Side);

    public PixelTexture Texture { get; } = new(Side, Side) { Name = "Glyphs" };

    /// <summary>Starts afresh when full. It is done between pictures, since one picture's vertices must all stay good.</summary>
    public void MakeRoom()
    {
        if (!_isFull)
            return;
        _cells.Clear();
        (_next, _shelfTop, _isFull) = ((SolidSide + 1, 0), SolidSide + 1, false);
        for (var i = 0; i < Texture.Pixels.Length; i++)
            Texture.Pixels[i] = (byte)(i % 4 < 3 || (i / 4 % Side < SolidSide && i / 4 / Side < SolidSide) ? 255 : 0);
        Texture.Apply();
    }

    /// <summary>None for a blank, and for a new glyph while the atlas is full.</summary>
    public Cell? Find(Glyph glyph) => _cells.TryGetValue(glyph, out var cell) ? cell : _cells[glyph] = Add(glyph);

    /// <summary>Positive inside the glyph.</summary>
    private static float SignedDistance(Vector2 point, List<(Vector2 From, Vector2 To)> edges)
    {
        var (nearest, winding) = (float.MaxValue, 0);
        foreach (var (from, to) in edges)
        {
            var (along, offset) = (to - from, point - from);
            var t = Scalar.Clamp01(Vector2.Dot(offset, along) / Math.Max(along.LengthSquared(), 1e-12f));
            nearest = Math.Min(nearest, (offset - along * t).LengthSquared());
            if (from.Y <= point.Y != to.Y <= point.Y && along.X * offset.Y / along.Y > offset.X)
                winding += Math.Sign(along.Y);
        }
        return MathF.Sqrt(nearest) * (winding != 0 ? 1 : -1);
    }

    private Cell? Add(Glyph glyph)
    {
        var edges = glyph.Edges();
        if (edges.Count == 0)
            return null;

        var bounds = Bounds.Of([.. edges.Select(edge => edge.From.WithZ())]);
        var origin = bounds.Min.XY - new Vector2(RangeInEms / 2 + glyph.Weight);
        var texels = (bounds.Size.XY + new Vector2(RangeInEms + 2 * glyph.Weight)) * TexelsPerEm;
        var (width, height) = (Scalar.CeilingToInt(texels.X), Scalar.CeilingToInt(texels.Y));

        if (_next.X + width > Side)
            _next = (0, _shelfTop);
        if (_next.Y + height > Side)
        {
            _isFull = true;
            return null;
        }

        var (left, bottom) = _next;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var distance = SignedDistance(origin + new Vector2(x + 0.5f, y + 0.5f) / TexelsPerEm, edges) + glyph.Weight;
                Texture.Pixels[((bottom + y) * Side + left + x) * 4 + 3] = (byte)(Scalar.Clamp01(0.5f + distance / RangeInEms) * 255 + 0.5f);
            }
        }
        Texture.Apply();
        (_next.X, _shelfTop) = (left + width + 1, Math.Max(_shelfTop, bottom + height + 1));

        var size = new Vector2(width, height);
        return new(new(origin, size / TexelsPerEm), new(new Vector2(left, bottom) / Side, size / Side));
    }

    /// <summary>The box is in ems from the glyph's origin; the region is in texture coordinates.</summary>
    public readonly record struct Cell(Rect Box, Rect Region);
}
