using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Canvas;

/// <summary>One colour, or a gradient from the top of a rectangle to its bottom.</summary>
public readonly record struct Brush(Color Top, Color Bottom, Rect Over)
{
    /// <summary>A brush of one colour.</summary>
    public static implicit operator Brush(Color color) => new(color, color, default);

    /// <summary>
    /// The colour at a point in the same space as <see cref="Over"/>, mixed by its height.
    /// </summary>
    public Color At(Vector2 point) => Over.Height == 0 ? Top : Color.Mix(Bottom, Top, (point.Y - Over.Y) / Over.Height);
}
