/*
 * Holds immutable geometry values: a rectangle stored as corner and size, a box stored as two
 * opposite corners, and a ray. Centres, sizes and far corners are derived on each read, and
 * growing or transforming returns a new value. Constructors store what they are given, so callers
 * keep Min at or below Max.
 */
using System.Numerics;

namespace Strideform.Engine.Maths;

/// <summary>A rectangle from its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => Min + Size;

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Min + Size / 2;

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;

    /// <summary>The point at fractions of the width and height.</summary>
    public Vector2 PointAt(Vector2 fractions) => Min + Size * fractions;

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 centre, Vector3 size) => new(centre - size / 2, centre + size / 2);

    /// <summary>Empty, at the origin, for no points.</summary>
    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        // Starting from the first point, not from default, keeps the origin out of the box.
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points)
            bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>
    /// Clamping moves only a point outside the box, so points on the faces count as inside.
    /// </summary>
    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>The box around this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var size = Size;
        // Absolute values stop opposite signs cancelling: a 2-unit cube turned 45° about z becomes
        // 2 × 0.707 + 2 × 0.707 ≈ 2.83 wide. Translation enters only through the centre.
        var spread = Vector4.Abs(matrix.X) * size.X + Vector4.Abs(matrix.Y) * size.Y + Vector4.Abs(matrix.Z) * size.Z;
        return Around(Vector3.Transform(Centre, matrix), spread.AsVector3());
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// Distance counts in lengths of Direction, so it is in world units only when that is a unit
    /// vector.
    /// </summary>
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}
