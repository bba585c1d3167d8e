using Strideform.Engine.Timing;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Journeys;

/// <summary>The upgrades bought on the home screen by touches, and then felt by the walker on the same level.</summary>
public sealed class UpgradeJourneys
{
    // A walk is chaotic: one gait may stumble with an upgrade where it went well without, so each is felt over many.
    private static readonly int[] Seeds = [.. Enumerable.Range(6, 96)];

    private static readonly Lazy<Walk[]> Plain = new(() => [.. Seeds.Select(seed => Walked(speed: 0, force: 0, seed))]);

    [Fact]
    public void The_same_gaits_finish_sooner_with_Speed_at_10()
    {
        // Speed is felt in every walk, so that half the gaits show it.
        var fast = Seeds.Take(Seeds.Length / 2).Select(seed => Walked(speed: 10, force: 0, seed)).ToArray();
        var both = Plain.Value.Zip(fast).Where(pair => pair.First.IsWon && pair.Second.IsWon).ToArray();
        Assert.True(both.Length >= fast.Length / 2, $"{both.Length} gaits won both ways.");
        var (plain, faster) = (both.Average(pair => pair.First.Seconds), both.Average(pair => pair.Second.Seconds));
        Assert.True(faster < 0.97f * plain, $"{faster:0.00} s with Speed at 10 against {plain:0.00} s without, over {both.Length} won gaits.");
    }

    [Fact]
    public void The_same_gaits_clear_the_level_more_often_with_Force_at_10()
    {
        var plain = Plain.Value.Count(walk => walk.IsWon);
        var strong = Seeds.Count(seed => Walked(speed: 0, force: 10, seed).IsWon);
        Assert.True(strong > plain + Seeds.Length / 48, $"{strong} of {Seeds.Length} won with Force at 10 against {plain} without.");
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

    private sealed record Walk(bool IsWon, float Seconds);

    /// <summary>Walks a forward loop on the second level with the upgrades at these levels, and times it from the start.</summary>
    private static Walk Walked(int speed, int force, int seed)
    {
        using var game = Upgraded(speed, force);
        game.Gait(HandLoops.Make(DrawingKind.Forward, seed).Points);
        game.Press("Start", 5);
        var started = Time.SinceSceneLoad;
        game.Finish(60);
        return new(game.Outcome == "won", Time.SinceSceneLoad - started);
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
