using System.Numerics;

namespace Strideform.Engine.Maths;

/// <summary>
/// What System.Numerics' vectors lack. Beware of its own members: <c>Lerp</c> does not clamp (use <c>Mix</c>) and
/// <c>Normalize</c> gives NaN for zero (use <c>Normalized</c>).
/// </summary>
public static class Vector3Conventions
{
    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => new(-1, 0, 0);

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => new(0, -1, 0);

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => new(0, 0, -1);

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.Length() is > 1e-5f and var length ? v / length : Vector3.Zero;

        public Vector2 XY => new(v.X, v.Y);

        public Vector2 XZ => new(v.X, v.Z);

        public static Vector3 Mix(Vector3 from, Vector3 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        /// <summary>Turns one direction towards another while mixing their lengths; <paramref name="t"/> is clamped.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            if (from.Normalized == Vector3.Zero || to.Normalized == Vector3.Zero)
                return Vector3.Mix(from, to, t);
            var turn = Quaternion.Slerp(Quaternion.Identity, Quaternion.FromTo(from, to), Scalar.Clamp01(t));
            return turn * from.Normalized * Scalar.Mix(from.Length(), to.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        /// <summary>In degrees, from 0 to 180.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Scalar.RadiansToDegrees;

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        public Vector3 ProjectedOn(Vector3 direction) => direction.Normalized * Vector3.Dot(v, direction.Normalized);

        public Vector3 ProjectedOnPlane(Vector3 normal) => v - v.ProjectedOn(normal);

        public Vector3 LimitedTo(float maxLength) => v.Length() > maxLength ? v.Normalized * maxLength : v;
    }
}

/// <inheritdoc cref="Vector3Conventions"/>
public static class Vector2Conventions
{
    extension(Vector2 v)
    {
        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => v.Length() is > 1e-5f and var length ? v / length : Vector2.Zero;

        /// <summary>Turned a quarter anticlockwise.</summary>
        public Vector2 Perpendicular => new(-v.Y, v.X);

        /// <summary>The unit vector at an angle in degrees, anticlockwise from +x.</summary>
        public static Vector2 AtAngle(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
            return new(cos, sin);
        }

        public static Vector2 Mix(Vector2 from, Vector2 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
            Vector3.MoveTowards(from.WithZ(), to.WithZ(), maxStep).XY;

        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from.WithZ(), to.WithZ());

        /// <summary>Positive anticlockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) => Vector3.SignedAngle(from.WithZ(), to.WithZ(), Vector3.UnitZ);

        public Vector2 LimitedTo(float maxLength) => v.Length() > maxLength ? v.Normalized * maxLength : v;

        public Vector3 WithZ(float z = 0) => new(v, z);
    }
}
