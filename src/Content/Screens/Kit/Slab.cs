using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;

namespace Strideform.Content.Screens.Kit;

/// <summary>The toy-like block that buttons, panels and ribbons are made of: a shadow, a lip, a glossy face and an ink edge.</summary>
public sealed class Slab : Shape
{
    private const float ShadowDrop = 12;
    private const float ShadowBlur = 36;

    public float Lip { get; set; } = 14;

    public bool HasGloss { get; set; } = true;

    public bool HasShadow { get; set; } = true;

    /// <summary>How far the face is pushed down into the lip.</summary>
    public float Sink { get; set; }

    protected override void PaintWhole(Painter painter, Rect rect)
    {
        var color = Color;
        var body = rect with { Height = rect.Height - Sink };
        var lip = Lip - Sink + Theme.Outline / 2;
        var face = body with { Y = body.Y + lip, Height = body.Height - lip };

        if (HasShadow)
            painter.Rounded(body with { Y = body.Y - ShadowDrop }, Math.Max(CornerRadius, ShadowBlur / 2), Theme.Ink.WithAlpha(0.3f * Alpha), ShadowBlur);
        painter.Rounded(body, CornerRadius, Theme.LipOf(color));
        painter.Rounded(face, CornerRadius, new Brush(color, BottomColor ?? color, face));
        if (HasGloss && !Theme.IsPale(color))
        {
            var height = Math.Min(64, face.Height * 0.38f);
            painter.Rounded(new(face.X + 14, face.Max.Y - 11 - height, face.Width - 28, height), CornerRadius * 0.66f, Color.White.WithAlpha(0.22f * Alpha));
        }
        painter.Frame(painter.RoundedOutline(body, CornerRadius), Theme.Outline, Theme.Ink.WithAlpha(Alpha));
    }
}
