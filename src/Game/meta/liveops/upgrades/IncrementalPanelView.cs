/*
 * Sells the upgrades of several tabs through one shared pair of buttons. OnCreate wires the tabs
 * and both buttons; once the A/B tests are ready, the opening check may switch to a tab that
 * deserves the tutorial hint. OnClicked serves both buttons and lets isRewarded decide between
 * coins and a video, and both ways end in OnClickedLogic, which raises the level. Refresh rebuilds
 * the display from the current tab's config and leaves its verdict in isRewarded for the next
 * click.
 */
using System.Globalization;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Services;
using Brisklane.Ui;
using Strideform.Engine.Animation;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>
/// The tabbed variant of the upgrades: a row of tabs, and one buy button and one video button for the current tab.
/// After two coin purchases in a row it offers the video instead.
/// </summary>
public sealed class IncrementalPanelView : Component
{
    public Image? panelBack, backLevelPanel;
    public required List<IncrementalPanelButton> Buttons;
    public CurrentLevel? _currentLevel;
    public BkGameEventString? _onUpgradeCompetence;
    public BkGameEvent? _onShowHandTutoUpgrade, _onHideHandTutoUpgrade, _onUpdateCoinEvent;
    public string _stringLevel = "LVL {0}";
    public SceneObject? _buttonUpgradeTuto;
    public Text? _textPrice, _textLevel, _descText;
    public required Button _buyButton, _rvButton;
    public Image? _selectedButtonLine;
    public Outline? _selectedButtonOutline;
    public required CanvasGroup canvasGroup;
    public bool _isShowingHandTuto;
    public int _price;
    public IncrementalPanelButton? _currentButton;
    public bool isRewarded;
    /// <summary>
    /// Coin purchases since the last watched video; at 2, UpdateCanvasGroup turns to the video,
    /// provided ABTestHandler.instance exists.
    /// </summary>
    public int _upgradeDoneSinceLastRV;

    private static double Coins => CurrencyManager.Instance?.MainCurrency?.currentAmount ?? 0;

    /// <summary>
    /// Compares with _price as last computed, so UpdatePrice has to run first after a change of tab
    /// or level.
    /// </summary>
    public bool buttonActivated => Coins >= _price;

    private IncrementalPanelButton Current => _currentButton ?? Buttons[0];

    private bool IsAtMaxLevel => Current.Config.Level >= UpgradeButton.MaxLevel;

    /// <summary>
    /// With canSwapButton the first tab that qualifies becomes current. ChangeButton calls back
    /// here with false, which looks at the current tab alone and so ends the recursion.
    /// </summary>
    public void CheckTutorial(bool canSwapButton)
    {
        if (!Owner.IsActiveInHierarchy)
            return;
        var candidate = canSwapButton ? Buttons.Find(tab => tab.ShouldShowTutorial(Coins))
            : Current.ShouldShowTutorial(Coins) ? Current : null;
        if (candidate != null)
        {
            if (canSwapButton)
                ChangeButton(candidate);
            _isShowingHandTuto = true;
            _buttonUpgradeTuto?.SetActive(true);
            _onShowHandTutoUpgrade?.Raise();
        }
        else
        {
            _isShowingHandTuto = false;
            _buttonUpgradeTuto?.SetActive(false);
        }
    }

    public void Refresh()
    {
        Current.UpdateDatas();
        _selectedButtonLine?.Color = Current.BG?.Color ?? Color.White;
        _selectedButtonOutline?.EffectColor = Current.BGOutline;
        // The price goes before the texts and UpdateCanvasGroup, which read it, and isRewarded has
        // to be settled before the two buttons are switched.
        UpdatePrice();
        UpdateTexts();
        UpdateCanvasGroup();
        _rvButton.Owner.SetActive(isRewarded);
        _buyButton.Owner.SetActive(!isRewarded);
    }

    public void UpdatePrice() => _price = Current.Config.GetPrice(Current.Config.Level);

    public void UpdateTexts()
    {
        _textPrice?.Content = IsAtMaxLevel ? "MAX" : _price.ToString(CultureInfo.InvariantCulture);
        _textLevel?.Content = string.Format(CultureInfo.InvariantCulture, _stringLevel, Current.Config.Level + 1);
        _descText?.Content = Current.Config.NAME.value;
    }

    /// <summary>At the top level neither button sells anything.</summary>
    public void UpdateCanvasGroup()
    {
        _buyButton.IsInteractable = buttonActivated && !IsAtMaxLevel;
        // Being short of coins, or two coin purchases on, is not enough: a video must be ready and
        // currentLevel at least 2. With no current level the comparison is false. The buy button
        // then stays in view, pressable only if the coins suffice.
        isRewarded = !IsAtMaxLevel && (!buttonActivated || (ABTestHandler.instance != null && _upgradeDoneSinceLastRV >= 2))
            && BkRelay.isInit && BkRelay.IsRewardedVideoAvailable && (_currentLevel ?? CurrentLevel.instance)?.currentLevel >= 2;
    }

    public void ChangeButton(IncrementalPanelButton tab)
    {
        // Dims the whole row, the new tab too, so Highlight has to come after.
        foreach (var other in Buttons)
            (other.canvasGroup.Alpha, other.Transform.LocalScale) = (0.7f, new(0.9f, 1, 0.9f));
        _currentButton = tab;
        Highlight(tab);
        Buttons.ForEach(other => other.Refresh(tab));
        CheckTutorial(false);
        Refresh();
    }

    public void OnTotalCoinsUpdated()
    {
        CheckTutorial(false);
        Refresh();
    }

    public void OnClicked()
    {
        UpdatePrice();
        if (IsAtMaxLevel || (!buttonActivated && !isRewarded))
        {
            Refresh();
            return;
        }
        if (buttonActivated && !isRewarded && _isShowingHandTuto)
        {
            // Stored for a coin purchase made while the hint shows; raising Config.Level does not
            // set it.
            Current.Config.alreadyUpdatedOneTime = true;
            _onHideHandTutoUpgrade?.Raise();
        }
        _isShowingHandTuto = false;
        _buttonUpgradeTuto?.SetActive(false);
        if (isRewarded)
        {
            isRewarded = false;
            BkRelay.ShowRewardedVideo(ShowRewardedVideoCallback, "Incremental" + Current.Config.NAME.value);
            return;
        }
        // Counted 0.2 s later, so the immediate refresh in OnClickedLogic still sees the old
        // count. After a second purchase the count reaches 2 here, and the refresh at 0.4 s can
        // swap in the video button.
        this.After(0.2f, CountCoinPurchase).Unscaled();
        // Paid before OnClickedLogic, which moves _price on: with the default config, level 0
        // takes 50 and _price then becomes 70.
        CurrencyManager.Instance?.MainCurrency?.Remove(_price);
        _onUpdateCoinEvent?.Raise();
        OnClickedLogic();
    }

    public void ShowRewardedVideoCallback(bool success)
    {
        if (!success)
        {
            Refresh();
            return;
        }
        BkAnalytics.TrackCustomEvent("RV_Watched", new() { ["source"] = "Incremental_" + Current.Config.NAME.value });
        // Cleared before OnClickedLogic, so that its Refresh can return to the coin button.
        _upgradeDoneSinceLastRV = 0;
        OnClickedLogic();
    }

    protected override void OnCreate()
    {
        foreach (var tab in Buttons)
        {
            (tab.canvasGroup.Alpha, tab.Transform.LocalScale) = (0.7f, new(0.9f, 1, 0.9f));
            tab.OnButtonClickedEvent.Add(ChangeButton);
            // Gameplay reads every upgrade's value, not only the current tab's.
            tab.UpdateDatas();
        }
        _currentButton = Buttons[0];
        Highlight(_currentButton);
        Buttons.ForEach(tab => tab.Refresh(_currentButton));
        _buyButton.Clicked.Add(OnClicked);
        _rvButton.Clicked.Add(OnClicked);
    }

    protected override void OnFirstFrame() => StartRoutine(WhenTestsAreReady());

    private IEnumerator<Wait> WhenTestsAreReady()
    {
        // UpdateCanvasGroup depends on ABTestHandler.instance, so the opening tutorial check and
        // refresh wait for the tests.
        yield return Wait.Until(() => ABTestHandlerInterface.isInit);
        CheckTutorial(true);
        Refresh();
    }

    private void Highlight(IncrementalPanelButton tab)
    {
        var color = tab.BG?.Color ?? Color.White;
        panelBack?.Color = Color.Mix(color, Color.White, 0.5f);
        backLevelPanel?.Color = color;
        (tab.canvasGroup.Alpha, tab.Transform.LocalScale) = (1, new(1, 1.2f, 1));
    }

    private void CountCoinPurchase() => _upgradeDoneSinceLastRV++;

    private void OnClickedLogic()
    {
        UpdatePrice();
        // Held in a local because the player may change tabs within the 0.1 s; the event still
        // names the upgrade that was bought.
        var config = Current.Config;
        this.After(0.1f, () => _onUpgradeCompetence?.Raise(config.NAME.value)).Unscaled();
        config.Level += 1;
        UpdatePrice();
        Current.UpdateDatas();
        HapticHelper.Success();
        IMenuManager.DOCongratsLONG(PerfectMessages.GetPerfectMessage());
        this.After(0.4f, Refresh).Unscaled();
        // The button that paid, before the refresh below can swap it for the other.
        var paid = _buyButton.Owner.IsActive ? _buyButton : _rvButton.Owner.IsActive ? _rvButton : null;
        Refresh();
        paid?.Owner.Get<Animator>()?.Play(BoughtState);
    }

    /// <summary>What the button that paid plays, when it has an animator.</summary>
    public const string BoughtState = "BuyButton_bought";
}
