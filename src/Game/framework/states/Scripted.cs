/*
 * Lets states and transitions be written in code: a state overrides the hooks it needs, and a
 * transition asks a callback. StateBase checks the target against AllowLoop first, so a refused
 * loop never reaches the callback.
 */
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

    /// <summary>
    /// The controller is not passed on, so the callback has to capture whatever it reads.
    /// </summary>
    public bool Decide(T controller) => decision();
}

public sealed class AnyTransitionScripted<T>(
    StateBase<T> to, TransitionScripted<T>.Decision decision, bool allowLoop, List<StateBase<T>> excludedFromStates)
    : TransitionScripted<T>(to, decision, allowLoop), AnyTransitionBase<T> where T : MonoStateMachineBase<T>
{
    public List<StateBase<T>> ExcludedFromStates => excludedFromStates;
}

public interface IMonoStateMachineScripted;
