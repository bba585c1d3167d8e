/*
 * Holds the binary save files against .NET's BinaryFormatter and checks how saving behaves under
 * damage, crashes and failing keys. WriteIndependently and ReadIndependently go around BinaryPrefs
 * and touch the files directly, with StoredNames translating between the private mirror records
 * and the names found in a file. The remaining tests work through BinaryPrefs and use
 * Stage.Relaunch to end one session and start the next on the same files. SetInt and SetClass only
 * change memory until a save, whereas SetObject writes its file at once.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using TamboroPackages.Tech;
using TamboroPackages.Tech.Items;

namespace Strideform.Tests.Game.Framework;

// The obsolete formatter is the independent reader and writer that our files are held against; the game never uses it.
#pragma warning disable SYSLIB0011

public sealed class SaveStoreTests
{
    private const string ReadFailure = "Failed to deserialize. Reason : ";

    /// <summary>
    /// The last text is 308 characters but 311 bytes in UTF-8, so a length counted in characters
    /// would be wrong, and it is above 127, so the length prefix needs a second byte.
    /// </summary>
    public static TheoryData<object> Primitives => [-7, true, 1.5f, 46418.25, "", "héllo 🙂" + new string('x', 300)];

    [Theory, MemberData(nameof(Primitives))]
    public void Primitives_have_the_same_bytes_as_the_independent_writers(object value)
    {
        using var stage = new Stage();
        BinaryPrefs.SetObject("ours", value);
        WriteIndependently("theirs", value);

        // No ForceSave comes before this, so SetObject must already have written the file.
        Assert.Equal(File.ReadAllBytes(PathOf("theirs")), File.ReadAllBytes(PathOf("ours")));
        Assert.Equal(value, ReadIndependently("ours"));
        Assert.Equal(value, BinaryPrefs.GetObject("theirs"));
    }

    [Fact]
    public void Records_cross_between_both_implementations_under_their_stored_names()
    {
        using var stage = new Stage();
        WriteIndependently("Coins", new CurrencyMirror { value = 1234 });
        BinaryPrefs.SetClass("Hat", new SavedSkin { isUsed = true });
        // SetClass leaves the record in memory, so without this there would be no Hat file to
        // read.
        BinaryPrefs.ForceSave();

        Assert.Equal(new SkinMirror { isUsed = true }, ReadIndependently("Hat"));
        // Asking for the base type must still give the concrete record that was stored.
        Assert.Equal(1234, Assert.IsType<SavedCurrency>(BinaryPrefs.GetClass<SavedItem>("Coins")).value);
    }

    [Fact]
    public void Foreign_classes_and_misshapen_records_are_refused()
    {
        using var stage = new Stage();
        // The first three are types the store does not accept. The last two are written under the
        // name of SavedCurrency, one with a text where the number belongs and one with no member
        // at all.
        object[] hostile = [new Version(1, 2), new List<int> { 1 }, new[] { "a" }, new WrongMember(), new MissingMember()];
        foreach (var (index, value) in hostile.Index())
            WriteIndependently($"key{index}", value);

        // Reading DataToSave loads the files, so it has to come before the failures are counted.
        Assert.Empty(BinaryPrefs.DataToSave);
        Assert.Equal(hostile.Length, stage.Logged.Count(line => line.StartsWith(ReadFailure)));
    }

    [Fact]
    public void No_damage_to_a_file_reaches_the_caller_or_another_key()
    {
        using var stage = new Stage();
        // The dot in the key checks that the key is not cut short when it is turned into a file
        // name or back.
        BinaryPrefs.SetInt("a.b", 3);
        BinaryPrefs.SetClass("Hat", new SavedSkin());
        BinaryPrefs.ForceSave();
        var whole = File.ReadAllBytes(PathOf("Hat"));

        for (var at = 0; at < whole.Length; at++)
        {
            // Two kinds of damage at each position: the file cut off there, and that byte with all
            // its bits flipped.
            foreach (byte[] damaged in new[] { whole[..at], [.. whole[..at], (byte)~whole[at], .. whole[(at + 1)..]] })
            {
                File.WriteAllBytes(PathOf("Hat"), damaged);
                // Some flips still leave a readable record, so a SavedSkin is as good as null. An
                // exception or any other type fails.
                Assert.True(BinaryPrefs.GetObject("Hat") is null or SavedSkin);
            }
        }
        Assert.Equal(3, BinaryPrefs.GetInt("a.b"));
    }

    [Fact]
    public void A_damaged_or_unopenable_save_is_logged_once_and_kept_aside_from_the_next_save()
    {
        using var stage = new Stage();
        BinaryPrefs.SetClass("Coins", new SavedCurrency { value = 16 });
        BinaryPrefs.SetInt("Pipe", 1);
        BinaryPrefs.ForceSave();
        var (coins, pipe) = (PathOf("Coins"), PathOf("Pipe"));
        var whole = File.ReadAllBytes(coins);
        // The files are changed between the two sessions, because the save at quit would otherwise
        // overwrite the damage.
        stage.Relaunch(between: _ =>
        {
            File.WriteAllBytes(coins, whole[..^3]);
            File.Delete(pipe);
            // Opening a named pipe for reading waits for a writer, so a loader that simply opened
            // this path would hang.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe]);
            mkfifo.WaitForExit();
        });

        Assert.Empty(BinaryPrefs.DataToSave);
        // New values under the same keys make the next save write to both paths, which must not
        // cost the damaged bytes set aside.
        BinaryPrefs.SetClass("Coins", new SavedCurrency { value = 0 });
        BinaryPrefs.SetInt("Pipe", 2);
        stage.Relaunch();
        Assert.Equal(2, BinaryPrefs.GetInt("Pipe"));

        Assert.Equal(whole[..^3], File.ReadAllBytes(PathOf("Coins") + ".damaged"));
        // Single covers both launches, so neither the new save nor the second load may report the
        // same damage again.
        foreach (var key in new[] { "Coins", "Pipe" })
            Assert.Single(stage.Logged, line => line.StartsWith(ReadFailure) && line.Contains($"{key}.tamborosave is kept as {key}.tamborosave.damaged"));
    }

    [Fact]
    public void Saves_at_focus_loss_with_the_preferences_and_at_quit_after_every_other_handler()
    {
        using var stage = new Stage();
        Preferences.SetInt("level", 2);
        BinaryPrefs.SetInt("coins", 3);
        // The key is known in memory, but the hard check looks for the saved file, which does not
        // exist yet.
        Assert.Equal((true, false), (BinaryPrefs.HasKey("coins"), BinaryPrefs.HasKey("coins", hardCheck: true)));
        stage.App.SetFocus(false);
        BinaryPrefs.SetInt("coins", 4);
        // The 4 is set after the focus was lost and a crash skips the save at quit, so the 3 from
        // the focus loss is what remains.
        stage.Relaunch(crash: true);
        Assert.Equal((2, 3), (Preferences.GetInt("level"), BinaryPrefs.GetInt("coins")));

        // Sets 9 while the session is being torn down, so the value lasts only if the quit save
        // runs after components are destroyed.
        stage.Add(new PaysWhenDestroyed());
        stage.Relaunch();
        Assert.Equal(9, BinaryPrefs.GetInt("coins"));
    }

    [Fact]
    public void A_key_that_fails_keeps_its_old_file_and_stops_no_other()
    {
        using var stage = new Stage();
        BinaryPrefs.SetObject("unsavable", 1);
        // AddKey takes a value that cannot be serialised, where SetClass would refuse it, so the
        // failure comes during the save. The file from the line above still holds 1.
        BinaryPrefs.AddKey("unsavable", new object());
        BinaryPrefs.SetInt("blocked", 2);
        BinaryPrefs.SetInt("fine", 3);
        // A directory at the file's path makes the write of this key fail.
        Directory.CreateDirectory(PathOf("blocked"));

        // The exception reaches the caller only after the other keys had their turn, as the 3
        // stored for fine shows.
        Assert.Throws<SerializationException>(BinaryPrefs.ForceSave);
        Assert.Contains(stage.Logged, line => line.StartsWith("Failed to serialize. Reason : "));
        Assert.Equal([1, 3], [ReadIndependently("unsavable"), ReadIndependently("fine")]);

        BinaryPrefs.DeleteKey("unsavable");
        BinaryPrefs.ForceSave();
        // Still held in memory although no save could write it. Two saves have met the blocked
        // path by now, yet stage.Told has a single entry.
        Assert.Equal(2, BinaryPrefs.GetInt("blocked"));
        Assert.Single(stage.Told);
    }

    [Fact]
    public void Reads_are_exactly_typed_and_direct_writes_and_deletions_last()
    {
        using var stage = new Stage();
        BinaryPrefs.SetInt("n", 3);
        // The key holds an int, so a float read gives the caller's default and logs an error
        // instead of converting.
        Assert.Equal(1.5f, BinaryPrefs.GetFloat("n", 1.5f));
        stage.ExpectError("The type saved on this key doesn't match.");
        BinaryPrefs.SetClass("other", new object());
        stage.ExpectError("You're class must be serializable to be saved");

        // The 3 set earlier was never saved, so the save at quit must not put it back over this 4.
        BinaryPrefs.SetObject("n", 4);
        stage.Relaunch();
        Assert.Equal(4, BinaryPrefs.GetInt("n"));

        BinaryPrefs.DeleteAll();
        // A deletion made only in memory would let the old files load again here.
        stage.Relaunch();
        Assert.Empty(BinaryPrefs.DataToSave);
    }

    private static string PathOf(string key) => Path.Combine(DataFolder.Path, key + ".tamborosave");

    private static void WriteIndependently(string key, object value)
    {
        // Create replaces an existing file, and disposal closes it before BinaryPrefs opens the
        // same path.
        using var file = File.Create(PathOf(key));
        new BinaryFormatter { Binder = new StoredNames() }.Serialize(file, value);
    }

    private static object ReadIndependently(string key)
    {
        using var file = File.OpenRead(PathOf(key));
        return new BinaryFormatter { Binder = new StoredNames() }.Deserialize(file);
    }

    private sealed class PaysWhenDestroyed : Component
    {
        protected override void OnDestroy() => BinaryPrefs.SetInt("coins", 9);
    }

    /// <summary>
    /// The formatter stores fields by name, so the field names and types of the mirrors are part of
    /// the file format and must match the saved records.
    /// </summary>
    [Serializable]
    private sealed record CurrencyMirror
    {
        public double value;
    }

    [Serializable]
    private sealed record SkinMirror
    {
        public bool isCollected = false;
        public bool isUsed;
    }

    [Serializable]
    private sealed record WrongMember
    {
        public string value = "many";
    }

    [Serializable]
    private sealed record MissingMember;

    /// <summary>Spells the stored names out, so that renaming a record fails here rather than on a player's machine.</summary>
    private sealed class StoredNames : SerializationBinder
    {
        private const string Library = "Strideform.Game";

        private static readonly Dictionary<Type, string> Names = new()
        {
            [typeof(CurrencyMirror)] = "TamboroPackages.Tech.Items.SavedCurrency",
            [typeof(SkinMirror)] = "TamboroPackages.Tech.Items.SavedSkin",
            [typeof(WrongMember)] = "TamboroPackages.Tech.Items.SavedCurrency",
            [typeof(MissingMember)] = "TamboroPackages.Tech.Items.SavedCurrency",
        };

        /// <summary>
        /// For a type outside the table both names come out null, and the formatter then writes the
        /// type's own names.
        /// </summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            assemblyName = Names.TryGetValue(serializedType, out typeName) ? Library : null;

        /// <summary>
        /// A name from the library that the table lacks makes First throw, so an unexpected record
        /// fails the test. Null leaves other types to the formatter's own lookup.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) =>
            assemblyName == Library ? Names.First(pair => pair.Value == typeName).Key : null;
    }
}
