using System.Numerics;
using Strideform.Engine.Maths;

namespace Corvel.Core.Maths;

public static class KdMaths
{
    public static float Mean(float a, float b) => (a + b) * 0.5f;

    /// <summary>Without <paramref name="allowZero"/>, 0 counts as positive.</summary>
    public static float Sign(float x, bool allowZero) => x < 0 ? -1 : x > 0 || !allowZero ? 1 : 0;

    public static float Abs(float x) => MathF.Abs(x);

    /// <summary>
    /// The straight line lifted by an arc that is 0 at both ends and <paramref name="height"/> halfway. Only the line is
    /// clamped to the two ends; the arc goes on past them.
    /// </summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        var along = Vector3.Lerp(start, end, Scalar.Clamp01(t));
        return along with { Y = Lift(height, t) + Scalar.Mix(start.Y, end.Y, t) };
    }

    /// <inheritdoc cref="Parabola(Vector3, Vector3, float, float)"/>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        var along = Vector2.Lerp(start, end, Scalar.Clamp01(t));
        return along with { Y = Lift(height, t) + Scalar.Mix(start.Y, end.Y, t) };
    }

    private static float Lift(float height, float t) => 4 * height * t - 4 * height * t * t;
}
