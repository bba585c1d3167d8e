namespace Strideform.Content.Screens.Kit;

/// <summary>Beams from the centre that fade towards the rim.</summary>
public sealed class Rays : Image
{
    private const int Count = 14;
    private const float BeamDegrees = 12;

    protected override void PaintWhole(Painter painter, Rect rect)
    {
        var clear = Color.WithAlpha(0);
        for (var i = 0; i < Count; i++)
        {
            var angle = i * 360f / Count;
            var (left, right) = (Rim(angle), Rim(angle + BeamDegrees));
            painter.Triangle(rect.Centre, Color, left, clear, right, clear);
        }

        Vector2 Rim(float degrees) => rect.Centre + Painter.OnDial(degrees) * rect.Size / 2;
    }
}

/// <summary>A dashed circle with an ink edge and a faint fill.</summary>
public sealed class DashedRing : Graphic
{
    private const float Dash = 28;
    private const float Gap = 33;

    protected override void Paint(Painter painter, Rect rect)
    {
        var radius = Math.Min(rect.Width, rect.Height) / 2;
        var count = Math.Max(4, Scalar.RoundToInt(MathF.Tau * radius / (Dash + Gap)));
        painter.Circle(rect.Centre, radius, Color.WithAlpha(0.08f * Alpha));
        for (var i = 0; i < count; i++)
        {
            var from = rect.Centre + Painter.OnDial(360f * i / count) * radius;
            var to = rect.Centre + Painter.OnDial(360 * (i + Dash / (Dash + Gap)) / count) * radius;
            painter.Line(from, to, 19, Theme.Ink.WithAlpha(0.55f * Alpha));
            painter.Line(from, to, 10, Color);
        }
    }
}

/// <summary>A glint with four points.</summary>
public sealed class Sparkle : Image
{
    protected override void PaintWhole(Painter painter, Rect rect)
    {
        Span<Vector2> outline = stackalloc Vector2[16];
        for (var i = 0; i < outline.Length; i++)
            outline[i] = rect.Centre + Painter.OnDial(i * 22.5f) * rect.Size / 2 * (i % 4 == 0 ? 1 : i % 2 == 0 ? 0.34f : 0.42f);
        painter.Polygon(outline, Color);
    }
}

/// <summary>The two swallow tails behind a ribbon of the same rectangle.</summary>
public sealed class RibbonTails : Image
{
    protected override void PaintWhole(Painter painter, Rect rect)
    {
        var ink = Theme.Ink.WithAlpha(Alpha);
        for (var side = -1; side <= 1; side += 2)
        {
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

/// <summary>Keeps a pill as wide as its words and its rounded ends, never wider than it was built.</summary>
public sealed class HugsText : Component
{
    public required Text Label { get; init; }

    /// <summary>The room beside the words, both ends together.</summary>
    public float Ends { get; init; }

    public float Widest { get; init; }

    protected override void OnLateFrame()
    {
        var rect = Owner.Rect;
        rect.SizeDelta = rect.SizeDelta with { X = Math.Min(Label.MeasuredSize.X + Ends, Widest) };
    }
}

/// <summary>Writes its label in capitals, as every other text of the kit is written, whatever case its words come in.</summary>
public sealed class Capitals : Component
{
    public required Text Label { get; init; }

    protected override void OnLateFrame()
    {
        var capitals = Label.Content.ToUpperInvariant();
        if (capitals != Label.Content)
            Label.Content = capitals;
    }
}
