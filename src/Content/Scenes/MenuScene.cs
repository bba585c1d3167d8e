using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens;
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Scenes;

/// <summary>
/// Passed through once on the way to the game scene, with the feature flags settled. What is made here must keep itself
/// across loads: it is the home of the menus.
/// </summary>
public static class MenuScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var hub = Hub.Build(out var shop, out var purchases, out var stage);
        // The shop stands first: skin rewards look for it as the catalogue loads. It removes itself when it is switched off.
        return [new SceneObject("Shop", shop, purchases, stage), Economy(shop, purchases), hub];
    }

    private static SceneObject Economy(Shop shop, ShopPurchaseHelper purchases)
    {
        var (skins, currencies) = (new SkinManager { previewIdleAnimation = Characters.SkinPieces.PreviewIdle }, new CurrencyManager { currencies = [Items.Coins] });
        (shop.skinManager, shop.currencyManager, purchases.skinManager) = (skins, currencies, skins);
        return new("Items",
            new DontDestroyMeOnLoad(),
            new ItemManager { items = [.. AssetStore.LoadAll<Item>()], packs = [.. AssetStore.LoadAll<Pack>()] },
            currencies,
            skins);
    }
}
