/*
 * Covers what upgrades cost and what they change. The speed card is tested in a running game that
 * Home prepares, while the tabbed panel is mostly put together by hand on a bare stage from the
 * parts that Config and Tab make. Both follow the same course: a click takes the price of the
 * current level, raises the level and leaves a new price or value to be read back. The stored
 * clock of the offline earnings and the praise words are checked by themselves, without a screen.
 */
using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Engine.Animation;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;

namespace Strideform.Tests.Game.Meta;

/// <summary>The upgrade cards of the home screen, the tabbed panel and the offline earnings' rate.</summary>
public sealed class UpgradeTests
{
    /// <summary>
    /// Looks the card up in the scene at each use and throws if there is none, so Home must have
    /// run first.
    /// </summary>
    private static UpgradeButton Speed => SceneObject.FindAll<UpgradeButton>().First(button => button.NAME == "Speed");

    /// <summary>
    /// A local date's binary form holds its UTC ticks with the top bit set, so the text is the same
    /// in any time zone: 638396640000000000 ticks for the start of 2024, less 2^63, give
    /// -8584975396854775808.
    /// </summary>
    [Fact]
    public void The_offline_clock_is_stored_as_the_text_of_a_local_date_s_64_bit_form_and_an_unreadable_one_is_absent()
    {
        using var stage = new Stage();
        var instant = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime();
        instant.SaveOpenTime();
        Assert.Equal("-8584975396854775808", Preferences.GetString(UICollectOfflineEarningsContainer.LAST_OPEN_TIME));
        Assert.Equal(instant, DateTimeExtension.GetOpenTime());

        // Text that is no number must read as no time at all and must not throw.
        Preferences.SetString(UICollectOfflineEarningsContainer.LAST_OPEN_TIME, "yesterday");
        Assert.Null(DateTimeExtension.GetOpenTime());
    }

    /// <summary>
    /// Level 0 costs 10 and level 1 costs 30, so two clicks leave 60 of 100 coins. Charging the
    /// first price twice would leave 80. The card then asks 50 for the third level.
    /// </summary>
    [Fact]
    public void A_quick_second_click_pays_the_price_of_the_level_it_buys()
    {
        using var game = Home(coins: 100);
        var place = game.State.Buttons.First(button => button.Name == "Speed");
        game.Tap(place.X, place.Y);
        game.Tap(place.X, place.Y);

        Assert.Equal(100 - 10 - 30, game.Coins);
        Assert.Equal(2, Values.SpeedLevel.value);
        Assert.Equal(50, Speed.price);
        Assert.Equal(Settings.SpeedUpgrade.AnimationCurve.value!.Evaluate(2), Values.SpeedValue.value);
    }

    [Fact]
    public void At_the_top_level_a_click_takes_nothing_and_the_card_stays_dimmed()
    {
        // A level of 130 lies above the top and has come down to 100 by the time Home returns.
        using var game = Home(coins: 5000, speedLevel: 130);
        Assert.Equal(100, Values.SpeedLevel.value);
        Assert.False(game.CanTap("Speed"));

        // The card cannot be tapped, so the handler is called directly to show that it refuses by
        // itself.
        Speed.OnClicked();
        Assert.Equal(5000, game.Coins);
        Assert.Equal(100, Values.SpeedLevel.value);
        Assert.Equal(0.35f, Speed.canvasGroup.Alpha);
        Assert.Contains("MAX", game.State.Texts);
    }

    /// <summary>
    /// The price is 50 plus 20 for each level: level 1 costs 70 and level 100 costs 50 + 2000 =
    /// 2050.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 70)]
    [InlineData(100, 2050)]
    public void The_tabbed_panel_prices_rise_by_20_a_level(int level, int price) =>
        Assert.Equal(price, new IncrementalPanelConfig { NAME = new(), level = new(), VALUE_TO_USE = new() }.GetPrice(level));

    [Fact]
    public void The_tabbed_panel_writes_every_upgrade_s_value_when_it_is_made_not_only_the_current_tab_s()
    {
        using var stage = new Stage();
        var (first, second) = (Config("First", 4), Config("Second", 9));
        stage.Spawn(new IncrementalPanelView
        {
            Buttons = [Tab(stage, first), Tab(stage, second)],
            _buyButton = new Button(),
            _rvButton = new Button(),
            canvasGroup = new CanvasGroup(),
        });

        // Nothing was clicked or refreshed. Both expected values are the level to the power 1.5: 4
        // gives 8 and 9 gives 27.
        Assert.Equal((8f, 27f), (first.VALUE_TO_USE.value, second.VALUE_TO_USE.value));
    }

    [Fact]
    public void The_tabbed_panel_dresses_its_selection_in_the_current_tab_s_colours()
    {
        using var stage = new Stage();
        var (first, second) = (Tab(stage, Config("First", 0)), Tab(stage, Config("Second", 0)));
        (first.BG, first.BGOutline, second.BG, second.BGOutline) = (new Image { Color = Color.Red }, Color.Blue, new Image { Color = Color.Green }, Color.Yellow);
        var (buy, video) = (new Button(), new Button());
        stage.Spawn(buy);
        stage.Spawn(video);
        var view = stage.Spawn(new IncrementalPanelView
        {
            Buttons = [first, second],
            _buyButton = buy,
            _rvButton = video,
            canvasGroup = new CanvasGroup(),
            _selectedButtonLine = new Image(),
            _selectedButtonOutline = new Outline(),
        }).Require<IncrementalPanelView>();

        // No tab has been chosen yet, so this also shows that the first button is the one selected
        // to begin with.
        view.Refresh();
        Assert.Equal((Color.Red, Color.Blue), (view._selectedButtonLine!.Color, view._selectedButtonOutline!.EffectColor));
        // Setting the field alone is not expected to recolour anything; the refresh after it does
        // that.
        view._currentButton = second;
        view.Refresh();
        Assert.Equal((Color.Green, Color.Yellow), (view._selectedButtonLine.Color, view._selectedButtonOutline.EffectColor));
    }

    [Fact]
    public void A_tabbed_purchase_raises_the_level_and_the_button_that_paid_plays_its_bought_state()
    {
        using var game = new Menus(level: 3);
        CurrencyManager.Instance!.SetMainCurrency(500);
        var tab = Tab(game.Stage, Config("Tabbed", 0));
        var (buy, video) = (new Button(), new Button());
        // The controller gets two states and no transition between them, so the bought state is
        // still current after the half second, though its clip lasts 0.3.
        var animator = new Animator { Controller = new AnimatorController().State(new Clip("Rest", 1)).State(new Clip(IncrementalPanelView.BoughtState, 0.3f)) };
        game.Stage.Spawn(buy, animator);
        game.Stage.Spawn(video);
        var view = game.Stage.Spawn(new IncrementalPanelView { Buttons = [tab], _buyButton = buy, _rvButton = video, canvasGroup = new CanvasGroup() })
            .Require<IncrementalPanelView>();
        view.Refresh();

        view.OnClicked();
        game.Wait(0.5f);
        // Level 0 costs 50, which leaves 450 of the 500 coins.
        Assert.Equal((1, 450, IncrementalPanelView.BoughtState), (tab.Config.Level, game.Coins, animator.StateName));
    }

    [Fact]
    public void The_praise_words_come_in_turn_and_start_again_after_eleven()
    {
        using var stage = new Stage();
        // Twelve calls reach one past the cycle of eleven, so index 11 must repeat index 0.
        var words = Enumerable.Range(0, 12).Select(_ => PerfectMessages.GetPerfectMessage()).ToArray();
        Assert.Equal(("great", "wonderful", "splendid", "great"), (words[0], words[1], words[10], words[11]));
    }

    /// <summary>
    /// The one name labels both the tab and its level, so a test with two tabs passes two different
    /// names.
    /// </summary>
    private static IncrementalPanelConfig Config(string name, int level)
    {
        var config = new IncrementalPanelConfig { NAME = new() { value = name }, level = new() { Name = name }, VALUE_TO_USE = new() };
        config.level.value = level;
        return config;
    }

    private static IncrementalPanelButton Tab(Stage stage, IncrementalPanelConfig config) =>
        stage.Add(new IncrementalPanelButton { Config = config, Button = new Button(), canvasGroup = new CanvasGroup() });

    /// <summary>
    /// The level and the coins are set before the started event is raised, so its listeners find
    /// them in place; two frames then let the cards catch up.
    /// </summary>
    private static Menus Home(int coins, int speedLevel = 0)
    {
        var game = new Menus(level: 3);
        Values.SpeedLevel.value = speedLevel;
        CurrencyManager.Instance!.SetMainCurrency(coins);
        Events.GameManagerStarted.Raise();
        game.Frames(2);
        return game;
    }
}
