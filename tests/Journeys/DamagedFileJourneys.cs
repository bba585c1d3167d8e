using System.Text.Json.Nodes;
using TamboroPackages.Tech;

namespace Strideform.Tests.Journeys;

/// <summary>
/// Each file of a played data folder damaged in turn (cut short, garbled, or holding a value of another type): the game
/// starts, a level is walked, and everything the other files hold is as it was.
/// </summary>
public sealed class DamagedFileJourneys : IDisposable
{
    private readonly Journey _game = new();
    private readonly string _played = Directory.CreateTempSubdirectory("played-").FullName;

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_played, recursive: true);
    }

    public enum Damage { CutShort, Garbled, WrongType }

    [Theory]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.Garbled)]
    [InlineData(Damage.WrongType)]
    public void A_damaged_file_costs_only_what_it_held(Damage damage)
    {
        _game.UntilLoaded();
        for (var level = 1; level <= 2; level++)
        {
            _game.WalkToTheFinish();
            _game.Press("Claim");
            _game.UntilReloaded();
        }
        // Records of two types, to put where a file holds the other one.
        BinaryUtility.BinaryProcessSet("ProbeText", "not this");
        BinaryUtility.BinaryProcessSet("ProbeNumber", 7);
        var records = (Text: Take("ProbeText"), Number: Take("ProbeNumber"));
        _game.Relaunch(between: folder => Copy(folder, _played));

        var expected = Launch(damaged: null, damage, records);
        var files = Directory.GetFiles(_played).Select(Path.GetFileName).Where(name => name is not (".lock" or "game.log")).Order();
        Assert.Contains("preferences.json", files);
        Assert.Contains("Coins.tamborosave", files);
        foreach (var file in files)
        {
            var found = Launch(file, damage, records);
            foreach (var (what, value) in expected.Where(pair => !Depends(pair.Key, file!)))
                Assert.True(found[what] == value, $"With {file} {damage}, {what} is {found[what]} instead of {value}.");
            // The damage bites: the balance it held is gone, and nothing else.
            if (file == "Coins.tamborosave")
                Assert.NotEqual(expected["coins"], found["coins"]);
        }
        if (damage == Damage.WrongType)
            _game.Stage.ExpectError("The type saved on this key doesn't match.");
    }

    /// <summary>What the game shows and keeps after launching on the played folder with one file damaged.</summary>
    private Dictionary<string, string> Launch(string? damaged, Damage damage, (byte[] Text, byte[] Number) records)
    {
        _game.Relaunch(between: folder =>
        {
            Copy(_played, folder);
            if (damaged != null)
                Spoil(Path.Combine(folder, damaged), damage, records);
        });
        _game.UntilLoaded();
        var state = _game.State;
        Dictionary<string, string> seen = new()
        {
            ["level"] = $"{state.Level}",
            ["coins"] = $"{state.Coins}",
            ["skin"] = $"{state.Skin}",
        };
        foreach (var path in Directory.GetFiles(DataFolder.Path, "*" + BinaryUtility.Extension))
            seen[Path.GetFileName(path)] = Convert.ToBase64String(File.ReadAllBytes(path));
        _game.WalkToTheFinish();
        return seen;
    }

    /// <summary>The launch's own bookkeeping follows the dates it keeps, and the level and skin live in their files.</summary>
    private static bool Depends(string what, string damaged) =>
        what == damaged || (what.StartsWith("TimeManager_", StringComparison.Ordinal) && damaged.StartsWith("TimeManager_", StringComparison.Ordinal))
        || (damaged == "preferences.json" && what is "level")
        || (damaged == "Coins.tamborosave" && what is "coins")
        || (damaged.StartsWith("Skin_", StringComparison.Ordinal) && what is "skin");

    private static void Spoil(string path, Damage damage, (byte[] Text, byte[] Number) records)
    {
        var bytes = File.ReadAllBytes(path);
        var random = new Random(bytes.Length);
        File.WriteAllBytes(path, damage switch
        {
            Damage.CutShort => bytes[..(bytes.Length / 2)],
            Damage.Garbled => [.. bytes.Select((b, i) => i % 3 == 1 ? (byte)random.Next(256) : b)],
            _ when path.EndsWith(".json", StringComparison.Ordinal) => "{\"ints\": {\"GlobalPlayerPrefsInt_CurrentLevel\": \"two\"}, \"strings\": 4}"u8.ToArray(),
            _ => bytes.AsSpan().SequenceEqual(records.Number) ? records.Text : records.Number,
        });
    }

    private static byte[] Take(string key)
    {
        var path = BinaryUtility.GetFilePathFromKey(key);
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }

    private static void Copy(string from, string to)
    {
        foreach (var old in Directory.GetFiles(to).Where(path => Path.GetFileName(path) != ".lock"))
            File.Delete(old);
        foreach (var file in Directory.GetFiles(from).Where(path => Path.GetFileName(path) != ".lock"))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
