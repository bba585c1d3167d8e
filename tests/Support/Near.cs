/*
 * Compares by distance or angle rather than by component, and a difference equal to the tolerance
 * still passes.
 */
using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Tests.Support;

/// <summary>Assertions on vectors and rotations, within a tolerance.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    /// <summary>
    /// Lifts both to three dimensions in the same way, so the check and its message are those of
    /// the overload above.
    /// </summary>
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Equal(expected.WithZ(), actual.WithZ(), tolerance);

    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.05f) =>
        Assert.True(Quaternion.Angle(expected, actual) <= degrees, $"Expected {expected.EulerAngles}, but it is {actual.EulerAngles}.");
}
