/*
 * Checks the revive popup and the offline notice, two pieces that stay hidden until they are
 * called for. Both tests share a stage that starts in editor mode, where the popup has a video to
 * offer, and relaunch it as a player's run when that must not hold. Answers from either piece are
 * gathered in one list, so its contents show both the values and how often a callback ran.
 */
using Brisklane.Services;
using Strideform.Content.Catalogue;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;

namespace Strideform.Tests.Game.Services;

public sealed class NoticeTests : IDisposable
{
    private readonly Stage _stage = new(options => options with { IsEditor = true });
    private readonly List<bool> _answers = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_revive_popup_answers_once_and_without_a_video_answers_no_at_once_unseen()
    {
        var (screen, group) = Popup();
        screen.DOAwake();
        Assert.False(screen.Owner.IsActive);

        screen.ShowPopupContinue(_answers.Add);
        _stage.Seconds(0.3f);
        Assert.True(screen.Owner.IsActive && group.Alpha == 1 && _answers.Count == 0);
        screen.OnClickedSkip();
        // The video's result arrives after the skip has already answered, so it must not add a
        // second answer.
        screen.RewardedVideoCallback(true);
        Assert.Equal([false], _answers);
        Assert.True(!screen.Owner.IsActive && group.Alpha == 0);

        // A player's run with no hub has no video to offer.
        _stage.Relaunch(configure: options => options with { IsEditor = false });
        _answers.Clear();
        (screen, group) = Popup();
        screen.DOAwake();
        screen.ShowPopupContinue(_answers.Add);
        // The same wait brought the first popup to full alpha, so zero here means that it did not
        // fade in.
        _stage.Seconds(0.3f);
        Assert.Equal([false], _answers);
        Assert.Equal(0, group.Alpha);
        screen.RewardedVideoCallback(true);
        Assert.Single(_answers);
    }

    [Fact]
    public void The_offline_notice_follows_the_hub_only_from_the_first_scene_change_and_stays_hidden()
    {
        _stage.Relaunch(configure: options => options with { IsEditor = false });
        _stage.Boot();
        _stage.Add(Events.InternetStatusChanged.Calls(_answers.Add));
        var checker = BkInternetChecker.instance!;
        Assert.True(Values.InternetStatus.value);
        Assert.Empty(_answers);

        // Raising the hub's notice by hand changes the status and the event but leaves the canvas
        // hidden; UpdateTextInfo is what shows it.
        BkRelay.instance!.OnNetVerified.Invoke(false);
        Assert.Equal([false], _answers);
        Assert.False(Values.InternetStatus.value);
        Assert.False(checker.canvasGO.IsActive);

        checker.UpdateTextInfo("No network");
        Assert.True(checker.canvasGO.IsActive && checker.statusText.Content == "No network");
        Events.GameHasStarted.Raise(true);
        Assert.False(checker.canvasGO.IsActive);
    }

    private (ContinueScreen, CanvasGroup) Popup()
    {
        var group = new CanvasGroup();
        var screen = new ContinueScreen { canvasGroup = group };
        _stage.Spawn(group, screen);
        return (screen, group);
    }
}
