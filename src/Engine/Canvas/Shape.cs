using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Canvas;

/// <summary>
/// A drawn rectangle with round corners, sharp at any size. A straight fill shortens it and keeps its round ends; a
/// radial fill makes it a sector of a circle.
/// </summary>
public class Shape : Image
{
    /// <summary>A corner radius that makes a circle or a pill.</summary>
    public const float Round = float.MaxValue;

    /// <summary>In canvas units, at most half the shorter side; <see cref="Round"/> makes the ends round.</summary>
    public float CornerRadius { get; set; }

    /// <summary>When set, the colour runs from <see cref="Graphic.Color"/> at the top to this.</summary>
    public Color? BottomColor { get; set; }

    /// <summary>Centred on the edge.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>It fades with the shape's own colour, unless the shape is hollow.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The width over which the edge fades, for shadows and glows.</summary>
    public float Softness { get; set; }

    /// <summary>
    /// Paints the filled share: shortened towards the left or the bottom, or a sector clockwise from the top.
    /// </summary>
    protected internal override void Paint(Painter painter, Rect rect)
    {
        if (Fill == 0)
            return;
        if (Fill == 1 || FillMethod != FillMethod.Radial)
        {
            PaintWhole(painter, FillMethod == FillMethod.Vertical ? rect with { Height = rect.Height * Fill } : rect with { Width = rect.Width * Fill });
            return;
        }

        var radius = Math.Min(rect.Width, rect.Height) / 2;
        PaintOutline(painter, rect, painter.SectorOutline(rect.Centre, radius, 0, Fill * 360), rect.Centre + Painter.OnDial(Fill * 180) * radius / 4);
    }

    /// <summary>
    /// Paints the whole shape with its outline; a plain square rectangle is painted without smoothed edges.
    /// </summary>
    protected override void PaintWhole(Painter painter, Rect rect)
    {
        // A bare rectangle is a backdrop; smoothing its edges would show a seam beside the next one.
        if (CornerRadius == 0 && OutlineWidth == 0 && Softness == 0)
            painter.Box(rect, new Brush(Color, BottomColor ?? Color, rect));
        else
            PaintOutline(painter, rect, painter.RoundedOutline(rect, CornerRadius), rect.Centre);
    }

    private void PaintOutline(Painter painter, Rect rect, ReadOnlySpan<Vector2> outline, Vector2 inside)
    {
        painter.Polygon(outline, new Brush(Color, BottomColor ?? Color, rect), Softness, inside);
        painter.Frame(outline, OutlineWidth, OutlineColor.WithAlpha(OutlineColor.A * Alpha));
    }
}
