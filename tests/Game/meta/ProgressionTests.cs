/*
 * Checks the skin progress bar, the choice of the next skin, the way from a declined offer into
 * the chest room, and the press feedback of buttons. Most tests start the menus at a given level,
 * change the static catalogue and progress state directly, then win, press and wait for the reload
 * as a player would. The fill table needs no game, and the press feedback needs only a bare Stage.
 * Since Settings, Items and SkinProgressionManager are static, a test changes them only after its
 * own game has been created.
 */
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;
using TamboroPackages.Tech.Items;

namespace Strideform.Tests.Game.Meta;

/// <summary>The bar towards the next skin, and the press feedback of meta buttons.</summary>
public sealed class ProgressionTests
{
    /// <summary>
    /// The drawn fill runs ahead of the progress at the low end (0.1 gives 0.2), agrees at 0.5 and
    /// 0.7, lags behind near the end (0.9 gives 0.8) and meets it again at 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f)]
    [InlineData(0.2f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(0.8f, 0.75f)]
    [InlineData(0.9f, 0.8f)]
    [InlineData(1, 1)]
    public void The_bar_s_art_shows_its_own_fill_for_each_tenth(float progress, float fill) =>
        Assert.Equal(fill, SkinProgressionView.DisplayedFill(progress));

    /// <summary>
    /// The numbers are the skins still unowned on each page. Two left in the chest room lose to
    /// five videos but win over a single one, and an empty chest room leaves the videos.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "chest")]
    [InlineData(2, 5, "video")]
    [InlineData(2, 1, "chest")]
    [InlineData(0, 1, "video")]
    public void The_next_skin_comes_from_the_chest_room_while_it_has_more_than_two_then_from_the_videos(int chest, int video, string from)
    {
        using var game = new Menus(level: 3);
        game.Until(() => Shop.Instance is { IsInitialized: true });
        // Skipping the first few and collecting the rest leaves exactly that many unowned at the
        // front, which is why the expected skin is the page's first.
        Settings.ChestRoomPage.skins.Skip(chest).ToList().ForEach(skin => skin.isCollected = true);
        Settings.VideoPage.skins.Skip(video).ToList().ForEach(skin => skin.isCollected = true);

        SubCategorySkinData page = from == "chest" ? Settings.ChestRoomPage : Settings.VideoPage;
        Assert.Equal(page.skins[0], SkinProgressionManager.GetNextSkin());
    }

    [Fact]
    public void Counters_stored_at_the_edge_of_their_range_stay_within_it_after_a_win_and_a_restart()
    {
        // Adding one to int.MaxValue would wrap to a negative number, so the level must stay at
        // the limit after the win, while the progress must come back within 0 to 9 tenths.
        using var game = new Menus(level: int.MaxValue);
        game.Until(() => Shop.Instance is { IsInitialized: true });
        SkinProgressionManager.progress = int.MaxValue;
        game.Win(coins: 3);
        game.Press("Claim");
        game.UntilReloaded();
        Assert.Equal(int.MaxValue, CurrentLevel.Get());
        Assert.InRange(SkinProgressionManager.progress, 0, 9);

        BinaryPrefs.SetClass(Items.Coins.itemName, new SavedCurrency { value = double.PositiveInfinity });
        // The infinite balance is forced into storage first, so that the game started after the
        // crash really meets it; it must load as 0 coins.
        BinaryPrefs.ForceSave();
        game.Relaunch(crash: true);
        Assert.Equal(0, game.Coins);
    }

    [Fact]
    public void The_bar_moves_a_tenth_a_win_and_stays_put_when_there_is_no_skin_left()
    {
        using var game = new Menus(level: 3);
        game.Win(coins: 3);
        game.Press("Claim");
        game.UntilReloaded();
        Assert.Equal(1, SkinProgressionManager.progress);

        // With no skin left to work towards, the second win must leave the bar at 1 instead of
        // moving it to 2.
        Items.Skins.ToList().ForEach(skin => skin.isCollected = true);
        game.Win(coins: 3);
        game.Press("Claim");
        game.UntilReloaded();
        Assert.Equal(1, SkinProgressionManager.progress);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Declining_the_offer_leads_into_the_chest_room_when_three_keys_wait_and_on_to_the_next_level_otherwise(int keys, bool opens)
    {
        using var game = new Menus(level: 3);
        game.Until(() => Shop.Instance is { IsInitialized: true });
        ChestRoomKeysManager.CurrentKeys = keys;
        // The active scene is remembered before the offer is declined: entering the chest room
        // keeps it, while going on to the next level replaces it.
        var (popup, level) = (SceneObject.FindAll<SkinRVUnlockPopup>(includeInactive: true).Single(), SceneLoader.Active);
        popup.ShowSkinToBuy(Settings.VideoPage.skins[0]);
        game.Press("Close", 5);
        game.Wait(1.5f);

        Assert.Equal(opens, game.CanTap("Chest1"));
        Assert.Equal(opens, SceneLoader.Active == level);
        // The keys are held until the room spends them chest by chest.
        Assert.Equal(keys, ChestRoomKeysManager.CurrentKeys);
    }

    [Fact]
    public void A_squash_cut_short_frees_the_button_and_the_pulse_follows_the_vibration_switch()
    {
        using var stage = new Stage();
        var button = new Button();
        var feedback = new ButtonPressFeedback();
        var owner = stage.Spawn(button, feedback);

        HapticHelper.vibrationEnabled = false;
        feedback.OnClicked();
        Assert.False(button.IsInteractable);
        // Switching the owner off interrupts the squash while the button is still locked. Without
        // a release on that path the button would remain dead when the owner returns.
        owner.SetActive(false);
        owner.SetActive(true);
        stage.Frames();
        Assert.True(button.IsInteractable);
        Assert.DoesNotContain(stage.Logged, line => line.Contains("Haptics", StringComparison.Ordinal));

        HapticHelper.vibrationEnabled = true;
        feedback.OnClicked();
        // This time the squash runs to its own end, so both ways of unlocking the button are
        // covered.
        stage.Seconds(0.5f);
        Assert.True(button.IsInteractable);
        Assert.Contains(stage.Logged, line => line.Contains("Haptics: LightImpact", StringComparison.Ordinal));
    }
}
