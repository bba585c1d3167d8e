using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Journeys;

/// <summary>The upgrades bought on the home screen by touches, and then felt by the walker on the same level.</summary>
public sealed class UpgradeJourneys
{
    [Fact]
    public void The_same_gait_goes_measurably_further_with_Speed_at_10()
    {
        var plain = ProgressAfter(speed: 0, force: 0, HandLoops.Make(DrawingKind.Forward, 7).Points, seconds: 5);
        var fast = ProgressAfter(speed: 10, force: 0, HandLoops.Make(DrawingKind.Forward, 7).Points, seconds: 5);
        Assert.True(fast > plain + 0.05f, $"{fast} with Speed at 10 against {plain} without.");
    }

    [Fact]
    public void The_same_gaits_clear_the_level_more_often_with_Force_at_10()
    {
        int[] seeds = [.. Enumerable.Range(6, 16)];
        var plain = seeds.Count(seed => Outcome(force: 0, HandLoops.Make(DrawingKind.Forward, seed).Points) == "won");
        var strong = seeds.Count(seed => Outcome(force: 10, HandLoops.Make(DrawingKind.Forward, seed).Points) == "won");
        Assert.True(strong > plain, $"{strong} of {seeds.Length} won with Force at 10 against {plain} without.");
    }

    [Fact]
    public void A_dot_still_loses_with_Speed_and_Force_at_100()
    {
        using var game = Upgraded(speed: 100, force: 100);
        Assert.Contains("LVL 101", game.State.Texts);
        Assert.Contains("MAX", game.State.Texts);
        game.Gait([]);
        game.Press("Start", 5);
        game.Finish(30);
        Assert.Equal("lost", game.Outcome);
    }

    private static float ProgressAfter(int speed, int force, Vector2[] gait, float seconds)
    {
        using var game = Upgraded(speed, force);
        game.Gait(gait);
        game.Press("Start", 5);
        game.Wait(seconds);
        Assert.Null(game.Outcome);
        return game.State.Progress;
    }

    private static string? Outcome(int force, Vector2[] gait)
    {
        using var game = Upgraded(speed: 0, force);
        game.Gait(gait);
        game.Press("Start", 5);
        game.Finish(60);
        return game.Outcome;
    }

    /// <summary>Wins the first level with enough coins, claims them, and taps each upgrade card that many times.</summary>
    private static Journey Upgraded(int speed, int force)
    {
        var game = new Journey();
        game.UntilLoaded();
        var coins = Cost(10, speed) + Cost(20, force);
        game.Win(coins: Math.Max(coins, 1));
        game.Press("Claim");
        game.UntilReloaded();
        game.Until(() => game.State.Coins >= coins, 20);
        for (var i = 0; i < speed; i++)
            game.Press("Speed");
        for (var i = 0; i < force; i++)
            game.Press("Force");
        return game;
    }

    // The first level costs its base, and each level 20 more.
    private static int Cost(int first, int levels) => Enumerable.Range(0, levels).Sum(level => first + 20 * level);
}
