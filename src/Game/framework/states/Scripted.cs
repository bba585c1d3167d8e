using Corvel.Core.FSM.Base;

namespace Corvel.Core.FSM.Scripted;

/// <summary>A state written as a class.</summary>
public abstract class StateScripted<T> : StateBase<T> where T : MonoStateMachineBase<T>
{
    public override string Name => GetType().ToString();

    public override bool IsNullState => false;
}

/// <summary>A transition whose decision is a callback.</summary>
public class TransitionScripted<T>(StateBase<T> to, TransitionScripted<T>.Decision decision, bool allowLoop = false)
    : TransitionBase<T> where T : MonoStateMachineBase<T>
{
    public delegate bool Decision();

    public StateBase<T> To { get; set; } = to;

    public bool AllowLoop { get; set; } = allowLoop;

    public bool Decide(T controller) => decision();
}

public sealed class AnyTransitionScripted<T>(
    StateBase<T> to, TransitionScripted<T>.Decision decision, bool allowLoop, List<StateBase<T>> excludedFromStates)
    : TransitionScripted<T>(to, decision, allowLoop), AnyTransitionBase<T> where T : MonoStateMachineBase<T>
{
    public List<StateBase<T>> ExcludedFromStates => excludedFromStates;
}

public interface IMonoStateMachineScripted;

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
