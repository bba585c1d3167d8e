using Corvel.Core.FSM.Base;
using Strideform.Engine.Assets;

namespace Corvel.Core.FSM.WithSo;

public abstract class SoActionBase : ConfigAsset
{
    public string actionName = "";

    public string ActionName => actionName;
}

/// <summary>Something that an authored state does to its host.</summary>
public abstract class SoAction<T> : SoActionBase
{
    public abstract void Act(T controller);
}

public abstract class SoDecisionBase : ConfigAsset
{
    public string DecisionName => Name;
}

/// <summary>A question that an authored transition asks about its host.</summary>
public abstract class SoDecision<T> : SoDecisionBase
{
    public abstract bool Decide(T controller);
}

/// <summary>An authored state, as a view of the graph sees it.</summary>
public abstract class SoStateBase : ConfigAsset
{
    public bool isNullState;
    public string stateName = "";
    public int debugIndex;

    /// <summary>Any-transitions that a view of the graph draws from this state. They never fire.</summary>
    public List<TransitionBase> TemporaryTransitions { get; } = [];

    public string StateName => isNullState ? "NULL" : stateName.Length > 0 ? stateName : Name;

    public abstract List<TransitionBase> GetTransitions();

    public List<TransitionBase> GetTransitionsIncludingTemporary() => [.. GetTransitions(), .. TemporaryTransitions];

    public void AddTemporaryTransition(AnyTransitionBase any) =>
        TemporaryTransitions.Add(new TransitionInterface(any.GetTargetState(), any.GetDecision(), any.ReverseValue));

    public void CleanTemporaryTransitions() => TemporaryTransitions.Clear();
}

/// <summary>An authored state. Hosts share it, so it holds nothing that changes.</summary>
public class SoState<T> : SoStateBase where T : MonoStateMachineBase<T>
{
    public SoAction<T>? enterAction;
    public SoAction<T>? updateAction;
    public SoAction<T>? fixedUpdateAction;
    public SoAction<T>? exitAction;
    public Transition<T>[] transitions = [];

    public IReadOnlyList<Transition<T>> Transitions => transitions;

    public override List<TransitionBase> GetTransitions() => [.. transitions];

    public void OnEnter(T controller) => enterAction?.Act(controller);

    public void OnExit(T controller) => exitAction?.Act(controller);

    public void LogicUpdate(T controller) => updateAction?.Act(controller);

    public void PhysicsUpdate(T controller) => fixedUpdateAction?.Act(controller);
}
