/*
 * Covers two messages to the player: the notice card shown when progress cannot be saved, and the
 * page that refuses to let a copy play. Both tests drive a Stage by frames and taps and read the
 * result back through UiPointer, as a player would see it. xUnit builds a new instance for each
 * test, so each has its own stage.
 */
using Strideform.Content;
using Strideform.Content.Screens;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Storage;

namespace Strideform.Tests.Content;

public sealed class NoticeTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void What_cannot_be_kept_is_said_once_on_a_card_in_the_window_that_a_tap_or_time_takes_away()
    {
        // The folder lies under a file, so nothing can be written there: running as root, permissions alone would not stop it.
        var blocked = DataFolder.PathOf("game.log/data");
        _stage.Relaunch(configure: options => options with { DataFolder = blocked });
        _stage.Spawn(Covers.Notice());
        _stage.Frames(2);
        Assert.Equal([("Notice", "progress will not be kept")], Shown());

        Preferences.SetInt("level", 2);
        Preferences.Save();
        _stage.Frames(2);
        // The save has failed again, yet the count stays at one: the same trouble is not told
        // twice.
        Assert.Single(_stage.Told);
        _stage.Tap(UiPointer.Reachable("Notice").Single().Point);
        Assert.Empty(Shown());

        Notices.Tell("Something else.");
        _stage.Frames(2);
        Assert.Equal([("Notice", "Something else.")], Shown());
        // No tap this time, so the card must go by itself within eleven seconds.
        _stage.Seconds(11);
        Assert.Empty(Shown());
        Assert.Equal(2, _stage.Logged.Count(line => line.StartsWith("A notice is shown: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_copy_that_may_not_play_says_why_on_a_page_whose_one_button_ends_the_run()
    {
        Launch.Refuse("Strideform is already running with the data folder /data.");
        _stage.Frames(2);
        Assert.Contains(UiPointer.VisibleTexts(), text => text.Content.Contains("already running", StringComparison.Ordinal));
        Assert.Equal(["Close"], UiPointer.Reachable().Select(reached => reached.Control.Name));
        // Checked before the tap, so that the quit can only come from the button.
        Assert.False(_stage.App.HasQuit);

        _stage.Tap(UiPointer.Reachable("Close").Single().Point);
        Assert.True(_stage.App.HasQuit);
    }

    /// <summary>
    /// The long message is cut to a fixed phrase, so the rest of its wording may change freely.
    /// With a notice reachable, exactly one non-empty text may be visible, or Single throws; with
    /// none, the list is empty.
    /// </summary>
    private static List<(string, string)> Shown() => [.. UiPointer.Reachable("Notice").Select(reached =>
        (reached.Control.Name, UiPointer.VisibleTexts().Single(text => text.Content.Length > 0).Content is var words
            && words.Contains("progress will not be kept") ? "progress will not be kept" : words))];
}
