/*
 * Drives two kinds of player state machine through a Stage and checks which state they are in as
 * frames pass. The scripted player gets its flags before the first frame, and its state name is
 * read after each of two frames. The authored player is wired by hand from state objects,
 * decisions and transitions. Its actions append to one shared list, so a single comparison covers
 * both which callbacks ran and in what order.
 */
using Corvel.Core.FSM.WithSo;
using Assets = Corvel.Core.FSM.WithSo.Example;
using Scripted = Corvel.Core.FSM.Scripted.Example;

namespace Strideform.Tests.Game.Framework;

public sealed class StateMachineTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Each row names the state after frame one and after frame two. With walking and immortal both
    /// true from the start, frame one still ends in WalkState and only frame two reaches
    /// ImmortalState. In the last row the dead flag holds as well, yet ImmortalState is kept.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "WalkState WalkState")]
    [InlineData(true, true, false, "WalkState ImmortalState")]
    [InlineData(true, false, true, "WalkState DeadState")]
    [InlineData(false, true, true, "ImmortalState ImmortalState")]
    public void One_transition_fires_a_frame_own_before_any_and_never_from_an_excluded_state(
        bool walks, bool isImmortal, bool isDead, string expected)
    {
        var player = _stage.Add(new Scripted.Player { IsWalking = walks, IsImmortal = isImmortal, IsDead = isDead });

        Assert.Equal(expected, $"{Step()} {Step()}");

        string Step()
        {
            _stage.Frames();
            return player.CurrentStateName.Split('.')[^1];
        }
    }

    [Fact]
    public void An_authored_graph_runs_its_actions_reverses_decisions_and_never_enters_a_null_state()
    {
        List<string> done = [];
        var nothing = new Assets.PlayerState { isNullState = true };
        var run = new Assets.PlayerState { Name = "Run", enterAction = new Note(done, "enter run") };
        var walk = new Assets.PlayerState { stateName = "Walk" };
        (walk.updateAction, walk.exitAction) = (new Note(done, "walk"), new Note(done, "exit"));
        // The order matters: while IsWalking is true the first two transitions match, but one
        // leads to a null state and the other back to walk without allowLoop, so neither may be
        // taken. The third is reversed and matches once IsWalking turns false.
        walk.transitions =
        [
            new() { decision = new Assets.IsWalkingDecision(), to = nothing },
            new() { decision = new Assets.IsWalkingDecision(), to = walk },
            new() { decision = new Assets.IsWalkingDecision(), to = run, reverseValue = true },
        ];
        run.transitions = [new() { decision = new Assets.IsImmortalDecision(), to = run, allowLoop = true }];
        // IsDead stays true throughout, so this transition matches on every frame and would show
        // at once if a null state could be entered.
        var any = new Assets.AnyPlayer { transitions = [new() { decision = new Assets.IsDeadDecision(), to = nothing }] };
        var player = _stage.Add(new Assets.Player { initialState = walk, any = any, IsWalking = true, IsDead = true });

        _stage.Frames();
        Assert.Equal("Walk", player.CurrentStateName);
        (player.IsWalking, player.IsImmortal) = (false, true);
        // The first of these frames logs "walk", "exit", "enter run", so the update action runs
        // before the state is left. The second logs only "enter run", because allowLoop lets run
        // enter itself again.
        _stage.Frames(2);

        Assert.Equal(["walk", "walk", "exit", "enter run", "enter run"], done);
        Assert.Same(run, player.GetCurrentState());
    }

    private sealed class Note(List<string> done, string text) : SoAction<Assets.Player>
    {
        public override void Act(Assets.Player controller) => done.Add(text);
    }
}
