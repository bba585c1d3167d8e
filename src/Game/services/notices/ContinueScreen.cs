using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Services;

/// <summary>The revive popup: it offers a rewarded video after a death, and answers once whether the player may go on.</summary>
public sealed class ContinueScreen : Component
{
    private const string LogPrefix = "@@@@@@@@@@@@@@@@@@@@@@@@@@@@ ContinueScreen - ";
    private const float FadeSeconds = 0.25f;

    public required CanvasGroup canvasGroup;

    private Action<bool>? onContinueScreenSuccess;

    public void DOAwake() => Desactivate();

    /// <summary>With no video to offer, the answer is false at once and the popup stays unseen.</summary>
    public void ShowPopupContinue(Action<bool>? onRewardedVideoSuccess)
    {
        Owner.SetActive(true);
        if (!App.IsEditor && !BkRelay.IsRewardedVideoAvailable)
        {
            onRewardedVideoSuccess?.Invoke(false);
            return;
        }

        onContinueScreenSuccess = onRewardedVideoSuccess;
        SUtil.EnableCG(canvasGroup);
        canvasGroup.KillTweens();
        canvasGroup.Alpha = 0;
        canvasGroup.TweenAlpha(1, FadeSeconds).Unscaled();
    }

    public void OnClickedRevive()
    {
        Log.Info(LogPrefix + "OnClickedRevive");
        BkRelay.ShowRewardedVideo(RewardedVideoCallback, "ContinueScreen");
    }

    public void OnClickedSkip()
    {
        Log.Info(LogPrefix + "OnClickedSkip");
        RewardedVideoCallback(false);
    }

    public void RewardedVideoCallback(bool sucess)
    {
        Log.Info($"{LogPrefix}RewardedVideoCallback success = {sucess}");
        (var pending, onContinueScreenSuccess) = (onContinueScreenSuccess, null);
        pending?.Invoke(sucess);
        Desactivate();
    }

    public void Desactivate()
    {
        Owner.SetActive(false);
        // A fade still running would bring the hidden group's alpha back.
        canvasGroup.KillTweens();
        SUtil.DisableCG(canvasGroup);
    }

    protected override void OnDestroy()
    {
        onContinueScreenSuccess = null;
        Tween.KillAll();
    }
}
