using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>The speed of every tween that runs on scaled time.</summary>
    public static float GlobalTimeScale { get => App.Get<TweenRunner>().TimeScale; set => App.Get<TweenRunner>().TimeScale = value; }

    /// <summary>
    /// Runs a value from what the getter gives when the delay ends to the end value, handing each step to the setter.
    /// </summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween(() => new(get()), v => set(v.X), new(end), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween(() => get().AsVector4(), v => set(v.AsVector2()), end.AsVector4(), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween(() => get().AsVector4(), v => set(v.AsVector3()), end.AsVector4(), duration);

    /// <summary>
    /// Runs a colour channel by channel, alpha included; see <see cref="To(Func{float}, Action{float}, float,
    /// float)"/>.
    /// </summary>
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween(() => get().Vector, v => set(Color.From(v)), end.Vector, duration);

    /// <summary>Reports a number running from one value to another. Give it a target, or it outlives its scene.</summary>
    public static Tween Value(float from, float to, float duration, Action<float>? report = null) =>
        To(() => from, value => report?.Invoke(value), to, duration);

    /// <summary>A delayed call that belongs to nothing; a component uses <see cref="TweenExtensions.After"/>.</summary>
    public static Tween After(float seconds, Action? callback) => Value(0, 0, seconds).OnComplete(callback);

    /// <summary>
    /// An empty timeline, which plays like any tween from the frame it is made in: add its members at once.
    /// </summary>
    public static Sequence Sequence() => new();

    /// <summary>Kills the tweens of a target.</summary>
    public static void Kill(object? target, bool complete = false)
    {
        foreach (var tween in App.Get<TweenRunner>().Playing)
        {
            if (target == null || !target.Equals(tween.Target))
                continue;
            if (complete)
                tween.Complete();
            else
                tween.Kill();
        }
    }

    /// <summary>Kills every playing tween, without completion callbacks.</summary>
    public static void KillAll()
    {
        foreach (var tween in App.Get<TweenRunner>().Playing)
            tween.Kill();
    }

    /// <summary>
    /// Whether a playing tween has this target; members of a sequence count only through the sequence.
    /// </summary>
    public static bool IsTweening(object target)
    {
        foreach (var tween in App.Get<TweenRunner>().Playing)
        {
            if (target.Equals(tween.Target))
                return true;
        }
        return false;
    }

    private sealed class ValueTween(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) : Tween(duration, Ease.OutQuad)
    {
        private Vector4 _from;
        private Vector4 _to;

        private protected override void Begin()
        {
            _from = get();
            _to = IsRelative ? _from + end : end;
        }

        private protected override void NextLoop(LoopKind kind)
        {
            if (kind == LoopKind.Incremental)
                (_from, _to) = (_to, _to + (_to - _from));
        }

        private protected override void Apply(float fraction) => set(fraction == 1 ? _to : _from + (_to - _from) * fraction);
    }
}

internal sealed class TweenRunner : IFrameSystem
{
    public FramePhase Phase => FramePhase.Tweens;

    public Roster<Tween> Playing { get; } = new();

    public float TimeScale { get; set; } = 1;

    public void Step()
    {
        var (scaled, unscaled) = (Time.Delta * TimeScale, Time.UnscaledDelta);
        foreach (var tween in Playing)
            tween.Advance(scaled, unscaled);
    }
}
