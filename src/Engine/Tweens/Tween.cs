using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Tweens;

/// <summary>How a looped tween goes on after each loop.</summary>
public enum LoopKind
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    Yoyo,

    /// <summary>Each loop goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It plays from the moment it is made, on scaled time and with <see cref="Ease.OutQuad"/> unless told
/// otherwise, and reads its start value when its delay ends. It ends silently when its target is destroyed. Tweens step
/// once a frame after the frame callbacks, in the order they were made; a callback or setter that throws is logged and
/// ends its tween, and a callback whose object has been destroyed is skipped. Set it up in the frame it is made in.
/// </summary>
[NotCopied]
public abstract partial class Tween
{
    /// <summary>A loop count that never runs out.</summary>
    public const int Forever = -1;

    private Ease _ease;
    private Curve? _easeCurve;
    private float _overshoot = Easing.DefaultOvershoot;
    private int _loops = 1;
    private LoopKind _loopKind;
    private bool _isUnscaled;
    private double _position;
    private int _loop;
    private bool _hasBegun;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;

    private protected Tween(float duration, Ease ease)
    {
        (Duration, _ease) = (Math.Max(0, duration), ease);
        App.Get<TweenRunner>().Playing.Add(this);
    }

    /// <summary>What the tween belongs to, for <see cref="Kill(object, bool)"/>.</summary>
    public object? Target { get; private set; }

    /// <summary>Of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the last loop has reached its end; never for an endless tween.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>This tween's own speed.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>With its delay and all its loops.</summary>
    internal double Length => DelaySeconds + (_loops == Forever ? double.PositiveInfinity : (double)Duration * _loops);

    private protected bool IsRelative { get; private set; }

    private float DelaySeconds { get; set; }

    /// <summary>
    /// Gives the tween an owner: a destroyed entity ends it silently, and <see cref="Kill(object, bool)"/> finds it by
    /// it.
    /// </summary>
    public Tween For(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>
    /// Waits this long, at the tween's own time scale, before it reads its start value and calls its start; a negative
    /// delay is none.
    /// </summary>
    public Tween Delayed(float seconds)
    {
        DelaySeconds = Math.Max(0, seconds);
        return this;
    }

    /// <summary>
    /// Replaces the ease, and any curve given before; <paramref name="overshoot"/> counts only for the back eases.
    /// </summary>
    public Tween Eased(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        (_ease, _overshoot, _easeCurve) = (ease, overshoot, null);
        return this;
    }

    /// <summary>Eases along a curve, stretched so that its last key falls at the end.</summary>
    public Tween Eased(Curve curve)
    {
        _easeCurve = curve;
        return this;
    }

    /// <summary>Plays this many loops; a negative count plays for ever, and less than one is one.</summary>
    public Tween Looped(int count, LoopKind kind = LoopKind.Restart)
    {
        (_loops, _loopKind) = (count < 0 ? Forever : Math.Max(1, count), kind);
        return this;
    }

    /// <summary>
    /// Runs on real frame time, unslowed by <see cref="Time.Scale"/> and <see cref="GlobalTimeScale"/>, as a pause
    /// menu's tweens must.
    /// </summary>
    public Tween Unscaled(bool isUnscaled = true)
    {
        _isUnscaled = isUnscaled;
        return this;
    }

    /// <summary>Makes the end value an offset from the start value.</summary>
    public Tween Relative()
    {
        IsRelative = true;
        return this;
    }

    /// <summary>
    /// Called once, when the delay has ended and before the start value is read. It replaces any callback given before.
    /// </summary>
    public Tween OnStart(Action? callback)
    {
        _onStart = callback;
        return this;
    }

    /// <summary>
    /// Called after every frame's change, the last one included. It replaces any callback given before.
    /// </summary>
    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>
    /// Called once, after the last loop's final change and its update; not when the tween is killed. It replaces any
    /// callback given before.
    /// </summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Stops where it is, without its completion callback.</summary>
    public void Kill()
    {
        IsActive = false;
        Detach();
    }

    /// <summary>Jumps to the end and runs the callbacks. An endless tween is only killed.</summary>
    public void Complete()
    {
        if (_loops != Forever)
            Seek(Length);
        Kill();
    }

    internal void Detach() => App.Get<TweenRunner>().Playing.Remove(this);

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        try
        {
            Seek(_position + (_isUnscaled ? unscaledDelta : scaledDelta) * TimeScale);
            if (IsComplete)
                Kill();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Target);
            Kill();
        }
    }

    /// <summary>Plays up to a moment counted from before the delay. Only a sequence ever seeks backwards.</summary>
    internal void Seek(double position)
    {
        if (Target is Entity { IsDestroyed: true })
            Kill();
        _position = position;
        var time = position - DelaySeconds;
        if (!IsActive || (time < -Clock.Tolerance && !_hasBegun))
            return;

        if (!_hasBegun)
        {
            _hasBegun = true;
            Call(_onStart);
            Begin();
        }

        // An endless loop of no length would never leave this method; it gets one turn a frame.
        var turns = Duration > 0 ? (Math.Max(0, time) + Clock.Tolerance) / Duration : time < -Clock.Tolerance ? 0 : Math.Max(_loops, _loop + 1);
        var isAtEnd = _loops != Forever && turns >= _loops;
        if (isAtEnd && IsComplete)
            return;

        var loop = isAtEnd ? _loops - 1 : (int)turns;
        for (; _loop < loop && IsActive; _loop++)
        {
            Show(1);
            if (_loopKind != LoopKind.Yoyo)
                NextLoop(_loopKind);
        }

        _loop = loop;
        if (IsActive && (Duration > 0 || _loops != Forever))
            Show(isAtEnd ? 1 : Duration > 0 ? Scalar.Clamp01((float)(time / Duration - loop)) : 0);
        Call(_onUpdate);
        IsComplete = isAtEnd && IsActive;
        if (!IsComplete)
            return;
        Call(_onComplete);
    }

    /// <summary>Readies a sequence's member for another loop: back at its start, or about to start from where it now is.</summary>
    internal void Reset(LoopKind kind)
    {
        (_position, _loop, IsComplete) = (0, 0, false);
        if (!_hasBegun || !IsActive || Target is Entity { IsDestroyed: true })
            return;
        NextLoop(kind);
        if (kind == LoopKind.Incremental)
            _hasBegun = false;
        else
            Apply(0);
    }

    /// <summary>Reads the start value.</summary>
    private protected virtual void Begin() { }

    private protected virtual void NextLoop(LoopKind kind) { }

    /// <summary>Shows the change at an eased fraction, which may overshoot 0..1.</summary>
    private protected abstract void Apply(float fraction);

    private protected void Call(Action? callback)
    {
        if (IsActive && callback?.Target is not Entity { IsDestroyed: true })
            callback?.Invoke();
    }

    private void Show(float t)
    {
        if (_loopKind == LoopKind.Yoyo && _loop % 2 == 1)
            t = 1 - t;
        Apply(_easeCurve is { Keys: [.., var last] } ? _easeCurve.Evaluate(t * last.Time) : _ease.At(t, _overshoot));
    }
}
