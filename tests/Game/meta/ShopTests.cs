/*
 * Plays the shop through the real menus: a test opens a level 3 game, waits until the shop has
 * initialised, then taps buttons or calls the shop directly and reads back coins, skins and
 * prices. A purchase runs in two stages, which the tests rely on: the coins go at the tap, while
 * the drawn skin sits in the purchase helper's Pending until the draw is over. Tests that look at
 * the finished purchase therefore wait for Pending to become null first. Opened does the common
 * set-up and leaves the Buy button in reach.
 */
using System.Numerics;
using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Game.Meta;

/// <summary>The shop's model and purchase flow, on the real menus.</summary>
public sealed class ShopTests
{
    private static PaymentCurrency Price => Settings.CoinPayment;

    /// <summary>
    /// Of 200 coins, 140 remain: the price of 60 was taken once although two taps landed, and the
    /// next price is already 90 while the draw runs.
    /// </summary>
    [Fact]
    public void A_purchase_takes_the_price_once_draws_a_locked_skin_wears_it_and_raises_the_next_price()
    {
        using var game = Opened(coins: 200);
        // The spot is read once, so the second tap lands there whatever state the first has left
        // the button in.
        var place = game.State.Buttons.First(button => button.Name == "Buy");
        game.Tap(place.X, place.Y);
        game.Tap(place.X, place.Y);
        Assert.Equal(140, game.Coins);
        Assert.Equal(90, Price.Price);

        game.Until(() => ShopPurchaseHelper.Instance!.Pending == null, 10);
        // Skins unlocked at the start count as collected too, so they are filtered out before
        // exactly one is demanded.
        var bought = Assert.Single(Settings.CoinPage.skins, skin => skin.isCollected && !skin.unlockAtStart);
        Assert.Equal([bought], Items.Skins.Where(skin => skin.isUsed));
        Assert.Equal(bought.itemName, game.State.Skin);
        game.Until("Buy");
    }

    /// <summary>
    /// Sixty coins are just the first price, so a balance of 0 after the relaunch shows that the
    /// payment was kept and not taken again.
    /// </summary>
    [Fact]
    public void Closing_the_game_during_the_draw_still_grants_and_wears_the_paid_skin()
    {
        using var game = Opened(coins: 60);
        game.Tap("Buy");
        game.Wait(0.3f);
        // The name is kept as text because the relaunch comes between the draw and the comparison,
        // which goes by name and not by object.
        var bought = ShopPurchaseHelper.Instance!.Pending!.itemName;

        game.Relaunch();
        game.Until(() => Shop.Instance is { IsInitialized: true });
        Assert.Equal(0, game.Coins);
        Assert.Equal([bought], Items.Skins.Where(skin => skin.isUsed).Select(skin => skin.itemName));
        Assert.Contains(bought, Items.Skins.Where(skin => skin.isCollected).Select(skin => skin.itemName));
        Assert.Equal(90, Price.Price);
    }

    [Fact]
    public void Prize_queries_never_offer_a_disabled_skin()
    {
        using var game = new Menus(level: 3);
        game.Until(() => Shop.Instance is { IsInitialized: true });
        var page = Settings.VideoPage;
        foreach (var skin in page.skins.Skip(1))
            skin.enabled = false;

        Assert.Equal([page.skins[0]], Shop.Instance!.GetSkinsToUnlockInCategory(typeof(PaymentRV)));
        // If the pick is left to chance, one right answer could be luck, so it is asked for twenty
        // times.
        for (var i = 0; i < 20; i++)
            Assert.Equal(page.skins[0], Shop.Instance.GetSkin(page));
    }

    [Theory]
    [InlineData("USE_SHOP=off")]
    [InlineData("SHOW_SHOP_PAGE_1=off SHOW_SHOP_PAGE_2=off SHOW_SHOP_PAGE_3=off")]
    public void With_the_shop_or_every_page_off_nothing_is_offered_or_sold(string switches)
    {
        using var game = new Menus(level: 3, switches: switches);
        game.Wait(2);
        // 500 coins are far above the first price of 60, so a refused purchase cannot be put down
        // to lack of money.
        CurrencyManager.Instance!.SetMainCurrency(500);
        Shop.Instance?.RequestPurchase();
        game.Wait(0.5f);

        Assert.Null(SkinProgressionManager.GetNextSkin());
        Assert.Empty(Shop.Instance?.GetSkinsToUnlockInCategory() ?? []);
        Assert.Equal(500, game.Coins);
        Assert.False(game.CanTap("Buy"));
    }

    [Fact]
    public void A_page_with_nothing_left_sends_the_pager_to_the_last_page_that_sells_for_coins()
    {
        using var game = Opened(coins: 1000);
        Settings.CoinPage.skins.ForEach(skin => skin.isCollected = true);
        game.Tap("Buy");
        game.Wait(1);
        Assert.Equal(1000, game.Coins);
        Assert.Equal(2, ShopView.Instance!.GetCurrentSubCategoryIndex());
    }

    [Fact]
    public void Taking_every_purchase_back_keeps_the_starting_skin_and_lowers_the_count()
    {
        using var game = Opened(coins: 200);
        game.Tap("Buy");
        // The purchase must be complete before it is taken back, or the drawn skin would still be
        // pending.
        game.Until(() => ShopPurchaseHelper.Instance!.Pending == null, 10);
        Shop.Instance!.UnBuyEverySkins(true);

        Assert.Equal([Items.Skins[0]], Items.Skins.Where(skin => skin.isCollected));
        Assert.Equal(0, Price.NumberOfPurchaseDone);
    }

    [Fact]
    public void A_purchase_reports_its_price_and_its_skin_and_the_highlight_passes_over_other_cells_to_rest_on_the_bought_one()
    {
        using var game = Opened(coins: 200);
        var helper = ShopPurchaseHelper.Instance!;
        var reported = new List<(string Name, int Amount, string Source)>();
        helper.itemCollected += (item, _, amount, source) => reported.Add((item.itemName, amount, source));
        var cells = SceneObject.FindAll<SkinVisual>().Where(cell => Settings.CoinPage.skins.Contains(cell.mySkin!)).ToList();
        // Read before the tap, because the purchase raises the price.
        var price = (int)Price.Price;

        game.Tap("Buy");
        var bought = helper.Pending!;
        var highlighted = new List<Skin>();
        // The condition doubles as a probe: at each check it looks for the cell scaled to 1.1 and
        // notes its skin if it differs from the last one noted, so a highlight that rests over
        // several checks counts once.
        game.Until(() =>
        {
            if (cells.Find(cell => cell.Transform.LocalScale == new Vector3(1.1f, 1.1f, 1)) is { mySkin: { } lit } && highlighted.LastOrDefault() != lit)
                highlighted.Add(lit);
            return helper.Pending == null;
        }, 10);

        Assert.Equal([("Coins", -price, "Shop"), (bought.itemName, 1, "Shop")], reported);
        // 21 to 26 random picks, never one twice in a row, then the bought skin, which the last pick may have been already.
        Assert.InRange(highlighted.Count, 21, 27);
        Assert.Equal(bought, highlighted[^1]);
        Assert.True(highlighted.Distinct().Count() > 1);
        Assert.All(cells, cell => Assert.Equal(Vector3.One * SkinVisual.Scale, cell.Transform.LocalScale));
    }

    [Fact]
    public void The_chest_room_count_and_the_free_skin_of_a_timed_event_follow_the_pages()
    {
        using var game = new Menus(level: 3);
        game.Until(() => Shop.Instance is { IsInitialized: true });
        var shop = Shop.Instance!;
        var chest = Settings.ChestRoomPage.skins;
        for (var i = 0; i < chest.Count; i++)
            chest[i].isCollected = i < 4;
        // The tuple is evaluated left to right, so the out variable is filled before it is
        // compared with the page's size.
        Assert.Equal((4, chest.Count), (shop.ChestRoomSkinsUnlocked(out var available), available));

        Shop.OnTemporaryEventTriggered(TemporaryEventType.FREE_SKIN, true);
        var free = shop.FreeSkin;
        Assert.False(free is null or { isCollected: true } or { enabled: false });
        // The end of the event leaves the free skin in place; it is the start of a different event
        // that clears it.
        Shop.OnTemporaryEventTriggered(TemporaryEventType.FREE_SKIN, false);
        Assert.Same(free, shop.FreeSkin);
        Shop.OnTemporaryEventTriggered(TemporaryEventType.GOLD_BONUS, true);
        Assert.Null(shop.FreeSkin);
    }

    /// <summary>
    /// Coins are set after the shop is ready and before its screen opens. The caller owns the
    /// returned game and must dispose of it.
    /// </summary>
    private static Menus Opened(int coins)
    {
        var game = new Menus(level: 3);
        game.Until(() => Shop.Instance is { IsInitialized: true });
        CurrencyManager.Instance!.SetMainCurrency(coins);
        game.Press("Shop");
        game.Until("Buy");
        return game;
    }
}
