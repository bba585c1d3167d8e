using Strideform.Engine.Animation;
using Strideform.Engine.Hosting;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>Owns the catalogue's enabled skins, hands out those that are free from the start, and relays their events.</summary>
public sealed class SkinManager : SingletonMB<SkinManager>
{
    /// <summary>
    /// The skin worn at launch. It does not follow later selections; each skin's <see cref="Skin.isUsed"/> does.
    /// </summary>
    public Skin? currentSkin;

    /// <summary>What the shop's preview plays.</summary>
    public Clip? previewIdleAnimation;

    private List<Skin> skins = [];
    private bool isInitialized;

    public event Skin.SkinEvent? OnSkinPurchasedSuccessfully;
    public event Skin.SkinEvent? OnSkinSelected;

    /// <summary>Takes a skin away, without any event.</summary>
    public static void LoseSkin(Skin? skin)
    {
        if (skin is not { isCollected: true })
            return;
        (skin.isCollected, skin.isUsed) = (false, false);
        skin.Save();
    }

    /// <summary>
    /// Puts the skin on and takes off every other worn skin, which announce nothing, so that exactly one skin is worn.
    /// </summary>
    public static void Wear(Skin skin)
    {
        foreach (var other in Instance?.skins ?? [])
        {
            if (other != skin && other.isUsed)
            {
                other.isUsed = false;
                other.Save();
            }
        }
        skin.IsUsed = true;
    }

    /// <summary>Acts once, and not before the catalogue is loaded.</summary>
    public void Initialize()
    {
        if (isInitialized || ItemManager.Instance is not { IsInitialized: true } catalogue)
            return;
        // Set first, because a listener of the purchases below may ask for the skins.
        isInitialized = true;
        skins = [.. catalogue.GetItems().OfType<Skin>().Where(skin => skin.enabled)];
        foreach (var skin in skins)
        {
            skin.onSkinPurchasedSuccessfully += OnSkinPurchaseSuccessfullyInvoker;
            skin.onSkinSelected += OnSkinSelectedInvoker;
            if (skin is not { unlockAtStart: true, isCollected: false })
                continue;
            CollectSkin(skin);
            Log.Info("SkinManager Initialized 3");
        }
        WearOneOwned();
        currentSkin = skins.Find(skin => skin.isUsed) ?? currentSkin;
    }

    /// <summary>
    /// Exactly one owned skin is worn. When saves disagree (none worn, two worn, or a worn skin not owned, as a damaged or
    /// emptied file leaves them) or every purchase was taken back, the default skin, which every player owns, is worn.
    /// </summary>
    public void WearOneOwned()
    {
        if (skins.FindAll(skin => skin.isUsed) is [{ isCollected: true }])
            return;
        // A catalogue without a skin for everyone has no default to fall back on.
        if (skins.Find(skin => skin is { unlockAtStart: true, isCollected: true }) is { } fallback)
            Wear(fallback);
    }

    public void CollectSkin(Skin? skin) => skin?.Collect(1);

    public void CollectAllSkins() => DoOnAllSkins(CollectSkin);

    public void LoseAllSkins(bool areYouSure)
    {
        if (areYouSure)
            DoOnAllSkins(LoseSkin);
    }

    public void DoOnAllSkins(Action<Skin> action) => skins.ForEach(action);

    public List<Skin> GetSkins() => skins;

    /// <summary>Works before this manager's first frame too.</summary>
    public List<Skin> GetSkins(Predicate<Skin> match)
    {
        Initialize();
        return skins.FindAll(match);
    }

    /// <inheritdoc cref="GetSkins(Predicate{Skin})"/>
    public Skin? GetSkin(Predicate<Skin> match) => GetSkins(match).FirstOrDefault();

    public void OnSkinPurchaseSuccessfullyInvoker(Skin skin) => OnSkinPurchasedSuccessfully?.Invoke(skin);

    public void OnSkinSelectedInvoker(Skin skin) => OnSkinSelected?.Invoke(skin);

    protected override void OnFirstFrame() => ItemManager.WhenInitialized(Initialize);

    protected override void OnDestroySpecific()
    {
        foreach (var skin in skins)
        {
            skin.onSkinPurchasedSuccessfully -= OnSkinPurchaseSuccessfullyInvoker;
            skin.onSkinSelected -= OnSkinSelectedInvoker;
        }
    }
}
