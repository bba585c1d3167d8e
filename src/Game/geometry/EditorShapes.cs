using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;

namespace Brisklane.Geometry;

/// <summary>
/// Outlines that the geometry components draw for a developer under the editor, each for one frame, so that a board's
/// limits, a saved outline or a closest frame can be seen while tuning a scene. A player's run draws none.
/// </summary>
public static class EditorShapes
{
    private const int CircleSteps = 16;

    /// <summary>The twelve edges of a box.</summary>
    public static void WireBox(Bounds box, Color color)
    {
        if (!App.IsEditor)
            return;
        var (min, max) = (box.Min, box.Max);
        Span<Vector3> corners =
        [
            new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, max.Y, min.Z), new(min.X, max.Y, min.Z),
            new(min.X, min.Y, max.Z), new(max.X, min.Y, max.Z), new(max.X, max.Y, max.Z), new(min.X, max.Y, max.Z),
        ];
        for (var i = 0; i < 4; i++)
        {
            Gizmos.DrawLine(corners[i], corners[(i + 1) % 4], color);
            Gizmos.DrawLine(corners[4 + i], corners[4 + (i + 1) % 4], color);
            Gizmos.DrawLine(corners[i], corners[4 + i], color);
        }
    }

    /// <summary>A line through the points in turn, and back to the first when it is a loop.</summary>
    public static void Polyline(IReadOnlyList<Vector3> points, bool loop, Color color)
    {
        if (!App.IsEditor)
            return;
        for (var i = 0; i + 1 < points.Count; i++)
            Gizmos.DrawLine(points[i], points[i + 1], color);
        if (loop && points.Count > 2)
            Gizmos.DrawLine(points[^1], points[0], color);
    }

    /// <summary>A sphere as its three great circles.</summary>
    public static void WireSphere(Vector3 centre, float radius, Color color)
    {
        if (!App.IsEditor)
            return;
        Span<(Vector3 U, Vector3 V)> planes = [(Vector3.UnitX, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ), (Vector3.UnitZ, Vector3.UnitX)];
        foreach (var (u, v) in planes)
        {
            for (var i = 0; i < CircleSteps; i++)
            {
                var (a, b) = (i * MathF.Tau / CircleSteps, (i + 1) * MathF.Tau / CircleSteps);
                Gizmos.DrawLine(centre + radius * (MathF.Cos(a) * u + MathF.Sin(a) * v), centre + radius * (MathF.Cos(b) * u + MathF.Sin(b) * v), color);
            }
        }
    }
}
