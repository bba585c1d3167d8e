using System.Numerics;
using System.Runtime.InteropServices;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Canvas;

// Edges are smoothed by a fringe, one pixel wide, that fades to nothing. Angles are those of a dial: degrees clockwise from the top.
public sealed partial class Painter
{
    private const float SharpTurnCosine = 0.6f;

    private readonly List<Vector2> _outline = [];
    private readonly List<Vector2> _lineOutline = [];

    /// <summary>The unit vector of a dial angle: degrees clockwise from the top.</summary>
    public static Vector2 OnDial(float degrees) => Vector2.AtAngle(90 - degrees);

    /// <summary>Good until the next outline is asked for.</summary>
    public ReadOnlySpan<Vector2> RoundedOutline(Rect rect, float radius)
    {
        _outline.Clear();
        radius = Math.Max(0, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2));
        var inner = rect.Grown(-radius);
        AddArc(_outline, inner.Max, radius, 0, 90);
        AddArc(_outline, inner.PointAt(Anchor.BottomRight), radius, 90, 180);
        AddArc(_outline, inner.Min, radius, 180, 270);
        AddArc(_outline, inner.PointAt(Anchor.TopLeft), radius, 270, 360);
        return Closed(_outline);
    }

    /// <inheritdoc cref="RoundedOutline"/>
    public ReadOnlySpan<Vector2> SectorOutline(Vector2 centre, float radius, float from, float to)
    {
        _outline.Clear();
        _outline.Add(centre);
        AddArc(_outline, centre, radius, from, to);
        return Closed(_outline);
    }

    /// <summary>Fills a rectangle with round corners; the radius is at most half the shorter side.</summary>
    public void Rounded(Rect rect, float radius, Brush brush, float softness = 0) => Polygon(RoundedOutline(rect, radius), brush, softness);

    /// <summary>Fills a circle, with an edge that fades over the softness.</summary>
    public void Circle(Vector2 centre, float radius, Brush brush, float softness = 0) =>
        Rounded(new Rect(centre, Vector2.Zero).Grown(radius), radius, brush, softness);

    /// <summary>Fills an outline, all of which must be visible from <paramref name="inside"/> (by default the mean of its corners).</summary>
    public void Polygon(ReadOnlySpan<Vector2> outline, Brush brush, float softness = 0, Vector2? inside = null)
    {
        if (outline.Length < 3)
            return;
        var mean = Vector2.Zero;
        foreach (var point in outline)
            mean += point / outline.Length;

        var hub = Plain(inside ?? mean, brush.At(inside ?? mean));
        var reach = Math.Max(softness, Pixel) / 2 * -Scalar.Sign(Area(outline));
        var (lastInner, lastOuter) = Rim(outline, outline.Length - 1);
        for (var i = 0; i < outline.Length; i++)
        {
            var (inner, outer) = Rim(outline, i);
            Emit(_glyphs.Texture, Vector2.UnitX, hub, lastInner, inner);
            Quad(lastInner, lastOuter, outer, inner);
            (lastInner, lastOuter) = (inner, outer);
        }

        (Corner Inner, Corner Outer) Rim(ReadOnlySpan<Vector2> points, int i)
        {
            var (offset, color) = (Mitre(points, i) * reach, brush.At(points[i]));
            return (Plain(points[i] - offset, color), Plain(points[i] + offset, color.WithAlpha(0)));
        }
    }

    /// <summary>Draws a closed outline as a line with round joins.</summary>
    public void Frame(ReadOnlySpan<Vector2> outline, float width, Color color)
    {
        if (width <= 0 || outline.Length < 2)
            return;

        // A line thinner than a pixel is drawn a pixel wide and fainter.
        var solid = color.WithAlpha(color.A * Math.Min(1, width / Pixel));
        var (core, fringe) = (Math.Max(width - Pixel, 0) / 2, Math.Max(width, Pixel) / 2 + Pixel / 2);
        for (var i = 0; i < outline.Length; i++)
        {
            var next = (i + 1) % outline.Length;
            var (from, to) = (outline[i], outline[next]);
            var across = (to - from).Perpendicular.Normalized;
            var (fromAcross, toAcross) = (IsSharp(outline, i) ? across : Mitre(outline, i), IsSharp(outline, next) ? across : Mitre(outline, next));
            Band(-fringe, color.WithAlpha(0), -core, solid);
            Band(-core, solid, core, solid);
            Band(core, solid, fringe, color.WithAlpha(0));
            if (IsSharp(outline, i))
                Line(from, from, width, color);

            void Band(float near, Color nearColor, float far, Color farColor) => Quad(
                Plain(from + fromAcross * near, nearColor), Plain(to + toAcross * near, nearColor),
                Plain(to + toAcross * far, farColor), Plain(from + fromAcross * far, farColor));
        }
    }

    /// <summary>A straight line with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        var heading = MathF.Atan2(to.X - from.X, to.Y - from.Y) * Scalar.RadiansToDegrees;
        _lineOutline.Clear();
        AddArc(_lineOutline, to, width / 2, heading - 90, heading + 90);
        AddArc(_lineOutline, from, width / 2, heading + 90, heading + 270);
        Polygon(Closed(_lineOutline), color);
    }

    private static (Vector2 Before, Vector2 After) Normals(ReadOnlySpan<Vector2> outline, int i) => (
        (outline[i] - outline[(i + outline.Length - 1) % outline.Length]).Perpendicular.Normalized,
        (outline[(i + 1) % outline.Length] - outline[i]).Perpendicular.Normalized);

    private static bool IsSharp(ReadOnlySpan<Vector2> outline, int i) =>
        Normals(outline, i) is var (before, after) && Vector2.Dot(before, after) < SharpTurnCosine;

    /// <summary>How a corner moves when both its edges move one unit to their left; limited at needle points.</summary>
    private static Vector2 Mitre(ReadOnlySpan<Vector2> outline, int i)
    {
        var (before, after) = Normals(outline, i);
        return (before + after) / Math.Max(1 + Vector2.Dot(before, after), 0.3f);
    }

    private static bool AreTogether(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-4f;

    private static ReadOnlySpan<Vector2> Closed(List<Vector2> points) =>
        CollectionsMarshal.AsSpan(points)[..^(points.Count > 1 && AreTogether(points[0], points[^1]) ? 1 : 0)];

    // Enough steps for the chords to stay within a fifth of a pixel of the arc.
    private int StepsFor(float radius, float degrees) =>
        Math.Clamp(Scalar.CeilingToInt(Math.Abs(degrees) / 90 * 1.25f * MathF.Sqrt(Math.Max(radius / Pixel, 4))), 1, 96);

    private void AddArc(List<Vector2> points, Vector2 centre, float radius, float from, float to)
    {
        var steps = StepsFor(radius, to - from);
        for (var i = 0; i <= steps; i++)
        {
            var point = centre + OnDial(from + (to - from) * i / steps) * radius;
            if (points.Count == 0 || !AreTogether(points[^1], point))
                points.Add(point);
        }
    }
}
