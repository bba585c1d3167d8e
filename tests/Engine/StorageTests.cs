namespace Strideform.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Preferences_survive_a_quit_and_after_a_crash_only_what_was_saved()
    {
        Preferences.SetInt("level", 3);
        Preferences.SetFloat("zoom", 0.1f);
        Preferences.SetString("name", "é\"");
        _stage.Relaunch();
        Preferences.SetInt("level", 4);
        _stage.Relaunch(crash: true);

        Assert.Equal((3, 0.1f, "é\""), (Preferences.GetInt("level"), Preferences.GetFloat("zoom"), Preferences.GetString("name")));
        Assert.Equal(9, Preferences.GetInt("name", 9));
    }

    [Theory]
    [InlineData("""{"ints": {"level": 3""")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_preferences_file_is_kept_aside(string content)
    {
        _stage.Relaunch(between: folder => File.WriteAllText(Path.Combine(folder, Preferences.FileName), content));

        Assert.False(Preferences.Has("level"));
        Assert.Equal(content, File.ReadAllText(DataFolder.PathOf("preferences.json.damaged")));
        Assert.Contains(_stage.Logged, line => line.Contains("damaged"));
    }

    [Fact]
    public void A_second_run_on_the_same_folder_is_refused_and_leaves_the_log_alone()
    {
        Log.Info("first");
        var options = App.Options;
        Exception? refusal = null;
        var second = new Thread(() => refusal = Record.Exception(() => new App(options)));
        second.Start();
        second.Join();

        Assert.IsType<DataFolderInUseException>(refusal);
        Assert.NotEqual(0, new FileInfo(DataFolder.PathOf("game.log")).Length);
    }

    [Fact]
    public void An_unwritable_folder_is_told_once_and_the_game_goes_on()
    {
        var blocked = DataFolder.PathOf("game.log/data");
        _stage.Relaunch(configure: options => options with { DataFolder = blocked });

        Preferences.SetInt("level", 2);
        Preferences.Save();

        Assert.Single(_stage.Told);
        Assert.Equal(2, Preferences.GetInt("level"));
    }
}
