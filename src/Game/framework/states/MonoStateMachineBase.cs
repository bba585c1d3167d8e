using Strideform.Engine.Scenes;

namespace Corvel.Core.FSM.Base;

/// <summary>Any host of a state machine.</summary>
public abstract class IMonoStateMachine : Component;

/// <summary>
/// A component that runs a state machine: the state's logic and then one transition every frame, and the state's
/// physics every step. Disabling the host pauses the machine; nothing ever exits the last state.
/// </summary>
/// <typeparam name="T">The host's own type.</typeparam>
public abstract class MonoStateMachineBase<T> : IMonoStateMachine where T : MonoStateMachineBase<T>
{
    public bool showDebug;

    /// <summary>None until the initial state has been entered.</summary>
    public StateMachineBase<T>? Fsm { get; set; }

    public bool ShowDebug => showDebug;

    public string CurrentStateName => Fsm?.CurrentState.Name ?? "";

    protected abstract StateBase<T> InitialState { get; }

    protected abstract List<AnyTransitionBase<T>>? AnyTransitions { get; }

    /// <summary>The last step of creation, after the initial state was entered.</summary>
    protected virtual void CustomInit() { }

    /// <summary>The first step of creation: the place to make the states.</summary>
    protected virtual void InitFsm() { }

    protected virtual void BeforeFsmUpdate() { }

    protected virtual void AfterFsmUpdate() { }

    protected sealed override void OnCreate()
    {
        InitFsm();
        Fsm = new((T)this, InitialState, AnyTransitions);
        CustomInit();
    }

    protected sealed override void OnFrame()
    {
        BeforeFsmUpdate();
        Fsm?.LogicUpdate();
        Fsm?.CheckTransitions();
        AfterFsmUpdate();
    }

    protected sealed override void OnPhysicsStep() => Fsm?.PhysicsUpdate();
}
