using Strideform.Engine.Timing;
using Strideform.Workbench.Commands;
using Strideform.Workbench.Scripts;
using TamboroPackages.Tech;

namespace Strideform.Tests.Support;

/// <summary>
/// A data folder as two walked levels and a careless finger over two launches a day apart leave it: skins bought and
/// worn, quests, gifts, keys, the wheel and timed events all have their saves.
/// </summary>
public sealed class PlayedFolder : IDisposable
{
    public PlayedFolder()
    {
        // A win on this level and seed starts a timed event, and the stride picks up level 7's key.
        using var game = new Journey("--level 5 --seed 2");
        game.UntilLoaded();
        game.WalkToTheFinish();
        game.Press("Claim");
        game.UntilReloaded();
        game.Relaunch(options: "--level 7");
        game.UntilLoaded();
        game.Gait(StoredGaits.Named("stride").Points);
        game.Press("Start", 5);
        game.Finish(60);
        game.Press("Claim");
        game.UntilReloaded();
        new Tapper(game, new Random(3)).Play(600);
        game.Relaunch(later: TimeSpan.FromDays(1));
        game.UntilLoaded();
        new Tapper(game, new Random(4)).Play(300);
        // Records of two types, for a damaged file to hold the other one.
        BinaryUtility.BinaryProcessSet("ProbeText", "not this");
        BinaryUtility.BinaryProcessSet("ProbeNumber", 7);
        Records = (Take("ProbeText"), Take("ProbeNumber"));
        game.Relaunch(between: folder => Copy(folder, Folder));
        At = WallClock.Now;
    }

    /// <summary>When every launch on a copy starts, so that the dates that a launch stores come out the same.</summary>
    public DateTime At { get; }

    public string Folder { get; } = Directory.CreateTempSubdirectory("played-").FullName;

    /// <summary>A saved text and a saved number, taken out of the folder.</summary>
    public (byte[] Text, byte[] Number) Records { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>Replaces what the folder holds with the played files; the run's lock stays.</summary>
    public static void Copy(string from, string to)
    {
        foreach (var old in Directory.GetFiles(to).Where(path => Path.GetFileName(path) != ".lock"))
            File.Delete(old);
        // The logs of earlier launches are no part of what play leaves to be read.
        foreach (var file in Directory.GetFiles(from).Where(path => Path.GetFileName(path) is var name && name != ".lock" && !name.StartsWith("game.log.", StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    private static byte[] Take(string key)
    {
        var path = BinaryUtility.GetFilePathFromKey(key);
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }
}
