using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Tweens;

/// <summary>Tweens of transforms and materials. Each has the thing it changes as its target.</summary>
public static class TweenExtensions
{
    /// <summary>A delayed call that has this as its target, and so ends with it.</summary>
    public static Tween After(this Entity owner, float seconds, Action? callback) => Tween.After(seconds, callback).For(owner);

    /// <summary>Kills the tweens whose target this is, or completes them first; none does nothing.</summary>
    public static void KillTweens(this Entity? target, bool complete = false) => Tween.Kill(target, complete);

    /// <summary>
    /// Runs a colour property of the material, the main colour unless another is named; the material is the target.
    /// </summary>
    public static Tween TweenColor(this Material material, Color end, float duration, string property = Material.MainColor) =>
        Tween.To(() => material.GetColor(property), color => material.SetColor(property, color), end, duration).For(material);

    extension(Transform t)
    {
        /// <summary>Moves to a world position.</summary>
        public Tween TweenPosition(Vector3 end, float duration) => Tween.To(() => t.Position, v => t.Position = v, end, duration).For(t);

        /// <summary>Moves along one world axis, leaving the others to whatever else moves them.</summary>
        public Tween TweenPosition(Axis axis, float end, float duration) =>
            t.TweenAxis(() => t.Position, v => t.Position = v, axis, end, duration);

        /// <summary>Moves to a position in the parent's space.</summary>
        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).For(t);

        /// <summary>Moves along one of the parent's axes, leaving the others to whatever else moves them.</summary>
        public Tween TweenLocalPosition(Axis axis, float end, float duration) =>
            t.TweenAxis(() => t.LocalPosition, v => t.LocalPosition = v, axis, end, duration);

        /// <summary>Runs the local scale.</summary>
        public Tween TweenScale(Vector3 end, float duration) => Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).For(t);

        /// <summary>Runs the local scale to the same value on every axis.</summary>
        public Tween TweenScale(float end, float duration) => t.TweenScale(new Vector3(end), duration);

        /// <summary>Runs the local scale along one axis only.</summary>
        public Tween TweenScale(Axis axis, float end, float duration) =>
            t.TweenAxis(() => t.LocalScale, v => t.LocalScale = v, axis, end, duration);

        /// <summary>Turns the shortest way.</summary>
        public Tween TweenLocalRotation(Quaternion end, float duration) =>
            t.TweenTurn(() => t.LocalRotation, q => t.LocalRotation = q, end, duration);

        /// <summary>Runs through the angles as numbers, from a start read as 0..360, so it can turn whole circles.</summary>
        public Tween TweenLocalEulerAngles(Vector3 end, float duration) =>
            Tween.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, end, duration).For(t);

        /// <summary>Moves to a point in even hops of the given height.</summary>
        public Tween TweenJump(Vector3 end, float height, int jumps, float duration, bool isLocal = false) =>
            t.TweenRoute(isLocal, duration, start => fraction =>
            {
                var hop = fraction >= 1 ? 0 : fraction * Math.Max(1, jumps) % 1;
                return Vector3.Lerp(start, end, fraction) + Vector3.Up * (4 * height * hop * (1 - hop));
            }).Eased(Ease.Linear);

        /// <summary>Moves from where it is through the waypoints, at an even speed before easing.</summary>
        public Tween TweenPath(IReadOnlyList<Vector3> waypoints, float duration, bool isSmooth = false, bool isLocal = false) =>
            t.TweenRoute(isLocal, duration, start => new Route([start, .. waypoints], isSmooth).PointAt);

        private Tween TweenAxis(Func<Vector3> get, Action<Vector3> set, Axis axis, float end, float duration) =>
            Tween.To(() => get()[(int)axis], value => set(get().WithElement((int)axis, value)), end, duration).For(t);

        private Tween TweenTurn(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration)
        {
            var start = Quaternion.Identity;
            return Fractions(() => start = get(), f => set(Quaternion.Normalize(Quaternion.Slerp(start, end, f))), duration).For(t);
        }

        private Tween TweenRoute(bool isLocal, float duration, Func<Vector3, Func<float, Vector3>> plan)
        {
            Func<float, Vector3> pointAt = _ => default;
            Action<float> move = isLocal ? f => t.LocalPosition = pointAt(f) : f => t.Position = pointAt(f);
            return Fractions(() => pointAt = plan(isLocal ? t.LocalPosition : t.Position), move, duration).For(t);
        }
    }

    private static Tween Fractions(Action begin, Action<float> apply, float duration)
    {
        return Tween.To(Begin, apply, 1, duration);

        float Begin()
        {
            begin();
            return 0;
        }
    }
}

/// <summary>One axis of a vector, by its index in it.</summary>
public enum Axis
{
    /// <summary>Index 0.</summary>
    X,

    /// <summary>Index 1.</summary>
    Y,

    /// <summary>Index 2.</summary>
    Z,
}
