using System.Numerics;
using Strideform.Engine.Maths;

namespace Brisklane.Geometry;

// Free-standing geometry and tangent routines of the path, kept for tools and scenes.
public sealed partial class BezierCurve
{
    /// <summary>The point of the line through a and b nearest to p.</summary>
    public static Vector3 GetPoint(Vector3 p, Vector3 a, Vector3 b) => a + (p - a).ProjectedOn(b - a);

    public static Vector3 GetNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Normalized;

    /// <summary>|b − a| over |b − c|, signed by whether a and c lie on the same side of b.</summary>
    public static float GetPercentageAlong(Vector3 a, Vector3 b, Vector3 c) =>
        (b - a).Length() / (b - c).Length() * Scalar.Sign(Vector3.Dot(b - a, b - c));

    /// <summary>Whether b is not on the positive side of the plane through a with normal n.</summary>
    public static bool IsLeft(Vector3 n, Vector3 a, Vector3 b) => Vector3.Dot(n, b - a) <= 0;

    public static Vector3 GetSecondDerivativeVec(float t, Bezier b) =>
        6 * (b.p0 - 2 * b.p1 + b.p2) - 6 * t * (b.p0 - 3 * (b.p1 - b.p2) - b.p3);

    public Vector3 GetVelocity(float t, Vector3 a, Vector3 b, Vector3 c, Vector3 d) => tangent = DeCasteljausAlgorithmDerivative(t, a, b, c, d).Normalized;

    /// <summary>With a collapsed handle at an end, the parameter is moved just inside, where the curve has a direction.</summary>
    public Vector3 DeCasteljausAlgorithmDerivative(float t, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        if (t == 0 && a == b)
            t = 0.0001f;
        else if (t == 1 && c == d)
            t = 0.999f;
        return dU = -3 * (a - b) + 6 * t * (a - 2 * b + c) + 3 * t * t * (-a + 3 * b - 3 * c + d);
    }

    /// <summary>The double-reflection frame: the previous frame reflected across the chord, then across the turn of the forwards.</summary>
    public static Quaternion GetOrientation_RotationFrame_2(BezierPos bezierPos, BezierPos previousBezierPos)
    {
        static Vector3 Reflect(Vector3 v, Vector3 across) => across.LengthSquared() < 1e-12f ? v : v - 2 * Vector3.Dot(v, across) / across.LengthSquared() * across;
        var chord = bezierPos.position - previousBezierPos.position;
        var (right, forward) = (Reflect(previousBezierPos.right, chord), Reflect(previousBezierPos.forward, chord));
        var turn = bezierPos.forward - forward;
        right = Reflect(right, turn);
        return Quaternion.LookRotation(bezierPos.forward, Vector3.Cross(bezierPos.forward, right));
    }

    public static Quaternion GetRotationMinimisingFrame(BezierPos bezierPos) => GetOrientation_UpRef(bezierPos.forward, bezierPos.normal);

    public static Quaternion GetOrientation_UpRef(Vector3 tangent, Vector3 upRef) =>
        Quaternion.LookRotation(tangent, Vector3.Cross(tangent, Vector3.Cross(upRef, tangent).Normalized).Normalized);
}
