using Strideform.Workbench;
using Strideform.Workbench.Commands;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Journeys;

/// <summary>
/// A seeded careless finger over a few launches and days. The workbench's <c>tapper</c> plays the same for hours.
/// </summary>
public sealed class TapperJourneys : IDisposable
{
    private readonly Journey _game = new();
    private readonly string _kept = Directory.CreateTempSubdirectory("tapper-").FullName;

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_kept, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_taps_drags_strokes_and_videos_over_relaunches_log_no_error_and_always_leave_a_way_on(int seed)
    {
        var random = new Random(seed);
        for (var launch = 1; launch <= 3; launch++)
        {
            var ads = Tapper.AdSupplies[random.Next(Tapper.AdSupplies.Length)];
            if (launch > 1)
                _game.Relaunch(later: TimeSpan.FromHours(random.Next(1, 60)), crash: random.Next(3) == 0, options: $"--set ads={ads}");
            var before = Path.Combine(_kept, $"launch-{launch}");
            Tapping.CopyFolder(DataFolder.Path, before);
            var tapper = new Tapper(_game, new Random(random.Next()));
            try
            {
                tapper.Play(120);
            }
            catch (ScriptException exception)
            {
                var round = new Options { Seed = 0, Now = WallClock.Now }.With(["--set", $"ads={ads}"], out _);
                Assert.Fail(Tapping.Repeat(tapper, round, before, exception.Message));
            }
        }
    }
}
