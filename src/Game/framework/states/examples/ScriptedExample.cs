/*
 * Turns key presses into three flags, which the transition conditions read to move the host
 * between walking, running, dead and immortal states; no transition listed here leads out of the
 * immortal state.
 */
using Corvel.Core.FSM.Base;
using Strideform.Engine.Input;

namespace Corvel.Core.FSM.Scripted.Example;

/// <summary>Shows a scripted host: Space walks or runs, I makes immortal, and D kills whoever is not.</summary>
public sealed class Player : MonoStateMachineScripted<Player>
{
    private WalkState _walk = null!;
    private RunState _run = null!;
    private DeadState _dead = null!;
    private ImmortalState _immortal = null!;

    public bool IsWalking { get; set; }

    public bool IsDead { get; set; }

    public bool IsImmortal { get; set; }

    protected override StateBase<Player> InitialState => _run;

    /// <summary>
    /// Each read builds a new list from the current _dead and _immortal, so InitializeStates must
    /// have run before. IsDead stays set once D is pressed, so without the exclusion that flag
    /// would also apply to an immortal player.
    /// </summary>
    protected override List<AnyTransitionBase<Player>> AnyTransitions =>
        [new AnyTransitionScripted<Player>(_dead, () => IsDead, allowLoop: false, excludedFromStates: [_immortal])];

    protected override void InitializeStates() => (_walk, _run, _dead, _immortal) = (new(), new(), new(), new());

    protected override void CreateTransitions()
    {
        AddNewTransition(_walk, _run, () => !IsWalking);
        AddNewTransition(_run, _walk, () => IsWalking);
        AddNewTransition(_run, _immortal, () => IsImmortal);
        AddNewTransition(_walk, _immortal, () => IsImmortal);
    }

    protected override void BeforeFsmUpdate()
    {
        // XOR flips the flag on a press (false ^ true is true) and otherwise keeps it.
        IsWalking ^= Keyboard.WentDown(Key.Space);
        // OR latches the flag: later frames without a press leave it true.
        IsDead |= Keyboard.WentDown(Key.D);
        IsImmortal |= Keyboard.WentDown(Key.I);
    }
}

public abstract class PlayerState : StateScripted<Player>;
public sealed class WalkState : PlayerState;
public sealed class RunState : PlayerState;
public sealed class DeadState : PlayerState;
public sealed class ImmortalState : PlayerState;
