using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;
using TamboroPackages.Tech.Items;

namespace Brisklane.Meta;

/// <summary>
/// The catalogue of items and packs. It restores their saved state when it is created; the rest of the economy waits for
/// that.
/// </summary>
public sealed class ItemManager : Component
{
    public List<Item> items = [];
    public List<Pack> packs = [];
    public ResponseEvent onInitializeSuccess = [];

    private bool isInitializing;

    public event Pack.PackEvent? OnPackCollectSuccessful;
    public event Pack.PackEvent? OnPackCollectFailed;

    /// <summary>The manager that initialised last.</summary>
    public static ItemManager? Instance => Singleton<ItemManager>.Instance;

    public bool IsInitialized { get; set; }

    /// <summary>Runs the action now if the catalogue is loaded, and otherwise when it is. There must be a manager.</summary>
    public static void WhenInitialized(Action action)
    {
        var manager = Singleton<ItemManager>.Required;
        if (manager.IsInitialized)
            action();
        else
            manager.onInitializeSuccess.Add(action);
    }

    public void Initialize()
    {
        if (IsInitialized || isInitializing)
            return;
        Singleton<ItemManager>.Instance = this;
        isInitializing = true;
        LoadItems();
        LoadPack();
        IsInitialized = true;
        onInitializeSuccess.Invoke();
        isInitializing = false;
    }

    public List<Item> GetItems() => items;

    public List<Item> GetItems(Predicate<Item> match) => IsInitialized ? items.FindAll(match) : [];

    public Item? GetItem(Predicate<Item> match) => IsInitialized ? items.Find(match) : null;

    public List<Pack> GetPacks() => IsInitialized ? packs : [];

    public List<Pack> GetPacks(Predicate<Pack> match) => GetPacks().FindAll(match);

    public Pack? GetPack(Predicate<Pack> match) => GetPacks().Find(match);

    public void OnPackCollectSuccessfulInvoker(Pack pack) => OnPackCollectSuccessful?.Invoke(pack);

    public void OnPackCollectFailedInvoker(Pack pack) => OnPackCollectFailed?.Invoke(pack);

    protected override void OnCreate() => Initialize();

    protected override void OnDestroy()
    {
        foreach (var pack in packs)
        {
            pack.onCollectSuccessful -= OnPackCollectSuccessfulInvoker;
            pack.onCollectFailed -= OnPackCollectFailedInvoker;
        }
    }

    private void LoadItems()
    {
        if (items.Count == 0)
            Log.Warning("There is no item in your game ! Please verify that everything is setup correctly");

        // Only an item's own record says whether the player is new to it; the launch count's file can be lost by itself.
        foreach (var item in items)
        {
            if (BinaryPrefs.GetClass<SavedItem>(item.itemName) is { } saved)
                item.LoadFrom(saved);
            else
                item.LoadDefaults();
        }
    }

    private void LoadPack()
    {
        if (packs.Count == 0)
            Log.Warning("There is no pack in your game ! Please verify that everything is setup correctly");

        foreach (var pack in packs)
        {
            pack.onCollectSuccessful += OnPackCollectSuccessfulInvoker;
            pack.onCollectFailed += OnPackCollectFailedInvoker;
            pack.OnInitialized();
        }
    }
}
