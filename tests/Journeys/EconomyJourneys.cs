/*
 * Plays the game's economy from end to end: earning coins, buying skins and upgrades, watching or
 * skipping videos, and being away for hours or days. Most tests begin with Earn, which wins the
 * first level with a chosen number of coins and waits for the second level's home screen, where
 * the shop is. They then press buttons and compare the balance, the skin and the texts shown with
 * sums worked out from the prices. Relaunch closes or crashes the game, can move the clock on and
 * can alter the data folder in between, so what is checked after it has come back from storage.
 * Wears, WearsOnScreen and Digits turn the walker, the picture and the texts into values to
 * compare.
 */
using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Services;
using Strideform.Content.Catalogue;
using Strideform.Content.Characters;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Journeys;

/// <summary>
/// The shop, the upgrades, the offline earnings and the skin bar from a fresh data folder, tapped only where a finger
/// could. Levels that need no walk are ended by decree.
/// </summary>
public sealed class EconomyJourneys : IDisposable
{
    private readonly Journey _game = new();

    public EconomyJourneys() => _game.UntilLoaded();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Coins_buy_a_skin_that_the_walker_wears_and_the_balance_the_price_and_the_skin_hold_after_a_restart()
    {
        Earn(200);
        _game.Press("Shop");
        _game.Press("Buy");
        // The first skin costs 60: 200 − 60 = 140. Prices rise with each purchase, to 90 and then
        // 120, which the checks below follow.
        Assert.Equal(140, _game.State.Coins);
        _game.Until(() => _game.State.Skin != "Skin_Rookie", 10);
        var worn = _game.State.Skin!;
        Assert.True(Wears(worn));
        Assert.Contains("90", _game.State.Texts.Select(Digits));

        // The second purchase is cut short by closing the game during the draw.
        _game.Until("Buy", 10);
        _game.Tap("Buy");
        _game.Wait(0.5f);
        _game.Relaunch();
        _game.UntilLoaded();
        // The interrupted purchase was charged, 140 − 90 = 50, and its skin was handed over: the
        // default and two bought ones make three.
        Assert.Equal(50, _game.State.Coins);
        Assert.NotEqual(worn, _game.State.Skin);
        Assert.True(Wears(_game.State.Skin!));
        Assert.Equal(3, Items.Skins.Count(skin => skin.isCollected));
        _game.Press("Shop");
        _game.Wait(0.5f);
        Assert.Contains("120", _game.State.Texts.Select(Digits));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    public void A_kill_in_the_background_during_the_draw_keeps_the_skin_that_the_coins_paid_for(string leaving)
    {
        Earn(200);
        _game.Press("Shop");
        _game.Press("Buy");
        _game.Wait(0.5f);
        // The draw must still be running when the game is left, or the skin would already have
        // been given and the test would prove nothing.
        Assert.NotNull(ShopPurchaseHelper.Instance!.Pending);
        if (leaving == "pause")
            _game.Stage.App.SetPaused(true);
        else
            _game.Stage.App.SetFocus(false);
        // A crash skips the orderly closing, so the skin can only be there afterwards if losing
        // focus or being paused had already stored it.
        _game.Relaunch(crash: true);
        _game.UntilLoaded();
        Assert.Equal(140, _game.State.Coins);
        var bought = Assert.Single(Items.Skins, skin => skin.isCollected && skin.itemName != "Skin_Rookie");
        Assert.Equal(bought.itemName, _game.State.Skin);
        Assert.True(Wears(bought.itemName));
    }

    [Theory]
    [InlineData("bought", false)]
    [InlineData("bought", true)]
    [InlineData("default", false)]
    [InlineData("default", true)]
    public void A_lost_or_emptied_skin_file_leaves_exactly_one_skin_worn_the_default_when_in_doubt(string file, bool isEmptied)
    {
        Earn(200);
        _game.Press("Shop");
        _game.Press("Buy");
        _game.Until(() => _game.State.Skin != "Skin_Rookie", 10);
        // Chooses the file to damage: that of the default skin or that of the skin just bought and
        // worn. In both cases the default must end up worn and collected.
        var key = file == "default" ? "Skin_Rookie" : _game.State.Skin!;
        // The file is changed between the two runs, so the game neither overwrites it on closing
        // nor has it loaded already.
        _game.Relaunch(between: folder =>
        {
            var path = Path.Combine(folder, key + ".tamborosave");
            if (isEmptied)
                File.WriteAllBytes(path, []);
            else
                File.Delete(path);
        });
        _game.UntilLoaded();
        var worn = Assert.Single(Items.Skins, skin => skin.isUsed);
        Assert.Equal(("Skin_Rookie", true, "Skin_Rookie"), (worn.itemName, worn.isCollected, _game.State.Skin));
        // A walker in the default skin has nothing put on over it, which reads as null.
        Assert.Null(GameManager.Required.player!.Owner.Get<SkinWearer>()!.Wearing);
    }

    [Fact]
    public void A_video_skin_and_the_video_bonus_are_given_for_a_watched_video_and_not_for_a_skipped_one()
    {
        Earn(1);
        _game.Press("Shop");
        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        _game.Press("BonusVideo");
        // Closing the video early counts as skipping it: the balance must stay at 1. The same is
        // done for the skin further down.
        _game.Press("Close");
        _game.Wait(0.5f);
        Assert.Equal(1, _game.State.Coins);
        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        _game.Press("BonusVideo");
        // The bonus is 150 coins on top of the one earned: 1 + 150 = 151. The last check finds the
        // same 151, so the video skin cost no coins.
        _game.Until(() => _game.State.Coins == 151, 10);

        _game.Press("TabVideos");
        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        _game.Press("BuyVideo");
        _game.Press("Close");
        _game.Wait(0.5f);
        Assert.DoesNotContain(Settings.VideoPage.skins, skin => skin.isCollected);
        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        _game.Press("BuyVideo");
        _game.Until(() => Settings.VideoPage.skins.Any(skin => skin.isUsed), 15);
        Assert.Single(Settings.VideoPage.skins, skin => skin.isCollected);
        Assert.Equal(151, _game.State.Coins);
    }

    [Fact]
    public void With_offline_earnings_at_level_4_under_an_hour_away_offers_nothing_three_and_a_half_hours_28_coins_and_five_days_384()
    {
        Earn(240);
        // Four upgrades use up the 240 coins exactly, so the later balances consist of offline pay
        // alone.
        for (var i = 0; i < 4; i++)
            _game.Press("Offline");
        Assert.Equal(0, _game.State.Coins);

        // Less than an hour away: nothing is offered, and the clock starts again.
        _game.Relaunch(later: TimeSpan.FromMinutes(50));
        _game.UntilLoaded();
        _game.Wait(1);
        Assert.False(_game.CanTap("Claim"));

        _game.Relaunch(later: TimeSpan.FromHours(3.5));
        _game.Until("Claim");
        // Level 4 earns 8 coins an hour: 3.5 × 8 = 28.
        Assert.Contains("28", _game.State.Texts.Select(Digits));
        _game.Tap("Claim");
        _game.Until(() => _game.State.Coins == 28, 10);

        _game.Relaunch(later: TimeSpan.FromDays(5));
        _game.Until("Claim");
        // Five days at 8 an hour would be 960. The offer of 384 is what 48 hours earn, so the pay
        // is capped there.
        Assert.Contains("384", _game.State.Texts.Select(Digits));
        _game.Tap("Claim");
        // Closed before the coins are home: they are paid all the same, and not offered again.
        _game.Relaunch(later: TimeSpan.FromMinutes(1));
        _game.UntilLoaded();
        _game.Wait(1);
        Assert.Equal(28 + 384, _game.State.Coins);
        Assert.False(_game.CanTap("Claim"));
    }

    [Fact]
    public void The_offline_x5_waits_for_a_video_and_then_pays_five_times()
    {
        Earn(240);
        for (var i = 0; i < 4; i++)
            _game.Press("Offline");

        // With no ads to show, the button for the fivefold pay must not be tappable, while the
        // plain claim still works.
        _game.Relaunch(later: TimeSpan.FromHours(3.5), options: "--set ads=none");
        _game.Until("Claim");
        _game.Wait(1);
        Assert.False(_game.CanTap("ClaimVideo"));
        _game.Tap("Claim");
        _game.Until(() => _game.State.Coins == 28, 10);

        _game.Relaunch(later: TimeSpan.FromHours(3.5), options: "--set ads=rewarded");
        _game.Until("Claim");
        _game.Press("ClaimVideo");
        // The video pays 5 × 28 = 140 on top of the 28 claimed before, 168 in all. The multiplied
        // sum replaces the plain one and is not added to it.
        _game.Until(() => _game.State.Coins == 28 + 5 * 28, 15, () => $"the balance is {_game.State.Coins}");
    }

    [Fact]
    public void Without_the_offline_upgrade_days_away_earn_nothing_and_the_clock_starts_again_at_each_launch()
    {
        Earn(240);
        _game.Relaunch(later: TimeSpan.FromDays(5));
        _game.UntilLoaded();
        _game.Wait(1);
        Assert.False(_game.CanTap("Claim"));
        // Days away bring the daily gift, which stands in front of the upgrades.
        _game.Tap("ClaimGift");

        // Bought now, the upgrade counts only from the launch above, not from the first one.
        for (var i = 0; i < 4; i++)
            _game.Press("Offline");
        _game.Relaunch(later: TimeSpan.FromHours(3.5));
        _game.Until("Claim");
        // Three and a half hours at level 4 make 28. Had the five days before the purchase counted
        // too, the offer would be the capped 384.
        Assert.Contains("28", _game.State.Texts.Select(Digits));
    }

    [Fact]
    public void Offline_pay_of_a_single_coin_is_not_offered_but_keeps_the_clock_running()
    {
        Earn(240);
        _game.Press("Offline");
        // The balance is read after the purchase, so the final sum does not depend on the
        // upgrade's price.
        var left = _game.State.Coins;

        // At one coin an hour, an hour and a half away earns 1 coin: not offered, and not lost either.
        _game.Relaunch(later: TimeSpan.FromHours(1.5));
        _game.UntilLoaded();
        _game.Wait(1);
        Assert.False(_game.CanTap("Claim"));

        _game.Relaunch(later: TimeSpan.FromHours(1.5));
        _game.Until("Claim");
        // The two absences add up to three hours and so to 3 coins. Had the first launch restarted
        // the clock, the second would again have found a single coin and offered nothing.
        Assert.Contains("3", _game.State.Texts.Select(Digits));
        _game.Tap("Claim");
        _game.Until(() => _game.State.Coins == left + 3, 10);
    }

    [Fact]
    public void The_tenth_win_outside_bonus_levels_offers_a_skin_for_a_video_and_the_next_win_fills_the_bar_again()
    {
        // Bonus levels pay their coin too, but do not count towards the skin.
        var (wins, paid) = (0, 0);
        while (true)
        {
            // Read before the win, while the value still belongs to the level being played; after
            // the reload it describes the next one.
            var isBonus = Values.IsLevelBonus.value;
            // The skin is offered for a video, so one has to be ready before each win or the offer
            // could fail to appear.
            _game.Until(() => BkRelay.IsRewardedVideoAvailable);
            _game.Win(coins: 1);
            paid++;
            _game.Until(() => _game.CanTap("Claim") || _game.CanTap("ClaimSkin"), 10);
            wins += isBonus ? 0 : 1;
            if (_game.CanTap("ClaimSkin"))
                break;
            // Ends the loop with a clear message if the tenth counted win brings no offer;
            // otherwise it would go on playing.
            Assert.True(wins < 10, "Ten wins offered no skin.");
            _game.Tap("Claim");
            _game.UntilReloaded();
        }
        Assert.Equal(10, wins);
        // Both are read before the claim: afterwards the next skin is a different one, and the
        // level must turn out not to have moved further.
        var (level, offered) = (_game.State.Level, SkinProgressionManager.GetNextSkin()!.itemName);
        _game.Tap("ClaimSkin");
        _game.UntilReloaded(15);
        Assert.Equal(offered, _game.State.Skin);
        Assert.True(Wears(offered));
        Assert.Equal(level, _game.State.Level);
        // The balance holds one coin for each win, bonus levels and the win that ended in the skin
        // offer included.
        Assert.Equal(paid, _game.State.Coins);

        // The popup that faded for the offer is whole again.
        _game.Win(coins: 1);
        _game.Press("Claim");
        _game.UntilReloaded();
        Assert.Equal(paid + 1, _game.State.Coins);
    }

    [Fact]
    public void The_shops_badge_shows_at_launch_and_after_a_win_exactly_while_a_coin_skin_is_affordable()
    {
        // Reaches the second level's home with an empty balance. A win without coins shows Next
        // where others show Claim, which is why Earn is not used here.
        _game.Win(coins: 0);
        _game.Press("Next");
        _game.UntilReloaded();
        _game.Relaunch();
        _game.UntilLoaded();
        var button = SceneObject.FindAll<ShopButton>(includeInactive: true).Single();
        // Waits for the shop to be initialised, because a badge that is off before then would say
        // nothing about the prices.
        _game.Until(() => Shop.Instance is { IsInitialized: true } && _game.CanTap("Shop"));
        Assert.False(button.Notification!.IsActive);

        // Sixty coins are exactly the first skin's price, so this also tests the boundary: an
        // equal balance counts as affordable.
        _game.Win(coins: 60);
        _game.Press("Claim");
        _game.UntilReloaded();
        _game.Until(() => _game.State.Coins == 60 && _game.CanTap("Shop"), 10);
        Assert.True(button.Notification.IsActive);
        _game.Relaunch();
        _game.UntilLoaded();
        button = SceneObject.FindAll<ShopButton>(includeInactive: true).Single();
        _game.Until(() => Shop.Instance is { IsInitialized: true } && _game.CanTap("Shop"));
        Assert.True(button.Notification!.IsActive);
    }

    [Fact]
    public void The_shop_shows_the_balance_and_a_coin_beside_the_price_and_the_video_bonus()
    {
        Earn(200);
        _game.Press("Shop");
        _game.Wait(1);
        var shop = SceneObject.FindAll<ShopView>().Single().Owner;
        var balance = shop.GetAllInChildren<CurrencyCounter>().Single();
        Assert.Equal(("200", Items.Coins.icon), (balance.amount!.Content, balance.icon!.Sprite));
        var (price, bonus) = (shop.GetAllInChildren<PaymentPicker>().Single(), shop.GetAllInChildren<RVButton>().Single());
        Assert.Equal((Items.Coins.icon, Items.Coins.icon), (price.paymentIcon!.Sprite, bonus.icon!.Sprite));
        // The right sprite alone is not enough, since an icon under a hidden parent would have it
        // too and not be seen.
        Assert.True(price.paymentIcon.Owner.IsActiveInHierarchy && bonus.icon.Owner.IsActiveInHierarchy);
    }

    [Fact]
    public void The_walker_wears_the_shirt_and_skin_tone_of_the_bought_skin_on_screen_and_after_a_restart()
    {
        Earn(200);
        _game.Press("Shop");
        _game.Press("Buy");
        _game.Until(() => _game.State.Skin != "Skin_Rookie", 10);
        var look = SkinWearer.LookOf(Items.Skins.Single(skin => skin.itemName == _game.State.Skin))!;
        Assert.True(WearsOnScreen(look.Shirt), "Before the restart the walker wears another shirt.");
        _game.Relaunch();
        _game.UntilLoaded();
        Assert.True(WearsOnScreen(look.Shirt), "After the restart the walker wears another shirt.");
        // Reads the tone from the skull's material. Assert.Single also fails if the walker has no
        // skull or more than one.
        var skinTone = Walker().GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Owner.Name == "Skull").Select(renderer => renderer.Material!.Color);
        Assert.Equal(look.SkinTone, Assert.Single(skinTone));
    }

    private static SceneObject Walker() => GameManager.Required.player!.Owner;

    /// <summary>
    /// Draws the home screen with the shop closed and reads the pixels around the walker's chest: most of them must be
    /// nearer in hue to the shirt than to the world's own shirt.
    /// </summary>
    private bool WearsOnScreen(Color shirt)
    {
        Shop.Instance!.Hide();
        _game.Wait(1);
        var chest = Walker().GetAllInChildren<MeshRenderer>().Single(renderer => renderer.Owner.Name == "Shirt").Transform;
        // The point lies a little up from the shirt's origin along the body's own axis, so it
        // follows the walker's lean. It comes as shares of the screen and is turned into pixels
        // below.
        var at = Camera.Main!.WorldToViewport(chest.Position + chest.Up * 0.35f);
        var picture = _game.Renderer.PhotographScreen();
        var (x, y) = ((int)(at.X * picture.Width), (int)(at.Y * picture.Height));
        var (near, far) = (0, 0);
        // Samples a square of 7 by 7 pixels, 49 in all, so that a few stray ones do not decide the
        // result.
        for (var dy = -3; dy <= 3; dy++)
        {
            for (var dx = -3; dx <= 3; dx++)
            {
                // The picture is stored row by row with four bytes a pixel, of which the first
                // three are used as red, green and blue.
                var index = ((y + dy) * picture.Width + x + dx) * 4;
                var pixel = new Color(picture.Pixels[index] / 255f, picture.Pixels[index + 1] / 255f, picture.Pixels[index + 2] / 255f);
                (near, far) = HueGap(pixel, shirt) < HueGap(pixel, Palettes.First("shirt")) ? (near + 1, far) : (near, far + 1);
            }
        }
        // Near must be more than twice far, which takes at least 33 of the 49 pixels: 33 against
        // 16 passes, 32 against 17 does not. A pixel equally close to both shirts counts as far.
        return near > 2 * far;
    }

    /// <summary>
    /// Compares hue only, so light and shade on the shirt matter little. Hues lie on a circle, so
    /// the shorter way round is taken: 170 and −170 differ by 340, which gives 20.
    /// </summary>
    private static float HueGap(Color a, Color b)
    {
        var gap = MathF.Abs(Hue(a) - Hue(b)) % 360;
        return MathF.Min(gap, 360 - gap);

        // Gives the hue in degrees from −180 to 180: pure red is 0, and pure green is 120.
        // Brightness cancels out because it scales both arguments alike; a grey has no hue and
        // reads as 0.
        static float Hue(Color c) => MathF.Atan2(MathF.Sqrt(3) * (c.G - c.B), 2 * c.R - c.G - c.B) * 180 / MathF.PI;
    }

    /// <summary>
    /// Strips everything but digits, so a number is found whatever sign or separator surrounds it.
    /// Separate numbers in one text run together, and a text without digits becomes empty.
    /// </summary>
    private static string Digits(string text) => new([.. text.Where(char.IsDigit)]);

    /// <summary>
    /// Takes the full item name, since the walker's wearer keeps it without the prefix. For the
    /// default skin this is false even when it is worn, because Wearing is then null.
    /// </summary>
    private static bool Wears(string skin) => GameManager.Required.player!.Owner.Get<SkinWearer>()?.Wearing == skin["Skin_".Length..];

    /// <summary>Wins the first level with that many coins, claims them and waits for the second level, whose home offers the shop.</summary>
    private void Earn(int coins)
    {
        // Needs a freshly loaded game with an empty balance, as the last wait expects the balance
        // to equal the coins won. The number must be above zero, since a win without coins offers
        // no Claim.
        _game.Win(coins);
        _game.Press("Claim");
        _game.UntilReloaded();
        _game.Until(() => Shop.Instance is { IsInitialized: true });
        _game.Until(() => _game.State.Coins == coins, 10);
    }
}
