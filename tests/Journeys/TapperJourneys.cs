/*
 * Plays seeded random tappers on a real game over several launches, and fails when the tapper
 * throws a ScriptException. One Random per test draws the launch conditions and each tapper's own
 * seed, so the test's seed settles them all. The data folder is copied aside before each relaunch,
 * because the replay command needs the state, options and clock that the launch began with. The
 * last test runs such a command in a process of its own and compares the state it ends in.
 */
using System.Diagnostics;
using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Tests.Content;
using Strideform.Workbench;
using Strideform.Workbench.Commands;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Journeys;

/// <summary>
/// A seeded careless finger over a few launches and days. The workbench's <c>tapper</c> plays the same for hours.
/// </summary>
public sealed class TapperJourneys : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share these copies.
    /// </summary>
    private readonly string _kept = Directory.CreateTempSubdirectory("tapper-").FullName;

    public void Dispose() => Directory.Delete(_kept, recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_taps_drags_strokes_and_videos_over_relaunches_log_no_error_and_always_leave_a_way_on(int seed)
    {
        // The order of the draws is part of what a seed means: adding or moving one changes every
        // later launch of that seed.
        var random = new Random(seed);
        var ads = Ads(random);
        var before = Path.Combine(_kept, "launch-1");
        // The first launch starts on an empty data folder, so an empty directory stands for its
        // state.
        Directory.CreateDirectory(before);
        var at = Stage.Launch;
        using var game = new Journey($"--set ads={ads}");
        for (var launch = 1; launch <= 3; launch++)
        {
            if (launch > 1)
            {
                ads = Ads(random);
                var later = TimeSpan.FromHours(random.Next(1, 60));
                // The same sum that Relaunch makes from the clock, so it must be taken before the
                // relaunch moves the clock on.
                at = WallClock.Now + later;
                before = Path.Combine(_kept, $"launch-{launch}");
                // One launch in three, on average, follows a crash without the final save. The
                // copy is taken between the two runs, after the old one has let go of the folder
                // and before the new one writes to it.
                game.Relaunch(later, crash: random.Next(3) == 0, options: $"--set ads={ads}", between: folder => Tapping.CopyFolder(folder, before));
            }
            // A generator of its own keeps the number of draws the tapper makes from shifting the
            // draws for later launches.
            var tapper = new Tapper(game, new Random(random.Next()));
            try
            {
                tapper.Play(120);
            }
            catch (ScriptException exception)
            {
                var round = new Options { Seed = 0, Now = at }.With(["--set", $"ads={ads}"], out _);
                Assert.Fail($"Launch {launch}: {Tapping.Repeat(tapper, round, before, exception.Message)}");
            }
        }
    }

    [Theory]
    [InlineData(7)]
    public void A_tapper_that_draws_the_winning_gait_now_and_then_plays_past_level_35_through_every_popup_with_always_a_way_on(int seed)
    {
        var random = new Random(seed);
        var met = new HashSet<string>();
        using var game = new Journey($"--set ads=rewarded {Often}");
        // The level is checked only between launches, so a launch that passes 35 still plays its
        // 300 to the end.
        for (var launch = 1; game.State.Level <= 35; launch++)
        {
            // Bounds the loop if progress stalls: the 31st launch fails, and names the popups met
            // until then.
            Assert.True(launch <= 30, $"Level {game.State.Level} after {launch - 1} launches; met {string.Join(", ", met.Order())}.");
            var before = Path.Combine(_kept, $"launch-{launch}");
            if (launch == 1)
                Directory.CreateDirectory(before);
            else
                game.Relaunch(TimeSpan.FromHours(random.Next(1, 30)), between: folder => Tapping.CopyFolder(folder, before));
            var at = WallClock.Now;
            var tapper = new Tapper(game, new Random(random.Next()), Winning) { Watch = () => Meet(met) };
            try
            {
                tapper.Play(300);
            }
            catch (ScriptException exception)
            {
                // Splitting the constant gives the switch and its value as two arguments, as a
                // command line would.
                var round = new Options { Seed = 0, Now = at }.With(["--set", "ads=rewarded", .. Often.Split(' ')], out _);
                Assert.Fail($"Launch {launch}, level {game.State.Level}: {Tapping.Repeat(tapper, round, before, exception.Message)}");
            }
        }
        // The names are compared in sorted order and must match exactly, so a popup added to Meet
        // needs its name here, in its sorted place.
        Assert.Equal(["chest room", "claim wheel", "full bar", "skin offer", "trial skin"], met.Order());
    }

    [Fact]
    public void The_command_printed_for_a_failed_launch_plays_it_again_to_the_state_it_stopped_in()
    {
        var before = Path.Combine(_kept, "before");
        Directory.CreateDirectory(before);
        string printed;
        using (var game = new Journey("--set ads=rewarded"))
        {
            var tapper = new Tapper(game, new Random(5));
            tapper.Play(60);
            var round = new Options { Seed = 0, Now = Stage.Launch }.With(["--set", "ads=rewarded"], out _);
            printed = Tapping.Repeat(tapper, round, before, "stopped here");
        }
        // The printed text has the message on its first line, the command on its third and the
        // final state as JSON on its fifth.
        var lines = printed.Split('\n', StringSplitOptions.TrimEntries);
        Assert.Equal("stopped here", lines[0]);
        Assert.StartsWith("{\"scene\"", lines[4], StringComparison.Ordinal);
        // The command as printed, with the workbench that this test was built with.
        var command = lines[2].Replace(" DATA", " " + Path.Combine(_kept, "again"), StringComparison.Ordinal)
            .Replace("Workbench run", $"dotnet {typeof(Tapping).Assembly.Location} run", StringComparison.Ordinal);
        // Errors go to a file of their own, so that the last line of the output can only be the
        // state.
        var (said, complained) = (Path.Combine(_kept, "said"), Path.Combine(_kept, "complained"));
        using var again = Process.Start("bash", ["-c", $"{command} >{said} 2>{complained}"]);
        again.WaitForExit();
        Assert.True(again.ExitCode == 0, $"{command} exited {again.ExitCode}: {File.ReadAllText(complained)}");
        Assert.Equal(lines[4], File.ReadLines(said).Last());
    }

    // Every second level a bonus level, which leaves the skin bar as it stands, so that a full bar is often followed by one.
    private const string Often = "--set BonusLevelFrequency=2";

    /// <summary>
    /// Gives null when no level is loaded or when the level has no stored winner.
    /// </summary>
    private static string? Winning() => GameManager.instance?.LevelInstance?.Owner.Name is { } level
        && LevelTests.Winners.TryGetValue(level, out var gait) ? StoredGaits.Named(gait).Script : null;

    /// <summary>Notes the popups on screen that have led to dead ends.</summary>
    private static void Meet(HashSet<string> met)
    {
        // Being in the scene is not enough, since a hidden popup can be found too; it counts once
        // its object is active in the hierarchy.
        if (SceneObject.FindAll<UIClaimWheel>().Any(wheel => wheel.Owner.IsActiveInHierarchy))
            met.Add("claim wheel");
        if (SceneObject.FindAll<SkinProgressionView>().Any(bar => bar.Root.IsActiveInHierarchy && bar.Text?.PlainContent == "100%"))
            met.Add("full bar");
        if (SceneObject.FindAll<SkinRVUnlockPopup>().Any(offer => offer.Root.IsActiveInHierarchy))
            met.Add("skin offer");
        if (Shop.Instance is { freeSkin: not null, shopView.m_Visible: true })
            met.Add("trial skin");
        if (SceneObject.FindAll<ChestRoom>().Any(room => room.Owner.IsActiveInHierarchy && room.IsChestAvailable))
            met.Add("chest room");
    }

    /// <summary>
    /// The upper bound of Next is exclusive, so each supply can be drawn and the index stays in
    /// range.
    /// </summary>
    private static string Ads(Random random) => Tapper.AdSupplies[random.Next(Tapper.AdSupplies.Length)];
}
