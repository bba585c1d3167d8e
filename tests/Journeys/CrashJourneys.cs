/*
 * Spins the home screen's wheel, notes the prize in focus and relaunches with a crash once the
 * balance holds it, to show that the payment was already stored.
 */
using Brisklane.Meta;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Journeys;

/// <summary>A crash on the home screen takes back nothing that was paid there.</summary>
public sealed class CrashJourneys : IDisposable
{
    private readonly Journey _game = new("--level 3");

    public CrashJourneys() => _game.UntilLoaded();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_wheels_prize_is_kept_through_a_crash_right_after_it_arrives()
    {
        var before = _game.State.Coins;
        _game.Press("Wheel");
        _game.Press("Play");
        var visual = SceneObject.FindAll<WheelOfFortuneVisual>().Single();
        // The slice in focus is the prize only once the wheel has stopped, so the read below waits
        // for that.
        _game.Until(() => !visual.IsSpinning && _game.CanTap("Close"), 10);
        var prize = Assert.Single(visual.Slices, slice => slice.OnFocus).Candidate!.reward!.contents[0].amount;
        _game.Tap("Close");
        _game.Until(() => _game.State.Coins == before + prize, 10);

        _game.Relaunch(crash: true);
        _game.UntilLoaded();
        Assert.Equal(before + prize, _game.State.Coins);
        // The spin is remembered as well: after the crash the wheel cannot be opened again.
        Assert.False(_game.CanTap("Wheel"));
    }
}
