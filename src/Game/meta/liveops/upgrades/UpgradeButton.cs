/*
 * Runs one upgrade button: its price, look, purchase and the value it gives to gameplay.
 * UpdateButtonDatas is the hub and rebuilds the display from the stored level and the coins held;
 * creation, enabling, currency events and video availability lead to it. OnClicked pays with coins
 * or asks for a video, as the last refresh left isRewarded, and both ways end in OnClickedLogic,
 * which raises the level and refreshes again. Subclasses change single steps by overriding, as
 * OfflineEarningsUpgradeButton does with the value and the texts.
 */
using System.Globalization;
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Internal.Sound;
using Brisklane.Services;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

public enum UpgradeButtonState
{
    SOON = 0,
    CAN_BUY_WITH_COIN = 1,
    CAN_BUY_WITH_RV = 2,
    CANNOT_BUY = 3,
}

/// <summary>
/// One upgrade on the home screen: a level from 0 to 100 bought with coins, or with a video when coins are short, and the
/// value for gameplay that the level gives.
/// </summary>
public class UpgradeButton : BkBehaviour
{
    public const int MaxLevel = 100;

    public required UpgradeButtonSO _upgradeButtonSO;
    /// <summary>
    /// Tells coming soon, affordable in coins, or not. Lock, top level and video are judged in
    /// UpdateCanvasGroup, and OnClicked goes by isRewarded and fresh checks, not by this.
    /// </summary>
    public UpgradeButtonState STATE;

    /// <summary>This upgrade stays locked while that one is at level 0.</summary>
    public UpgradeButton? upgradableIfUnlocked;

    public CurrentLevel? _currentLevel;
    public SceneObject? rvText, AVAILABLE_SOON_GO;
    public List<Image> imagesToGreyScaleIfSoon = [];
    public Text? textPrice, textLevel;
    public string stringLevel = "LVL {0}";
    public required CanvasGroup canvasGroup;
    public BkGameEventString? onUpgradeCompetence;
    public BkGameEvent? onShowHandTutoUpgrade, onHideHandTutoUpgrade, OnUpdateCoinEvent;
    public SceneObject? buttonUpgradeTuto;
    public bool isShowingHandTuto;
    public int price;
    public bool isRewarded;

    public bool AVAILABLE_SOON => _upgradeButtonSO.AvailableSoon.value;

    public string NAME => _upgradeButtonSO.Name.value;

    public GlobalPlayerPrefsInt level => _upgradeButtonSO.Level;

    /// <summary>Stored levels above the top read, and are written back, as the top.</summary>
    public int _level
    {
        get
        {
            if (level.value > MaxLevel)
                level.value = MaxLevel;
            return level.value;
        }
        set
        {
            // A rise marks the upgrade as bought, which stops the tutorial hint; setting an equal
            // or lower level leaves the flag as it is.
            if (value > level.value)
                alreadyUpdatedOneTime = true;
            level.value = Math.Min(value, MaxLevel);
        }
    }

    public bool IsAtMaxLevel => _level >= MaxLevel;

    public GlobalFloat VALUE_TO_USE => _upgradeButtonSO.ValueToUse;

    public Currency? coin => CurrencyManager.Instance?.MainCurrency;

    public bool alreadyUpdatedOneTime
    {
        get => Preferences.GetBool(NAME + "_alreadyUpdatedOneTime");
        set => Preferences.SetBool(NAME + "_alreadyUpdatedOneTime", value);
    }

    private bool IsLocked => upgradableIfUnlocked is { } prerequisite && prerequisite._level <= 0;

    private double Coins => coin?.currentAmount ?? 0;

    private float Scale => AVAILABLE_SOON ? 0.4875f : 0.75f;

    public virtual void AvailableSoonLogic()
    {
        Transform.LocalScale = Vector3.One * Scale;
        if (!AVAILABLE_SOON)
            return;
        foreach (var image in imagesToGreyScaleIfSoon)
        {
            // The usual luma weights, which add up to 1: pure red becomes 0.299, while a grey
            // keeps its shade, so repeated calls do not darken the image.
            var grey = 0.299f * image.Color.R + 0.587f * image.Color.G + 0.114f * image.Color.B;
            image.Color = new(grey, grey, grey, 1);
        }
        (canvasGroup.Alpha, canvasGroup.CatchesTouches, canvasGroup.IsInteractable) = (1, true, false);
        textPrice?.Owner.SetActive(false);
        textLevel?.Owner.SetActive(false);
        isRewarded = false;
    }

    public virtual void OnTotalCoinsUpdated() { }

    /// <summary>The dimmed coin look, for a screen that wants it.</summary>
    public void DoGrayScale()
    {
        // This look lasts until the next UpdateCanvasGroup, which sets colours, alpha and
        // isRewarded anew.
        Paint(_upgradeButtonSO.Colors.value);
        (canvasGroup.Alpha, canvasGroup.CatchesTouches, canvasGroup.IsInteractable) = (0.35f, true, false);
        isRewarded = false;
    }

    /// <summary>
    /// The price comes first: the texts, the look and a quick second click must all see the price of the level as it is now.
    /// </summary>
    public virtual void UpdateButtonDatas()
    {
        // Tweens, video callbacks and currency events may still call this when the button is on
        // its way out.
        if (IsDoomed)
            return;
        UpdatePrice();
        STATE = AVAILABLE_SOON ? UpgradeButtonState.SOON : Coins >= price ? UpgradeButtonState.CAN_BUY_WITH_COIN : UpgradeButtonState.CANNOT_BUY;
        Transform.LocalScale = Vector3.One * Scale;
        AVAILABLE_SOON_GO?.SetActive(AVAILABLE_SOON);
        if (AVAILABLE_SOON)
        {
            AvailableSoonLogic();
            HideHint();
            rvText?.SetActive(false);
            textPrice?.Owner.SetActive(false);
            return;
        }
        OnTotalCoinsUpdated();
        UpdateDatas();
        // Settles isRewarded, on which the video text and the price below depend.
        UpdateCanvasGroup();
        UpdateTexts();
        TryToShowTutorialHand();
        rvText?.SetActive(isRewarded);
        textPrice?.Owner.SetActive(!isRewarded);
    }

    public virtual void TryToShowTutorialHand()
    {
        // A missing current level fails the test, since comparing null gives false. This runs on
        // each full refresh, so the show event is raised again for as long as the conditions hold.
        if ((_currentLevel ?? CurrentLevel.instance)?.currentLevel > 1 && Coins >= price && !alreadyUpdatedOneTime
            && Owner.IsActiveInHierarchy && !IsLocked && !IsAtMaxLevel)
        {
            isShowingHandTuto = true;
            buttonUpgradeTuto?.SetActive(true);
            onShowHandTutoUpgrade?.Raise();
        }
        else
        {
            HideHint();
        }
    }

    /// <summary>Writes this level's value for gameplay; it does so even while the upgrade is announced, so that it is never stale.</summary>
    public virtual void UpdateDatas() => VALUE_TO_USE.value = GetValuePourcentForLevel(_level);

    /// <summary>
    /// Without a curve the value is 0; otherwise it is held to 0..1. OfflineEarningsUpgradeButton
    /// overrides this with level^1.5, which is not clamped.
    /// </summary>
    public virtual float GetValuePourcentForLevel(int forLevel) =>
        Scalar.Clamp01(_upgradeButtonSO.AnimationCurve.value?.Evaluate(forLevel) ?? 0);

    public virtual void UpdateTexts()
    {
        if (AVAILABLE_SOON)
        {
            AvailableSoonLogic();
            return;
        }
        textPrice?.Content = IsAtMaxLevel ? "MAX" : string.Format(CultureInfo.InvariantCulture, "<sprite name=\"CoinUI\">{0}", price);
        textLevel?.Content = string.Format(CultureInfo.InvariantCulture, stringLevel, _level + 1);
    }

    /// <summary>A locked upgrade, one at the top level, and one that cannot be paid for show dimmed.</summary>
    public virtual void UpdateCanvasGroup()
    {
        if (AVAILABLE_SOON)
        {
            AvailableSoonLogic();
            return;
        }
        // The first match wins: locked or at the top, payable in coins, payable by video, else
        // dimmed. With a price of 110, 100 coins and a ready video, the button is bright, usable
        // and rewarded when currentLevel is 2 or more, and dimmed when it is 1.
        var (alpha, usable, rewarded) = IsLocked || IsAtMaxLevel ? (0.35f, false, false)
            : Coins >= price ? (1f, true, false)
            : BkRelay.IsRewardedVideoAvailable && (_currentLevel ?? CurrentLevel.instance)?.currentLevel >= 2 ? (1f, true, true)
            : (0.35f, false, false);
        isRewarded = rewarded;
        Paint(rewarded ? _upgradeButtonSO.ColorsRV.value : _upgradeButtonSO.Colors.value);
        (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (alpha, usable, true);
    }

    /// <summary>
    /// With Price0 20, PriceBase 20 and PriceMult 1.5, level 0 costs 20 + 30 = 50 and level 3 costs
    /// 20 + (30 + 60) = 110. PriceMult scales the base once and does not compound with the level.
    /// </summary>
    public virtual void UpdatePrice() => price = GetPrice(_level);

    /// <summary>Rises by 20 coins a level.</summary>
    public virtual int GetPrice(int forLevel) =>
        _upgradeButtonSO.Price0.value + (int)(_upgradeButtonSO.PriceMult.value * _upgradeButtonSO.PriceBase.value + 20f * forLevel);

    public virtual void OnClicked()
    {
        if (AVAILABLE_SOON)
        {
            AvailableSoonLogic();
            return;
        }
        UpdatePrice();
        // At the top level nothing is left to sell, so nothing is taken.
        if (IsAtMaxLevel || IsLocked || (Coins < price && !isRewarded))
        {
            UpdateButtonDatas();
            return;
        }
        if (isRewarded)
        {
            (isShowingHandTuto, isRewarded) = (false, false);
            // isRewarded is already cleared, so a further click cannot ask for another video until
            // a refresh sets it again.
            BkRelay.ShowRewardedVideo(ShowRewardedVideoCallback, "Incremental" + NAME);
            return;
        }
        if (isShowingHandTuto)
            onHideHandTutoUpgrade?.Raise();
        isShowingHandTuto = false;
        // price must still be the old level's here, as OnClickedLogic moves it on to the next.
        PayCurrency(price);
        OnUpdateCoinEvent?.Raise();
        Transaction("Coins");
        OnClickedLogic();
    }

    public virtual void PayCurrency(int amount) => coin?.Remove(amount);

    public virtual void ShowRewardedVideoCallback(bool success)
    {
        // The button may be gone by the time the video ends. Then, as after a failed video, no
        // level is given, and UpdateButtonDatas returns at once for a doomed button.
        if (!success || IsDoomed)
        {
            UpdateButtonDatas();
            return;
        }
        BkAnalytics.TrackCustomEvent("RV_Watched", new() { ["source"] = "Incremental" });
        BkAnalytics.TrackCustomEvent("RV_Watched", new() { ["source"] = "Incremental" + NAME });
        Transaction("RV");
        OnClickedLogic();
    }

    /// <summary>The upgrade itself: one level more, and the price of the next one at once.</summary>
    public virtual void OnClickedLogic()
    {
        // Raised 0.1 s later, by when the level, the price and VALUE_TO_USE are already the new
        // ones.
        this.After(0.1f, RaiseUpgrade).Unscaled();
        _level += 1;
        UpdatePrice();
        UpdateDatas();
        HapticHelper.Success();
        SoundManager.PlayFX("SOUND_UPGRADE");
        IMenuManager.DOCongratsLONG(PerfectMessages.GetPerfectMessage());
        // One pass down to 0.7 and one back; the refresh at the end sets the exact Scale again.
        Tween.To(() => Transform.LocalScale, scale => Transform.LocalScale = scale, Vector3.One * 0.7f, 0.15f)
            .Looped(2, LoopKind.Yoyo).OnComplete(UpdateButtonDatas).For(this);
        UpdateButtonDatas();
    }

    public void ONRvAvailable(bool isAvailable) => UpdateButtonDatas();

    public void OnAnimUpgradeCompleted() => UpdateButtonDatas();

    public void OnUpdateCoinsEvent() => UpdateButtonDatas();

    protected override void OnCreate()
    {
        // For an upgrade coming soon this returns before UpdateDatas, hence the direct write of
        // the value below.
        UpdateButtonDatas();
        // Gameplay reads the value before any home screen shows, so it is written even for a hidden button.
        VALUE_TO_USE.value = GetValuePourcentForLevel(_level);
        Transform.LocalScale = Vector3.One * Scale;
        if (AVAILABLE_SOON)
            AvailableSoonLogic();
    }

    protected override void OnFirstFrame()
    {
        coin?.OnCurrencyRemovedSuccess += OnCoinsRemoved;
        coin?.OnCurrencyChanged += OnCoinsRemoved;
        UpdateButtonDatas();
    }

    /// <summary>
    /// Coins or videos may have changed while the button was disabled. Until BkRelay is ready the
    /// refresh is left to the other callers.
    /// </summary>
    protected override void OnEnable()
    {
        if (BkRelay.isInit)
            UpdateButtonDatas();
    }

    /// <summary>
    /// Mirrors OnFirstFrame; a handler left behind would keep the currency holding on to this
    /// button.
    /// </summary>
    protected override void OnDestroy()
    {
        coin?.OnCurrencyRemovedSuccess -= OnCoinsRemoved;
        coin?.OnCurrencyChanged -= OnCoinsRemoved;
    }

    private void OnCoinsRemoved(Currency currency) => UpdateButtonDatas();

    private void RaiseUpgrade() => onUpgradeCompetence?.Raise(NAME);

    private void HideHint()
    {
        isShowingHandTuto = false;
        buttonUpgradeTuto?.SetActive(false);
    }

    /// <summary>
    /// Pairs images and colours by index and stops at the shorter list, so images beyond it keep
    /// the colour they have.
    /// </summary>
    private void Paint(List<Color> colors)
    {
        for (var i = 0; i < imagesToGreyScaleIfSoon.Count && i < colors.Count; i++)
            imagesToGreyScaleIfSoon[i].Color = colors[i];
    }

    /// <summary>
    /// Has to run before the level is raised: balance is _level + 1, so buying at level 3 reports
    /// 4, the level about to be reached.
    /// </summary>
    private void Transaction(string source) => BkAnalytics.TrackCustomEvent("Transaction", new()
    {
        ["game_count"] = BkAnalytics.instance?.gameCount ?? 0,
        ["type"] = "Upgrade" + NAME,
        ["source"] = source,
        ["balance"] = (_level + 1).ToString(CultureInfo.InvariantCulture),
    });
}
