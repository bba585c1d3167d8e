/*
 * Turns a request into placed letters inside Update: the content is parsed into _letters, Break
 * cuts them into _lines and measures Size, and Place writes each letter's final size and origin.
 * Breaking works in unscaled units, so shrinking is tried by widening the limit, and the scale is
 * applied only at the end. Place changes the letters themselves, so a new layout has to parse them
 * again first.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>Breaks a text into lines, shrinks it until it fits its rectangle, and gives each letter its place.</summary>
[NotCopied]
internal sealed class TextLayout
{
    /// <summary>Capitals are about 0.7 em tall, and a line is centred on them.</summary>
    public const float MidHeight = 0.35f;
    public const float SpriteEms = 1.12f;

    private const float Tracking = 0.012f;
    private const float SpaceEms = 0.27f;
    private const float SpriteGapEms = 0.08f;
    private const float LineEms = 1.08f;

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private Request _laidOut;

    /// <summary>
    /// A view of the list itself, so it must not be kept across a call to Update.
    /// </summary>
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    /// <summary>Of the text as it is set, after any shrinking.</summary>
    public Vector2 Size { get; private set; }

    public void Update(in Request request)
    {
        if (request == _laidOut)
            return;
        _laidOut = request;
        RichText.Parse(request.Content, request.FontSize, request.IsRich, _letters);

        var (room, scale) = (request.Rect.Size, 1f);
        // Measured at full size; a shrinking step breaks at room.X / scale instead, so a room 94
        // wide counts as 100 at scale 0.94.
        Break(request.Wraps ? room.X : float.MaxValue);
        // Shrinking lets more words on a line, so wrapped text is tried a step at a time.
        while (request.Wraps && request.ShrinksToFit && Size.Y * scale > room.Y && _lines.Count > 1 && scale > 0.3f)
            Break(room.X / (scale *= 0.94f));
        // A word with no space in it, or unwrapped text, can still be too wide, so the width is
        // checked last; the test on Size.X avoids dividing by zero.
        if (request.ShrinksToFit && Size.X > 0)
            scale = Math.Max(0, Math.Min(scale, room.X / Size.X));

        Size *= scale;
        Place(request.Rect, request.Alignment, scale);
    }

    private static float AdvanceOf(in Letter letter) => letter.Size * letter switch
    {
        { Sprite: { } sprite } => SpriteEms * sprite.Size.X / sprite.Size.Y + 2 * SpriteGapEms,
        { Character: ' ' or '\u00A0' } => SpaceEms,
        _ => Glyph.Of(letter.Character).Advance + Tracking,
    };

    private void Break(float width)
    {
        _lines.Clear();
        Size = Vector2.Zero;
        for (var start = 0; start < _letters.Count;)
        {
            var line = new Line(start, start, 0, _letters[start].Size);
            Line? atLastSpace = null;
            for (; line.End < _letters.Count && _letters[line.End].Character != '\n';)
            {
                var letter = _letters[line.End];
                // Taken before the space is added, so a line broken here does not count the space
                // in its width.
                if (letter.Character == ' ')
                    atLastSpace = line;
                if (line.Width + AdvanceOf(letter) > width && atLastSpace is { } shorter)
                {
                    line = shorter;
                    break;
                }
                line = new(start, line.End + 1, line.Width + AdvanceOf(letter), Math.Max(line.FontSize, letter.Size));
            }
            _lines.Add(line);
            Size = new(Math.Max(Size.X, line.Width), Size.Y + line.FontSize * LineEms);
            // Steps over the newline or space that ended the line; without this an empty line
            // would repeat for ever.
            start = line.End + 1;
        }
    }

    private void Place(Rect rect, Vector2 alignment, float scale)
    {
        var letters = CollectionsMarshal.AsSpan(_letters);
        var top = rect.Y + Size.Y + (rect.Height - Size.Y) * alignment.Y;
        foreach (var line in _lines)
        {
            var em = line.FontSize * scale;
            // The baseline is half a line plus MidHeight below the top: 54 + 35 = 89 down for an
            // em of 100.
            var pen = new Vector2(rect.X + (rect.Width - line.Width * scale) * alignment.X, top - em * (LineEms / 2 + MidHeight));
            foreach (ref var letter in letters[line.Start..line.End])
            {
                // Scaled first, because the gap and the advance below are taken from letter.Size.
                letter.Size *= scale;
                letter.Origin = pen + new Vector2(letter.Sprite == null ? 0 : SpriteGapEms * letter.Size, 0);
                pen.X += AdvanceOf(letter);
            }
            top -= em * LineEms;
        }
    }

    public readonly record struct Request(string Content, float FontSize, Rect Rect, Vector2 Alignment, bool IsRich, bool Wraps, bool ShrinksToFit);

    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}
