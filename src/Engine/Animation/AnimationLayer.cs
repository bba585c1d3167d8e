using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Animation;

/// <summary>One playing of a clip on a layer.</summary>
[NotCopied]
public sealed class ClipState
{
    internal ClipState(ClipTransition transition, float phase) => (Transition, Phase, Speed) = (transition, phase, transition.Speed);

    public Clip Clip => Transition.Clip;

    /// <summary>How many lengths of the clip have passed.</summary>
    public float Phase { get; set; }

    public float Speed { get; set; }

    /// <summary>Raised once, when the clip has played its whole length.</summary>
    public ResponseEvent Ended { get; } = [];

    public bool IsStopped { get; private set; }

    internal ClipTransition Transition { get; }

    /// <summary>How far it has replaced what was playing before.</summary>
    internal float Weight { get; set; }

    internal float PhaseInClip => Clip.IsLooping ? Scalar.Repeat(Phase, 1) : Scalar.Clamp01(Phase);

    /// <summary>Fades out as quickly as it faded in, and leaves the bones to the layers below.</summary>
    public void Stop() => IsStopped = true;
}

/// <summary>The clips that are fading into one another on some bones. A higher layer covers the lower ones.</summary>
public sealed class AnimationLayer
{
    /// <summary>None for everything.</summary>
    public BoneMask? Mask { get; set; }

    public ClipState? Current => Playing is [.., { IsStopped: false } last] ? last : null;

    /// <summary>The controller's state, while it is one of those that plays here.</summary>
    internal AnimatorState? State { get; set; }

    internal List<ClipState> Playing { get; } = [];

    /// <summary>Starts a clip over whatever is playing.</summary>
    public ClipState Play(ClipTransition transition, float phase = 0)
    {
        State = null;
        Playing.Add(new(transition, phase));
        return Playing[^1];
    }

    public void Stop()
    {
        State = null;
        foreach (var state in Playing)
            state.Stop();
    }

    internal void Advance(float seconds)
    {
        for (var i = Playing.Count - 1; i >= 0; i--)
        {
            var state = Playing[i];
            var fade = state.Transition.Fade;
            state.Weight = Scalar.MoveTowards(state.Weight, state.IsStopped ? 0 : 1, fade > 0 ? seconds / fade : 1);
            var before = state.Phase;
            state.Phase += state.Clip.Length > 0 ? seconds * state.Speed / state.Clip.Length : 1;
            // A clip fading out was left before its end, so only the current one reports reaching it.
            if (state == Current && before < 1 && state.Phase >= 1)
                state.Ended.Invoke();
        }

        var covering = Playing.FindLastIndex(static state => state.Weight >= 1);
        Playing.RemoveRange(0, Math.Max(covering, 0));
        Playing.RemoveAll(static state => state is { IsStopped: true, Weight: 0 });
    }
}
