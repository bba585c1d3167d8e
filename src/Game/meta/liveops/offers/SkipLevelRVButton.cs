/*
 * Scales and fades a canvas group in and out, and raises a game event once a rewarded video
 * reports success. Enabling resets the group to scale zero and unusable, Show makes it usable, and
 * a successful OnRVDone sends the analytics event, raises the game event and hides the group
 * again; a failed video leaves it as it is.
 */
using Brisklane.Framework;
using Brisklane.Services;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>The game-over panel's offer to skip the level for a video. It enables hidden, and waits to be shown.</summary>
public sealed class SkipLevelRVButton : Component
{
    private const float Seconds = 0.3f;

    public required CanvasGroup canvasGroup;
    public required BkGameEvent onClickedSkipLevelWithRVGameOverUI;

    public void Show()
    {
        canvasGroup.Transform.SetAndDoScale(0, 1, Seconds);
        canvasGroup.FadeTo(1, Seconds);
        canvasGroup.SetUsable(true);
    }

    public void Hide()
    {
        canvasGroup.Transform.KillTweens();
        canvasGroup.Transform.TweenScale(0, Seconds);
        canvasGroup.FadeTo(0, Seconds);
        canvasGroup.SetUsable(false);
    }

    public void OnRVDone(bool success)
    {
        if (!success)
            return;
        BkAnalytics.TrackCustomEvent("RV_Watched", new() { ["source"] = "SkipLevel" }, "custom");
        onClickedSkipLevelWithRVGameOverUI.Raise();
        Hide();
    }

    public void DoSkip() { }

    protected override void OnEnable()
    {
        // Stopped first, because a tween left from an earlier showing could overwrite the scale
        // set below.
        canvasGroup.KillAllTweens();
        canvasGroup.Transform.SetScale(0);
        canvasGroup.SetUsable(false);
    }
}
