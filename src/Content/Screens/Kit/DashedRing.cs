/*
 * Paints a faint disc with straight dashes around its rim, sized to the shorter side of the
 * rectangle.
 */
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;

namespace Strideform.Content.Screens.Kit;

/// <summary>A dashed circle with an ink edge and a faint fill.</summary>
public sealed class DashedRing : Graphic
{
    private const float Dash = 28;
    private const float Gap = 33;

    protected override void Paint(Painter painter, Rect rect)
    {
        var radius = Math.Min(rect.Width, rect.Height) / 2;
        // Rounds to whole dashes so that the pattern closes evenly: radius 100 gives 628 / 61, so
        // 10 dashes, each covering 28/61 of its 36 degrees. Tiny rings still get four.
        var count = Math.Max(4, Scalar.RoundToInt(MathF.Tau * radius / (Dash + Gap)));
        painter.Circle(rect.Centre, radius, Color.WithAlpha(0.08f * Alpha));
        for (var i = 0; i < count; i++)
        {
            var from = rect.Centre + Painter.OnDial(360f * i / count) * radius;
            var to = rect.Centre + Painter.OnDial(360 * (i + Dash / (Dash + Gap)) / count) * radius;
            // Ink goes first and wider, leaving a 4.5 edge on both sides of the coloured line.
            painter.Line(from, to, 19, Theme.Ink.WithAlpha(0.55f * Alpha));
            painter.Line(from, to, 10, Color);
        }
    }
}
