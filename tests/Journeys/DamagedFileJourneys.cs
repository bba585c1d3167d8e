using System.Globalization;
using System.Text.Json.Nodes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using Strideform.Workbench.Commands;
using Strideform.Workbench.Scripts;
using TamboroPackages.Tech;

namespace Strideform.Tests.Journeys;

/// <summary>
/// Each file of a played data folder, and each preference in it, damaged in turn (cut short, garbled, or holding a value
/// of another type): the game starts, a level is walked, and everything the rest holds is as it was. The files and keys
/// are those that play left behind, so a save that the game starts to write is damaged here too.
/// </summary>
public sealed class DamagedFileJourneys(PlayedFolder played) : IClassFixture<PlayedFolder>, IDisposable
{
    private readonly Journey _game = new();

    public void Dispose() => _game.Dispose();

    public enum Damage { CutShort, Garbled, WrongType }

    [Theory]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.Garbled)]
    [InlineData(Damage.WrongType)]
    public void A_damaged_file_or_preference_costs_only_what_it_held(Damage damage)
    {
        var files = Directory.GetFiles(played.Folder).Select(Path.GetFileName).OfType<string>()
            .Where(name => name is not (".lock" or "game.log")).Order().ToList();
        var keys = Keys(Path.Combine(played.Folder, Preferences.FileName));
        // What play leaves is more than the balance and the level: a poorer folder would prove less.
        Assert.Contains("Coins.tamborosave", files);
        Assert.Contains("TamboroQuestSave.tamborosave", files);
        Assert.Contains(files, file => file.StartsWith("Skin_", StringComparison.Ordinal));
        Assert.Contains("GlobalPlayerPrefsInt_CurrentLevel", keys);

        var expected = Launch(damaged: null, damage);
        foreach (var target in files.Concat(keys.Select(key => Preferences.FileName + ":" + key)))
        {
            Dictionary<string, string> found;
            try
            {
                found = Launch(target, damage);
            }
            catch (ScriptException exception)
            {
                throw new ScriptException($"With {target} {damage}: {exception.Message}");
            }
            foreach (var (what, value) in expected.Where(pair => !Depends(pair.Key, target)))
                Assert.True(found.GetValueOrDefault(what) == value,
                    $"With {target} {damage}, {what} is {found.GetValueOrDefault(what) ?? "missing"} instead of {value}.");
            // The damage bites: the balance it held is gone, and nothing else.
            if (target == "Coins.tamborosave")
                Assert.NotEqual(expected["coins"], found["coins"]);
        }
        if (damage == Damage.WrongType)
            _game.Stage.ExpectError("The type saved on this key doesn't match.");
    }

    /// <summary>What the game shows and keeps after launching on the played folder with one file or key damaged.</summary>
    private Dictionary<string, string> Launch(string? damaged, Damage damage)
    {
        _game.Relaunch(later: played.At - WallClock.Now, between: folder =>
        {
            PlayedFolder.Copy(played.Folder, folder);
            if (damaged?.Split(':') is [var file, var key])
                SpoilKey(Path.Combine(folder, file), key, damage);
            else if (damaged != null)
                Spoil(Path.Combine(folder, damaged), damage, played.Records);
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
        // The preferences as the game holds them, before the walk moves its counters on.
        foreach (var key in Keys(Path.Combine(played.Folder, Preferences.FileName)))
            seen[Preferences.FileName + ":" + key] = Preferences.Has(key)
                ? $"{Preferences.GetInt(key, -1)} {Preferences.GetFloat(key, -1)} {Preferences.GetString(key, "-")}"
                : "absent";
        // A stored time cut to an earlier one reads as a long absence, whose capped offline earnings a player claims.
        _game.Wait(1);
        if (_game.CanTap("Claim"))
            _game.Tap("Claim");
        _game.WalkToEitherEnd();
        return seen;
    }

    /// <summary>The launch's own bookkeeping follows the dates it keeps, and the level and skin live in their files.</summary>
    private static bool Depends(string what, string damaged) =>
        what == damaged || (what.StartsWith("TimeManager_", StringComparison.Ordinal) && damaged.StartsWith("TimeManager_", StringComparison.Ordinal))
        || (damaged == Preferences.FileName && (what is "level" || what.StartsWith(Preferences.FileName + ":", StringComparison.Ordinal)))
        || (damaged == Preferences.FileName + ":GlobalPlayerPrefsInt_CurrentLevel" && what is "level")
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

    /// <summary>
    /// Damages one value and leaves the file whole: a text or a number cut short, its characters replaced by others of
    /// the same kind, or the value moved to the section of another type.
    /// </summary>
    private static void SpoilKey(string path, string key, Damage damage)
    {
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var (section, value) = root.Select(pair => (pair.Key, Value: pair.Value?[key])).Single(pair => pair.Value != null);
        var text = value!.ToString();
        var random = new Random(key.Length);
        root[section]!.AsObject().Remove(key);
        var (into, spoiled) = damage switch
        {
            Damage.CutShort when section == "strings" => (section, (JsonNode)text[..(text.Length / 2)]),
            // Half of "-5" is no number: such a cut reads as 0.
            Damage.CutShort => (section, JsonNode.Parse(double.TryParse(text[..(text.Length / 2)], CultureInfo.InvariantCulture, out _) ? text[..(text.Length / 2)] : "0")!),
            Damage.Garbled when section == "strings" => (section, (JsonNode)new string([.. text.Select(_ => (char)random.Next(33, 127))])),
            Damage.Garbled => (section, JsonValue.Create(random.Next(-100_000, 100_000) + (section == "floats" ? 0.5f : 0))!),
            _ when section == "strings" => ("ints", (JsonNode)4),
            _ => ("strings", (JsonNode)text),
        };
        root[into]!.AsObject()[key] = spoiled;
        File.WriteAllText(path, root.ToJsonString());
    }

    private static List<string> Keys(string preferences) =>
        [.. JsonNode.Parse(File.ReadAllText(preferences))!.AsObject().SelectMany(section => section.Value!.AsObject().Select(pair => pair.Key)).Order()];
}
