/*
 * Holds the authored transitions of a state graph. Views read them through the untyped interfaces,
 * while a host calls GetTransitions on the set to turn each entry into a transition between its
 * own states. Nothing here evaluates a decision: TransitionWithSo asks it and applies the
 * reversal.
 */
using Corvel.Core.FSM.Base;
using Strideform.Engine.Assets;

namespace Corvel.Core.FSM.WithSo;

/// <summary>An authored transition, as a view of the graph sees it.</summary>
public interface TransitionBase
{
    bool ReverseValue { get; }

    SoDecisionBase GetDecision();

    SoStateBase GetTargetState();
}

public interface AnyTransitionBase : TransitionBase
{
    List<SoStateBase> ExcludedStates { get; }
}

public sealed class TransitionInterface(SoStateBase target, SoDecisionBase decision, bool reverse) : TransitionBase
{
    public bool ReverseValue => reverse;

    public SoDecisionBase GetDecision() => decision;

    public SoStateBase GetTargetState() => target;
}

public class Transition<T> : TransitionBase where T : MonoStateMachineBase<T>
{
    public required SoDecision<T> decision;
    public required SoState<T> to;

    /// <summary>Fires when the decision answers no.</summary>
    public bool reverseValue;

    /// <summary>
    /// Copied when a host builds its runtime transition, whereas reverseValue is read again at
    /// every decision.
    /// </summary>
    public bool allowLoop;

    public bool ReverseValue => reverseValue;

    public SoDecisionBase GetDecision() => decision;

    public SoStateBase GetTargetState() => to;
}

public sealed class AnyTransition<T> : Transition<T>, AnyTransitionBase where T : MonoStateMachineBase<T>
{
    public List<SoState<T>> excludedStates = [];

    /// <summary>
    /// Builds a new list on each read, so changing the result leaves the authored exclusions alone.
    /// </summary>
    public List<SoStateBase> ExcludedStates => [.. excludedStates];
}

public abstract class SoAnyBase : ConfigAsset;

/// <summary>An authored set of any-transitions.</summary>
public class SoAny<T> : SoAnyBase where T : MonoStateMachineBase<T>
{
    /// <summary>
    /// Order matters: the first entry that passes fires, and only if none of the current state's
    /// own transitions did.
    /// </summary>
    public AnyTransition<T>[] transitions = [];

    /// <summary>The set as it runs, between that host's own states.</summary>
    public List<AnyTransitionBase<T>> GetTransitions(MonoStateMachineWithSo<T> host) =>
    [
        .. transitions.Select(any =>
            new AnyTransitionWithSo<T>(any, host.GetState(any.to), [.. any.excludedStates.Select(host.GetState)])),
    ];
}
