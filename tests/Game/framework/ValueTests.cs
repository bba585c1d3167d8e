/*
 * Checks how global values are linked, stored and repaired. The tests write through one route and
 * read through another, such as a settings object against the raw Preferences key, so that both
 * key names and stored forms are pinned. Relaunching the stage separates what reached storage from
 * what was only held in memory.
 */
using Brisklane.Framework;
using Strideform.Content.Catalogue;
using Strideform.Engine.Storage;
using TamboroPackages.Tech;

namespace Strideform.Tests.Game.Framework;

public sealed class ValueTests : IDisposable
{
    private const string LevelKey = "GlobalPlayerPrefsInt_CurrentLevel";

    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Setting_a_flag_reaches_its_links_but_not_theirs()
    {
        // The middle flag has its own list switched on, so the far one stays false only because
        // setting a linked flag does not follow that flag's links.
        var far = new GlobalBool();
        var near = new GlobalBool { useList = true, list = [far] };

        new GlobalBool { useList = true, list = [near] }.Set(true);

        Assert.Equal((true, false), (near.value, far.value));
    }

    [Fact]
    public void The_level_can_be_set_to_one_before_it_was_ever_read()
    {
        Preferences.SetInt(LevelKey, 7);

        // Nothing has read the stored 7 yet, so setting 1 must not be taken for no change and
        // skipped.
        Settings.CurrentLevel.currentLevel = 1;

        Assert.Equal(1, CurrentLevel.Get());
    }

    [Fact]
    public void An_impossible_level_is_repaired_on_disk()
    {
        Preferences.SetInt(LevelKey, -3);

        Assert.Equal(1, Settings.CurrentLevel.currentLevel);
        // The crash shows that reading the bad level also wrote the repaired 1 to disk at once.
        _stage.Relaunch(crash: true);
        Assert.Equal(1, Preferences.GetInt(LevelKey));
    }

    [Fact]
    public void Stored_values_keep_their_keys_and_defaults()
    {
        // With nothing stored a flag reads as true. The next line makes a new object with the same
        // name, since the name alone decides the key.
        Assert.True(new GlobalPlayerPrefsBool { Name = "B" }.value);
        new GlobalPlayerPrefsBool { Name = "B" }.value = false;
        new GlobalPlayerPrefsFloat { Name = "F" }.value = 1.5f;
        new GlobalPlayerPrefsListInt { Name = "I" }.Value = [1, 256];
        // A separator-like sign inside one entry and an empty entry would be lost by a careless
        // join.
        new GlobalPlayerPrefsListString { Name = "S" }.Value = ["a|b", ""];
        BestScore.value = 12;
        _stage.Relaunch();

        // The fallback of -1 tells a stored false, which is 0, from a missing key.
        Assert.Equal(0, Preferences.GetInt("GlobalPlayerPrefsBool_B", -1));
        Assert.Equal(1.5f, Preferences.GetFloat("GlobalPlayerPrefsFloat_F"));
        Assert.Equal([1, 256], Preferences.GetIntArray("GlobalPlayerPrefsLIST<INT>_I"));
        Assert.Equal(["a|b", ""], Preferences.GetStringArray("GlobalPlayerPrefsLIST<STRING>_S"));
        Assert.Equal(12, BinaryPrefs.GetInt("BinaryPrefs_BestScore"));
    }
}
