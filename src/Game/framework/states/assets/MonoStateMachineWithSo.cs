using Corvel.Core.FSM.Base;
using Strideform.Engine.Scenes;

namespace Corvel.Core.FSM.WithSo;

/// <summary>What a view of the graph asks of a host.</summary>
public interface IMonoStateMachineWithSo
{
    SoStateBase InitialState { get; }

    List<AnyTransitionBase> GetAny();

    /// <summary>None while there is no machine.</summary>
    SoStateBase? GetCurrentState();
}

/// <summary>
/// A host whose graph is authored as assets. It builds states of its own for everything that can be reached from the
/// initial state; a state that only an any-transition leads to has no way out.
/// </summary>
public abstract class MonoStateMachineWithSo<T> : MonoStateMachineBase<T>, IMonoStateMachineWithSo
    where T : MonoStateMachineBase<T>
{
    public required SoState<T> initialState;
    public SoAny<T>? any;

    [NotCopied] private readonly Dictionary<SoState<T>, StateWithSo<T>> _soToState = [];

    SoStateBase IMonoStateMachineWithSo.InitialState => initialState;

    protected override StateBase<T> InitialState => GetState(initialState);

    protected override List<AnyTransitionBase<T>>? AnyTransitions => any?.GetTransitions(this);

    public List<AnyTransitionBase> GetAny() => [.. any?.transitions ?? []];

    public SoStateBase? GetCurrentState() => (Fsm?.CurrentState as StateWithSo<T>)?.SoState;

    /// <summary>This host's state for an asset, made on first request.</summary>
    public StateWithSo<T> GetState(SoState<T> asset)
    {
        if (!_soToState.TryGetValue(asset, out var state))
            _soToState[asset] = state = new(asset) { debugIndex = asset.debugIndex };
        return state;
    }

    protected override void InitFsm()
    {
        base.InitFsm();
        FindAllStates(initialState, visited: []);
    }

    private void FindAllStates(SoState<T> from, HashSet<SoState<T>> visited)
    {
        if (from.isNullState || !visited.Add(from))
            return;
        foreach (var transition in from.transitions.Where(transition => !transition.to.isNullState))
        {
            GetState(from).Transitions.Add(new TransitionWithSo<T>(transition, GetState(transition.to)));
            FindAllStates(transition.to, visited);
        }
    }
}

/// <summary>An authored state within one host.</summary>
public sealed class StateWithSo<T>(SoState<T> soState) : StateBase<T> where T : MonoStateMachineBase<T>
{
    public SoState<T> SoState => soState;

    public override string Name => soState.StateName;

    public override bool IsNullState => soState.isNullState;

    public override void Enter(T controller) => soState.OnEnter(controller);

    public override void Exit(T controller) => soState.OnExit(controller);

    public override void LogicUpdate(T controller) => soState.LogicUpdate(controller);

    public override void PhysicsUpdate(T controller) => soState.PhysicsUpdate(controller);
}

/// <summary>An authored transition within one host.</summary>
public class TransitionWithSo<T>(Transition<T> authored, StateBase<T> to) : TransitionBase<T> where T : MonoStateMachineBase<T>
{
    public StateBase<T> To { get; set; } = to;

    public bool AllowLoop { get; set; } = authored.allowLoop;

    public bool Decide(T controller) => authored.decision.Decide(controller) ^ authored.reverseValue;
}

public sealed class AnyTransitionWithSo<T>(Transition<T> authored, StateBase<T> to, List<StateBase<T>> excludedFromStates)
    : TransitionWithSo<T>(authored, to), AnyTransitionBase<T> where T : MonoStateMachineBase<T>
{
    public List<StateBase<T>> ExcludedFromStates => excludedFromStates;
}
