/*
 * Plays the menus through the Menus driver, which presses controls by name, wins or loses levels
 * and waits for the scene to reload. The checks cover score, combo text, hints, confetti, sound,
 * the social button and animations that are cut short. Much of what they read is static, such as
 * Score, SoundManager and the IMenuManager entry points, so the driver has to exist before those
 * are used.
 */
using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Internal.Sound;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Engine.Audio;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Hud;

public sealed class HubTests
{
    [Fact]
    public void The_score_carries_over_a_win_and_a_loss_keeps_the_best_before_clearing_it()
    {
        using var game = new Menus();
        Events.AddPoint.Raise(5);
        Assert.Contains("+5", game.State.Texts);
        game.Win(coins: 0);
        game.Press("Next");
        game.UntilReloaded();

        // The score is 5 from the level before, so 7 more make 12. The loss puts 12 into the best
        // score first and then clears the score.
        Events.AddPoint.Raise(7);
        game.Lose();
        Assert.Equal((0, 12), (Score.value, BestScore.value));
    }

    [Theory]
    [InlineData(3, false, "x3")]
    [InlineData(0, false, null)]
    [InlineData(-2, false, null)]
    [InlineData(3, true, "x3")]
    public void The_combo_text_counts_or_goes_and_an_old_device_is_spared_the_congratulations(int combo, bool isOldDevice, string? shown)
    {
        using var game = new Menus();
        var hub = IMenuManager.instance!;
        var text = hub.textComboCount;
        hub.isOldDevice = new GlobalBool { value = isOldDevice };

        // The text is shown beforehand, so if it is gone afterwards, a combo of zero or less has
        // hidden it.
        text.SetShown(true);
        IMenuManager.AnimTextComboCount("x", combo);
        Assert.Equal(shown, text.Owner.IsActive ? text.Content : null);

        text.SetShown(false);
        IMenuManager.DOCongrats("GREAT");
        // The short congratulation is left out on an old device, but the long one below shows on
        // either kind and is gone after 2.1 s.
        Assert.Equal(!isOldDevice, text.Owner.IsActive);
        IMenuManager.DOCongratsLONG("SUPER");
        Assert.Equal(("SUPER", true), (text.Content, text.Owner.IsActive));
        game.Stage.Seconds(2.1f);
        Assert.False(text.Owner.IsActive);
    }

    [Fact]
    public void Entry_points_whose_piece_is_absent_do_nothing()
    {
        using var game = new Menus();
        var answers = 0;
        IMenuManager.InitMunitionPanel(3);
        IMenuManager.UseOneMunition();
        IMenuManager.Add1Diamond();
        // The callback runs even with no progress bar to show, so a caller waiting on it is not
        // left hanging. The 4.6 ends up as a cumulated score of 5.
        IMenuManager.ShowProgression(4.6f, () => answers++);

        Assert.Equal((false, 1, 5), (IMenuManager.CanUseMunition(), answers, SUtil.cumulatedScore));
    }

    [Fact]
    public void A_hint_shows_before_each_level_in_turn_and_goes_when_the_level_starts()
    {
        using var game = new Menus();
        var hints = Values.Hints.value;
        Assert.Contains(hints[0], game.State.Texts);
        game.Start();
        game.Wait(1.1f);
        Assert.DoesNotContain(hints[0], game.State.Texts);

        game.Win(coins: 0);
        game.Press("Next");
        game.UntilReloaded();
        // The second level shows the next hint in the list, so the position survives the reload.
        Assert.Contains(hints[1], game.State.Texts);
    }

    [Fact]
    public void The_confetti_of_a_win_flies_up_from_the_edges_and_stays_on_screen()
    {
        using var game = new Menus();
        game.Win(coins: 0);
        game.Wait(0.8f);

        var confetti = SceneObject.Find<UIConfettis>()!;
        var halfWidth = confetti.uiCam.HalfSizeAt(0).X;
        var cannons = confetti.Owner.GetAllInChildren<ParticleSystem>();
        Assert.Equal(12, cannons.Length);
        Assert.All(cannons, cannon =>
        {
            var start = cannon.Transform.Position;
            // The mean position of a cannon's live particles stands for its whole burst. A cannon
            // without particles gives 0 / 0, which is not a number, so the comparison below fails
            // as it should.
            var middle = cannon.Particles.ToArray().Aggregate(Vector3.Zero, (sum, paper) => sum + paper.Position) / cannon.Count;
            Assert.True(middle.Y > start.Y + 0.5f && MathF.Abs(middle.X) < halfWidth, $"{start} to {middle}");
        });
    }

    [Fact]
    public void A_touch_on_the_world_does_not_start_a_level()
    {
        using var game = new Menus();
        game.Tap(0.5f, 0.7f);
        Assert.False(game.State.Started);
    }

    [Fact]
    public void The_drawer_really_switches_the_sound_and_shuts_when_the_level_starts()
    {
        using var game = new Menus();
        // The drawer is shut and the sound is off at first, so a later true comes from the tap.
        Assert.False(game.CanTap("Sound") || SoundManager.isActivate);
        game.Tap("Settings");
        // The drawer needs time to open before its switches can be tapped.
        game.Wait(0.5f);
        game.Tap("Sound");
        Assert.False(game.CanTap("Vibration"));
        game.Start();
        Assert.False(game.CanTap("Sound") || game.CanTap("Settings"));

        // A new run shows that the choice was stored, and that both the manager and the button
        // read it back.
        game.Relaunch();
        game.Tap("Settings");
        Assert.True(SoundManager.isActivate && Preferences.GetBool("SoundsIsOn") && SceneObject.Find<ButtonSounds>()!.buttonIsOn.IsActive);
    }

    /// <summary>A round button, a back button, a plain one and a shop cell, each kind of the kit's buttons.</summary>
    [Fact]
    public void Every_kind_of_button_clicks_while_the_sound_is_on_and_none_does_while_it_is_off()
    {
        using var game = new Menus(level: 3);
        // The sound manager is not ready at once, and its clip can be looked up only when it is.
        game.Until(() => SoundManager.instance is { isInit: true });
        var click = Settings.Sounds.dicSound[SoundFX.SOUND_CLICK].audioSource.Clip;

        Assert.False(Clicks("Settings"));
        // The switch clicks once it is on, not as it goes off.
        Assert.True(Clicks("Sound"));
        Assert.True(Clicks("Settings"));
        Assert.True(Clicks("Shop"));
        Assert.True(Clicks("Skin_Rookie"));
        Assert.True(Clicks("Close"));
        game.Win(coins: 0);
        Assert.True(Clicks("Next"));
        // This turns the sound off without pressing a button, so the last press has to be silent.
        SoundManager.OnClicked();
        game.UntilReloaded();
        Assert.False(Clicks("Shop"));

        bool Clicks(string control)
        {
            game.Press(control);
            var clicked = IsClicking();
            // Waiting for the clip to end keeps this click from being counted for the next press.
            game.Until(() => !IsClicking());
            return clicked;
        }

        bool IsClicking()
        {
            // Other sources may be playing too, so only one with the click's own clip counts.
            foreach (var source in AudioSource.Playing)
            {
                if (source.Clip == click)
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// A file address is refused although it is well formed, and a missing one hides the button
    /// too.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/studio", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData(null, false)]
    public void The_social_button_shows_only_for_a_web_address(string? address, bool isShown)
    {
        using var game = new Menus(socialAddress: address);
        game.Tap("Settings");
        game.Wait(0.5f);
        Assert.Equal(isShown, game.CanTap("Social"));
    }

    [Fact]
    public void A_bonus_banner_cut_short_by_giving_up_enters_whole_the_next_time()
    {
        using var game = new Menus(level: 5);
        var banner = UIPanelInGame.instance!.uiBandeauStartBonusLevel!;
        Events.ShowBonusBanner.Raise(true);
        // 0.2 s is partway through the entrance, so the restart catches the banner while it is
        // moved and scaled.
        game.Wait(0.2f);
        game.Start();
        game.Tap("Restart");
        game.Wait(2);

        Assert.Contains("BONUS LEVEL", game.State.Texts);
        // Place and scale are checked because a banner that went on from where it was cut off
        // would end up displaced or at the wrong size.
        Near.Equal(Vector2.Zero, banner.text.Rect.AnchoredPosition);
        Near.Equal(Vector3.One, banner.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_squash_cut_short_leaves_the_button_working(bool isDisabled)
    {
        using var stage = new Stage();
        var button = new Button();
        stage.Spawn(button, new UIButtonPressFeedback());

        // The second round shows that the button can be squashed again, not merely that it looks
        // right after the first.
        for (var press = 0; press < 2; press++)
        {
            button.Clicked.Invoke();
            stage.Frames(3);
            Assert.False(button.IsInteractable);
            // In one row the button is switched off mid-squash, in the other it stays on and only
            // its tween is killed. Either way it must be usable and at full size a frame later.
            button.Owner.SetActive(!isDisabled);
            Tween.KillAll();
            button.Owner.SetActive(true);
            stage.Frames();
            Assert.Equal((true, Vector3.One), (button.IsInteractable, button.Transform.LocalScale));
        }
    }
}
