using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Strideform.Workbench.Commands;

/// <summary>
/// Kills a tapping game with SIGKILL at random moments, and after each kill launches it again on the same data folder:
/// every file must read, the level must be the one stored, and no stored level may ever go back.
/// </summary>
internal static class Kills
{
    private const string LevelKey = "GlobalPlayerPrefsInt_CurrentLevel";

    /// <summary>What the game logs when a file it reads is damaged.</summary>
    private static readonly string[] Damaged = ["Failed to deserialize", "is damaged", "doesn't match", "does not belong", "Could not"];

    public static int Run(Options options, int count, int seed)
    {
        var random = new Random(seed);
        var scratch = Directory.CreateTempSubdirectory("strideform-kills-").FullName;
        var folder = options.Data ?? Path.Combine(scratch, "data");
        Directory.CreateDirectory(folder);
        var now = options.Now ?? new DateTime(2027, 1, 31, 10, 0, 0);
        var (stored, highest) = (0, 0);
        try
        {
            for (var kill = 1; kill <= count; kill++)
            {
                var moment = TimeSpan.FromMilliseconds(random.Next(300, 8000));
                if (Tap(folder, scratch, now, seed + kill, moment) is { } ended)
                    return Fail(kill, $"the game ended by itself before the kill: {ended}");

                if (Unreadable(folder) is { } file)
                    return Fail(kill, $"{file} cannot be read after the kill");
                var level = StoredLevel(folder);
                if (level < stored)
                    return Fail(kill, $"the stored level went back from {stored} to {level}");

                now += TimeSpan.FromMinutes(random.Next(1, 24 * 60));
                var found = Relaunch(options with { Data = folder, Now = now, Seed = seed, Level = null });
                var damage = File.ReadLines(Path.Combine(folder, "game.log")).FirstOrDefault(line => Damaged.Any(line.Contains));
                if (damage != null)
                    return Fail(kill, $"the launch after the kill read a damaged file: {damage}");
                if (found.Errors > 0)
                    return Fail(kill, $"the launch after the kill logged {found.Errors} errors");
                if (found.Level != Math.Max(level, 1))
                    return Fail(kill, $"level {level} was stored but level {found.Level} was played");
                if (found.Coins < 0)
                    return Fail(kill, $"the balance is {found.Coins}");
                stored = level;
                highest = Math.Max(highest, found.Level);
                Console.WriteLine(FormattableString.Invariant($"kill {kill} after {moment.TotalSeconds:0.0} s: level {found.Level}, {found.Coins} coins"));
            }
            Console.WriteLine($"{count} kills, every file read and every stored level kept; level {highest} was reached");
            return 0;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static int Fail(int kill, string reason)
    {
        Console.Error.WriteLine($"Kill {kill}: {reason}");
        return 1;
    }

    /// <summary>Runs the tapper in a process of its own and kills it at that moment; what it said if it ended first.</summary>
    private static string? Tap(string folder, string scratch, DateTime now, int seed, TimeSpan moment)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var word in new[] { typeof(Kills).Assembly.Location, "tapper", "1000", $"{seed}", "--data", folder, "--now", now.ToString("s", CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(word);
        // The tapper keeps copies of the folder for its own failures; they go with the scratch folder.
        start.Environment["TMPDIR"] = scratch;
        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        if (game.WaitForExit(moment))
            return said.Result;
        game.Kill();
        game.WaitForExit();
        return null;
    }

    /// <summary>The first file that holds no whole value; the preferences are checked here, the saves by the game's reader.</summary>
    private static string? Unreadable(string folder)
    {
        var preferences = Path.Combine(folder, "preferences.json");
        if (!File.Exists(preferences))
            return null;
        try
        {
            return JsonNode.Parse(File.ReadAllText(preferences)) is JsonObject ? null : "preferences.json";
        }
        catch (System.Text.Json.JsonException)
        {
            return "preferences.json";
        }
    }

    private static int StoredLevel(string folder)
    {
        var preferences = Path.Combine(folder, "preferences.json");
        return File.Exists(preferences) && JsonNode.Parse(File.ReadAllText(preferences))?["ints"]?[LevelKey] is { } level ? (int)level : 0;
    }

    private static (int Level, double Coins, int Errors) Relaunch(Options options) => Play.Directed(options, director =>
    {
        director.UntilLoaded();
        director.Wait(1);
        var state = director.State;
        return (state.Level, state.Coins, state.Errors);
    });
}
