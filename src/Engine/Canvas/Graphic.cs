using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>Something drawn in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tints the graphic; its alpha is multiplied by that of the groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the rectangle stops touches. A control's always does.</summary>
    public bool CatchesTouches { get; set; }

    /// <summary>Draws in local space. It runs for every picture, so it allocates nothing and changes nothing in the game.</summary>
    protected internal abstract void Paint(Painter painter, Rect rect);
}

/// <summary>Which part of an image a <see cref="Image.Fill"/> below 1 shows.</summary>
public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A sprite or a texture, or without either a plain rectangle; all of it, or a filled part.</summary>
public class Image : Graphic
{
    /// <summary>Fitted inside the rectangle, keeping its shape; a <see cref="Texture"/> takes its place.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of a sprite: a render texture or a video frame.</summary>
    public Texture? Texture { get; set; }

    /// <summary>How a fill below 1 cuts the image.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>The share of the image shown, from 0 to 1.</summary>
    public float Fill { get; set => field = Scalar.Clamp01(value); } = 1;

    /// <summary>Paints the filled share of the image, cut by the <see cref="FillMethod"/>.</summary>
    protected internal override void Paint(Painter painter, Rect rect)
    {
        if (Fill == 1)
        {
            PaintWhole(painter, rect);
        }
        else if (FillMethod != FillMethod.Radial)
        {
            var part = FillMethod == FillMethod.Horizontal ? rect with { Width = rect.Width * Fill } : rect with { Height = rect.Height * Fill };
            PaintClipped(painter, rect, painter.RoundedOutline(part, 0));
        }
        else
        {
            // A clip must be convex, so the turn is taken a quarter at a time.
            var reach = rect.Size.Length();
            for (var from = 0f; from < Fill * 360; from += 90)
            {
                var to = Math.Min(from + 90, Fill * 360);
                PaintClipped(painter, rect, [rect.Centre, rect.Centre + Painter.OnDial(to) * reach, rect.Centre + Painter.OnDial(from) * reach]);
            }
        }
    }

    /// <summary>Paints all of the image, or a plain box in its colour without a sprite or texture.</summary>
    protected virtual void PaintWhole(Painter painter, Rect rect)
    {
        if ((Texture ?? Sprite?.Texture) is not { } texture)
        {
            painter.Box(rect, Color);
            return;
        }

        var region = Texture == null ? Sprite!.Region : new(0, 0, 1, 1);
        painter.Picture(texture, Fit(new Vector2(texture.Width, texture.Height) * region.Size, rect), region, Color);
    }

    internal static Rect Fit(Vector2 shape, Rect within)
    {
        var size = shape * Math.Min(within.Width / shape.X, within.Height / shape.Y);
        return new(within.Centre - size / 2, size);
    }

    private void PaintClipped(Painter painter, Rect rect, ReadOnlySpan<Vector2> outline)
    {
        if (Fill == 0)
            return;
        using var clip = painter.Clip(outline);
        PaintWhole(painter, rect);
    }
}
