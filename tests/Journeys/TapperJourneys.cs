using Strideform.Workbench;
using Strideform.Workbench.Commands;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Journeys;

/// <summary>
/// A seeded careless finger over a few launches and days. The workbench's <c>tapper</c> plays the same for hours.
/// </summary>
public sealed class TapperJourneys : IDisposable
{
    private readonly string _kept = Directory.CreateTempSubdirectory("tapper-").FullName;

    public void Dispose() => Directory.Delete(_kept, recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_taps_drags_strokes_and_videos_over_relaunches_log_no_error_and_always_leave_a_way_on(int seed)
    {
        var random = new Random(seed);
        var ads = Ads(random);
        var before = Path.Combine(_kept, "launch-1");
        Directory.CreateDirectory(before);
        var at = Stage.Launch;
        using var game = new Journey($"--set ads={ads}");
        for (var launch = 1; launch <= 3; launch++)
        {
            if (launch > 1)
            {
                ads = Ads(random);
                var later = TimeSpan.FromHours(random.Next(1, 60));
                at = WallClock.Now + later;
                before = Path.Combine(_kept, $"launch-{launch}");
                game.Relaunch(later, crash: random.Next(3) == 0, options: $"--set ads={ads}", between: folder => Tapping.CopyFolder(folder, before));
            }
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

    private static string Ads(Random random) => Tapper.AdSupplies[random.Next(Tapper.AdSupplies.Length)];
}
