/*
 * Samples a smooth curve at even parameter steps, sharing each joint between legs and including
 * both ends: 3 points at 4 samples give 9.
 */
using System.Numerics;

namespace Strideform.Engine.Maths;

public static class Splines
{
    /// <summary>Points along the Catmull-Rom curve that passes through the given ones.</summary>
    public static Vector3[] Through(IReadOnlyList<Vector3> points, int samplesPerLeg) =>
    [
        .. Enumerable.Range(0, (points.Count - 1) * samplesPerLeg + 1).Select(sample =>
        {
            var (leg, t) = (sample / samplesPerLeg, sample % samplesPerLeg / (float)samplesPerLeg);
            // Past either end the end point repeats; the final sample has t = 0 and lands on the
            // last point.
            Vector3 At(int offset) => points[Math.Clamp(leg + offset, 0, points.Count - 1)];
            var (a, b, c, d) = (At(-1), At(0), At(1), At(2));
            return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }),
    ];
}
