/*
 * Turns the time since the stored clock into coins, offers them in a popup and pays them through a
 * coin flight. OnCreate loads the clock, and the first OnGameManagerHasStarted of a run computes
 * the offer. A claim, plain or multiplied after a video, copies the total into _owed and starts a
 * routine that hands it to the flight. If the component is disabled, destroyed or quits before
 * that, PayOwed credits the amount directly; both paths clear _owed, so only one of them pays.
 */
using System.Globalization;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Services;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>
/// At the first level start of a run, offers the coins earned while the game was closed: at the upgrade's hourly rate,
/// for more than an hour away and at most 48 hours. The clock restarts once they are paid.
/// </summary>
public sealed class UICollectOfflineEarningsContainer : UIPanelContainer
{
    public const string LAST_OPEN_TIME = "LAST_OPEN_TIME";
    private const string FirstTimeKey = "OfflineEarningsUpgradeButton_FIRST_TIME";

    public required SceneObject container;

    /// <summary>Coins offered, and seconds away.</summary>
    public required GlobalInt totalCoinsEarned, spendTimeInSeconds;

    public bool wasFirstLaunch;
    public CurrentLevel? _currentLevel;
    public required Image rewardIcon;
    public Image? imageRadialRayon;
    public UIButtonClaim? claimBtn, claimRvBtn;
    public Text? textCountCoins;
    public required RectTransform targetUICoin;
    public BkGameEvent? OnUpdateCoinEvent;

    /// <summary>Coins an hour: the offline upgrade's value.</summary>
    public required GlobalFloat VALUE_TO_USE;

    /// <summary>
    /// In seconds. An absence of exactly minTime still earns nothing, as the check is "less than or
    /// equal".
    /// </summary>
    public int minTime = 3600;
    public int maxTime = 172800;

    /// <summary>
    /// The working copy of the stored clock, loaded in OnCreate. Add1Hour moves only the stored
    /// one, so its effect shows once OnCreate runs again.
    /// </summary>
    [NotCopied]
    private DateTime _lastOpenedTime;

    // Claimed and not yet handed to the coin flight, which pays whatever it is cut short by.
    [NotCopied]
    private int _owed;

    // From the buttons' showing to a claim.
    [NotCopied]
    private bool _isOffered;

    /// <summary>The popup runs once a run.</summary>
    public static bool aleadyChecked { get => App.Get<Statics>().Checked; set => App.Get<Statics>().Checked = value; }

    private static DateTime Now => WallClock.Now;

    /// <summary>Moves the stored clock one hour back, for staging.</summary>
    public static void Add1Hour()
    {
        // Starts from now when nothing is stored. Calls add up: three of them put the stored clock
        // three hours back.
        var before = DateTimeExtension.GetOpenTime() ?? Now;
        var after = before.AddHours(-1);
        after.SaveOpenTime();
        Log.Info("OFFLINE EARNINGS - " + after.ToString(CultureInfo.InvariantCulture));
        Log.Info("OFFLINE EARNINGS - _lastOpenedTime = " + before.ToString(CultureInfo.InvariantCulture));
        Log.Info("OFFLINE EARNINGS - spendTime.TotalSeconds = " + (Now - before).TotalSeconds.ToString(CultureInfo.InvariantCulture));
    }

    public void OnGameManagerHasStarted()
    {
        if (aleadyChecked)
        {
            container.SetActive(false);
            imageRadialRayon?.Transform.KillTweens();
            canvasGroup.DisableCG();
        }
        else
        {
            GetOfflineEarnings();
        }
        // Set last, because GetOfflineEarnings returns at once when the flag is already up.
        aleadyChecked = true;
    }

    public void GetOfflineEarnings()
    {
        if (aleadyChecked)
            return;
        var away = (Now - _lastOpenedTime).TotalSeconds + 1;
        // Clamped before the cast, so that a huge span still fits an int. A device clock set back
        // gives a negative number, which the minTime check below turns away.
        spendTimeInSeconds.value = (int)Math.Clamp(away, int.MinValue, int.MaxValue);
        if (VALUE_TO_USE.value <= 0.01f || wasFirstLaunch || spendTimeInSeconds.value <= minTime)
        {
            RestartClock();
            spendTimeInSeconds.value = 0;
            (canvasGroup?.Owner ?? Owner).SetActive(false);
            OfferButtons();
            return;
        }
        spendTimeInSeconds.value = Math.Min(spendTimeInSeconds.value, maxTime);
        // The fraction of a coin is dropped. At 100 coins an hour, 5400 seconds give 100 * 1.5 =
        // 150, and the 172800-second cap gives 100 * 48 = 4800.
        totalCoinsEarned.value = (int)(VALUE_TO_USE.value * (spendTimeInSeconds.value / 3600f));
        imageRadialRayon?.Transform.KillTweens();
        imageRadialRayon?.Transform.TurnForever(new(0, 0, 360), 5).Unscaled();
        if (totalCoinsEarned.value > 1)
        {
            textCountCoins?.Content = string.Format(CultureInfo.InvariantCulture, "<sprite name=\"CoinUI\">{0}", totalCoinsEarned.value);
            canvasGroup?.EnableCG();
            base.Show();
        }
        else
        {
            container.SetActive(false);
            (canvasGroup?.Owner ?? Owner).SetActive(false);
            // A total of 0 or 1 is not offered. Only the working clock moves here; the stored one
            // keeps its earlier time.
            _lastOpenedTime = Now;
        }
        OfferButtons();
    }

    public void OnClickedClaimX5()
    {
        if (_isOffered && BkRelay.IsRewardedVideoAvailable)
            BkRelay.ShowRewardedVideo(OnRvSuccess, "OfflineEarnings");
    }

    /// <summary>The response to the video-availability event: the ×5 waits, dimmed, until a video can be shown.</summary>
    public void ONRvAvailable(bool isAvailable)
    {
        // After a claim this ignores late availability events, which would otherwise bring the
        // hidden video button back.
        if (_isOffered)
            claimRvBtn?.canvasGroup.EnableCG(isAvailable ? 1 : 0.5f, isAvailable, isAvailable);
    }

    public void OnRvSuccess(bool isSuccess)
    {
        if (!isSuccess)
            return;
        BkAnalytics.TrackCustomEvent("RV_Watched", new() { ["source"] = "OfflineEarnings" });
        // Multiplied before the claim, which takes its amount from this total: 150 becomes 750.
        totalCoinsEarned.value *= 5;
        OnClickedClaim();
    }

    public void OnClickedClaim()
    {
        // A second click while a claim still waits for its flight, or a click with nothing earned,
        // does nothing.
        if (_owed > 0 || totalCoinsEarned.value <= 0)
            return;
        foreach (var button in new[] { claimBtn, claimRvBtn })
            button?.canvasGroup.EnableCG(0, false, false);
        _isOffered = false;
        _owed = totalCoinsEarned.value;
        StartRoutine(Claim());
    }

    public override void Hide()
    {
        imageRadialRayon?.Transform.KillTweens();
        if (canvasGroup == null)
            base.Hide();
        else
            canvasGroup.DisableCGWithAnim(1, base.Hide, alpha: 1);
    }

    protected override void OnCreate()
    {
        if (UpgradeManagerSettings.instance?.useUpgradeButtons is not { value: true })
            Owner.SetActive(false);
        spendTimeInSeconds.value = 0;
        // At level 1 or below the flag is deleted, so the read below falls back to true and this
        // counts as a first launch. With no level object the comparison with null is false and the
        // flag stays.
        if ((_currentLevel ?? CurrentLevel.instance)?.currentLevel <= 1)
        {
            Preferences.Delete(FirstTimeKey);
            Now.SaveOpenTime();
        }
        if (Preferences.GetBool(FirstTimeKey, true))
        {
            wasFirstLaunch = true;
            Now.SaveOpenTime();
            _lastOpenedTime = Now;
        }
        else
        {
            wasFirstLaunch = false;
            if (DateTimeExtension.GetOpenTime() is { } stored)
            {
                _lastOpenedTime = stored;
            }
            else
            {
                // Without a stored time the count starts now, so there is no absence to pay for.
                Now.SaveOpenTime();
                _lastOpenedTime = Now;
            }
        }
        Preferences.SetBool(FirstTimeKey, false);
    }

    protected override void OnFirstFrame() => canvasGroup?.EnableCG(0, false, false);

    /// <summary>A claim that a reload or the quit cuts short before its flight is paid at once.</summary>
    protected override void OnQuit() => PayOwed();

    protected override void OnDisable() => PayOwed();

    protected override void OnDestroy() => PayOwed();

    /// <summary>
    /// Sets the amount on the reward manager again on each frame until a game manager exists, then
    /// twice more before the flight. A disable or quit during any of these waits runs PayOwed,
    /// which takes over the debt and stops this routine.
    /// </summary>
    private IEnumerator<Wait> Claim()
    {
        yield return Wait.Frame;
        while (GameManager.instance == null)
        {
            RewardManager.ForceCoinsEarned(_owed);
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        RewardManager.ForceCoinsEarned(_owed);
        yield return Wait.Frame;
        RewardManager.ForceCoinsEarned(_owed);
        // From here the flight owes the coins, whatever cuts it short.
        _owed = 0;
        RewardManager.SpawnUICoins(rewardIcon.Rect, targetUICoin, targetUICoin, OnFlown);
        container.SetActive(false);
        imageRadialRayon?.Transform.KillTweens();
        canvasGroup.DisableCG();
        RestartClock();
    }

    private void OnFlown()
    {
        (canvasGroup?.Owner ?? Owner).SetActive(false);
        OnUpdateCoinEvent?.Raise();
    }

    private void PayOwed()
    {
        if (_owed <= 0)
            return;
        var owed = _owed;
        // Cleared before paying, because disable, quit and destroy can follow one another and only
        // the first may credit the coins.
        _owed = 0;
        StopRoutines();
        // Takes back the amount that Claim may have set, since the coins go straight to the
        // balance on the next line.
        RewardManager.ForceCoinsEarned(0);
        CurrencyManager.Instance?.AddToMainCurrency(owed);
        RestartClock();
    }

    /// <summary>
    /// Moves both clocks: the working one that GetOfflineEarnings measures from and the stored one
    /// that OnCreate reads.
    /// </summary>
    private void RestartClock()
    {
        _lastOpenedTime = Now;
        Now.SaveOpenTime();
    }

    private void OfferButtons()
    {
        foreach (var button in new[] { claimBtn, claimRvBtn })
        {
            button?.Owner.SetActive(true);
            button?.canvasGroup.EnableCG();
        }
        // Raised before the call below, which does nothing while no offer stands and otherwise
        // dims the video button if no video is ready.
        _isOffered = true;
        ONRvAvailable(BkRelay.IsRewardedVideoAvailable);
    }

    private sealed class Statics
    {
        public bool Checked;
    }
}
