/*
 * Drives the interface widgets through the pages of the showroom scene, and the munition panel
 * alone on a bare Stage. A WidgetTests case opens a page by its button with Open, which returns
 * the live component, then works it by taps, direct calls or the static IMenuManager, lets time
 * pass and reads fields or on-screen texts. Events are checked by putting a Counted event in the
 * widget's field, which adds to _raised each time it fires. The event has to be in place before
 * the action that should raise it.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Wiring;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Hud;

/// <summary>The widgets as the showroom authors them.</summary>
public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Level 8 is what the grid's log line and the strip's cycle test below count on.
    /// </summary>
    private readonly Journey _game = new("--scene widgets --level 8");
    /// <summary>
    /// Starts at zero for each case, since xUnit creates the class anew. Events made by Counted in
    /// one test share it.
    /// </summary>
    private int _raised;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fraction_bar_never_goes_below_empty_and_completes_once()
    {
        var bar = Open<FillImageRace>("Bars");
        bar.progressionCompletedEvent = Counted();
        // Taking 0.5 from an empty bar must leave 0. Without that floor the next step would end at
        // -0.25 instead of 0.25.
        bar.DecrementProgression(0.5f);
        bar.Increment(0.25f);
        _game.Wait(0.5f);
        Assert.Equal(0.25f, bar.fillImage.Fill);

        bar.ForceProgression(1.2f);
        _game.Wait(1);
        // Once complete, the bar ignores this: it stays at 1 and the event is not raised again.
        bar.ForceProgression(0.1f);
        _game.Wait(1);
        Assert.Equal((1, 1), (bar.fillImage.Fill, _raised));
    }

    /// <summary>
    /// Three stars less one for each marker passed: 3 steps pass none, 4 pass one and 6 pass all
    /// three.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 2)]
    [InlineData(6, 0)]
    public void The_icon_bar_awards_a_star_for_each_marker_that_it_did_not_pass(int steps, int stars)
    {
        var bar = Open<FillImageWithIcon>("Bars");
        bar.ForceProgression(steps);
        _game.Tap("Win");
        _game.Wait(1.2f);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars ? 1f : 0), bar.starsPanel.starElements.Select(star => star.fullYellow.Fill));
    }

    [Fact]
    public void The_grid_stars_only_a_perfect_step_and_ignores_steps_after_its_last()
    {
        var grid = Open<UIGridManager>("Bars");
        grid.progressionCompletedEvent = Counted();
        _game.Tap("Step");
        _game.Tap("Perfect");
        _game.Wait(1);
        // Only the second cell was filled by a perfect step, so only its star shows; the third is
        // not reached yet.
        Assert.Equal([false, true, false], grid.gridProgressionElements.Take(3).Select(cell => cell.imageStar.Owner.IsActive));

        grid.ForceProgression(3);
        // The log line joins the level, 8, and the step, 3, each padded to five digits.
        Assert.Contains(_game.Stage.Logged, line => line.Contains("00008_step00003"));
        for (var i = 0; i < 5; i++)
            _game.Tap("Step");
        // Five steps from 3 would make 8, but the grid stops at its sixth, and the extra taps do
        // not raise the event again.
        Assert.Equal((6, 1), (grid.currentStep, _raised));
    }

    /// <summary>
    /// The place is the level modulo the cycle: 8 mod 5 = 3, and 8 mod 4 = 0, where the label is
    /// hidden. A cycle of 0 means no wrapping, so the place is the level itself, 8.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(4, 0)]
    [InlineData(0, 8)]
    public void The_strip_marks_the_level_within_its_cycle(int cycle, int place)
    {
        var strip = Open<UiGridStepToBonus>("Stars");
        strip.totalSteps.value = cycle;
        strip.Setup();
        Assert.Equal((place, place != 0), (strip.currentStep.value, strip.textLevel.Owner.IsActive));
    }

    [Theory]
    [InlineData(false, new[] { 1, 1, 0.5f })]
    [InlineData(true, new[] { 0.5f, 0, 0 })]
    public void Stars_are_earned_or_lost_in_halves_and_announce_the_last_once(bool startsFull, float[] afterFiveHalves)
    {
        // Set before the page is opened, so that the panel starts out full or empty as the case
        // needs.
        Settings.Stars.fullAtStart = startsFull;
        var stars = Open<StarsPanel>("Stars");
        // Both events share one counter, so the final count of 1 also shows that the opposite
        // event was not raised.
        stars.starsFullEvent = stars.starsEmptyEvent = Counted();
        Action<float> change = startsFull ? stars.RemoveStars : stars.AddStars;

        // 2.2 stars come out as five halves, 2.5. Added from empty they fill from the left; taken
        // from three full stars they leave half of the first.
        change(2.2f);
        Assert.Equal(afterFiveHalves, stars.starElements.Select(star => star.fullYellow.Fill));
        // Goes past the end in both directions: 2.5 + 2 is over three stars and 0.5 - 2 is below
        // none.
        change(2);
        Assert.Equal(1, _raised);
    }

    [Fact]
    public void The_fever_gauge_drains_away_returns_and_fires_from_its_button()
    {
        var gauge = Open<UIPanelFever>("Fever");
        _game.Tap("Point");
        _game.Until(() => gauge.STATE == FEVER_STATE.IDLE);
        // The first text on screen is left out of this search, while the count of two further down
        // takes in the whole list.
        Assert.DoesNotContain("FEVER", _game.State.Texts.Skip(1));

        // Put in place only after the gauge has drained, so the count covers the press of the
        // button alone.
        gauge.onFeverTriggered = Counted();
        for (var i = 0; i < 4; i++)
            _game.Tap("Point");
        Assert.Equal(2, _game.State.Texts.Count(text => text == "FEVER"));
        _game.Press("Trigger");
        Assert.Equal((1, true), (_raised, gauge.isInFever));
    }

    [Fact]
    public void The_rank_bar_counts_through_a_rank_and_returns_after_a_fade()
    {
        var bar = Open<Progression>("Rank");
        _game.Wait(2);
        _game.Tap("Fade");
        bar.OnClickedStart();
        _game.Wait(1.5f);
        IMenuManager.ShowProgression(649, null);
        _game.Wait(2.1f);
        // Assert.Superset takes the expected subset first; other texts on the page do not matter.
        Assert.Superset(new HashSet<string> { "Rank 2", "100 / 1200" }, _game.State.Texts.ToHashSet());
    }

    [Fact]
    public void Munition_is_limited_to_its_pool_and_runs_out_once()
    {
        var panel = Open<PanelMunition>("Rank");
        panel.panelMunitionEmptyEvent = Counted();
        IMenuManager.InitMunitionPanel(50);
        // FindAll leaves out inactive objects here, so this counts the icons on show: 8, although
        // 50 were asked for.
        Assert.Equal(8, SceneObject.FindAll<MunitionItem>().Length);
        // Two uses more than the 8 icons, to show that an empty panel does not raise its event
        // again.
        for (var i = 0; i < 10; i++)
            IMenuManager.UseOneMunition();
        Assert.Equal((1, false), (_raised, IMenuManager.CanUseMunition()));
    }

    [Fact]
    public void The_best_score_is_whole_again_after_a_quick_retry()
    {
        var label = Open<UITextBestScore>("Score");
        label.OnGameStarted(false);
        // Cuts off the animations under way, as a quick retry would, so the label may be left
        // partly scaled until the next call restores it.
        Tween.KillAll();
        label.OnGameManagerStarted();
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
    }

    [Fact]
    public void Hints_take_turns_and_cannot_be_dismissed_at_once()
    {
        _game.Press("Tutorial");
        // The stored index may run past the end of the list: 7 wraps round to entry 1, and the
        // stored value simply goes on to 8.
        Preferences.SetInt("BktutoIndex", 7);
        _game.Tap("Hint");
        var box = SceneObject.Find<UITutoContainer>()!;
        Assert.Equal((box.tutoTexts!.value[1], 8), (box.text.Content, Preferences.GetInt("BktutoIndex")));

        // The taps come about 1.1 seconds apart. The box is still there after the first two and
        // gone after the third.
        foreach (var isStillShown in (bool[])[true, true, false])
        {
            _game.Tap(0.5f, 0.5f);
            _game.Wait(1.1f);
            Assert.Equal(isStillShown, box.Owner.IsActive);
        }
        box.tutoTexts.value = [];
        Assert.Equal("", box.GetTutoText());
    }

    [Fact]
    public void The_pointing_hand_goes_when_its_target_is_destroyed()
    {
        var pointer = Open<UITutorial>("Tutorial");
        var target = _game.Stage.Spawn();
        pointer.Init();
        pointer.ShowTuto(target.Transform, "HERE");
        _game.Wait(2.5f);
        Assert.True(pointer.IsShowingTuto(target.Transform));
        target.Destroy();
        _game.Wait(2.5f);
        Assert.True(pointer.hidden);
    }

    [Fact]
    public void The_start_button_steps_aside_for_the_upgrade_tutorial_and_comes_back()
    {
        Open<UIButtonStart>("Buttons");
        _game.Tap("Tutor");
        // The button is still away at 9.9 seconds and must be back within 0.2 more, which pins its
        // return to about ten seconds after the tap.
        _game.Wait(9.9f);
        Assert.False(_game.CanTap("Begin"));
        _game.Until("Begin", 0.2f);
    }

    [Fact]
    public void The_level_page_shows_the_real_end_panels_and_their_buttons_bring_it_back()
    {
        _game.Press("Level");
        _game.Press("Won");
        _game.Press("Claim");
        _game.Until("Lost", 10);
        Assert.Equal(120, _game.State.Coins);

        _game.Tap("Lost");
        _game.Press("Retry");
        _game.Until("Walk");
        Assert.DoesNotContain("LEVEL FAILED", _game.State.Texts);
    }

    private T Open<T>(string page) where T : Component
    {
        _game.Press(page);
        // A few frames for the page to come up before its component is looked up; a component that
        // is not on the page would give null.
        _game.Frames(5);
        return SceneObject.Find<T>()!;
    }

    private BkGameEvent Counted()
    {
        var counted = new BkGameEvent();
        _game.Stage.Add(counted.Calls(() => _raised++));
        return counted;
    }
}

/// <summary>
/// Tests the panel without the showroom, so that it can be used before Init has loaded it.
/// </summary>
public sealed class MunitionPanelTests : IDisposable
{
    private readonly Stage _stage = new();
    private int _raised;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_panel_not_yet_loaded_or_loaded_with_nothing_is_empty_and_a_loaded_one_pops_its_icons_in_turn()
    {
        var emptied = new BkGameEvent();
        _stage.Add(emptied.Calls(() => _raised++));
        var icon = new SceneObject("Icon", new MunitionItem());
        var panel = new PanelMunition
        {
            settings = new() { usePanelMunition = true, poolCount = 20, itemTemplate = icon.Require<MunitionItem>() },
            canvasGroup = new(),
            panelMunitionEmptyEvent = emptied,
        };
        _stage.Spawn(panel.canvasGroup, panel);
        // The whole pool is made when the panel is spawned, 20 items from the template, each
        // inactive until it is loaded.
        Assert.Equal(20, panel.listMunitionPooled.Count);
        Assert.All(panel.listMunitionPooled, item => Assert.False(item.Owner.IsActive));

        panel.DOUseOneMunition();
        panel.Init(0);
        panel.DOUseOneMunition();
        // A panel with nothing loaded never ran out, so using it must not raise the empty event.
        Assert.Equal((0, false), (_raised, panel.canUseMunition));

        panel.Init(4);
        panel.OnGameStarted(true);
        _stage.Frames(7);
        // After seven frames the first two of the four loaded icons have begun to grow and the
        // others wait their turn.
        Assert.Equal([true, true, false, false], panel.listMunitionPooled[..4].Select(item => item.Transform.LocalScale.X > 0));
    }
}
