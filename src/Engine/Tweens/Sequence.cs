using Strideform.Engine.Maths;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Tweens;

/// <summary>
/// Tweens and calls on one timeline. Finish setting a tween up before adding it; from then on it runs on the sequence's
/// clock and is killed only with the sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Member)> _members = [];
    private float _lastStart;
    private float _shownTime;

    internal Sequence() : base(0, Ease.Linear) { }

    /// <summary>Starts the tween when everything added so far has ended.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Starts with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds a pause at the end; a negative one is none.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Calls back when everything added so far has ended.</summary>
    public Sequence AppendCall(Action callback) => Append(After(0, callback));

    /// <summary>Calls back at a time from the sequence's start, in seconds.</summary>
    public Sequence InsertCall(float at, Action callback) => Insert(at, After(0, callback));

    /// <summary>
    /// Starts the tween at a time from the sequence's start, in seconds, and takes it off the frame's own list. An
    /// endless tween is refused with an <see cref="ArgumentException"/>.
    /// </summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (double.IsInfinity(tween.Length))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        tween.Detach();
        _members.Insert(_members.FindLastIndex(other => other.Start <= at) + 1, (at, tween));
        Duration = Math.Max(Duration, at + (float)tween.Length);
        return this;
    }

    private protected override void NextLoop(LoopKind kind)
    {
        // Last first, so that where two members drive one value the earlier one's start wins.
        for (var i = _members.Count - 1; i >= 0; i--)
            _members[i].Member.Reset(kind);
        _shownTime = 0;
    }

    private protected override void Apply(float fraction)
    {
        var time = Scalar.Clamp01(fraction) * Duration;
        var isBackwards = time < _shownTime;
        var reach = Math.Max(time, _shownTime) + Clock.Tolerance;
        _shownTime = time;
        for (var i = 0; i < _members.Count && IsActive; i++)
        {
            var (start, member) = _members[isBackwards ? _members.Count - 1 - i : i];
            if (start <= reach)
                member.Seek(time - start);
        }
    }
}
