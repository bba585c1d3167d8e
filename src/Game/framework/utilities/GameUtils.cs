using System.Collections;
using System.Globalization;
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

public static class GameUtils
{
    /// <summary>
    /// The line that sends <paramref name="a"/> to <paramref name="y1"/> and <paramref name="b"/> to
    /// <paramref name="y2"/>.
    /// </summary>
    public static float Map(float x, float a, float b, float y1, float y2) => x.Remap(a, b, y1, y2);

    /// <summary>Around the enabled meshes on and below an object; a point at the object when there are none.</summary>
    public static Bounds GetBounds(SceneObject root) => root.GetAllInChildren<MeshRenderer>()
        .Where(renderer => renderer.IsEnabled)
        .Select(renderer => renderer.Bounds)
        .DefaultIfEmpty(Bounds.Around(root.Transform.Position, Vector3.Zero))
        .Aggregate((all, next) => all.Including(next));
}

/// <summary>Collections as text for the log.</summary>
public static class DebugUtils
{
    public static string ToString(Array? array) => Braced(array?.Cast<object?>().Select(Plain));

    public static string ToString(IDictionary? table) =>
        Braced(table?.Keys.Cast<object>().Select(key => $"{Plain(key)}:{Plain(table[key])}"));

    private static string? Plain(object? item) => Convert.ToString(item, CultureInfo.InvariantCulture);

    private static string Braced(IEnumerable<string?>? items) => items == null ? "null" : $"{{{string.Join(", ", items)}}}";
}
