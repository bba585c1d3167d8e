using Strideform.Engine.Hosting;
using Strideform.Engine.Timing;
using Strideform.Workbench;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Support;

/// <summary>
/// The real game on a temporary data folder, played by touches alone: <c>Until("Shop")</c>, <c>Tap("Shop")</c>,
/// <c>State.Coins</c>. Closing it fails the test if an error was logged that the test did not ask for.
/// </summary>
public sealed class Journey : Director
{
    private Options _options;

    /// <param name="options">As on the workbench's command line, such as "--level 5 --set ads=none".</param>
    public Journey(string options = "")
    {
        _options = Parse(new() { Now = Stage.Launch }, options);
        Stage = new(Configure);
        try
        {
            Begin(_options);
        }
        catch
        {
            // Otherwise the thread would keep this run, and fail every later test on it.
            Stage.App.Dispose();
            throw;
        }
    }

    /// <summary>For the log, and for the errors that the test expects.</summary>
    public Stage Stage { get; }

    /// <summary>Quits, or crashes, and launches again on the same data folder, at the level that is stored there.</summary>
    /// <param name="later">How long the game stays closed; negative to turn the clock back.</param>
    /// <param name="crash">Skips the quit notices and the final save.</param>
    /// <param name="options">Changes the options of this and later launches.</param>
    /// <param name="between">Gets the data folder's path while no run holds it.</param>
    public void Relaunch(TimeSpan later = default, bool crash = false, string options = "", Action<string>? between = null)
    {
        _options = Parse(_options with { Now = WallClock.Now + later, Level = null }, options);
        Stage.Relaunch(crash, between, Configure);
        Begin(_options);
    }

    public override void Dispose()
    {
        try
        {
            Stage.Dispose();
        }
        finally
        {
            base.Dispose();
        }
    }

    private static Options Parse(Options before, string text) => before.With(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), out _);

    // Tests take nothing from the machine's environment.
    private AppOptions Configure(AppOptions stage) =>
        _options.ForApp(stage.DataFolder) with { Tell = stage.Tell, Environment = stage.Environment };
}
