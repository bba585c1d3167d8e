using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;

namespace Strideform.Content.Screens.Kit;

/// <summary>A dial's pointer, from a broad base on its left to a point on its right.</summary>
public sealed class Needle : Image
{
    protected override void PaintWhole(Painter painter, Rect rect)
    {
        ReadOnlySpan<Vector2> outline = [rect.Min, rect.PointAt(Anchor.Right), rect.PointAt(Anchor.TopLeft)];
        painter.Polygon(outline, Color);
        painter.Frame(outline, Theme.Outline, Theme.Ink.WithAlpha(Alpha));
    }
}
