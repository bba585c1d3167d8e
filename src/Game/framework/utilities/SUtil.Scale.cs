/*
 * Sets a transform's local scale at once, or jumps it to a start value and tweens it to an end
 * value. The uniform version does these steps itself, while the single-axis versions share
 * SetAndDoAxis and add the delay and callback to the tween it returns. The start value is written
 * before the delay begins, so the transform waits at that value.
 */
using System.Numerics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

public static partial class SUtil
{
    extension(Transform t)
    {
        public void SetScale(float s) => t.LocalScale = new(s);

        public void SetScaleX(float s) => t.LocalScale = t.LocalScale with { X = s };

        public void SetScaleY(float s) => t.LocalScale = t.LocalScale with { Y = s };

        public void SetScaleZ(float s) => t.LocalScale = t.LocalScale with { Z = s };

        /// <summary>Kills the transform's tweens, jumps to one scale and tweens to another.</summary>
        public Tween SetAndDoScale(float start, float end, float duration, float delay = 0, Action? onCompleted = null)
        {
            t.KillTweens();
            t.SetScale(start);
            return t.TweenScale(end, duration).Delayed(delay).OnComplete(onCompleted);
        }

        /// <summary>As <c>SetAndDoScale</c>, leaving the other axes alone.</summary>
        public Tween SetAndDoScaleX(float start, float end, float duration, float delay = 0, Action? onCompleted = null) =>
            t.SetAndDoAxis(Axis.X, start, end, duration).Delayed(delay).OnComplete(onCompleted);

        public Tween SetAndDoScaleY(float start, float end, float duration, float delay = 0, Action? onCompleted = null) =>
            t.SetAndDoAxis(Axis.Y, start, end, duration).Delayed(delay).OnComplete(onCompleted);

        public Tween SetAndDoScaleZ(float start, float end, float duration, float delay = 0, Action? onCompleted = null) =>
            t.SetAndDoAxis(Axis.Z, start, end, duration).Delayed(delay).OnComplete(onCompleted);

        // Kills the transform's tweens, not just those of this axis, so starting X and then Y
        // leaves only Y running. The cast needs Axis to number X, Y and Z as 0, 1 and 2, the
        // element order of Vector3.
        private Tween SetAndDoAxis(Axis axis, float start, float end, float duration)
        {
            t.KillTweens();
            t.LocalScale = t.LocalScale.WithElement((int)axis, start);
            return t.TweenScale(axis, end, duration);
        }
    }
}
