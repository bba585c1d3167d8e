using System.Globalization;
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Hosting;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>
/// Answers the shop's purchase requests: a random locked skin of the page is bought, the price taken at once, and a
/// highlight runs over the cells, slowing down, until it rests on the bought skin, which is then granted and worn.
/// </summary>
public sealed class ShopPurchaseHelper : AnalyticsSingletonMB<ShopPurchaseHelper>, IMetaCollectorAnalytics
{
    public Shop? shop;
    public SkinManager? skinManager;
    public ShopView? shopView;
    public int numberOfRandomIteration = 25;
    public float coeffRandomIteration = 0.1f;

    /// <summary>Milliseconds, shared out over the highlights, the longest on the last.</summary>
    public int selectionMaxDelay = 1500;

    /// <summary>Milliseconds that the bought skin stays in focus when nobody plays a reward animation.</summary>
    public int lastFocusDuration = 2000;

    // Paid for and not granted yet: a pause, a focus loss, a quit or a destruction in the meantime must still hand it
    // over, since a kill in the background saves nothing more.
    private Skin? _pending;

    // The highlight still runs, whether or not its skin has been handed over early.
    private bool _isDrawing;

    public delegate Task? RewardAnimationEvent();

    public event RewardAnimationEvent? OnSkinAcquired;
    public event PackEvent? packCollected;
    public event ItemCollectEvent? itemCollected;

    /// <summary>The purchase whose skin is still being drawn.</summary>
    public Skin? Pending => _pending;

    public void Init()
    {
        shop ??= Shop.Instance;
        skinManager ??= SkinManager.Instance;
        shopView ??= ShopView.Instance;
        shop?.OnPurchaseRequested -= OnPurchaseRequested;
        shop?.OnPurchaseRequested += OnPurchaseRequested;
    }

    public void OnPurchaseRequested(SubCategoryData? page, Payment? payment)
    {
        switch (page)
        {
            case null:
                return;
            case SubCategorySkinData skins:
                PurchaseOrGoToNextSubCategory(skins.skins.FindAll(skin => skin is { isCollected: false, enabled: true }), payment);
                break;
            case SubCategoryBundleData bundles:
                PurchaseOrGoToNextSubCategory(bundles.bundles.FindAll(bundle => bundle.AmountAvailable > 0), payment);
                break;
        }
    }

    public void PurchaseOrGoToNextSubCategory(List<Skin> skins, Payment? payment)
    {
        if (skins.Count > 0)
            Purchase(skins, payment);
        else
            GoToNextSubCategory();
    }

    public void PurchaseOrGoToNextSubCategory(List<Bundle> bundles, Payment? payment)
    {
        if (bundles.Count > 0)
            Purchase(bundles, payment);
        else
            GoToNextSubCategory();
    }

    public void Purchase(List<Skin> skins, Payment? payment)
    {
        // One purchase at a time: a second tap during the draw would pay again for a skin that the screen cannot show yet.
        if (payment is not { IsAvailable: true } || _pending != null || _isDrawing)
        {
            Log.Info("can't buy item");
            return;
        }
        if (skins.GetRandomValue() is not { } bought)
            return;

        string? source = null;
        if (payment is PaymentCurrency currency)
        {
            if (currency.currency is { } coins)
                itemCollected?.Invoke(coins, null, -(int)currency.Price, "Shop");
            currency.Purchase();
            source = "CurrencyShop";
        }
        else if (payment is PaymentRV)
        {
            source = "RVShop";
        }

        if (source != null)
        {
            BkAnalytics.TrackCustomEvent("Transaction", new()
            {
                ["game_count"] = BkAnalytics.instance?.gameCount ?? 0,
                ["type"] = "Skin",
                ["source"] = source,
                ["balance"] = (shop?.SkinCollected() ?? 1).ToString(CultureInfo.InvariantCulture),
            });
        }
        LaunchRSA(skins, bought);
        itemCollected?.Invoke(bought, null, 1, "Shop");
    }

    public void Purchase(List<Bundle> bundles, Payment? payment)
    {
        if (payment is not { IsAvailable: true })
        {
            Log.Info("can't buy item");
            return;
        }
        if (bundles.GetRandomValue() is not { } bundle)
            return;
        packCollected?.Invoke(bundle, "Shop");
        if (payment is not PaymentCurrency currency)
            return;
        currency.Purchase();
        foreach (var (item, amount) in bundle.contents)
        {
            if (item == null)
                continue;
            item.Collect(amount);
            itemCollected?.Invoke(item, bundle, amount, "Shop");
        }
    }

    public void LaunchRSA(List<Skin> skins, Skin bought) => _ = LaunchRSAAsync(skins, bought);

    public async Task LaunchRSAAsync(List<Skin> skins, Skin bought)
    {
        _pending = bought;
        _isDrawing = true;
        try
        {
            shop?.UpdatePayment();
            shopView?.EnableInteractivity(false);
            var queue = DrawHighlights(skins, bought);
            while (queue.TryDequeue(out var skin))
            {
                shopView?.SelectSkin(skin);
                await Delay.Milliseconds(selectionMaxDelay / (queue.Count + 1), this);
            }
            Grant();
            shopView?.SelectToggle(bought);
            await Task.WhenAny(OnSkinAcquiredInvoker(), Delay.Milliseconds(lastFocusDuration, this));
            shopView?.SelectSkin(null);
            shopView?.EnableInteractivity(true);
        }
        catch
        {
            Grant();
            shopView?.EnableInteractivity(true);
            BinaryPrefs.ForceSave();
            throw;
        }
        finally
        {
            _isDrawing = false;
        }
    }

    public Task OnSkinAcquiredInvoker() =>
        OnSkinAcquired?.Invoke() is { } animation ? animation : Delay.Milliseconds(lastFocusDuration, this);

    protected override void OnCreate() => Init();

    /// <summary>The price is taken already, so the skin is handed over now, before the final save.</summary>
    protected override void OnQuit() => Grant();

    /// <summary>A game in the background may be killed without a quit: the skin is handed over before the save that follows.</summary>
    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            Grant();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            Grant();
    }

    protected override void OnDestroySpecific()
    {
        Grant();
        shopView?.SelectSkin(null);
        shopView?.EnableInteractivity(true);
        shop?.OnPurchaseRequested -= OnPurchaseRequested;
    }

    private Queue<Skin> DrawHighlights(List<Skin> skins, Skin bought)
    {
        var queue = new Queue<Skin>();
        if (skins.Count >= 2)
        {
            var count = (int)Chance.Range((1 - coeffRandomIteration) * numberOfRandomIteration, (1 + coeffRandomIteration) * numberOfRandomIteration) - 1;
            Skin? previous = null;
            for (var i = 0; i < count; i++)
            {
                var pick = skins.FindAll(skin => skin != previous).GetRandomValue()!;
                queue.Enqueue(pick);
                previous = pick;
            }
        }
        queue.Enqueue(bought);
        return queue;
    }

    /// <summary>Collects the bought skin and wears it in place of the old one.</summary>
    private void Grant()
    {
        if (_pending is not { } skin)
            return;
        _pending = null;
        (skinManager ?? SkinManager.Instance)?.CollectSkin(skin);
        if (!skin.isCollected)
            skin.Collect(1);
        SkinManager.Wear(skin);
    }

    private void GoToNextSubCategory()
    {
        if (shop?.GetNextSubCategoryIndexWithCurrencyPurchasableElements() is not { } next || shopView?.scrollRect is not { } pager)
            return;
        pager.ChangePage(next == -1 ? int.MaxValue : next, false);
    }
}
