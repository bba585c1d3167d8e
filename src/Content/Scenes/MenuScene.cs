namespace Strideform.Content.Scenes;

/// <summary>
/// Passed through once on the way to the game scene, with the feature flags settled. What is made here must keep itself
/// across loads: it is the home of the menus.
/// </summary>
public static class MenuScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        Economy(),
        Hub.Build(),
    ];

    // Skin rewards look for the shop as the catalogue loads, so the two belong to one scene.
    private static SceneObject Economy() => new("Items",
        new DontDestroyMeOnLoad(),
        new ItemManager { items = [.. AssetStore.LoadAll<Item>()], packs = [.. AssetStore.LoadAll<Pack>()] },
        new CurrencyManager { currencies = [Items.Coins] },
        new SkinManager());
}
