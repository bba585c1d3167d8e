using System.Globalization;
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Canvas;

/// <summary>The pictures that texts can show inline, by name or by the order of defining.</summary>
public static class InlineSprites
{
    /// <summary>Names a sprite for the tag, replacing what the name stood for; the table lasts for the run.</summary>
    public static void Define(string name, Sprite sprite) => App.Get<Table>()[name] = sprite;

    /// <summary>The tag that shows a sprite in a text. A name that was not defined is that of a baked sprite.</summary>
    public static string Tag(string name) => $"<sprite name=\"{name}\">";

    internal static Sprite Named(string name) => App.Get<Table>().GetValueOrDefault(name) ?? Sprite.Named(name);

    internal static Sprite? At(int index) => App.Get<Table>().Values.ElementAtOrDefault(index);

    private sealed class Table : OrderedDictionary<string, Sprite>;
}

/// <summary>One character or inline picture of a text, with its style.</summary>
internal record struct Letter(char Character, Sprite? Sprite, float Size, Color? Color, bool IsBold, bool IsItalic)
{
    /// <summary>On the baseline, from the text's pivot.</summary>
    public Vector2 Origin { get; set; }
}

/// <summary>Reads the tags b, i, color, size and sprite. Anything else between angle brackets is shown as it stands.</summary>
internal static class RichText
{
    public static void Parse(ReadOnlySpan<char> text, float size, bool isRich, List<Letter> letters)
    {
        letters.Clear();
        var style = new Letter(' ', null, size, null, false, false);
        for (var i = 0; i < text.Length; i++)
        {
            if (isRich && text[i] == '<' && text[i..].IndexOf('>') is > 0 and var length && Obey(text.Slice(i + 1, length - 1)))
                i += length;
            else if (text[i] != '\r' && !char.IsLowSurrogate(text[i]))
                letters.Add(style with { Character = text[i] });
        }

        bool Obey(ReadOnlySpan<char> tag)
        {
            var value = tag[(tag.IndexOf('=') + 1)..].Trim('"');
            switch (tag.IndexOf('=') is >= 0 and var equals ? tag[..equals] : tag)
            {
                case "b" or "/b":
                    style.IsBold = tag is "b";
                    return true;
                case "i" or "/i":
                    style.IsItalic = tag is "i";
                    return true;
                case "color" when Color.TryParse(value, out var color):
                    style.Color = color;
                    return true;
                case "/color":
                    style.Color = null;
                    return true;
                case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number):
                    style.Size = value[^1] == '%' ? size * number / 100 : value[0] is '+' or '-' ? size + number : number;
                    return true;
                case "/size":
                    style.Size = size;
                    return true;
                case "sprite" when int.TryParse(value, CultureInfo.InvariantCulture, out var index) && InlineSprites.At(index) is { } sprite:
                    letters.Add(style with { Character = '\0', Sprite = sprite });
                    return true;
                case "sprite name":
                    letters.Add(style with { Character = '\0', Sprite = InlineSprites.Named(value.ToString()) });
                    return true;
                default:
                    return false;
            }
        }
    }
}
