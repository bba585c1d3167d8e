/*
 * Paints one filled polygon of 16 corners, whose distance from the centre varies to make four long
 * points.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;

namespace Strideform.Content.Screens.Kit;

/// <summary>A glint with four points.</summary>
public sealed class Sparkle : Image
{
    protected override void PaintWhole(Painter painter, Rect rect)
    {
        Span<Vector2> outline = stackalloc Vector2[16];
        // For i = 0 to 3 the factors are 1, 0.42, 0.34 and 0.42, then repeat.
        for (var i = 0; i < outline.Length; i++)
            outline[i] = rect.Centre + Painter.OnDial(i * 22.5f) * rect.Size / 2 * (i % 4 == 0 ? 1 : i % 2 == 0 ? 0.34f : 0.42f);
        painter.Polygon(outline, Color);
    }
}
