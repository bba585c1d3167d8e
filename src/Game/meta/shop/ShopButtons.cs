namespace Brisklane.Meta;

/// <summary>The home screen's way into the shop, offered from level 2 on outside play, with a badge when a skin is affordable.</summary>
public sealed class ShopButton : Component
{
    public CurrentLevel? currentLevel;
    public GlobalBool? gameHasStarted;
    public SceneObject? Notification;

    /// <summary>Where the button has a caption, it names the category.</summary>
    public Text? text;

    /// <summary>What the button shows and takes touches through.</summary>
    public CanvasGroup? canvas;

    public bool initialized;

    [NotCopied]
    private Shop? shop;

    public static CategoryData? category => CategoryData.instance;

    public void DisplayShop()
    {
        shop ??= Shop.Instance;
        if (shop != null)
        {
            BkAnalytics.TrackCustomEvent("Module_Open", new() { ["game_count"] = BkAnalytics.instance?.gameCount ?? 0, ["module_Type"] = "Shop" });
            if (shop.FreeSkin is { } free && category is { } worn && shop.currentlyUsedSkins.GetValueOrDefault(worn) != free)
            {
                if (shop.currentlyUsedSkins.GetValueOrDefault(worn) is { isUsed: true } old)
                {
                    old.isUsed = false;
                    old.Save();
                }
                free.IsUsed = true;
                shop.UpdateShop();
            }
            shop.ShowCategory(category);
        }
        Notification?.SetActive(false);
    }

    /// <summary>Before the shop is ready the badge stays as it is, hidden since creation, and is settled once the shop is.</summary>
    public void RefreshNotification()
    {
        shop ??= Shop.Instance;
        if (shop == null)
            return;
        shop.onInitializeSuccess.Remove(RefreshNotification);
        if (!shop.IsInitialized)
        {
            shop.onInitializeSuccess.Add(RefreshNotification);
            return;
        }
        PaymentCurrency? candidate = null;
        var isLocked = false;
        foreach (var page in Shop.Pages)
        {
            if (page.payment is not PaymentCurrency payment)
                continue;
            isLocked |= page.skins.Exists(skin => !skin.isCollected);
            if (isLocked)
                candidate = payment;
        }
        Notification?.SetActive(candidate != null
            && CurrencyManager.Instance?.MainCurrency?.currentAmount >= candidate.GetPrice(candidate.NumberOfPurchaseDone));
    }

    public void ShowButton()
    {
        if (!ABTestHandlerSO.USE_SHOP || gameHasStarted is { value: true } || (currentLevel ?? CurrentLevel.instance)?.currentLevel <= 1)
        {
            HideButton();
            return;
        }
        canvas?.EnableCG(1, true, true);
        RefreshNotification();
    }

    public void HideButton() => canvas?.DisableCG();

    /// <summary>Lets the button show and take touches; without the shop, the button goes for good.</summary>
    public void DOEnableCanvas()
    {
        canvas?.EnableCG(1, true, true);
        if (ABTestHandlerSO.instance != null && !ABTestHandlerSO.USE_SHOP)
            Owner.Destroy();
    }

    public void OnGameStarted(bool isStarted)
    {
        if (isStarted)
            HideButton();
    }

    protected override void OnCreate()
    {
        shop = Shop.Instance;
        if (shop != null && category != null)
            text?.Content = category.Name;
        // Shown only once the shop can say that a skin is affordable.
        Notification?.SetActive(false);
        initialized = true;
    }

    protected override void OnEnable() => RefreshNotification();

    protected override void OnDestroy() => shop?.onInitializeSuccess.Remove(RefreshNotification);
}

/// <summary>The coin page's video bonus: coins for a watched video. Whoever plays the video calls <see cref="ShowRewardedVideo"/> on success.</summary>
public sealed class RVButton : Component, IMetaRVAnalytics, IMetaCollectorAnalytics
{
    public Button? buttonPicker;
    public Text? value;
    public Image? icon;
    public RewardedVideoType rewardedVideoType;
    public CurrencyManager? currencyManager;
    public Currency? RVBonusCurrency;
    public double RVBonusValue;

    // The analytics may listen, but this button reports nothing to them.
    public event PackEvent? packCollected { add { } remove { } }

    public event ItemCollectEvent? itemCollected { add { } remove { } }

    public event RVEvent? onRVCompleted { add { } remove { } }

    public RewardedVideoType RVType { get => rewardedVideoType; set => rewardedVideoType = value; }

    public void UpdateValue(Currency? currency, double amount)
    {
        currencyManager ??= CurrencyManager.Instance;
        (RVBonusCurrency, RVBonusValue) = (currency, amount);
        value?.Content = "+" + amount.ToShortString();
        RVBonusCurrency ??= currencyManager?.MainCurrency;
        if (RVBonusCurrency != null && icon != null)
            (icon.Sprite, icon.Color) = (RVBonusCurrency.icon, RVBonusCurrency.color);
    }

    public void UpdateInteractivity() => buttonPicker?.IsInteractable = true;

    public void OnRewardedVideoLoaded(bool loaded) => buttonPicker?.IsInteractable = loaded;

    /// <summary>Pays the bonus; bound to the end of a watched video.</summary>
    public void ShowRewardedVideo()
    {
        currencyManager ??= CurrencyManager.Instance;
        currencyManager?.AddToCurrency(RVBonusValue, RVBonusCurrency);
    }

    /// <summary>The end of the video that the button played: only a watched one pays.</summary>
    public void OnRVEnded(bool isWatched)
    {
        if (isWatched)
            ShowRewardedVideo();
    }
}

/// <summary>The video page's button: a watched video buys a random skin of the page.</summary>
public sealed class RVOnlyButton : Component
{
    public Button? buttonPicker;
    public CurrencyManager? currencyManager;

    [NotCopied]
    private bool _isPlaying;

    public void UpdateValue() => currencyManager = CurrencyManager.Instance;

    public void UpdateInteractivity() => buttonPicker?.IsInteractable = true;

    public void OnRewardedVideoLoaded(string adUnit)
    {
        if (this.Exists() && buttonPicker.Exists())
            buttonPicker!.IsInteractable = true;
    }

    // A video that is ready counts as a report that one has loaded: a skipped video must not leave the button dead.
    protected override void OnFrame()
    {
        if (!_isPlaying && buttonPicker is { IsInteractable: false } && BkRelay.IsRewardedVideoAvailable)
            OnRewardedVideoLoaded("");
    }

    public void ShowRewardedVideo()
    {
        _isPlaying = true;
        BkRelay.ShowRewardedVideo(OnComplete, "ShopRVOnlyButton");
    }

    public void OnComplete(bool success)
    {
        _isPlaying = false;
        if (success)
        {
            BkAnalytics.TrackCustomEvent("RV_Watched", new() { ["source"] = "RVSkin" });
            Shop.Instance?.RequestPurchase();
        }
        buttonPicker?.IsInteractable = false;
    }
}

/// <summary>Keeps the home screen's meta buttons off until the A/B tests are ready, then lets each decide for itself, once.</summary>
public sealed class ButtonMetasVisibilityHandler : Component
{
    public ShopButton? shopButton;

    /// <summary>The wheel of fortune's and the free chest's buttons, where a screen has them.</summary>
    public Component? buttonWOF, freeChestButton;

    public bool isInit;

    public void OnABTestInitialized()
    {
        if (!ABTestHandlerInterface.isInit || isInit)
            return;
        isInit = true;
        SetButtons(false);
        SetButtons(true);
        IsEnabled = false;
    }

    protected override void OnCreate()
    {
        SetButtons(false);
        OnABTestInitialized();
    }

    protected override void OnFirstFrame() => StartRoutine(WhenReady());

    private IEnumerator<Wait> WhenReady()
    {
        yield return Wait.Until(static () => ABTestHandlerInterface.isInit);
        OnABTestInitialized();
    }

    private void SetButtons(bool isActive)
    {
        foreach (var button in new[] { shopButton, buttonWOF, freeChestButton })
            button?.Owner.SetActive(isActive);
    }
}
