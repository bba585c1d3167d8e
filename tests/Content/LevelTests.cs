using Strideform.Content.Levels;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Content;

/// <summary>
/// Every level, played at its first number in the sequence: the stored gait named for it wins it, a dot loses it, and every
/// level is in the table once.
/// </summary>
public sealed class LevelTests
{
    /// <summary>Each level's name and the stored gait that wins it.</summary>
    private static readonly Dictionary<string, string> Winners = new()
    {
        ["First Steps"] = "stride",
        ["Up and Down"] = "stride",
        ["Mind the Step"] = "stride",
        ["Boardwalk"] = "stride",
        ["Gold Rush"] = "stride",
        ["Rolling Hills"] = "stride",
        ["Stepping Up"] = "stride",
        ["Crate Alley"] = "high step",
        ["Mind the Gap"] = "stride",
        ["Treasure Trail"] = "stride",
        ["Ridge Key"] = "shuffle",
        ["Thin Ice"] = "stride",
        ["Tightrope"] = "stride",
        ["Buzz Saw"] = "high step",
        ["Coin Cove"] = "stride",
        ["Drifting Deck"] = "stride",
        ["Sweeper"] = "stride",
        ["Duck Walk"] = "stride",
        ["Glass Gate"] = "stride",
        ["Jackpot"] = "stride",
        ["High Steps"] = "high step",
        ["Frozen Bridge"] = "stride",
        ["Saw Mill"] = "high step",
        ["Long Jumps"] = "high step",
        ["Crate Stairs"] = "stride",
        ["Ice Ferry"] = "stride",
        ["Spin Cycle"] = "high step",
        ["Low Gallery"] = "high step",
        ["Glassworks"] = "bound",
        ["Summit"] = "stride",
        ["Grand Tour"] = "stride",
    };

    public static TheoryData<int> Numbers => [.. LevelNumbers.FirstPlays()];

    [Fact]
    public void The_first_plays_cover_every_level_once()
    {
        var set = WalkingLevels.Set();
        string[] names = [.. set.Tutorials.Concat(set.Regular).Concat(set.Bonus).Select(plan => plan.Name)];
        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.Equal(names.Order(), Winners.Keys.Order());
        Assert.Equal(names.Length, LevelNumbers.FirstPlays().Length);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_level_is_won_by_its_stored_gait_and_lost_by_a_dot(int number)
    {
        string name;
        using (var journey = new Journey($"--level {number}"))
        {
            journey.UntilLoaded();
            name = GameManager.Required.LevelInstance!.Owner.Name;
            journey.Gait(StoredGaits.Named(Winners[name]).Points);
            journey.Press("Start", 5);
            journey.Finish(60);
            Assert.True(journey.Outcome == "won", $"{name} is not won by its {Winners[name]}.");
        }
        using (var journey = new Journey($"--level {number}"))
        {
            journey.Gait([]);
            journey.Press("Start", 5);
            journey.Finish(60);
            Assert.True(journey.Outcome == "lost", $"{name} is not lost by a dot.");
        }
    }
}
