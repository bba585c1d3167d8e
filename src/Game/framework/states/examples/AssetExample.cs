using Strideform.Engine.Input;

namespace Corvel.Core.FSM.WithSo.Example;

/// <summary>Shows a host whose graph is authored: Space, D and I set the flags that its decisions ask about.</summary>
public sealed class Player : MonoStateMachineWithSo<Player>
{
    public bool IsWalking { get; set; }

    public bool IsDead { get; set; }

    public bool IsImmortal { get; set; }

    protected override void BeforeFsmUpdate()
    {
        IsWalking ^= Keyboard.WentDown(Key.Space);
        IsDead |= Keyboard.WentDown(Key.D);
        IsImmortal |= Keyboard.WentDown(Key.I);
    }
}

public sealed class PlayerState : SoState<Player>;

public sealed class AnyPlayer : SoAny<Player>;

public sealed class IsDeadDecision : SoDecision<Player>
{
    public override bool Decide(Player controller) => controller.IsDead;
}

public sealed class IsImmortalDecision : SoDecision<Player>
{
    public override bool Decide(Player controller) => controller.IsImmortal;
}

public sealed class IsWalkingDecision : SoDecision<Player>
{
    public override bool Decide(Player controller) => controller.IsWalking;
}

/// <summary>The shape of an action with authored data. It is silent, since it may be run every frame.</summary>
public sealed class PrintMessageAction : SoAction<Player>
{
    public string message = "ACTION";

    public override void Act(Player controller) { }
}
