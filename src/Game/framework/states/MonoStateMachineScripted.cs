using Corvel.Core.FSM.Base;

namespace Corvel.Core.FSM.Scripted;

/// <summary>A host whose states and transitions are made in code.</summary>
public abstract class MonoStateMachineScripted<T> : MonoStateMachineBase<T>, IMonoStateMachineScripted
    where T : MonoStateMachineBase<T>
{
    protected abstract void InitializeStates();

    /// <summary>Runs once the states exist; see <see cref="AddNewTransition"/>.</summary>
    protected abstract void CreateTransitions();

    protected override void InitFsm()
    {
        base.InitFsm();
        InitializeStates();
        CreateTransitions();
    }

    /// <summary>Adds a transition, to be tested after those that the state already has.</summary>
    protected void AddNewTransition(
        StateBase<T> from, StateBase<T> to, TransitionScripted<T>.Decision decision, bool allowLoop = false) =>
        from.Transitions.Add(new TransitionScripted<T>(to, decision, allowLoop));
}
