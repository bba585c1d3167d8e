/*
 * Plays levels from start to end through Journey, which is launched with a level number and driven
 * by setting a gait and pressing Start. LevelNumbers.FirstPlays supplies the numbers, and the
 * loaded level's name is the key into Winners, which gives the gait to load from StoredGaits. The
 * first test keeps that table in step with WalkingLevels, so that the lookups in the other two
 * find an entry. Each journey is disposed before the next one begins.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Content.Levels;
using Strideform.Engine.Timing;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Content;

/// <summary>
/// Every level, played at its first number in the sequence: the stored gait named for it wins it, a dot loses it, and every
/// level is in the table once.
/// </summary>
public sealed class LevelTests
{
    /// <summary>Each level's name and the stored gait that wins it.</summary>
    internal static readonly Dictionary<string, string> Winners = new()
    {
        ["First Steps"] = "stride",
        ["Up and Down"] = "stride",
        ["Mind the Step"] = "high step",
        ["Boardwalk"] = "long stride",
        ["Gold Rush"] = "stride",
        ["Rolling Hills"] = "high step",
        ["Stepping Up"] = "stride",
        ["Crate Alley"] = "bound",
        ["Mind the Gap"] = "bound",
        ["Treasure Trail"] = "stride",
        ["Ridge Key"] = "stride",
        ["Thin Ice"] = "stride",
        ["Tightrope"] = "high step",
        ["Buzz Saw"] = "stride",
        ["Coin Cove"] = "stride",
        ["Drifting Deck"] = "bound",
        ["Sweeper"] = "stride",
        ["Duck Walk"] = "bound",
        ["Glass Gate"] = "high step",
        ["Jackpot"] = "stride",
        ["High Steps"] = "high step",
        ["Frozen Bridge"] = "stride",
        ["Saw Mill"] = "bound",
        ["Long Jumps"] = "long stride",
        ["Crate Stairs"] = "long stride",
        ["Ice Ferry"] = "high step",
        ["Spin Cycle"] = "long stride",
        ["Low Gallery"] = "long stride",
        ["Glassworks"] = "bound",
        ["Summit"] = "high step",
        ["Grand Tour"] = "stride",
    };

    /// <summary>
    /// Each number becomes a test case of its own, so one failing level does not hide the others.
    /// </summary>
    public static TheoryData<int> Numbers => [.. LevelNumbers.FirstPlays()];

    [Fact]
    public void The_first_plays_cover_every_level_once()
    {
        var set = WalkingLevels.Set();
        string[] names = [.. set.Tutorials.Concat(set.Regular).Concat(set.Bonus).Select(plan => plan.Name)];
        Assert.Equal(names.Length, names.Distinct().Count());
        // Both sides are sorted because only the contents matter. A level without a gait fails
        // here, and so does a gait left behind by a renamed level.
        Assert.Equal(names.Order(), Winners.Keys.Order());
        Assert.Equal(names.Length, LevelNumbers.FirstPlays().Length);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_level_is_won_by_its_stored_gait_and_lost_by_a_dot(int number)
    {
        // Declared outside the blocks because the second journey's failure message needs it after
        // the first journey is gone.
        string name;
        using (var journey = new Journey($"--level {number}"))
        {
            // The level instance is read straight after this, so loading must be over by then.
            journey.UntilLoaded();
            // The name comes from the level that was actually loaded, so no table from numbers to
            // names is needed here.
            name = GameManager.Required.LevelInstance!.Owner.Name;
            journey.Gait(StoredGaits.Named(Winners[name]).Points);
            journey.Press("Start", 5);
            journey.Finish(60);
            Assert.True(journey.Outcome == "won", $"{name} is not won by its {Winners[name]}.");
        }
        using (var journey = new Journey($"--level {number}"))
        {
            // An empty list of points is the dot.
            journey.Gait([]);
            journey.Press("Start", 5);
            journey.Finish(60);
            Assert.True(journey.Outcome == "lost", $"{name} is not lost by a dot.");
        }
    }

    [Fact]
    public void A_level_played_again_after_another_ends_the_same_way()
    {
        var first = Ending(8);
        // The result is dropped: this run is there only to leave behind whatever state could
        // change the next one.
        Ending(3);
        var again = Ending(8);
        // The tuples are compared exactly, position included, so even a slight drift between the
        // two runs fails.
        Assert.Equal(first, again);
    }

    /// <summary>Plays a level with its stored gait: how it ended, in how many frames from the press, and where the walker was.</summary>
    private static (string? Outcome, int Frames, Vector3 At) Ending(int number)
    {
        using var journey = new Journey($"--level {number}");
        journey.UntilLoaded();
        journey.Gait(StoredGaits.Named(Winners[GameManager.Required.LevelInstance!.Owner.Name]).Points);
        // Waiting and tapping are separate steps here so that the frame count is taken right after
        // the tap, leaving out the time spent waiting for the button.
        journey.Until("Start", 5);
        journey.Tap("Start");
        var pressed = Time.FrameCount;
        journey.Finish(60);
        // The values are read before the journey is disposed, as that happens only when the method
        // returns.
        return (journey.Outcome, Time.FrameCount - pressed, GameManager.Required.player!.Position);
    }
}
