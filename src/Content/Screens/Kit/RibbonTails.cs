/*
 * Paints a notched tail and an ink fold triangle at each end of the rectangle, mirrored by the
 * sign of side.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;

namespace Strideform.Content.Screens.Kit;

/// <summary>The two swallow tails behind a ribbon of the same rectangle.</summary>
public sealed class RibbonTails : Image
{
    protected override void PaintWhole(Painter painter, Rect rect)
    {
        var ink = Theme.Ink.WithAlpha(Alpha);
        for (var side = -1; side <= 1; side += 2)
        {
            // The third point, at x 42, lies between corners at 80 and cuts the notch, so the
            // outline is concave and the fill is given a point well inside it.
            ReadOnlySpan<Vector2> tail = [At(-60, 48), At(80, 48), At(42, -35), At(80, -118), At(-60, -118)];
            painter.Polygon(tail, Color, inside: At(-20, -35));
            painter.Frame(tail, Theme.Outline, ink);

            ReadOnlySpan<Vector2> fold = [At(-60, -118), At(0, -80), At(-60, -80)];
            painter.Polygon(fold, ink);
            painter.Frame(fold, Theme.Outline, ink);

            // From the ribbon's end, for a ribbon 180 tall.
            Vector2 At(float x, float y) => rect.Centre + new Vector2(side * rect.Width / 2, 0) + new Vector2(side * x, y) * rect.Height / 180;
        }
    }
}
