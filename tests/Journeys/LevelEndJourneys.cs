/*
 * Leaves a level by each of its buttons and compares level and balance with the coins that the
 * walk itself returned. UntilLevel waits for the scene to load again before it checks the level,
 * and AfterARestart relaunches to show that the same values were stored. Tests that press a video
 * button first wait until a rewarded video is available.
 */
using Brisklane.Meta;
using Brisklane.Services;
using Strideform.Engine.Scenes;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Journeys;

/// <summary>
/// The whole game from a fresh data folder, tapped only where a finger could: each way out of a level, and what the level
/// and the balance are after it and after a restart.
/// </summary>
public sealed class LevelEndJourneys : IDisposable
{
    private readonly Journey _game = new();

    /// <summary>
    /// xUnit builds a new instance for each test and each InlineData row, so all of them start at
    /// level 1 with no coins.
    /// </summary>
    public LevelEndJourneys() => _game.UntilLoaded();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_win_with_coins_is_claimed_and_the_next_level_loads_by_itself_and_one_without_shows_next()
    {
        var coins = _game.WalkToTheFinish();
        Assert.True(coins > 0);
        _game.Until("Claim");
        Assert.False(_game.CanTap("Next"));
        _game.Tap("Claim");
        UntilLevel(2);
        Assert.Equal(coins, _game.State.Coins);

        Assert.Equal(0, _game.WalkToTheFinish(withoutCoins: true));
        _game.Press("Next");
        UntilLevel(3);
        Assert.Equal(coins, _game.State.Coins);
        AfterARestart(level: 3, coins);
    }

    [Fact]
    public void A_loss_is_retried_at_the_same_level_with_the_same_balance()
    {
        var coins = _game.WalkToTheFinish();
        _game.Press("Claim");
        UntilLevel(2);

        _game.FallAtTheStart();
        _game.Press("Retry");
        UntilLevel(2);
        Assert.Equal(coins, _game.State.Coins);
        AfterARestart(level: 2, coins);
    }

    [Fact]
    public void A_loss_is_skipped_for_a_watched_video_and_not_for_a_closed_one()
    {
        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        _game.FallAtTheStart();
        _game.Press("Skip");
        _game.Press("Close");
        // Leaves time for a wrongly granted skip to show before the level is checked.
        _game.Wait(1);
        Assert.Equal(1, _game.State.Level);

        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        _game.Press("Skip");
        UntilLevel(2);
        Assert.Equal(0, _game.State.Coins);
        AfterARestart(level: 2, coins: 0);
    }

    [Fact]
    public void A_watched_video_pays_the_multiplier_under_the_needle_and_a_closed_one_leaves_the_plain_claim()
    {
        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        var first = _game.WalkToTheFinish();
        _game.Press("ClaimVideo");
        _game.Press("Close");
        _game.Press("Claim");
        UntilLevel(2);
        // The closed video adds nothing: the balance is the first walk's coins, once.
        Assert.Equal(first, _game.State.Coins);

        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        var second = _game.WalkToTheFinish();
        Assert.True(second > 0);
        // The number changes with the needle, so reach and text are checked together and the tap
        // follows at once. With 8 coins from the first walk and 10 from the second, x3 gives 8 +
        // 30 = 38.
        _game.Until(() => _game.CanTap("ClaimVideo") && Multiplier() == "x3");
        _game.Tap("ClaimVideo");
        UntilLevel(3, seconds: 30);
        Assert.Equal(first + 3 * second, _game.State.Coins);
        AfterARestart(level: 3, coins: first + 3 * second);
    }

    [Theory]
    [InlineData("Claim")]
    [InlineData("ClaimVideo")]
    [InlineData("Next")]
    [InlineData("Retry")]
    [InlineData("Skip")]
    [InlineData("Restart")]
    public void A_double_click_pays_once_and_loads_once(string button)
    {
        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        var coins = 0;
        if (button == "Restart")
        {
            // Restart is pressed during a walk, so this case starts one and does not wait for its
            // end.
            _game.Gait(StoredGaits.Named("stride").Points);
            _game.Press("Start", 5);
        }
        else if (button == "Retry" || button == "Skip")
        {
            _game.FallAtTheStart();
        }
        else
        {
            coins = _game.WalkToTheFinish(withoutCoins: button == "Next");
        }
        // Counting begins after the current level has loaded, so only loads caused by the taps are
        // included.
        var loads = 0;
        SceneLoader.Loaded.Add(() => loads++);

        _game.Until(button);
        // Looked up before the taps, while its scene is still there, because claimNumber is read
        // after the next load. Only the ClaimVideo case uses it.
        var popup = SceneObject.Find<UICollectRewardContainer>();
        // The position is taken once, so the second tap lands on the same spot whatever the first
        // one did to the button.
        var place = _game.State.Buttons.First(each => each.Name == button);
        _game.Tap(place.X, place.Y);
        _game.Tap(place.X, place.Y);
        _game.Until(() => loads > 0, 30);
        // The wait above ends at the first load; these extra seconds let a second load or payment
        // appear.
        _game.Wait(6);

        var multiplier = button == "ClaimVideo" ? popup!.claimNumber : 1;
        Assert.True(button != "ClaimVideo" || multiplier > 1);
        // Exactly one load, with Retry and Restart staying at level 1 and the other buttons
        // leading to 2. A second tap that counted would give two loads, a higher level or a larger
        // balance.
        Assert.Equal((1, button is "Retry" or "Restart" ? 1 : 2), (loads, _game.State.Level));
        Assert.Equal(coins * multiplier, _game.State.Coins);
    }

    /// <summary>The text on the wheel's video button, such as "x3".</summary>
    private string Multiplier() => _game.State.Texts.FirstOrDefault(text => text.StartsWith("CLAIM x", StringComparison.Ordinal))?[6..] ?? "";

    /// <summary>The level number goes up as soon as a level is won; the next one is there once the scene is new.</summary>
    private void UntilLevel(int level, float seconds = 20)
    {
        _game.UntilReloaded(seconds);
        Assert.Equal(level, _game.State.Level);
    }

    private void AfterARestart(int level, int coins)
    {
        _game.Relaunch();
        _game.UntilLoaded();
        // The balance is a double, so coins is cast to make both tuples the same type.
        Assert.Equal((level, (double)coins), (_game.State.Level, _game.State.Coins));
        Assert.Contains($"LEVEL {level}", _game.State.Texts);
    }
}
