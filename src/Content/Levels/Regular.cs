using Strideform.Engine.Scenes;

namespace Strideform.Content.Levels;

/// <summary>
/// The levels played in turn after the tutorials. Each is built around one idea and brings in one new thing, and the later
/// ones mix what came before; every third has a key.
/// </summary>
public static class Regular
{
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new("Boardwalk", Boardwalk),
        new("Rolling Hills", RollingHills),
        new("Stepping Up", SteppingUp),
        new("Crate Alley", CrateAlley),
        new("Mind the Gap", MindTheGap),
        new("Ridge Key", RidgeKey),
        new("Thin Ice", ThinIce),
        new("Tightrope", Tightrope),
        new("Buzz Saw", BuzzSaw),
        new("Drifting Deck", DriftingDeck),
        new("Sweeper", Sweeper),
        new("Duck Walk", DuckWalk),
        new("Glass Gate", GlassGate),
        new("High Steps", HighSteps),
        new("Frozen Bridge", FrozenBridge),
        new("Saw Mill", SawMill),
        new("Long Jumps", LongJumps),
        new("Crate Stairs", CrateStairs),
        new("Ice Ferry", IceFerry),
        new("Spin Cycle", SpinCycle),
        new("Low Gallery", LowGallery),
        new("Glassworks", Glassworks),
        new("Summit", Summit),
        new("Grand Tour", GrandTour),
    ];

    /// <summary>Longer than any tutorial, flat and straight, with coins all the way.</summary>
    public static SceneObject Boardwalk() => Course.Named("Boardwalk")
        .Run(14).Coins(4).Run(14).Coins(4).Run(14).Coins(4).Run(8).Finish();

    /// <summary>Climbs and descents, one after another.</summary>
    public static SceneObject RollingHills() => Course.Named("Rolling Hills")
        .Run(8).Ramp(length: 8, degrees: 9).Coins(3).Ramp(length: 8, degrees: -9).Run(4)
        .Ramp(length: 8, degrees: 10).Coins(3).Run(4).Ramp(length: 8, degrees: -10).Coins(3).Run(6).Finish();

    /// <summary>Single steps up, for a gait that lifts its feet.</summary>
    public static SceneObject SteppingUp() => Course.Named("Stepping Up")
        .Run(8).Coins(2).Step(0.3f).Run(6).Coins(2).Step(0.35f).Run(6).Key().Step(0.4f).Run(8).Coins(3).Finish();

    /// <summary>Crates in the way, kicked off the track or pushed along, the second lot up a step.</summary>
    public static SceneObject CrateAlley() => Course.Named("Crate Alley")
        .Run(8).Coins(2).Run(8).Crates(3).Run(8).Coins(3).Step(0.4f).Run(8).Crates(3).Run(8).Coins(3).Finish();

    /// <summary>Short gaps, taken in one stride.</summary>
    public static SceneObject MindTheGap() => Course.Named("Mind the Gap")
        .Run(10).Coins(3).Gap(1).Run(8).Coins(2).Gap(1.1f).Run(8).Coins(2).Gap(1.2f).Run(8).Finish();

    /// <summary>A ridge of climbs and steps with a key at the top, under a roof.</summary>
    public static SceneObject RidgeKey() => Course.Named("Ridge Key")
        .Run(8).Ramp(length: 8, degrees: 7).Coins(3).Step(0.25f).Roof(6, height: 4.6f).Key().Ramp(length: 10, degrees: -6).Coins(3).Run(8).Finish();

    /// <summary>Long stretches of ice, where a long shove slides and short steps hold.</summary>
    public static SceneObject ThinIce() => Course.Named("Thin Ice")
        .Run(8).Coins(2).Ice(14).Coins(3).Run(4).Ice(16).Coins(3).Run(8).Finish();

    /// <summary>A narrow bridge, for a gait that does not sway.</summary>
    public static SceneObject Tightrope() => Course.Named("Tightrope")
        .Run(8).Coins(2).Bridge(12, width: 1.2f).Coins(3).Run(6).Bridge(12, width: 1f).Coins(3).Key().Run(8).Finish();

    /// <summary>A saw sweeps the track: walk past it between two passes.</summary>
    public static SceneObject BuzzSaw() => Course.Named("Buzz Saw")
        .Run(10).Coins(3).Run(8).Saw(2).Run(10).Coins(3).Run(8).Finish();

    /// <summary>A platform that slides across a gap, and a high step before the finish.</summary>
    public static SceneObject DriftingDeck() => Course.Named("Drifting Deck")
        .Run(10).Coins(3).Slider(gap: 6, seconds: 3).Coins(2).Run(10).Coins(3).Step(0.45f).Run(6).Finish();

    /// <summary>A turning bar at shin height, up a step: step over it, or be there when it is not.</summary>
    public static SceneObject Sweeper() => Course.Named("Sweeper")
        .Run(10).Coins(3).Step(0.25f).Run(8).Bar(100).Run(8).Coins(3).Run(8).Key().Run(6).Finish();

    /// <summary>Low roofs, under which a walker that stands tall bumps its head.</summary>
    public static SceneObject DuckWalk() => Course.Named("Duck Walk")
        .Run(10).Coins(3).Roof(10, height: 4.2f).Coins(3).Run(6).Roof(10, height: 4).Coins(3).Run(6).Finish();

    /// <summary>Glass walls across the way, that burst as the walker reaches them; a low roof behind the second.</summary>
    public static SceneObject GlassGate() => Course.Named("Glass Gate")
        .Run(10).Coins(3).Run(8).Wall().Run(8).Coins(3).Ramp(length: 8, degrees: 6).Wall().Roof(8, height: 4.2f).Coins(2).Finish();

    /// <summary>Higher steps than before, one after another.</summary>
    public static SceneObject HighSteps() => Course.Named("High Steps")
        .Run(8).Coins(2).Step(0.35f).Run(5).Step(0.35f).Run(5).Coins(2).Step(0.4f).Run(6).Coins(2).Step(-0.5f).Run(8).Finish();

    /// <summary>Narrow bridges with a low roof and ice between them.</summary>
    public static SceneObject FrozenBridge() => Course.Named("Frozen Bridge")
        .Run(8).Coins(2).Bridge(10, width: 2.6f).Coins(3).Roof(6, height: 4).Ice(8).Coins(2).Bridge(10, width: 1.8f).Key().Run(8).Finish();

    /// <summary>Two saws out of step.</summary>
    public static SceneObject SawMill() => Course.Named("Saw Mill")
        .Run(10).Coins(3).Run(6).Saw(2.6f).Run(6).Coins(2).Run(6).Saw(2.75f).Run(8).Coins(3).Finish();

    /// <summary>Wider gaps, for long bounds.</summary>
    public static SceneObject LongJumps() => Course.Named("Long Jumps")
        .Run(10).Coins(3).Gap(1.7f).Coins(1).Run(8).Gap(2).Coins(1).Run(8).Gap(2).Coins(1).Run(10).Coins(2).Finish();

    /// <summary>Crates on steps: kick them down or climb past them.</summary>
    public static SceneObject CrateStairs() => Course.Named("Crate Stairs")
        .Run(8).Coins(2).Step(0.3f).Run(8).Crates(1).Step(0.4f).Run(8).Crates(3).Coins(2).Key().Run(10).Finish();

    /// <summary>A sliding platform, then ice on the far side and a high step off it.</summary>
    public static SceneObject IceFerry() => Course.Named("Ice Ferry")
        .Run(10).Coins(3).Slider(gap: 5, seconds: 2.6f).Run(6).Ice(10).Coins(3).Step(0.45f).Run(10).Coins(2).Finish();

    /// <summary>Two turning bars, one slow, one fast, and a low roof to end.</summary>
    public static SceneObject SpinCycle() => Course.Named("Spin Cycle")
        .Run(10).Coins(3).Run(8).Bar(70).Run(8).Coins(2).Run(8).Bar(100).Run(8).Coins(3).Roof(8, height: 4.2f).Finish();

    /// <summary>Low roofs over steps.</summary>
    public static SceneObject LowGallery() => Course.Named("Low Gallery")
        .Run(8).Coins(2).Step(0.3f).Roof(10, height: 4.7f).Coins(3).Step(0.3f).Roof(10, height: 4.8f).Coins(2).Key().Run(8).Finish();

    /// <summary>Glass walls with a saw between them.</summary>
    public static SceneObject Glassworks() => Course.Named("Glassworks")
        .Run(10).Coins(3).Run(6).Wall().Run(8).Saw(2.4f).Run(8).Coins(3).Wall().Run(8).Coins(2).Finish();

    /// <summary>A long climb of ramps and steps, and a run down.</summary>
    public static SceneObject Summit() => Course.Named("Summit")
        .Run(8).Ramp(length: 10, degrees: 7).Coins(3).Step(0.2f).Run(4).Ramp(length: 10, degrees: 8).Coins(3).Run(4)
        .Ramp(length: 12, degrees: -7).Coins(3).Run(8).Finish();

    /// <summary>A bit of everything: a climb, a gap, ice, a saw, a wall and a low roof.</summary>
    public static SceneObject GrandTour() => Course.Named("Grand Tour")
        .Run(8).Coins(2).Ramp(length: 8, degrees: 7).Run(4).Gap(0.9f).Run(8).Coins(2).Ice(8).Run(6).Saw(2.4f).Run(6).Coins(2)
        .Wall().Roof(6, height: 4.6f).Key().Run(6).Finish();
}

/// <summary>Every fifth level: rich in coins, with the reward chest near the end.</summary>
public static class Bonus
{
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new("Gold Rush", GoldRush),
        new("Treasure Trail", TreasureTrail),
        new("Coin Cove", CoinCove),
        new("Jackpot", Jackpot),
    ];

    public static SceneObject GoldRush() => Course.Named("Gold Rush")
        .Run(10).Coins(6).Run(10).Coins(6).Run(10).Coins(6).Chest(20).Finish();

    public static SceneObject TreasureTrail() => Course.Named("Treasure Trail")
        .Run(8).Coins(5).Ramp(length: 8, degrees: 6).Coins(5).Ramp(length: 8, degrees: -6).Coins(5).Run(6).Chest(25).Finish();

    public static SceneObject CoinCove() => Course.Named("Coin Cove")
        .Run(8).Coins(5).Step(0.25f).Run(8).Coins(6).Step(-0.25f).Run(8).Coins(6).Chest(25).Finish();

    public static SceneObject Jackpot() => Course.Named("Jackpot")
        .Run(10).Coins(7).Run(10).Coins(7).Run(10).Coins(7).Chest(30).Finish();
}
