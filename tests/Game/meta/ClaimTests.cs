/*
 * Plays the win screen through the running menus and checks how many coins each way of claiming
 * pays. Win starts the screen, Until waits for a button or text, Tap claims, and UntilReloaded
 * waits for the next scene, after which the balance is read. The switches given to Menus decide
 * whether videos are missing, failing or ready. A multiplied claim pays the counted coins plus the
 * extra multiples, and a gold event doubles those extras.
 */
using System.Globalization;
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Game.Meta;

public sealed class ClaimTests
{
    [Fact]
    public void A_video_that_becomes_ready_changes_the_offer_before_the_claim_but_not_after_it()
    {
        using var game = new Menus(switches: "ads=none");
        game.Win(coins: 12);
        game.Until("Claim");
        Assert.False(game.CanTap("ClaimVideo"));

        Events.VideoAvailable.Raise(true);
        game.Until("ClaimVideo");
        game.Tap("Claim");
        // The claim has been made, so a video arriving now must not bring either button back.
        Events.VideoAvailable.Raise(true);
        Assert.False(game.CanTap("Claim") || game.CanTap("ClaimVideo"));

        game.UntilReloaded();
        Assert.Equal(12, game.Coins);
    }

    [Fact]
    public void A_failed_video_frees_the_buttons_and_the_needle()
    {
        using var game = new Menus(switches: "ads=failing");
        game.Win(coins: 12);
        game.Press("ClaimVideo");
        game.Until("Claim");
        // The label follows the needle, so seeing x5 after the failure shows that the wheel is
        // readable again. The plain claim then pays 12, with nothing added for the failed video.
        game.Until(() => game.State.Texts.Contains("CLAIM x5"));

        game.Tap("Claim");
        game.UntilReloaded();
        Assert.Equal(12, game.Coins);
    }

    /// <summary>
    /// The event starts after the win, so the 120 coins are not doubled, only the bonus. At x5 that
    /// is 120 + 480 = 600, or 120 + 480 * 2 = 1080 with gold.
    /// </summary>
    [Theory]
    [InlineData(false, 600)]
    [InlineData(true, 1080)]
    public void A_watched_multiplier_is_paid_in_full_even_if_the_game_closes_during_the_count(bool isGoldEvent, int paid)
    {
        using var game = new Menus();
        game.Win(coins: 120);
        if (isGoldEvent)
            RewardManager.instance!.OnTemporaryEventsRefreshed(TemporaryEventType.GOLD_BONUS, true);
        game.Until(() => game.CanTap("ClaimVideo") && game.State.Texts.Contains("CLAIM x5"));
        game.Tap("ClaimVideo");
        // A total above 130 means the count has begun but is far from its end, so the relaunch
        // interrupts it midway.
        game.Until(() => RewardManager.instance!.coinsEarned > 130);

        game.Relaunch();
        Assert.Equal(paid, game.Coins);
    }

    /// <summary>
    /// Here the event starts before the win, so the 16 coins are already counted as 32. At x3 the
    /// pay is 16 + 32 = 48, or 32 + 64 * 2 = 160 with gold.
    /// </summary>
    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 32)]
    public void The_multiplied_claim_pays_what_its_button_says_during_a_gold_event_too(bool isGoldEvent, int counted)
    {
        using var game = new Menus();
        if (isGoldEvent)
            RewardManager.instance!.OnTemporaryEventsRefreshed(TemporaryEventType.GOLD_BONUS, true);
        game.Win(coins: 16);
        Assert.Equal(counted, RewardManager.instance!.coinsEarned);
        game.Until(() => game.CanTap("ClaimVideo") && game.State.Texts.Contains("CLAIM x3"));
        // Read before the tap, as the promised amount is compared with the final balance.
        var said = int.Parse(SceneObject.Find<UIClaimWheel>()!.buttonClaimXX.textCoin!.PlainContent.Trim(), CultureInfo.InvariantCulture);
        game.Tap("ClaimVideo");
        game.UntilReloaded(30);
        Assert.Equal((counted + counted * 2 * (isGoldEvent ? 2 : 1), said), (game.Coins, game.Coins));
    }

    [Fact]
    public void The_needle_reads_each_slice_in_turn_and_the_last_at_its_far_end()
    {
        using var game = new Menus();
        game.Win(coins: 1);
        game.Until("ClaimVideo");
        var wheel = SceneObject.Find<UIClaimWheel>()!;
        (wheel.ratios, wheel.textCoefs) = ([1, 1, 2], [2, 3, 7]);
        wheel.BuildPie();

        // GetBonusCoef gives the index of a slice, not its multiplier. Angle 0 is the far end and
        // still belongs to the last slice. OnClick gives the multiplier, here 7.
        Assert.Equal([0, 0, 1, 2, 2], new[] { 180f, 150, 100, 10, 0 }.Select(wheel.GetBonusCoef));
        wheel.Swing();
        game.Wait(0.75f);
        Assert.Equal(7, wheel.OnClick());
    }

    [Fact]
    public void A_double_click_on_replay_takes_the_level_back_once()
    {
        using var game = new Menus(level: 3, switches: "UseResetButton=on");
        game.Win(coins: 0);
        game.Until("Replay");
        // The place is kept before the first tap, so the second tap lands on the same spot even if
        // the button has gone.
        var place = game.State.Buttons.First(button => button.Name == "Replay");
        game.Tap(place.X, place.Y);
        game.Tap(place.X, place.Y);
        game.UntilReloaded();
        Assert.Equal(3, game.State.Level);
    }

    [Fact]
    public void With_coins_but_no_popup_the_next_button_shows()
    {
        using var game = new Menus();
        // Must happen before the win, since the panel then has no popup to collect through and has
        // to fall back to Next.
        SceneObject.Find<UIPanelSuccess>()!.uiCollectRewardContainer = null;
        game.Win(coins: 5);
        game.Until("Next");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_the_wheel_no_thanks_is_offered_with_or_without_a_video_and_pays_the_plain_claim(bool hasWheel)
    {
        using var game = new Menus(switches: "ads=none");
        // Inactive popups are included because the popup is not yet open; the choice has to be
        // made before the win shows it.
        foreach (var popup in SceneObject.FindAll<UICollectRewardContainer>(includeInactive: true))
            popup.useClaimWheelButton = hasWheel;
        game.Win(coins: 12);
        game.Until("Claim");
        Assert.Equal(!hasWheel, game.State.Texts.Contains("NO THANKS"));

        Events.VideoAvailable.Raise(true);
        game.Until("ClaimVideo");
        Assert.Equal((!hasWheel, !hasWheel), (game.State.Texts.Contains("NO THANKS"), game.State.Texts.Contains("CLAIM x5")));
        if (hasWheel)
            return;
        // The button that reads NO THANKS is still the one named Claim, and it pays the plain 12
        // coins.
        var noThanks = game.State.Buttons.First(button => button.Name == "Claim");
        game.Tap(noThanks.X, noThanks.Y);
        game.UntilReloaded();
        Assert.Equal(12, game.Coins);
    }
}
