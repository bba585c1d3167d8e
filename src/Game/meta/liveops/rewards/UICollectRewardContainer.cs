/*
 * Runs the popup that pays out a won level's coins, as a small state machine held in _stage. Show
 * opens the offer; a plain claim goes straight to payment, while a multiplied claim waits for the
 * video's callback and then counts the extra coins up before payment. Clicks and callbacks check
 * _stage first, so they act in their own stage alone. Both routes meet in Accept, which locks the
 * buttons and raises the multiplier, and in DOAnimCoinsUI, which flies the coins and then moves on
 * to the chest room or the next level.
 */
using Brisklane.Framework;
using Brisklane.Services;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>
/// Offers a won level's coins: as they are, or multiplied for a video. One claim is accepted a showing; when it has been
/// paid, the popup asks for the next level.
/// </summary>
public sealed class UICollectRewardContainer : UIPanelContainer
{
    private const int FixedMultiplier = 5;
    private const float LongestCountUp = 1.5f;

    /// <summary>Where the flight starts.</summary>
    public required Image rewardIcon;
    public required Image imageRadialRayon;
    public required Text textCountCoins;

    /// <summary>Where the flight ends, and the parent of its icons.</summary>
    public required RectTransform targetUICoin;
    public required UIButtonClaim claimBtn;
    public required BkGameEvent onClickedNextLevelButton;

    /// <summary>Raised once for each coin that a multiplier adds.</summary>
    public required BkGameEvent onCollectCoin;
    public BkGameEventInt? onClickedClaimCoin;
    public UIButtonClaim? claimRvBtn;
    public UIClaimWheel? claimRvXXBtn;
    public CanvasGroup? noThanksBtn;
    public GlobalFloat? noThanksFadeDuration;
    public GlobalFloat? noThanksFadeDelay;

    /// <summary>Offers the wheel in place of the fixed multiplier.</summary>
    public bool useClaimWheelButton = true;

    private Stage _stage = Stage.Closed;
    private int _stepsToCount;

    /// <summary>
    /// Offering is the stage that accepts a claim. A video leads to WatchingVideo and then to
    /// Counting, or back to Offering when it fails; a plain claim skips both and goes to Paying.
    /// OnDisable resets to Closed, so a video result that comes later is ignored.
    /// </summary>
    private enum Stage { Closed, Offering, WatchingVideo, Counting, Paying }

    public int claimNumber { get; private set; } = FixedMultiplier;

    private UIClaimWheel? Wheel => useClaimWheelButton ? claimRvXXBtn : null;

    private static int CoinsEarned => RewardManager.instance?.coinsEarned ?? 0;

    public override void Show()
    {
        textCountCoins.Content = "";
        this.After(0.3f, () => textCountCoins.Content = $"<sprite name=\"CoinUI\">{CoinsEarned}").Unscaled();
        imageRadialRayon.Transform.TurnForever(new(0, 0, 360), 5).Unscaled();
        base.Show();
        _stage = Stage.Offering;
        DOButtonsVisibility(BkRelay.IsRewardedVideoAvailable);

        Transform.SetAndDoScale(0, 1, 0.5f, delay: 0.2f).Eased(Ease.OutBack);
        canvasGroup?.Alpha = 0;
        canvasGroup?.FadeTo(1, 0.5f).Delayed(0.2f);
    }

    public override void Hide()
    {
        imageRadialRayon.Transform.KillTweens();
        if (canvasGroup == null)
            base.Hide();
        else
            canvasGroup.DisableCGWithAnim(1, base.Hide, alpha: 1);
    }

    /// <summary>
    /// Show picks the buttons by whether a video is ready at that moment. A video that arrives
    /// later brings its buttons in, but one that is lost does not take them away.
    /// </summary>
    public void ONRvAvailable(bool isAvailable)
    {
        if (isAvailable && _stage == Stage.Offering)
            DOButtonsVisibility(hasVideo: true);
    }

    public void OnClickedClaim()
    {
        if (_stage != Stage.Offering)
            return;
        claimNumber = 1;
        Accept();
        DOAnimCoinsUI();
    }

    public void OnClickedNoThanks()
    {
        if (_stage == Stage.Offering)
            Wheel?.StopAllButtons(false);
        OnClickedClaim();
    }

    public void OnClickedClaimX5()
    {
        if (_stage == Stage.Offering)
            AskForVideo(FixedMultiplier);
    }

    public void OnClickedClaimXX()
    {
        if (_stage != Stage.Offering || claimRvXXBtn == null)
            return;
        claimRvXXBtn.StopAllButtons(true);
        AskForVideo(claimRvXXBtn.OnClick());
    }

    /// <summary>
    /// A result counts once: both branches leave WatchingVideo, so a repeated call finds another
    /// stage and returns. After a failure the player can claim again in any of the offered ways.
    /// </summary>
    public void OnRvSuccess(bool isSuccess)
    {
        if (_stage != Stage.WatchingVideo)
            return;
        if (!isSuccess)
        {
            _stage = Stage.Offering;
            Wheel?.Swing();
            return;
        }

        BkAnalytics.TrackCustomEvent("RV_Watched", new() { ["source"] = "Level_End" }, "custom");
        Accept();
        (_stage, _stepsToCount) = (Stage.Counting, CoinsEarned * (claimNumber - 1));
        // With 40 coins and a multiplier of 5, _stepsToCount is 40 * (5 - 1) = 160, as the first
        // 40 are already earned. It is fixed before the count, so a change of CoinsEarned
        // meanwhile does not lengthen it.
        StartRoutine(CountUp());
    }

    /// <summary>The video has been watched, so a count-up that the quit cuts short is finished at once and paid.</summary>
    protected override void OnQuit()
    {
        if (_stage != Stage.Counting)
            return;
        while (_stepsToCount > 0)
            CountOne();
        DOAnimCoinsUI();
    }

    protected override void OnDisable() => _stage = Stage.Closed;

    private static void Offer(UIButtonClaim? button, bool isOffered)
    {
        button.SetShown(isOffered);
        button?.canvasGroup.Alpha = 1;
        button?.canvasGroup.SetUsable(isOffered);
    }

    /// <summary>
    /// One way to claim is chosen: the wheel, else the fixed multiplier, else the plain button.
    /// With useClaimWheelButton on but no wheel assigned, a ready video falls to claimRvBtn, and to
    /// claimBtn if that is missing too.
    /// </summary>
    private void DOButtonsVisibility(bool hasVideo)
    {
        var hasWheel = hasVideo && Wheel != null;
        var hasFixed = hasVideo && !hasWheel && claimRvBtn != null;
        Offer(claimBtn, !hasWheel && !hasFixed);
        Offer(claimRvBtn, hasFixed);
        claimRvXXBtn.SetShown(hasWheel);
        Offer(claimRvXXBtn?.buttonClaimXX, hasWheel);
        Offer(claimRvXXBtn?.buttonClaimX1, hasWheel);

        // The wheel has a plain button of its own; without the wheel this one is the way to decline, and it comes late.
        noThanksBtn.SetShown(!useClaimWheelButton);
        if (useClaimWheelButton || noThanksBtn == null)
            return;
        var (duration, delay) = (noThanksFadeDuration?.value ?? 0, noThanksFadeDelay?.value ?? 0);
        var isAtOnce = duration <= 0 && delay <= 0;
        noThanksBtn.EnableCG(isAtOnce ? 1 : 0, isAtOnce, isAtOnce);
        if (!isAtOnce)
            noThanksBtn.FadeTo(1, duration).Delayed(delay).OnComplete(() => noThanksBtn.SetUsable(true));
    }

    private void AskForVideo(int multiplier)
    {
        (_stage, claimNumber) = (Stage.WatchingVideo, multiplier);
        BkRelay.ShowRewardedVideo(OnRvSuccess, "ClaimX5");
    }

    private void Accept()
    {
        CanvasGroup?[] buttons =
        [
            claimBtn.canvasGroup, claimRvBtn?.canvasGroup, noThanksBtn,
            claimRvXXBtn?.buttonClaimXX.canvasGroup, claimRvXXBtn?.buttonClaimX1.canvasGroup,
        ];
        foreach (var group in buttons.OfType<CanvasGroup>())
        {
            // The fade of noThanksBtn may still be running; left alive, it would raise the alpha
            // again and make the button usable when it ends.
            group.KillTweens();
            group.Alpha = Wheel == null ? 0 : 0.5f;
            group.SetUsable(false);
        }
        onClickedClaimCoin?.Raise(claimNumber);
    }

    private IEnumerator<Wait> CountUp()
    {
        yield return Wait.Frames(5);
        var began = Time.RealNow;
        while (_stepsToCount > 0)
        {
            CountOne();
            // One coin a frame for up to 1.5 real seconds, then the rest without waiting. At 60
            // frames a second, 160 steps take about 90 frames, and the last 70 or so fall in a
            // single frame.
            if (Time.RealNow - began <= LongestCountUp)
                yield return Wait.Frame;
        }
        yield return Wait.Frame;
        DOAnimCoinsUI();
    }

    private void CountOne()
    {
        _stepsToCount--;
        onCollectCoin.Raise();
        textCountCoins.Content = $"{CoinsEarned}";
    }

    private void DOAnimCoinsUI()
    {
        // Leaving Counting here keeps a later OnQuit from paying a second time.
        _stage = Stage.Paying;
        RewardManager.SpawnUICoins(rewardIcon.Rect, targetUICoin, targetUICoin, LoadNextLevel);
    }

    // Three keys open the chest room instead, which moves the game on when it closes.
    private void LoadNextLevel()
    {
        // A missing manager gives null, which is not true, so the next level is asked for just as
        // when the room does not open.
        if (ChestRoomKeysManager.Instance?.TryOpenChestRoom() != true)
            this.After(0.5f, onClickedNextLevelButton.Raise).Unscaled();
    }
}
