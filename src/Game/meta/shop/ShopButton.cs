using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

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
