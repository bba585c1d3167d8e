using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>
/// The skin shop's model: which skins are on offer and on which page, the skin worn in the category, and the purchase
/// request that the buy buttons make. It keeps itself across loads.
/// </summary>
public sealed class Shop : SingletonMB<Shop>
{
    public ShopData? shopData;

    /// <summary>The skin worn in each category; one entry in practice.</summary>
    public Dictionary<CategoryData, Skin> currentlyUsedSkins = [];

    public ResponseEvent onInitializeSuccess = [];
    public ShopView? shopView;
    public SkinManager? skinManager;
    public CurrencyManager? currencyManager;
    public ShopPurchaseHelper? shopPurchaseHelper;

    /// <summary>The skin that a free-skin event lends, until another event replaces it.</summary>
    public Skin? freeSkin;

    private ItemManager? itemManager;

    public delegate void ItemPaymentEvent(SubCategoryData page, Payment payment);

    public event ItemPaymentEvent? OnPurchaseRequested;
    public event ShopPurchaseHelper.RewardAnimationEvent? OnSkinAcquired;

    /// <summary>The pages that are switched on, in order.</summary>
    public static List<SubCategorySkinData> Pages => CategoryData.instance?.subCategories ?? [];

    public bool IsInitialized { get; set; }

    public Skin? FreeSkin => freeSkin;

    // Without its settings or its category, the shop answers every query with nothing.
    private List<SubCategorySkinData>? Listed => shopData != null && CategoryData.instance != null && ABTestHandlerSO.USE_SHOP ? Pages : null;

    /// <summary>Called with the timed events' type: only a free-skin event lends a skin.</summary>
    public static void OnTemporaryEventTriggered(TemporaryEventType type, bool firstShow) =>
        Instance?.SetSkinTestable(type == TemporaryEventType.FREE_SKIN);

    public void Show() => ShowCategory(null);

    public void ShowCategory(CategoryData? category) => shopView?.ShowCategory(category ?? CategoryData.instance);

    public void Hide() => shopView?.Hide();

    public void UpdateShop() => shopView?.UpdateShopView(shopData);

    public void UpdatePayment() => shopView?.UpdatePayment();

    public void UpdateSkinPreview(Skin? skin) => shopView?.UpdateSkinPreview(skin);

    public void RequestPurchase()
    {
        if (GetCurrentSubCategoryData() is { } page)
            OnPurchaseRequested?.Invoke(page, page.payment);
    }

    public SubCategorySkinData? GetCurrentSubCategoryData() =>
        shopView?.GetCurrentSubCategoryIndex() is int index && index >= 0 && index < Pages.Count ? Pages[index] : null;

    public SubCategorySkinData? GetSubCategoryDataSkin(Skin skin) => Pages.Find(page => page.skins.Contains(skin));

    /// <summary>A random skin of the page that the player lacks. None when there is none, or the page is switched off.</summary>
    public Skin? GetSkin(SubCategorySkinData page) =>
        Pages.Contains(page) ? page.skins.FindAll(skin => skin is { enabled: true, isCollected: false }).GetRandomValue() : null;

    /// <summary>
    /// The locked skins of the pages paid that way, in the shop's order. A disabled skin has no cell and is never a prize.
    /// </summary>
    public List<Skin> GetSkinsToUnlockInCategory(Type? paymentType = null) =>
        [.. (Listed ?? []).Where(page => Matches(page, paymentType)).SelectMany(page => page.skins)
            .Where(skin => skin is { enabled: true, isCollected: false })];

    public bool HasSkinToUnlock(Type? paymentType = null) => GetSkinsToUnlockInCategory(paymentType).Count > 0;

    public Skin? GetRandomSkinToUnlockForEvent(Type? paymentType = null) => GetSkinsToUnlockInCategory(paymentType).GetRandomValue();

    /// <summary>The index of the first page sold for coins that still has a skin to sell; -1 when none has.</summary>
    public int GetNextSubCategoryIndexWithCurrencyPurchasableElements()
    {
        var pages = Pages;
        var page = pages.Find(p => Matches(p, typeof(PaymentCurrency)) && p.skins.Exists(skin => !skin.isCollected));
        return page == null ? -1 : pages.IndexOf(page);
    }

    /// <summary>The skins owned over all pages; 1 without the shop's settings, as its purchase reports have always sent.</summary>
    public int SkinCollected() => Listed is { } pages ? pages.Sum(page => page.skins.Count(skin => skin.isCollected)) : 1;

    /// <summary>How many skins of the chest room are owned, out of <paramref name="availableSkins"/>.</summary>
    public int ChestRoomSkinsUnlocked(out int availableSkins)
    {
        var page = Pages.Find(p => p.payment is PaymentChestRoom);
        availableSkins = page?.skins.Count ?? 0;
        return page?.skins.Count(skin => skin.isCollected) ?? 0;
    }

    /// <summary>Any skin of the pages, owned or not, or none: the draw includes one empty place.</summary>
    public Skin? GetRandomSkin() => Listed is { } pages ? AnySkin(pages).GetRandomValue() : null;

    /// <summary>Every chest-room skin left while more than two are; otherwise <paramref name="num"/> in a row from a random place.</summary>
    public List<Skin?>? GetRandomSkins(int num)
    {
        if (shopData == null)
            return null;
        if (GetSkinsToUnlockInCategory(typeof(PaymentChestRoom)) is { Count: > 2 } chestRoom)
            return [.. chestRoom];
        if (Listed is not { } pages)
            return null;
        var all = AnySkin(pages);
        var start = Chance.Range(0, all.Count);
        return [.. Enumerable.Range(start, Math.Max(num, 0)).Select(all.Get)];
    }

    public void SetSkinTestable(bool isTestable)
    {
        if (isTestable && freeSkin == null)
            freeSkin = GetRandomSkinToUnlockForEvent();
        else if (!isTestable && freeSkin != null)
            freeSkin = null;
        else
            return;
        UpdateShop();
    }

    public void OnLevelEnded(int level, bool win, int score) { }

    /// <summary>Takes back every purchase, but for the skins that every player has.</summary>
    public void UnBuyEverySkins(bool areYouSure)
    {
        if (areYouSure)
            shopData?.DoOnAllItems(UnBuyItem);
        // A worn skin taken back leaves the default on, not nothing.
        (skinManager ?? SkinManager.Instance)?.WearOneOwned();
        UpdateShop();
        UpdatePayment();
    }

    public void UnBuyItem(Item item)
    {
        if (item is not Skin { isCollected: true, unlockAtStart: false } skin)
            return;
        SkinManager.LoseSkin(skin);
        if (GetSubCategoryDataSkin(skin)?.payment is PaymentCurrency { NumberOfPurchaseDone: > 0 } payment)
            payment.NumberOfPurchaseDone--;
    }

    public void UnBuyItem(Bundle? bundle)
    {
        if (bundle is { currentAmount: > 0 })
            bundle.currentAmount = 0;
    }

    public void OnPurchaseSuccessful(Skin skin)
    {
        UpdateShop();
        UpdatePayment();
    }

    public void OnSkinSelected(Skin skin)
    {
        UpdateShop();
        if (CategoryData.instance is { } category && Pages.Exists(page => page.skins.Contains(skin)))
            currentlyUsedSkins[category] = skin;
        UpdateSkinPreview(skin);
    }

    public void OnCurrencyChanged(Currency currency) => UpdatePayment();

    public Task? OnSkinAcquiredInvoker()
    {
        Task? last = null;
        foreach (var listener in OnSkinAcquired?.GetInvocationList().Cast<ShopPurchaseHelper.RewardAnimationEvent>() ?? [])
            last = listener();
        return last;
    }

    protected override void OnCreate()
    {
        Singleton<ShopData>.Instance = shopData;
        Owner.KeepAcrossLoads();
    }

    protected override void OnFirstFrame()
    {
        if (!ABTestHandlerSO.USE_SHOP)
        {
            Owner.Destroy();
            return;
        }
        itemManager = ItemManager.Instance;
        ItemManager.WhenInitialized(Initialize);
    }

    protected override void OnDestroySpecific()
    {
        skinManager?.OnSkinPurchasedSuccessfully -= OnPurchaseSuccessful;
        skinManager?.OnSkinSelected -= OnSkinSelected;
        currencyManager?.OnCurrencyChanged -= OnCurrencyChanged;
        shopPurchaseHelper?.OnSkinAcquired -= OnSkinAcquiredInvoker;
    }

    private static List<Skin?> AnySkin(List<SubCategorySkinData> pages) => [null, .. pages.SelectMany(page => page.skins)];

    private static bool Matches(SubCategorySkinData page, Type? paymentType) => paymentType == null || page.payment.GetType() == paymentType;

    private void Initialize()
    {
        if (IsDoomed)
            return;
        Singleton<ShopData>.Instance = shopData;
        // The cells repair a worn skin that is not owned, so the skins owned from the start must be owned first.
        (skinManager ?? SkinManager.Instance)?.Initialize();
        if (shopData != null)
            shopView?.CreateVisualShop(shopData);
        currentlyUsedSkins.Clear();
        if (CategoryData.instance is { } category && Pages.SelectMany(page => page.skins).FirstOrDefault(skin => skin.isUsed) is { } worn)
            currentlyUsedSkins[category] = worn;
        StartRoutine(DelayedInitialize());
    }

    private IEnumerator<Wait> DelayedInitialize()
    {
        yield return Wait.Seconds(1);
        UpdateShop();
        skinManager?.OnSkinPurchasedSuccessfully += OnPurchaseSuccessful;
        skinManager?.OnSkinSelected += OnSkinSelected;
        currencyManager?.OnCurrencyChanged += OnCurrencyChanged;
        shopPurchaseHelper?.OnSkinAcquired += OnSkinAcquiredInvoker;
        if (IsInitialized)
            yield break;
        Log.Info("ShopManager initialization finished successfully");
        IsInitialized = true;
        onInitializeSuccess.Invoke();
        // The screen starts hidden; a player quick enough to open it before this point keeps it open.
        if (shopView is not { m_Visible: true })
            Hide();
        UpdateSkinPreview(currentlyUsedSkins.Values.FirstOrDefault());
    }
}
