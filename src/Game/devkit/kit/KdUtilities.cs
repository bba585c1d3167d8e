/*
 * Gives the kit extension methods for assets, lists, layers, numbers and transforms, helpers for
 * random vectors and rotations, and a few small component and animation types. The static helpers
 * keep nothing between calls beyond one cached reflection handle, so no order of calls is needed.
 * Those for lists, graphics and transforms often write to the object they are given, while the
 * numeric ones return a new value. Overloads funnel into one body, so a change to the threshold
 * form of IncrementClamped, the float Remap or the RandomVector3 with range and offset reaches the
 * others too.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Strideform.Engine.Animation;
using Strideform.Engine.Assets;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Corvel.Core.Utilities
{
    /// <summary>
    /// Nothing checks that min is at most max; whoever builds the pair keeps that order.
    /// </summary>
    public record struct MinMax<T>(T min, T max);

    public static class KdExtensions
    {
        /// <summary>
        /// MemberwiseClone is protected, hence the non-public lookup, done once and kept for every
        /// asset type.
        /// </summary>
        private static readonly MethodInfo ShallowCopy = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

        /// <summary>A copy of the asset under the same name; a fresh default one, with an error, when it is missing.</summary>
        public static T Clone<T>(this T? asset) where T : ConfigAsset, new()
        {
            if (asset == null)
            {
                Log.Error($"The {typeof(T).Name} asset was missing: a default {typeof(T).Name} asset is returned.");
                return new T();
            }
            // The copy is shallow: a list or other reference field is shared with the source
            // asset, so changing its contents through one shows in the other. The runtime type is
            // kept even where T is a base type.
            var copy = (T)ShallowCopy.Invoke(asset, null)!;
            copy.Name = asset.Name;
            return copy;
        }

        /// <summary>
        /// An empty list gives 0, which is no valid index there; check the count before indexing,
        /// as GetRandomValue does.
        /// </summary>
        public static int GetRandomIndex<T>(this IReadOnlyList<T> list) => list.Count == 0 ? 0 : Chance.Range(0, list.Count);

        public static T? GetRandomValue<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[list.GetRandomIndex()];

        /// <summary>
        /// Stops at the last index instead of wrapping: with 4 items, 2 gives 3 and 3 gives 3. An
        /// empty list makes the threshold −1, so index 0 gives −1.
        /// </summary>
        public static int IncrementClamped<T>(this int index, IReadOnlyList<T> list) => index.IncrementClamped(list.Count - 1);

        /// <summary>One more, not below 0 and otherwise not above the threshold.</summary>
        public static int IncrementClamped(this int index, int threshold)
        {
            var next = index + 1;
            // The test against 0 comes first, so it wins over a negative threshold: −5 with
            // threshold −1 gives 0, not −1.
            return next < 0 ? 0 : next > threshold ? threshold : next;
        }

        /// <summary>
        /// A negative index is answered without touching the sequence; otherwise counting may
        /// enumerate all of it, which is costly for a long lazy one and uses up one that can be
        /// read only once.
        /// </summary>
        public static bool OutOfRange(this IEnumerable sequence, int index) => index < 0 || index >= sequence.Cast<object?>().Count();

        public static void Shuffle<T>(this IList<T>? list)
        {
            if (list == null)
                return;
            for (var i = 0; i < list.Count; i++)
                list.Swap(i, Chance.Range(0, list.Count));
        }

        /// <summary>
        /// A null list or an index outside it leaves everything as it was, with no exception.
        /// </summary>
        public static void Swap<T>(this IList<T>? list, int first, int second)
        {
            if (list == null || first < 0 || second < 0 || first >= list.Count || second >= list.Count)
                return;
            (list[first], list[second]) = (list[second], list[first]);
        }

        /// <summary>
        /// Each layer is one bit: a mask of 10 (binary 1010) holds layers 1 and 3. Only the low
        /// five bits of the layer count, so 35 tests the same bit as 3.
        /// </summary>
        public static bool IsInLayerMask(this int layer, LayerMask mask) => (mask.Bits & (1 << (layer & 31))) != 0;

        public static bool ContainsLayer(this LayerMask mask, int layer) => layer.IsInLayerMask(mask);

        /// <summary>
        /// Climbs to the root by recursion and adds names on the way back, so a path starts with a
        /// slash: "/Root/Arm/Hand".
        /// </summary>
        public static string GetTransformPath(this Transform transform) =>
            (transform.Parent == null ? "" : transform.Parent.GetTransformPath()) + "/" + transform.Owner.Name;

        /// <summary>
        /// Linear and not clamped: 15 from 0–10 to 0–100 gives 150. The two inputs must differ,
        /// since their difference is the divisor; either range may run downwards.
        /// </summary>
        public static float Remap(this float value, float inputA, float inputB, float outputA, float outputB) =>
            (value - inputA) / (inputB - inputA) * (outputB - outputA) + outputA;

        public static float Remap(this int value, float inputA, float inputB, float outputA, float outputB) =>
            ((float)value).Remap(inputA, inputB, outputA, outputB);

        /// <summary>
        /// Expects a to be the lower bound; with a above b the answer is false for every f. Strict
        /// leaves out both bounds.
        /// </summary>
        public static bool IsBetween(this float f, float a, float b, bool strict) => strict ? a < f && f < b : a <= f && f <= b;

        public static void Alpha(this Graphic graphic, float a) => graphic.Color = graphic.Color.WithAlpha(a);

        public static Color Alpha(this Color color, float a) => color.WithAlpha(a);

        /// <summary>1 when the direction lies to the right of forward about the transform's up, −1 to the left, 0 in between.</summary>
        public static int RelativeOrientation(this Transform transform, Vector3 targetDirection) =>
            Math.Sign(Vector3.Dot(transform.Up, Vector3.Cross(transform.Forward, targetDirection)));

        /// <summary>1 straight ahead, −1 straight behind, 0 beside or at the same place.</summary>
        public static float InFront(this Transform transform, Transform target) =>
            Vector3.Dot(transform.Forward, (target.Position - transform.Position).Normalized);

        public static Vector3 GetWorldPosition(this Transform transform, Vector3 point) => transform.TransformPoint(point);

        public static Vector3 GetLocalPosition(this Transform transform, Vector3 point) => transform.InverseTransformPoint(point);

        public static Vector3 GetWorldDirection(this Transform transform, Vector3 direction) => transform.TransformDirection(direction);

        public static Vector3 GetLocalDirection(this Transform transform, Vector3 direction) => transform.InverseTransformDirection(direction);

        /// <summary>
        /// Lets the transform do the conversion: it is turned to the world rotation, its local
        /// rotation is read, and it is turned back. The transform is therefore written to during
        /// the call.
        /// </summary>
        public static Quaternion GetLocalRotation(this Transform transform, Quaternion worldRotation)
        {
            var before = transform.Rotation;
            transform.Rotation = worldRotation;
            var local = transform.LocalRotation;
            // Without this the object would stay turned to the rotation that was only being
            // converted.
            transform.Rotation = before;
            return local;
        }

        /// <summary>
        /// The inverse of GetLocalRotation, by the same set, read and restore.
        /// </summary>
        public static Quaternion GetWorldRotation(this Transform transform, Quaternion localRotation)
        {
            var before = transform.Rotation;
            transform.LocalRotation = localRotation;
            var world = transform.Rotation;
            transform.Rotation = before;
            return world;
        }

        public static void X(this Transform transform, float value) => transform.Position = transform.Position with { X = value };

        public static void Y(this Transform transform, float value) => transform.Position = transform.Position with { Y = value };

        public static void Z(this Transform transform, float value) => transform.Position = transform.Position with { Z = value };

        public static void LocalX(this Transform transform, float value) => transform.LocalPosition = transform.LocalPosition with { X = value };

        public static void LocalY(this Transform transform, float value) => transform.LocalPosition = transform.LocalPosition with { Y = value };

        public static void LocalZ(this Transform transform, float value) => transform.LocalPosition = transform.LocalPosition with { Z = value };

        public static void LocalScale(this Transform transform, float s) => transform.LocalScale = new(s);

        public static void LocalScale(this Transform transform, float x, float y, float z) => transform.LocalScale = new(x, y, z);

        public static void LocalScaleX(this Transform transform, float value) => transform.LocalScale = transform.LocalScale with { X = value };

        public static void LocalScaleY(this Transform transform, float value) => transform.LocalScale = transform.LocalScale with { Y = value };

        public static void LocalScaleZ(this Transform transform, float value) => transform.LocalScale = transform.LocalScale with { Z = value };

        public static void SetGlobalScale(this Transform transform, Vector3 worldScale)
        {
            // With a local scale of one, WorldScale holds only what the ancestors contribute.
            // Under a parent scaled by 2, a wanted 6 becomes 6 / 2 = 3; without the reset the old
            // local scale would be counted in the divisor.
            transform.LocalScale = Vector3.One;
            transform.LocalScale = worldScale / transform.WorldScale;
        }
    }

    public static class KdUtils
    {
        /// <summary>Offsets count by their size: a negative one acts as its positive.</summary>
        public static Vector3 RandomVector3(float xRange, float yRange, float zRange, float xOffset, float yOffset, float zOffset) =>
            RandomVector3(new MinMax<Vector3>(new(-xRange, -yRange, -zRange), new(xRange, yRange, zRange)),
                new Vector3(MathF.Abs(xOffset), MathF.Abs(yOffset), MathF.Abs(zOffset)));

        /// <summary>
        /// Draws each axis on its own, so results fill a box. An X range of −2 to 2 with offset 5
        /// lands between 3 and 7.
        /// </summary>
        public static Vector3 RandomVector3(MinMax<Vector3> range, Vector3 offset)
        {
            var x = offset.X + Chance.Range(range.min.X, range.max.X);
            var y = offset.Y + Chance.Range(range.min.Y, range.max.Y);
            var z = offset.Z + Chance.Range(range.min.Z, range.max.Z);
            return new(x, y, z);
        }

        public static Vector3 RandomVector3(MinMax<Vector3> range) => RandomVector3(range, Vector3.Zero);

        /// <summary>The rotation whose matrix has the three axes as its columns.</summary>
        public static Quaternion GetRotationWithWorldAxes(Vector3 right, Vector3 up, Vector3 forward) => QuaternionFromMatrix(new(
            right.X, up.X, forward.X, 0,
            right.Y, up.Y, forward.Y, 0,
            right.Z, up.Z, forward.Z, 0,
            0, 0, 0, 0));

        /// <summary>Reads <paramref name="m"/> as rows and columns (M12 is row 0, column 1); the result is not normalised.</summary>
        public static Quaternion QuaternionFromMatrix(Matrix4x4 m)
        {
            // For a rotation matrix the sum equals 4w², hence the root halved. Max keeps a
            // slightly negative sum, left by rounding, from becoming NaN. The fourth row and
            // column are not read, so the zeros GetRotationWithWorldAxes puts there have no
            // effect.
            var w = MathF.Sqrt(MathF.Max(0, 1 + m.M11 + m.M22 + m.M33)) / 2;
            var x = MathF.Sqrt(MathF.Max(0, 1 + m.M11 - m.M22 - m.M33)) / 2;
            var y = MathF.Sqrt(MathF.Max(0, 1 - m.M11 + m.M22 - m.M33)) / 2;
            var z = MathF.Sqrt(MathF.Max(0, 1 - m.M11 - m.M22 + m.M33)) / 2;
            // Roots give only magnitudes; the signs come from differences across the diagonal,
            // with w kept non-negative. A quarter turn about Z has M21 = 1 and M12 = −1, so z is
            // +0.707, w is 0.707, and x and y are 0.
            return new(Signed(x, m.M32 - m.M23), Signed(y, m.M13 - m.M31), Signed(z, m.M21 - m.M12), w);

            static float Signed(float value, float by) => value * by < 0 ? -value : value;
        }
    }

    public sealed class PersistentObject : Component
    {
        /// <summary>
        /// The whole owning object is marked, not just this component.
        /// </summary>
        protected override void OnCreate() => Owner.KeepAcrossLoads();
    }

    /// <summary>
    /// Adds nothing to Component.
    /// </summary>
    public class KdBehaviour : Component;
}

namespace Corvel.Animation
{
    /// <summary>
    /// A value type: changing ease or duration on a copy leaves the source profile alone.
    /// </summary>
    public record struct TweenProfile(Ease ease, float duration)
    {
        public readonly Ease Ease => ease;

        public readonly float Duration => duration;
    }

    public sealed class DirectionalAnimationSet2 : ConfigAsset
    {
        public Clip? left;
        public Clip? right;
        public float speed = 1;

        public Clip? Left => left;

        public Clip? Right => right;

        public float Speed => speed;

        /// <summary>
        /// Only the sign of X counts: an X of exactly 0, as in (0, 1), picks left. The result is
        /// null when the chosen clip is unset.
        /// </summary>
        public Clip? GetClip(Vector2 direction) => direction.X > 0 ? right : left;
    }
}
