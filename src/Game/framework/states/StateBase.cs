namespace Corvel.Core.FSM.Base;

/// <summary>A way out of a state.</summary>
public interface TransitionBase<T> where T : MonoStateMachineBase<T>
{
    StateBase<T> To { get; set; }

    /// <summary>Whether it may fire when its target is the current state, which is then left and entered again.</summary>
    bool AllowLoop { get; set; }

    bool Decide(T controller);
}

/// <summary>A way out of every state but those it excludes.</summary>
public interface AnyTransitionBase<T> : TransitionBase<T> where T : MonoStateMachineBase<T>
{
    List<StateBase<T>> ExcludedFromStates { get; }
}

/// <summary>One state of a host of type <typeparamref name="T"/>, which every hook receives.</summary>
public abstract class StateBase<T> where T : MonoStateMachineBase<T>
{
    public int debugIndex;

    /// <summary>Tested in order; the first that passes fires.</summary>
    public List<TransitionBase<T>> Transitions { get; set; } = [];

    public abstract string Name { get; }

    /// <summary>A null state is never entered.</summary>
    public abstract bool IsNullState { get; }

    public virtual void Enter(T controller) { }

    public virtual void Exit(T controller) { }

    public virtual void PhysicsUpdate(T controller) { }

    public virtual void LogicUpdate(T controller) { }

    /// <returns>Whether a transition fired.</returns>
    public bool CheckTransitions(T controller) => CheckTransitions(controller, Transitions);

    /// <inheritdoc cref="CheckTransitions(T)"/>
    public bool CheckTransitions(T controller, List<TransitionBase<T>> transitions)
    {
        foreach (var transition in transitions)
        {
            if (TryFire(controller, transition))
                return true;
        }
        return false;
    }

    /// <inheritdoc cref="CheckTransitions(T)"/>
    public bool CheckAnyTransitions(T controller, List<AnyTransitionBase<T>> transitions)
    {
        foreach (var transition in transitions)
        {
            if (!transition.ExcludedFromStates.Contains(this) && TryFire(controller, transition))
                return true;
        }
        return false;
    }

    public override string ToString() => Name;

    private static bool TryFire(T controller, TransitionBase<T> transition)
    {
        if (controller.Fsm is not { } machine || (transition.To == machine.CurrentState && !transition.AllowLoop))
            return false;
        if (!transition.Decide(controller))
            return false;
        machine.ChangeState(transition.To);
        return true;
    }
}
