/*
 * Checks that coins flying to the counter are paid once and in full, whether the flight ends, is
 * cancelled or replaced, or the game closes. Fly sets the amount and starts the flight, and its
 * callback records the balance at that moment in _balanceAtCallback. The tests then change the
 * balance or interrupt the flight and compare the totals.
 */
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;

namespace Strideform.Tests.Game.Meta;

public sealed class CoinFlightTests
{
    private readonly List<int> _balanceAtCallback = [];

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(149)]
    public void A_flight_pays_its_amount_before_calling_back_whatever_else_happens_to_the_balance(int amount)
    {
        using var game = new Menus();
        Items.Coins.Add(100, true);
        Assert.False(RewardManager.instance!.IsPlaying);

        Fly(game, amount);
        Assert.Equal(amount > 0, RewardManager.instance.IsPlaying);
        game.Wait(1.5f);
        // Spending during the flight must not be overwritten when the flight pays: 100 - 60 +
        // amount is left.
        Items.Coins.Add(-60, true);
        game.Wait(3);

        Assert.Equal(40 + amount, game.Coins);
        // One entry means one callback. A flight of zero calls back at once, before the spending,
        // and so sees 100.
        Assert.Equal([amount == 0 ? 100 : 40 + amount], _balanceAtCallback);
        Assert.False(RewardManager.instance.IsPlaying);
    }

    [Theory]
    [InlineData("cancel", 0.1f)]
    [InlineData("cancel", 1.8f)]
    [InlineData("replace", 0.1f)]
    [InlineData("replace", 1.8f)]
    [InlineData("reload", 1.6f)]
    [InlineData("quit", 1.8f)]
    public void A_flight_cut_short_pays_the_rest_exactly_once(string how, float after)
    {
        using var game = new Menus();
        Fly(game, 120);
        game.Wait(after);
        // Part of the amount must still be unpaid here, or the cut would prove nothing.
        Assert.InRange(game.Coins, 0, 119);

        switch (how)
        {
            case "cancel": RewardManager.instance!.CancelCurrentAnim(); break;
            case "replace": Fly(game, 5); break;
            case "quit": game.Relaunch(); break;
            case "reload":
                Events.ClickedRetry.Raise();
                game.UntilReloaded();
                // A crash gives no chance to save on exit, so the coins must have been stored by
                // the reload itself.
                game.Relaunch(crash: true);
                break;
        }
        // The rest of the first flight is paid at once. With a replacement, its own 5 coins are
        // still in the air and arrive during the wait.
        Assert.Equal(120, game.Coins);
        game.Wait(4);

        Assert.Equal(how == "replace" ? 125 : 120, game.Coins);
        Assert.Empty(SceneObject.FindAll<CoinUI>());
    }

    [Fact]
    public void With_the_manager_switched_off_its_callers_are_credited_without_a_flight()
    {
        using var game = new Menus(switches: "UseRewardManager=off");
        Fly(game, 30);
        game.Win(coins: 4);

        Assert.Equal([30], _balanceAtCallback);
        Assert.Equal(34, game.Coins);
        game.Until("Next");
    }

    [Fact]
    public void Coins_of_an_old_version_are_imported_once()
    {
        using var game = new Menus();
        Preferences.SetInt("COIN_COUNT", 250);
        game.Relaunch();
        // The second launch would show 500 if the old record were imported again.
        game.Relaunch();
        Assert.Equal(250, game.Coins);
    }

    private void Fly(Menus game, int amount)
    {
        var target = SceneObject.Find("Coin target")!.Rect;
        // The amount is not an argument of SpawnUICoins, so it must be set first.
        RewardManager.ForceCoinsEarned(amount);
        RewardManager.SpawnUICoins(target, target, target, () => _balanceAtCallback.Add(game.Coins));
    }
}
