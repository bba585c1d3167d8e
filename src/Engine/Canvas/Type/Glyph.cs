using System.Collections.Concurrent;
using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Canvas;

/// <summary>A character's shape, from the first font that has it.</summary>
internal sealed class Glyph
{
    /// <summary>The fallbacks are lighter than the first font, so they are thickened by so many ems to stand beside it.</summary>
    private static readonly (Lazy<FontFile> File, float Weight)[] Fonts =
    [
        (Open("LilitaOne-Regular.ttf"), 0), (Open("Comfortaa-Bold.ttf"), 0.02f), (Open("DroidSansFallback.ttf"), 0.018f),
    ];

    private static readonly ConcurrentDictionary<char, Glyph> Known = new();

    private readonly FontFile _font;
    private readonly int _index;
    private Rect? _ink;

    private Glyph(FontFile font, int index, float weight) => (_font, _index, Weight, Advance) = (font, index, weight, font.AdvanceOf(index));

    /// <summary>In ems.</summary>
    public float Advance { get; }

    public float Weight { get; }

    /// <summary>A question mark when no font has the character.</summary>
    public static Glyph Of(char character) => Known.GetOrAdd(character, static character =>
    {
        foreach (var (file, weight) in Fonts)
        {
            if (file.Value.IndexOf(character) is > 0 and var index)
                return new(file.Value, index, weight);
        }
        return Of('?');
    });

    public List<(Vector2 From, Vector2 To)> Edges() => _font.EdgesOf(_index);

    /// <summary>The bounds of the shape's ink from its origin on the baseline, in ems; empty for a blank.</summary>
    public Rect Ink => _ink ??= InkOf(Edges());

    private static Rect InkOf(List<(Vector2 From, Vector2 To)> edges)
    {
        if (edges.Count == 0)
            return default;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (from, to) in edges)
            (min, max) = (Vector2.Min(min, Vector2.Min(from, to)), Vector2.Max(max, Vector2.Max(from, to)));
        return new(min, max - min);
    }

    private static Lazy<FontFile> Open(string name) => new(() => new(AssetStore.FilePath($"fonts/{name}")));
}
