using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Physics.Solver;

/// <summary>Between our types and the solver's. The formulas are the same in either handedness, so nothing is mirrored.</summary>
internal static class Conversions
{
    public static Vector3 Ours(this JVector v) => Unsafe.BitCast<JVector, Vector3>(v);

    public static JVector Theirs(this Vector3 v) => Unsafe.BitCast<Vector3, JVector>(v);

    public static Quaternion Ours(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JQuaternion Theirs(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JBoundingBox Theirs(this Bounds bounds) => new(bounds.Min.Theirs(), bounds.Max.Theirs());

    public static Symmetric Ours(this in JSymmetricMatrix m) =>
        new(new(m.M11, m.M12, m.M13), new(m.M12, m.M22, m.M23), new(m.M13, m.M23, m.M33));

    public static JSymmetricMatrix Theirs(this in Symmetric m) => new(m.X.X, m.X.Y, m.X.Z, m.Y.Y, m.Y.Z, m.Z.Z);

    /// <summary>The axis times the angle in radians, the short way round.</summary>
    public static Vector3 AsTurn(this Quaternion q)
    {
        var axis = new Vector3(q.X, q.Y, q.Z) * Scalar.Sign(q.W);
        var sine = axis.Length();
        return sine < 1e-4f ? axis * 2 : axis * (2 * MathF.Atan2(sine, Math.Abs(q.W)) / sine);
    }
}

/// <summary>A symmetric 3 × 3 matrix by its rows: an inertia, or the inverse of one.</summary>
internal readonly record struct Symmetric(Vector3 X, Vector3 Y, Vector3 Z)
{
    public static Symmetric operator +(in Symmetric a, in Symmetric b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Symmetric operator *(in Symmetric m, float factor) => new(m.X * factor, m.Y * factor, m.Z * factor);

    public static Symmetric Diagonal(Vector3 d) => new(Vector3.UnitX * d, Vector3.UnitY * d, Vector3.UnitZ * d);

    public Vector3 Times(Vector3 v) => X * v.X + Y * v.Y + Z * v.Z;

    /// <summary>The matrix as it acts along three vectors.</summary>
    public Symmetric Along(Vector3 a, Vector3 b, Vector3 c)
    {
        return new(Row(Times(a)), Row(Times(b)), Row(Times(c)));

        Vector3 Row(Vector3 v) => new(Vector3.Dot(a, v), Vector3.Dot(b, v), Vector3.Dot(c, v));
    }

    /// <summary>What a turn about the origin makes of this matrix at the end of a lever.</summary>
    public Symmetric Levered(Vector3 arm) =>
        Along(Vector3.Cross(arm, Vector3.UnitX), Vector3.Cross(arm, Vector3.UnitY), Vector3.Cross(arm, Vector3.UnitZ));

    /// <summary>Zero when there is none.</summary>
    public Symmetric Inverse()
    {
        var adjugate = new Symmetric(Vector3.Cross(Y, Z), Vector3.Cross(Z, X), Vector3.Cross(X, Y));
        var determinant = Vector3.Dot(X, adjugate.X);
        return determinant > 1e-30f ? adjugate * (1 / determinant) : default;
    }
}
