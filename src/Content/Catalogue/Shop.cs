/*
 * Turns the list of looks into skins, deals the skins out to three pages, and gathers the pages
 * into a category and the shop's data. A look's position in SkinLook.All decides its page and so
 * how it is earned: the first six for coins, the next six for videos, the rest in the chest room.
 * Moving a look therefore changes its price as well as its place. Reading ShopData makes the whole
 * chain, and later reads reuse it.
 */
using Brisklane.Meta;
using Strideform.Content.Screens;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Catalogue;

/// <summary>
/// The skins and the shop's three pages of six: bought with coins, for a video, or won in the chest room. The coin page's
/// first skin is every player's from the start, and worn.
/// </summary>
public static partial class Items
{
    /// <summary>Every skin, in shop order.</summary>
    public static IReadOnlyList<Skin> Skins => AssetStore.Cached((typeof(Items), nameof(Skins)), () => (IReadOnlyList<Skin>)
        [.. SkinLook.All.Select((look, i) => Entry.Of(() => new Skin
        {
            itemName = "Skin_" + look.Name,
            icon = Sprite.Named(look.Portrait),
            iconScale = 1,
            skin = Characters.SkinPieces.Figure(look).OnLayer(ShopScreen.PreviewLayer),
            scaleInShopPreview = 1,
            unlockAtStart = i == 0,
            isCollected = false,
            isUsed = i == 0,
        }, name: "Skin" + look.Name))]);
}

public static partial class Settings
{
    /// <summary>
    /// Two lines of three columns make the six cells that a page's skins have to fit. Both bonus
    /// values are 150, so it makes no difference to the player which of them applies.
    /// </summary>
    public static ShopData ShopData => Entry.Of(() => new ShopData
    {
        skinVisualTemplate = ShopScreen.CellTemplate(),
        line = 2,
        column = 3,
        RVBonusValue = 150,
        ABTestRVBonusValue = 150,
        categoryData = Category,
    });

    /// <summary>
    /// The pages are given by role and not as a list, so a fourth would need a field of its own.
    /// Settings.FlagSet refers to the same three entries.
    /// </summary>
    public static CategoryData Category => Entry.Of(() => new CategoryData
    {
        colorsData = ShopColors,
        categoryTemplate = ShopScreen.CategoryTemplate(),
        _CurrencySubCat = CoinPage,
        _RVSubCat = VideoPage,
        _ChestRoomSubCat = ChestRoomPage,
    });

    /// <summary>
    /// Only the top bar follows the theme. The other four colours are fixed here and stay as they
    /// are when Theme changes.
    /// </summary>
    public static CategoryColorsData ShopColors => Entry.Of(() => new CategoryColorsData
    {
        backgroundColor = Color.Hex(0x2F9BEF),
        bannerBackgroundColor = Color.Hex(0x1E6FD9),
        categoryBackgroundColor = Color.Hex(0xF4F7FF),
        topBarColor = Theme.Blue,
        slotBackgroundColor = Color.Hex(0xCFE6FF),
    });

    /// <summary>
    /// Skins 0 to 5. Skin 0 is unlocked from the start, which leaves five to buy.
    /// </summary>
    public static CurrencySubCat CoinPage => Entry.Of(() => new CurrencySubCat
    {
        title = "Coins",
        payment = CoinPayment,
        activateSubClass = Flags.SHOW_SHOP_PAGE_1,
        skins = [.. Items.Skins.Take(6)],
        template = ShopScreen.PageTemplate(),
    });

    /// <summary>
    /// Skins 6 to 11. Both counts must move together with the Take of the coin page and the Skip of
    /// the chest room, or a skin would appear twice or on no page.
    /// </summary>
    public static RVSubCat VideoPage => Entry.Of(() => new RVSubCat
    {
        title = "Videos",
        payment = VideoPayment,
        activateSubClass = Flags.SHOW_SHOP_PAGE_2,
        skins = [.. Items.Skins.Skip(6).Take(6)],
        template = ShopScreen.PageTemplate(),
    });

    /// <summary>
    /// Everything from skin 12 on, with no upper limit: a look added at the end of SkinLook.All
    /// lands here, and a nineteenth would be one more than the six cells hold.
    /// Items.ChestRoomSkinPrize offers its skins from this page.
    /// </summary>
    public static ChestRoomSubCat ChestRoomPage => Entry.Of(() => new ChestRoomSubCat
    {
        title = "Chest Room",
        payment = ChestRoomPayment,
        activateSubClass = Flags.SHOW_SHOP_PAGE_3,
        skins = [.. Items.Skins.Skip(12)],
        template = ShopScreen.PageTemplate(),
    });

    /// <summary>Linear: 60, 90, 120 and so on. The id is the purchase count's key, and must never change.</summary>
    public static PaymentCurrency CoinPayment => Entry.Of(() => new PaymentCurrency
    {
        id = "5d0c8a3e-2f41-4c6b-9a57-3b1e6f0d2c84",
        currency = Items.Coins,
        cost = 60,
        costMultiplier = 1.5f,
        lockedOnNotPurchasable = true,
    });

    /// <summary>
    /// Each payment has an id of its own. Like the coin payment's, it has to stay the same from one
    /// release to the next.
    /// </summary>
    public static PaymentRV VideoPayment => Entry.Of(() => new PaymentRV { id = "8e4b1f27-6a9d-4d30-b2c5-71f3a0e9d416" });

    /// <summary>
    /// Shared by ChestRoomPage and Settings.FlagSet, so both work with one payment.
    /// </summary>
    public static PaymentChestRoom ChestRoomPayment => Entry.Of(() => new PaymentChestRoom { id = "c3a7e915-0b2d-4f8e-a64c-9d51b27f3e08" });
}
