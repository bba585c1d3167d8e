using System.Numerics;

namespace Strideform.Engine.Maths;

/// <summary>Rotations in degrees. In <c>a * b</c>, b is applied first; Euler angles apply about z, then x, then y.</summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        /// <summary>Each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                // Looking straight up or down, yaw and roll turn about one axis; all of it is called yaw.
                var (yaw, roll) = level > 1e-4f
                    ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : (MathF.Atan2(-m.M13, m.M11), 0);
                return new(ToDegrees(pitch), ToDegrees(yaw), ToDegrees(roll));
            }
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
            y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegreesToRadians);

        /// <summary>Turns +z onto <paramref name="forward"/>, with +y as close as it can be to <paramref name="up"/>.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross((up ?? Vector3.Up).Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.Normalize(
                Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var dot = Vector3.Dot(from, to);
            if (dot > -0.999999f)
                return Quaternion.Normalize(new(Vector3.Cross(from, to), 1 + dot));
            var across = (Math.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right).ProjectedOnPlane(from);
            return Quaternion.AngleAxis(180, across);
        }

        /// <summary>Normalised linear interpolation with <paramref name="t"/> clamped.</summary>
        public static Quaternion Mix(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Scalar.Clamp01(t));

        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = Quaternion.Conjugate(from) * to;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), Math.Abs(turn.W)) * Scalar.RadiansToDegrees;
        }
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then rotates, then moves.</summary>
        public static Matrix4x4 Place(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var m = Matrix4x4.CreateFromQuaternion(rotation);
            return Matrix4x4.Create(m.X * scale.X, m.Y * scale.Y, m.Z * scale.Z, new Vector4(position, 1));
        }
    }

    // Rounding error just below zero reads as 0, not as 359.9999.
    private static float ToDegrees(float radians) =>
        radians * Scalar.RadiansToDegrees is var degrees && degrees < -1e-4f ? degrees + 360 : Math.Max(degrees, 0);
}
