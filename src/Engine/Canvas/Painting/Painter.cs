using System.Numerics;
using System.Runtime.InteropServices;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Canvas;

/// <summary>
/// What a <see cref="Graphic"/> draws with, in its own local space. This half places, clips and emits triangles; the
/// other half makes shapes of them. Masks are cut here, on the triangles, so that they never break a batch.
/// </summary>
public sealed partial class Painter
{
    private const int MostClipCorners = 128;

    /// <summary>Each is (normal, offset) in pixels; a point is kept where their sum is not negative.</summary>
    private readonly List<Vector3> _clipEdges = [];
    private readonly Corner[][] _clipBuffers = [new Corner[MostClipCorners], new Corner[MostClipCorners]];
    private readonly GlyphAtlas _glyphs = new();
    private Matrix3x2 _toPixels;
    private float _alpha;
    private Vector4? _silhouette;

    /// <summary>The length of one pixel in local units.</summary>
    public float Pixel { get; private set; }

    internal CanvasMesh Mesh { get; } = new();

    /// <summary>Cuts whatever is drawn to a convex outline until the result is disposed of. An empty outline cuts nothing.</summary>
    public ClipScope Clip(ReadOnlySpan<Vector2> outline)
    {
        var scope = new ClipScope(this, _clipEdges.Count);
        var inward = Scalar.Sign(Area(outline) * _toPixels.GetDeterminant());
        for (var i = 0; i < outline.Length; i++)
        {
            var from = Vector2.Transform(outline[i], _toPixels);
            var normal = (Vector2.Transform(outline[(i + 1) % outline.Length], _toPixels) - from).Perpendicular.Normalized * inward;
            _clipEdges.Add(new(normal, -Vector2.Dot(normal, from)));
        }
        return scope;
    }

    /// <summary>A triangle with a colour at each corner and unsmoothed edges, for gradients that fade out by themselves.</summary>
    public void Triangle(Vector2 a, Color colorA, Vector2 b, Color colorB, Vector2 c, Color colorC) =>
        Emit(_glyphs.Texture, Vector2.UnitX, Plain(a, colorA), Plain(b, colorB), Plain(c, colorC));

    /// <summary>A rectangle with unsmoothed edges, for backdrops that must leave no seam.</summary>
    public void Box(Rect rect, Brush brush)
    {
        var (top, bottom) = (brush.At(rect.Max), brush.At(rect.Min));
        var (a, b, c, d) = (Plain(rect.Min, bottom), Plain(rect.PointAt(Anchor.BottomRight), bottom), Plain(rect.Max, top),
            Plain(rect.PointAt(Anchor.TopLeft), top));
        Quad(a, b, c, d);
        if (_clipEdges.Count == 0 && _silhouette == null && a.Color.W >= 1 && c.Color.W >= 1)
            Mesh.AddOpaque(a.Position, b.Position, c.Position, d.Position);
    }

    /// <summary>
    /// Draws a region of a texture, in fractions of it, over a rectangle in local space, tinted by the colour.
    /// </summary>
    public void Picture(Texture texture, Rect rect, Rect region, Color color) => Picture(texture, rect, region, color, Vector2.UnitX, 0);

    /// <summary>A sprite, as large as fits.</summary>
    public void Picture(Sprite sprite, Rect within, Color color) => Picture(sprite.Texture, Image.Fit(sprite.Size, within), sprite.Region, color);

    /// <summary>A character with its origin on the baseline, grown on all sides by <paramref name="grow"/> local units.</summary>
    internal void Glyph(Glyph glyph, Vector2 origin, float size, float grow, float slant, Color color)
    {
        if (_glyphs.Find(glyph) is not { } cell)
            return;
        var range = GlyphAtlas.RangeInEms * size;
        var gain = range / Pixel;
        // At the rim of the field the alpha must have reached 0, or the glyph's whole box would show.
        var bias = Math.Min(0.5f - gain * (0.5f - grow / range), 0);
        Picture(_glyphs.Texture, new(origin + cell.Box.Min * size, cell.Box.Size * size), cell.Region, color, new(gain, bias), slant);
    }

    internal void Begin()
    {
        Mesh.Clear();
        _clipEdges.Clear();
        _glyphs.MakeRoom();
    }

    /// <returns>False when the piece is too small to see.</returns>
    internal bool Place(in Matrix3x2 toPixels, float alpha, Color? silhouette = null)
    {
        (_toPixels, _alpha) = (toPixels, alpha);
        _silhouette = silhouette is { } color ? new(color.R, color.G, color.B, color.A) : null;
        var area = Math.Abs(toPixels.GetDeterminant());
        Pixel = 1 / MathF.Sqrt(area);
        return area > 1e-6f;
    }

    private static float Area(ReadOnlySpan<Vector2> outline)
    {
        var twice = 0f;
        for (var i = 0; i < outline.Length; i++)
            twice += Vector2.Dot(outline[i].Perpendicular, outline[(i + 1) % outline.Length]);
        return twice / 2;
    }

    private static float Side(Vector3 edge, in Corner corner) => Vector2.Dot(edge.XY, corner.Position) + edge.Z;

    private void Picture(Texture texture, Rect rect, Rect region, Color color, Vector2 edge, float slant)
    {
        var (a, b, c, d) = (At(Anchor.BottomLeft), At(Anchor.BottomRight), At(Anchor.TopRight), At(Anchor.TopLeft));
        Emit(texture, edge, a, b, c);
        Emit(texture, edge, a, c, d);

        Corner At(Vector2 fractions) =>
            Plain(rect.PointAt(fractions) + new Vector2((fractions.Y - 0.5f) * rect.Height * slant, 0), color) with { Uv = region.PointAt(fractions) };
    }

    private Corner Plain(Vector2 local, Color color) =>
        new(Vector2.Transform(local, _toPixels), GlyphAtlas.SolidUv, new(color.R, color.G, color.B, color.A * _alpha));

    private void Quad(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        Emit(_glyphs.Texture, Vector2.UnitX, a, b, c);
        Emit(_glyphs.Texture, Vector2.UnitX, a, c, d);
    }

    private void Emit(Texture texture, Vector2 edge, in Corner a, in Corner b, in Corner c)
    {
        if (a.Color.W <= 0 && b.Color.W <= 0 && c.Color.W <= 0)
            return;
        if (_silhouette is { } shade)
        {
            // An outline is the graphic's shape in one colour, keeping its coverage.
            var (sa, sb, sc) = (a with { Color = shade with { W = shade.W * a.Color.W } }, b with { Color = shade with { W = shade.W * b.Color.W } },
                c with { Color = shade with { W = shade.W * c.Color.W } });
            _silhouette = null;
            Emit(texture, edge, sa, sb, sc);
            _silhouette = shade;
            return;
        }
        if (_clipEdges.Count == 0)
        {
            Mesh.Add(texture, a.ToVertex(edge), b.ToVertex(edge), c.ToVertex(edge));
            return;
        }

        var kept = Cut(a, b, c);
        for (var i = 2; i < kept.Length; i++)
            Mesh.Add(texture, kept[0].ToVertex(edge), kept[i - 1].ToVertex(edge), kept[i].ToVertex(edge));
    }

    private ReadOnlySpan<Corner> Cut(in Corner a, in Corner b, in Corner c)
    {
        var (polygon, spare, count) = (_clipBuffers[0], _clipBuffers[1], 3);
        (polygon[0], polygon[1], polygon[2]) = (a, b, c);
        foreach (var edge in CollectionsMarshal.AsSpan(_clipEdges))
        {
            if (Side(edge, a) >= 0 && Side(edge, b) >= 0 && Side(edge, c) >= 0)
                continue;

            var kept = 0;
            for (var i = 0; i < count && kept < MostClipCorners - 1; i++)
            {
                var (from, to) = (polygon[i], polygon[(i + 1) % count]);
                var (fromSide, toSide) = (Side(edge, from), Side(edge, to));
                if (fromSide >= 0)
                    spare[kept++] = from;
                if (fromSide >= 0 != toSide >= 0)
                    spare[kept++] = from.Towards(to, fromSide / (fromSide - toSide));
            }
            (polygon, spare, count) = (spare, polygon, kept);
            if (count == 0)
                break;
        }
        return polygon.AsSpan(0, count);
    }

    /// <summary>
    /// The clip of <see cref="Clip"/>; disposing of it restores the clip that was in force before, so scopes must end
    /// in reverse order.
    /// </summary>
    public readonly struct ClipScope(Painter painter, int edgesBefore) : IDisposable
    {
        /// <summary>Drops this scope's edges and those of any scope opened after it.</summary>
        public void Dispose() => painter._clipEdges.RemoveRange(edgesBefore, painter._clipEdges.Count - edgesBefore);
    }

    private readonly record struct Corner(Vector2 Position, Vector2 Uv, Vector4 Color)
    {
        public Corner Towards(in Corner other, float t) =>
            new(Vector2.Lerp(Position, other.Position, t), Vector2.Lerp(Uv, other.Uv, t), Vector4.Lerp(Color, other.Color, t));

        public CanvasVertex ToVertex(Vector2 edge) => new(Position, Uv, edge, Maths.Color.From(Color).Packed);
    }
}
