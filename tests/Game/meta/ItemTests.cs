/*
 * Checks the item layer: currencies, skins, packs, prices and what is stored of them between
 * launches. Boot spawns the managers with the given items and packs and lets a frame pass so that
 * they load their records. After a Relaunch a test makes new items and boots or loads again, so
 * values can come only from storage. Records are found by item name or payment id, which therefore
 * have to match on both sides.
 */
using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Engine.Assets;
using TamboroPackages.Tech;
using TamboroPackages.Tech.Items;
using TamboroPackages.Tech.Times;

namespace Strideform.Tests.Game.Meta;

public sealed class ItemTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Digits are cut, not rounded: 1999 gives 1.99k, not 2.00k. Single-letter suffixes end at
    /// 1e120, and two-letter ones start at 1e123.
    /// </summary>
    [Theory]
    [InlineData(0.5, "0")]
    [InlineData(999, "999")]
    [InlineData(1999, "1.99k")]
    [InlineData(12345, "12.3k")]
    [InlineData(123456, "123k")]
    [InlineData(1e15, "1.00q")]
    [InlineData(1e120, "1.00Z")]
    [InlineData(1e123, "1.00aa")]
    [InlineData(double.PositiveInfinity, "Inf")]
    public void Amounts_are_cut_to_three_digits(double amount, string text) => Assert.Equal(text, amount.ToShortString());

    [Fact]
    public void A_balance_is_whole_and_bounded_and_saved_with_its_announcement()
    {
        var coins = new Currency { itemName = "Coins", defaultAmount = 10, maxAmount = 100 };
        var counter = new CurrencyCounter { icon = new(), amount = new() };
        Boot([coins]);
        _stage.Add(counter);
        _stage.Frames();
        var refusals = 0;
        CurrencyManager.Required.OnCurrencyRemovedFailed += _ => refusals++;

        // Fractions are dropped, so 10 + 2 = 12 is saved and shown.
        coins.Add(2.9);
        // Taking 50 from 12 is refused as a whole, and the refusal is announced even with
        // callbacks off.
        coins.Add(-50, fireCallbacks: false);
        coins.Add(5, fireCallbacks: false);
        // The silent 5 is in memory only: the balance is 17 while the record and the counter stay
        // at 12. The next announced change saves it too, giving 17 - 2 = 15.
        Assert.Equal((17, 12, "12", 1), (coins.currentAmount, Saved(), counter.amount.Content, refusals));
        coins.Remove(2.9);
        Assert.Equal(15, Saved());

        coins.OnCurrencyChanged += _ => throw new InvalidOperationException();
        // A listener that throws must not cost the player the saved balance, which is capped at
        // 100.
        Assert.Throws<InvalidOperationException>(() => coins.Add(1000));
        Assert.Equal(100, Saved());

        static double Saved() => BinaryPrefs.GetClass<SavedCurrency>("Coins")!.value;
    }

    [Fact]
    public void Only_a_currency_with_no_record_starts_at_its_default()
    {
        Boot([new Currency { itemName = "Coins", defaultAmount = 50 }]);
        CurrencyManager.Required.AddToMainCurrency(7);
        BinaryPrefs.SetClass("Damaged", new SavedCurrency { value = double.NaN });
        // Without the session file the game believes this is its first session. Coins must keep 57
        // all the same, because defaults depend on a missing record and not on the session number.
        _stage.Relaunch(between: folder => File.Delete(Path.Combine(folder, "TimeManager_SessionCount.tamborosave")));

        Currency[] currencies =
        [
            new() { itemName = "Coins", defaultAmount = 50 },
            new() { itemName = "Gems", defaultAmount = 3 },
            new() { itemName = "Damaged" },
        ];
        Boot(currencies);
        Assert.Equal(1, TimeManager.SessionCount);
        // Gems have no record and get their default of 3. Damaged has one, but its value is not a
        // number, so it becomes 0.
        Assert.Equal([57, 3, 0], currencies.Select(currency => currency.currentAmount));
    }

    [Fact]
    public void Skins_are_granted_worn_lost_and_kept()
    {
        var (free, bought, disabled) = Skins();
        Boot([free, bought, disabled]);
        Assert.Equal((true, free), (free.isCollected, SkinManager.Required.currentSkin));

        List<Skin> selected = [];
        SkinManager.Required.OnSkinSelected += selected.Add;
        SkinManager.Required.CollectAllSkins();
        (free.IsUsed, bought.IsUsed, bought.IsUsed) = (false, true, true);
        Assert.Equal([bought], selected);

        _stage.Relaunch();
        (free, bought, disabled) = Skins();
        Boot([free, bought, disabled]);
        // The disabled skin stays uncollected although all skins were collected before.
        Assert.Equal((bought, true, false), (SkinManager.Required.currentSkin, bought.isCollected, disabled.isCollected));
        SkinManager.LoseSkin(bought);
        // Losing a skin that is worn also clears its use in the record, so the next launch does
        // not put it on again.
        Assert.True(BinaryPrefs.GetClass<SavedSkin>("Bought") is { isCollected: false, isUsed: false });

        static (Skin, Skin, Skin) Skins() => (
            new() { itemName = "Free", unlockAtStart = true, isUsed = true },
            new() { itemName = "Bought" },
            new() { itemName = "Disabled", enabled = false });
    }

    [Fact]
    public void A_skin_reward_gives_one_missing_skin_each_time_and_then_its_fallback()
    {
        var coins = new Currency { itemName = "Coins" };
        Skin[] skins = [new() { itemName = "A" }, new() { itemName = "B" }];
        var isOn = new GlobalBool { value = true };
        var page = new ChestRoomSubCat { payment = new PaymentChestRoom(), activateSubClass = isOn, skins = [.. skins] };
        var fallback = new Reward { packName = "Purse", contents = [new(coins, 25)] };
        var reward = new Reward { fallbackRewardForced = fallback, subCategoriesSkin = [page] };
        AssetStore.Add(new CategoryData { _ChestRoomSubCat = page });
        var shop = _stage.Add(new Shop { IsEnabled = false });
        Boot([coins, .. skins], reward);
        // The shop is disabled on this stage, so the test reports its initialization by hand. This
        // comes after Boot, when the items and the reward are in place.
        shop.IsInitialized = true;
        shop.onInitializeSuccess.Invoke();

        // Two calls give the two missing skins and no coins. With none left to give, the third
        // pays the fallback's 25 coins, and the reward takes over its name.
        foreach (var expected in new[] { (1, 0d), (2, 0d), (2, 25d) })
        {
            reward.Collect();
            Assert.Equal(expected, (skins.Count(skin => skin.isCollected), coins.currentAmount));
        }
        Assert.Equal("Purse", reward.packName);
    }

    [Fact]
    public void A_price_rises_locks_its_button_and_is_kept()
    {
        var coins = new Currency { itemName = "Coins", currentAmount = 300 };
        var button = _stage.Add(new PaymentButton { payment = Payment(), paymentValue = new(), buttonPicker = new() });
        button.Purchase();
        Assert.Equal(("150", true), (button.paymentValue!.Content, button.buttonPicker.IsInteractable));
        button.Purchase();
        // The price goes 100, 150, 200: the second rise adds 50 again and does not give 225. After
        // paying 100 and 150 of the 300, only 50 are left, so the button locks.
        Assert.Equal(("200", false, 50), (button.paymentValue.Content, button.buttonPicker.IsInteractable, coins.currentAmount));
        button.Display(new PaymentCurrency());
        Assert.Equal("FREE", button.paymentValue.Content);

        _stage.Relaunch();
        // A new payment starts at its base cost; the risen price can only come from the record
        // kept under the same id.
        var restored = Payment();
        new CurrencySubCat { payment = restored }.LoadPayment();
        Assert.Equal(200, restored.Price);

        PaymentCurrency Payment() => new() { id = "page", currency = coins, cost = 100, costMultiplier = 1.5f };
    }

    [Fact]
    public void A_bundle_is_sold_while_its_payment_is_available_and_stock_is_left_and_takes_its_price_once_a_sale()
    {
        var coins = new Currency { itemName = "Coins" };
        var gems = new Currency { itemName = "Gems" };
        var bundle = new Bundle
        {
            Name = "Starter",
            maxAmount = 2,
            contents = [new(gems, 3), new(null, 9)],
            payment = new PaymentCurrency { id = "starter", currency = coins, cost = 100 },
        };
        var sales = new List<bool>();
        bundle.onCollectSuccessful += _ => sales.Add(true);
        bundle.onCollectFailed += _ => sales.Add(false);
        Boot([coins, gems], bundle);
        // Set after Boot, because booting gives the currencies their starting balance.
        coins.currentAmount = 250;

        for (var i = 0; i < 3; i++)
            bundle.Collect();
        bundle.payment = new PaymentCurrency { id = "dear", currency = coins, cost = 1000 };
        // The stock is raised so that only the price of 1000 can stop this last attempt.
        bundle.maxAmount = 5;
        bundle.Collect();

        Assert.Equal([true, true, false, false], sales);
        // Two sales leave 250 - 200 = 50 coins and give 3 gems each. The failed attempts take no
        // coins and do not count against the stock.
        Assert.Equal((50d, 6d, 2), (coins.currentAmount, gems.currentAmount, bundle.currentAmount));
        Assert.Equal(2, _stage.Logged.Count(line => line.Contains("Couldn't buy the pack Starter", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The currencies are picked out of the items, so a test lists them once. The frame at the end
    /// lets the managers start, and Required and the loaded balances are used only after it.
    /// </summary>
    private void Boot(Item[] items, params Pack[] packs)
    {
        _stage.Spawn(new TimeManager(), new ItemManager { items = [.. items], packs = [.. packs] },
            new CurrencyManager { currencies = [.. items.OfType<Currency>()] }, new SkinManager());
        _stage.Frames();
    }
}
