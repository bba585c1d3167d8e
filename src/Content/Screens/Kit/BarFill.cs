using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;

namespace Strideform.Content.Screens.Kit;

/// <summary>The coloured part of a bar, with its streak of light.</summary>
public sealed class BarFill : Shape
{
    protected override void PaintWhole(Painter painter, Rect rect)
    {
        // Shorter than it is tall, it shrinks as a disc so that it stays inside the track's round end.
        var height = Math.Min(rect.Height, rect.Width);
        rect = rect with { Y = rect.Centre.Y - height / 2, Height = height };
        painter.Rounded(rect, Round, Color);
        if (rect.Width > height * 1.2f)
            painter.Rounded(new(rect.X + height / 3, rect.Y + height * 0.66f, rect.Width - height * 2 / 3, height * 0.22f), Round, Color.White.WithAlpha(0.4f * Alpha));
    }
}
