/*
 * Checks that preferences, logs and the data folder come through quits, crashes, damaged files and
 * a second run. Relaunch ends the stage's run and starts another; its between callback puts files
 * in the folder for the new run to find, and configure changes the options. The tests then read
 * the outcome through Preferences, the files under DataFolder and what the stage recorded as
 * logged or told.
 */
using System.Diagnostics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Storage;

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
        // Not saved before the crash, so the 3 that was written at the quit comes back.
        Preferences.SetInt("level", 4);
        _stage.Relaunch(crash: true);

        Assert.Equal((3, 0.1f, "é\""), (Preferences.GetInt("level"), Preferences.GetFloat("zoom"), Preferences.GetString("name")));
        // The name holds a string, so asking for an int gives the fallback.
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
    public void A_preferences_file_with_a_byte_order_mark_is_read()
    {
        // 1e300 is beyond the range of a float, yet the file must still count as undamaged.
        _stage.Relaunch(between: folder => File.WriteAllText(Path.Combine(folder, Preferences.FileName),
            """{"ints": {"level": 8}, "floats": {"big": 1e300}}""", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true)));

        Assert.Equal(8, Preferences.GetInt("level"));
        Assert.False(File.Exists(DataFolder.PathOf("preferences.json.damaged")));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Oddity { TooLong, LinkToAnEndlessDevice, NamedPipe }

    [Theory]
    [InlineData(Oddity.TooLong)]
    [InlineData(Oddity.LinkToAnEndlessDevice)]
    [InlineData(Oddity.NamedPipe)]
    public void A_preferences_file_that_no_game_wrote_is_not_read_and_is_kept_aside(Oddity oddity)
    {
        _stage.Relaunch(between: folder =>
        {
            var path = Path.Combine(folder, Preferences.FileName);
            if (oddity == Oddity.TooLong)
            {
                using var file = File.CreateText(path);
                file.Write("{\"strings\": {\"name\": \"");
                // 16 << 20 is 16,777,216 characters. The JSON is well formed, so its length alone
                // must cause the refusal.
                file.Write(new string('x', 16 << 20));
                file.Write("\"}}");
            }
            else if (oddity == Oddity.LinkToAnEndlessDevice)
                File.CreateSymbolicLink(path, "/dev/zero");
            else
            {
                // Opening a pipe for reading waits for a writer, and /dev/zero has no end, so a
                // launch that read either would hang. The wait below makes sure that the pipe
                // exists before the next run starts.
                using var mkfifo = Process.Start("mkfifo", [path]);
                mkfifo.WaitForExit();
            }
        });

        Assert.False(Preferences.Has("name"));
        Assert.True(Path.Exists(DataFolder.PathOf("preferences.json.damaged")));
        Assert.Contains(_stage.Logged, line => line.StartsWith("preferences.json is damaged", StringComparison.Ordinal));
        Preferences.SetInt("level", 2);
        _stage.Relaunch();
        Assert.Equal(2, Preferences.GetInt("level"));
    }

    [Fact]
    public void Every_damaged_copy_and_the_logs_of_the_last_launches_are_kept_up_to_a_bound()
    {
        // Has to match the bound that the engine keeps to.
        const int Kept = 5;
        for (var launch = 1; launch <= Kept + 2; launch++)
        {
            _stage.Relaunch(between: folder => File.WriteAllText(Path.Combine(folder, Preferences.FileName), $"{{\"ints\": {{\"level\": {launch}"));
            Log.Info($"launch {launch}");
            Assert.False(Preferences.Has("level"));
        }
        // The log of launch 7 is the current one until another run starts and moves it to
        // game.log.1.
        _stage.Relaunch();

        // The newest copy has the plain name, the older ones a number each, as far as the bound.
        string[] damaged = ["preferences.json.damaged", .. Enumerable.Range(1, Kept - 1).Select(copy => $"preferences.json.damaged.{copy}")];
        // Copy 0 holds launch 7 and copy 4 holds launch 3; launches 1 and 2 have been dropped.
        Assert.Equal([.. Enumerable.Range(0, Kept).Select(copy => $"{{\"ints\": {{\"level\": {Kept + 2 - copy}")],
            damaged.Select(name => File.ReadAllText(DataFolder.PathOf(name))));
        Assert.False(File.Exists(DataFolder.PathOf($"preferences.json.damaged.{Kept}")));
        // Logs are numbered from 1, so .5 exists here and .6 does not. The slice takes the last 8
        // characters of the line, which needs launch numbers of one digit.
        Assert.Equal([.. Enumerable.Range(0, Kept).Select(copy => $"launch {Kept + 2 - copy}")],
            Enumerable.Range(1, Kept).Select(copy => File.ReadLines(DataFolder.PathOf($"game.log.{copy}")).First()[^"launch 0".Length..]));
        Assert.False(File.Exists(DataFolder.PathOf($"game.log.{Kept + 1}")));
    }

    [Fact]
    public void A_second_run_on_the_same_folder_is_refused_and_leaves_the_log_alone()
    {
        Log.Info("first");
        var options = App.Options;
        Exception? refusal = null;
        // The exception is caught inside the thread, where an unhandled one would end the process.
        // Join must come before refusal is read.
        var second = new Thread(() => refusal = Record.Exception(() => new App(options)));
        second.Start();
        second.Join();

        Assert.IsType<DataFolderInUseException>(refusal);
        Assert.NotEqual(0, new FileInfo(DataFolder.PathOf("game.log")).Length);
    }

    [Fact]
    public void An_unwritable_folder_is_told_once_and_the_game_goes_on()
    {
        // A path below a file cannot become a folder, whatever rights the user has.
        var blocked = DataFolder.PathOf("game.log/data");
        _stage.Relaunch(configure: options => options with { DataFolder = blocked });

        Preferences.SetInt("level", 2);
        Preferences.Save();

        // Setting and saving together still leave one message, and the value is kept in memory.
        Assert.Single(_stage.Told);
        Assert.Equal(2, Preferences.GetInt("level"));
    }
}
