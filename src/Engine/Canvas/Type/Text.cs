using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Canvas;

/// <summary>
/// Outlined type. It understands &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB&gt;, &lt;size=+10&gt;, and
/// &lt;sprite name="…"&gt; or &lt;sprite=0&gt; for <see cref="InlineSprites"/>.
/// </summary>
public class Text : Graphic
{
    private const float BoldEms = 0.015f;
    private const float ItalicSlant = 0.2f;

    private readonly TextLayout _layout = new();

    /// <summary>The text, with its tags when <see cref="IsRich"/>; null is taken as empty.</summary>
    public string Content { get; set => field = value ?? ""; } = "";

    /// <summary>The size of the type, in canvas units, before any shrinking to fit.</summary>
    public float FontSize { get; set; } = 48;

    /// <summary>Where the lines sit in the rectangle, as a fraction from the bottom left.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    /// <summary>Breaks lines to fit the rectangle's width; otherwise only line breaks end a line.</summary>
    public bool Wraps { get; set; }

    /// <summary>Sets the text smaller when it would be wider than its rectangle or, wrapped, taller.</summary>
    public bool ShrinksToFit { get; set; } = true;

    /// <summary>Off for text that came from outside, whose angle brackets are not ours to obey.</summary>
    public bool IsRich { get; set; } = true;

    /// <summary>As a fraction of the size; 0.15 at most.</summary>
    public float Outline { get; set; }

    /// <summary>How far a copy of the outline drops, as a fraction of the size.</summary>
    public float Drop { get; set; }

    /// <summary>The colour of the outline and of its drop.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>What a reader sees: the content without tags and pictures.</summary>
    public string PlainContent =>
        string.Concat(Layout().Letters.ToArray().Where(letter => letter.Sprite == null).Select(letter => letter.Character)).Trim();

    /// <summary>The room that the text takes as it is set.</summary>
    public Vector2 MeasuredSize => Layout().Size;

    /// <summary>
    /// Where the ink of the set letters stands in the text's rectangle, without the line spacing or the outline around it;
    /// it may reach past a rectangle that the letters overflow.
    /// </summary>
    public Rect MeasuredRect
    {
        get
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var letter in Layout().Letters)
            {
                var ink = letter.Sprite is { } sprite ? SpriteBox(sprite, letter)
                    : char.IsWhiteSpace(letter.Character) ? default
                    : Glyph.Of(letter.Character).Ink is var box ? new Rect(box.Min * letter.Size, box.Size * letter.Size) : default;
                if (ink.Width <= 0 || ink.Height <= 0)
                    continue;
                (min, max) = (Vector2.Min(min, letter.Origin + ink.Min), Vector2.Max(max, letter.Origin + ink.Max));
            }
            return min.X > max.X ? default : new(min, max - min);
        }
    }

    /// <summary>Paints the drop, the outline, the letters and then the inline sprites, fading with the alpha.</summary>
    protected internal override void Paint(Painter painter, Rect rect)
    {
        if (Alpha <= 0)
            return;
        var letters = Layout().Letters;

        // The outline shows through a fading face and greys it, so the outline fades sooner and the face later.
        var outline = OutlineColor.WithAlpha(OutlineColor.A * Alpha * Alpha);
        if (Drop > 0)
            PaintGlyphs(painter, letters, Outline, Drop, outline);
        if (Outline > 0)
            PaintGlyphs(painter, letters, Outline, 0, outline);
        PaintGlyphs(painter, letters, 0, 0, null);

        foreach (var letter in letters)
        {
            if (letter.Sprite is not { } sprite)
                continue;
            var box = SpriteBox(sprite, letter);
            painter.Picture(sprite, new(letter.Origin + box.Min, box.Size), Color.White.WithAlpha(Alpha));
        }
    }

    /// <summary>Where a picture set among the letters stands from its origin.</summary>
    private Rect SpriteBox(Sprite sprite, in Letter letter)
    {
        var size = sprite.Size * (TextLayout.SpriteEms * letter.Size / sprite.Size.Y);
        return new(new Vector2(0, (TextLayout.MidHeight - Drop / 2) * letter.Size - size.Y / 2), size);
    }

    private TextLayout Layout()
    {
        _layout.Update(new(Content, FontSize, this.Rect.Rect, Alignment, IsRich, Wraps, ShrinksToFit));
        return _layout;
    }

    private void PaintGlyphs(Painter painter, ReadOnlySpan<Letter> letters, float grow, float drop, Color? color)
    {
        var faceAlpha = Outline > 0 ? Alpha * (2 - Alpha) : Alpha;
        foreach (var letter in letters)
        {
            if (letter.Sprite != null || char.IsWhiteSpace(letter.Character) || letter.Size <= 0)
                continue;
            painter.Glyph(
                Glyph.Of(letter.Character), letter.Origin - new Vector2(0, drop * letter.Size), letter.Size,
                (grow + (letter.IsBold ? BoldEms : 0)) * letter.Size, letter.IsItalic ? ItalicSlant : 0,
                color ?? (letter.Color ?? Color).WithAlpha((letter.Color?.A ?? 1) * faceAlpha));
        }
    }
}
