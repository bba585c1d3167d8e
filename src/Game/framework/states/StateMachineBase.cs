using Strideform.Engine.Scenes;

namespace Corvel.Core.FSM.Base;

/// <summary>Holds a host's current state. Making one enters the initial state.</summary>
[NotCopied]
public sealed class StateMachineBase<T> where T : MonoStateMachineBase<T>
{
    public StateMachineBase(T controller, StateBase<T> initialState, List<AnyTransitionBase<T>>? any)
    {
        (Controller, CurrentState, Any) = (controller, initialState, any);
        Enter();
    }

    public T Controller { get; }

    public StateBase<T> CurrentState { get; set; }

    /// <summary>For debugging views: the debug index of the state last changed to, and 0 before any change.</summary>
    public int CurrentStateIndex { get; private set; }

    public List<AnyTransitionBase<T>>? Any { get; set; }

    public bool ShowDebug => Controller.ShowDebug;

    /// <summary>A null state is refused, and the current state stays.</summary>
    public void ChangeState(StateBase<T> newState)
    {
        if (newState.IsNullState)
            return;
        Exit();
        (CurrentState, CurrentStateIndex) = (newState, newState.debugIndex);
        Enter();
    }

    /// <summary>Fires at most one transition; the state's own win over the any-transitions.</summary>
    public void CheckTransitions()
    {
        if (!CurrentState.CheckTransitions(Controller) && Any != null)
            CurrentState.CheckAnyTransitions(Controller, Any);
    }

    public void Enter() => CurrentState.Enter(Controller);

    public void Exit() => CurrentState.Exit(Controller);

    public void LogicUpdate() => CurrentState.LogicUpdate(Controller);

    public void PhysicsUpdate() => CurrentState.PhysicsUpdate(Controller);
}
