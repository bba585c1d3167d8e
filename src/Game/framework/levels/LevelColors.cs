using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Brisklane.Framework;

public sealed class StringColorDictionary(IDictionary<string, Color> colors) : Dictionary<string, Color>(colors);

/// <summary>One palette, with its own copy of the colours it is given.</summary>
public sealed class LevelColors(IDictionary<string, Color> colors)
{
    public StringColorDictionary stringColorDictionary = new(colors);

    /// <summary>Every name starts white.</summary>
    public LevelColors(IEnumerable<string> names) : this(names.ToDictionary(name => name, _ => Color.White)) { }

    public LevelColors(LevelColors other) : this(other.stringColorDictionary) { }
}

/// <summary>A material that a palette tints.</summary>
public sealed record BkMaterial(Material? material)
{
    public string name => material?.Name ?? "";
}

/// <summary>A choice of one colour name, for an editor.</summary>
public record struct MyStructKEY(string key)
{
    public readonly IReadOnlyList<string> FilteredEnum => IColorManager.instance?.keys ?? [];
}
