using Strideform.Engine.Assets;

namespace Strideform.Engine.Animation;

/// <summary>Named states and the ways between them. The first state is where an animator starts.</summary>
/// <example><code>
/// new AnimatorController().State(idle).State(pressed)
///     .When("Pressed", to: "Pressed").AtEnd("Pressed", to: "Idle")
/// </code></example>
public sealed class AnimatorController : Asset
{
    internal List<AnimatorState> States { get; } = [];

    internal List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Adds a state that is named after its clip.</summary>
    /// <param name="clip">What plays in it.</param>
    /// <param name="speedParameter">A number by which the clip's speed is multiplied.</param>
    /// <param name="phaseParameter">A number that is the clip's phase, in place of the time.</param>
    public AnimatorController State(Clip clip, string? speedParameter = null, string? phaseParameter = null)
    {
        States.Add(new(clip, speedParameter, phaseParameter));
        return this;
    }

    /// <summary>Changes state when a trigger is set or a flag is true. Without a state to leave, it leaves any.</summary>
    public AnimatorController When(string parameter, string to, string? from = null, float fade = 0.1f) =>
        With(new(from, to, fade, parameter, animator => animator.GetBool(parameter)));

    /// <summary>Changes state when a condition on the animator holds. Without a state to leave, it leaves any other.</summary>
    public AnimatorController When(Func<Animator, bool> condition, string to, string? from = null, float fade = 0.1f) =>
        With(new(from, to, fade, null, condition));

    /// <summary>Changes state when the clip has played its whole length.</summary>
    public AnimatorController AtEnd(string from, string to, float fade = 0.1f) => With(new(from, to, fade, null, null));

    internal AnimatorState? Find(string name)
    {
        foreach (var state in States)
        {
            if (state.Clip.Name == name)
                return state;
        }
        return null;
    }

    private AnimatorController With(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}

internal sealed record AnimatorState(Clip Clip, string? SpeedParameter, string? PhaseParameter);

internal sealed record AnimatorTransition(string? From, string To, float Fade, string? Parameter, Func<Animator, bool>? Condition);
