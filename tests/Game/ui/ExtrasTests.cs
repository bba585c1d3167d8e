/*
 * Checks smaller screen pieces: the fading curtain, the feature preview, the photo canvases,
 * particle clean-up and the game over confetti. Each test spawns its parts on the shared stage,
 * triggers one, and moves time on by Seconds or Frames before looking at alpha, position or
 * activity. The waits are chosen to fall just before or after a delay or duration, so changing a
 * timing means reworking the numbers beside it.
 */
using System.Numerics;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Hud;

public sealed class ExtrasTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_curtain_covers_after_its_delay_even_when_paused_and_a_newer_fade_drops_the_older_ones_callback()
    {
        var (group, covered) = (new CanvasGroup(), 0);
        var curtain = new FadeManager
        {
            canvasHidder = group,
            canvasImageHidder = new Image(),
            colorIn = new() { value = Color.Red },
            colorOut = new() { value = Color.Red },
            durationIn = new() { value = 0.5f },
            durationOut = new() { value = 0.5f },
            delayIn = new() { value = 0.2f },
            delayOut = new() { value = 0 },
        };
        _stage.Spawn(group, curtain.canvasImageHidder, curtain);
        // Spawning paints the image red and leaves colorIn black, so the value given above does
        // not survive.
        Assert.Equal((Color.Red, Color.Black), (curtain.canvasImageHidder.Color, curtain.colorIn.value));
        // With the time scale at zero, the fades below finish only if they run on unscaled time.
        Time.Scale = 0;

        curtain.DOFadeIn(() => covered++);
        // 0.15 s is still inside the 0.2 s delay. The next wait brings the total to 0.75 s, just
        // past the 0.7 s of delay and fade together.
        _stage.Seconds(0.15f);
        Assert.Equal(0, group.Alpha);
        _stage.Seconds(0.6f);
        Assert.True((covered, group.Alpha, group.CatchesTouches) == (1, 1, true));

        curtain.DOFadeIn(() => covered++);
        // At 0.4 s the fade is under way but not done, so the fade out replaces it and its
        // callback must not run: covered stays 1.
        _stage.Seconds(0.4f);
        curtain.DOFadeOut();
        _stage.Seconds(1);
        Assert.Equal((1, false), (covered, curtain.Owner.IsActive));

        // With no duration the callback runs inside the call itself, without waiting for delayIn,
        // and the curtain stays inactive.
        curtain.durationIn.value = 0;
        curtain.DOFadeIn(() => covered++);
        Assert.Equal((2, false), (covered, curtain.Owner.IsActive));
    }

    [Fact]
    public void The_preview_opens_whole_but_lets_touches_through_and_closing_clears_both_slots()
    {
        var (next, later) = (Slot(), Slot());
        var group = new CanvasGroup();
        var panel = new UILevelFeaturePreviewPanel { canvasGroup = group, nextFeature = next, laterFeature = later };
        _stage.Spawn(group, panel);
        _stage.Frames();

        panel.DOOPENLevelFeaturePreviewPanel(new SceneObject("Ignored"));
        // The panel is fully visible, but touches pass through to whatever lies beneath it.
        Assert.True(group is { Alpha: 1, IsInteractable: false, CatchesTouches: false });
        // One object goes into each slot, so closing has to clear both and not just the next
        // feature's.
        new SceneObject("Placed").Spawn().Transform.SetParent(next.objectToShowParent);
        new SceneObject("Placed").Spawn().Transform.SetParent(later.objectToShowParent);

        panel.DOCLOSELevelFeaturePreviewPanel();
        _stage.Frames();
        Assert.Empty(next.objectToShowParent.Children);
        Assert.Empty(later.objectToShowParent.Children);
    }

    [Fact]
    public void Bounds_take_enabled_renderers_only_and_the_photo_gives_back_exactly_its_list()
    {
        var mesh = new MeshBuilder().Box(2, 2, 2).Build("Box");
        var (shown, hidden) = (new MeshRenderer { Mesh = mesh }, new MeshRenderer { Mesh = mesh, IsEnabled = false });
        // Were the disabled child counted, its box at x = 10 would stretch the bounds to 11
        // instead of 1.
        var thing = _stage.Spawn(shown, new SceneObject("Child", hidden).At(10, 0, 0));
        Assert.Equal(new Bounds(-Vector3.One, Vector3.One), UIFeatureElement.GetBounds(thing));
        shown.IsEnabled = false;
        Assert.Equal(default, UIFeatureElement.GetBounds(thing));

        var player = _stage.Add(new CanvasPhotoPlayer { canvas = _stage.Spawn(), imagePhoto = new Image(), _renderersToHide = [shown, hidden] });
        player.ChangePhotoAndHide3dRenderer(Sprite.Named("star").Texture);
        Assert.True(player.canvas.IsActive && !shown.IsEnabled);
        // Both renderers were off before the photo opened, and both are on now. HidePhoto enables
        // its whole list and does not bring back earlier states.
        player.HidePhoto();
        Assert.True(!player.canvas.IsActive && shown.IsEnabled && hidden.IsEnabled);
    }

    [Fact]
    public void A_finished_effect_goes_at_the_first_check_after_its_last_particle()
    {
        var effect = new ParticleSystem { Burst = 5, Lifetime = 0.15f, Speed = 0 };
        var holder = _stage.Spawn(effect, new DestroyParticleWhenEnded());
        // The holder is alive after 9 frames and gone after 13. The particles last 0.15 s, and the
        // holder goes with them only at the next check.
        _stage.Frames(9);
        Assert.True(holder.IsActive && !holder.IsDestroyed);
        _stage.Frames(4);
        Assert.True(holder.IsDestroyed);
    }

    [Fact]
    public void A_scene_change_stops_every_confetti_where_it_is()
    {
        var piece = new Image();
        _stage.Spawn(new RectTransform(), piece);
        var target = new RectTransform();
        _stage.Spawn(target).Transform.Position = new(2, 1, 0);
        var burst = _stage.Add(new ConfettiGameOver { imagesLeft = [piece], leftTarget = target, rightTarget = target });
        _stage.Frames();
        burst.DOAnim();
        // At 0.8 s the piece is still in flight. The 2.5 s that follow would be enough to finish
        // it, so unchanged values prove that it was stopped.
        _stage.Seconds(0.8f);

        burst.OnSceneLoaded();
        var (at, alpha, scale) = (piece.Transform.Position, piece.Alpha, piece.Transform.LocalScale);
        _stage.Seconds(2.5f);
        Assert.Equal((at, alpha, scale), (piece.Transform.Position, piece.Alpha, piece.Transform.LocalScale));
    }

    [Fact]
    public void The_photo_canvas_takes_itself_away_and_its_reset_puts_back_the_snapshot_settings()
    {
        var photo = _stage.Add(new CanvasTakePhoto { sliderScale = new Slider(), snapShotScale = 3, useSnapShot = true });
        _stage.Frames();
        // The owner is gone after the first frames, but the component can still be reset through
        // the reference held here.
        Assert.True(photo.Owner.IsDestroyed);

        photo.Reset();
        Assert.Equal((1f, 0.5f, false), (photo.snapShotScale, photo.sliderScale!.Fraction, photo.useSnapShot));
    }

    [Fact]
    public void Confetti_land_at_their_side_and_fade_and_shrink_in_the_second_half()
    {
        var pieces = Enumerable.Range(0, 2).Select(_ => new Image()).ToArray();
        foreach (var piece in pieces)
            _stage.Spawn(new RectTransform(), piece);
        var (left, right) = (new RectTransform(), new RectTransform());
        _stage.Spawn(left).Transform.Position = new(-2, 1, 0);
        _stage.Spawn(right).Transform.Position = new(2, 1, 0);
        var burst = _stage.Add(new ConfettiGameOver { imagesLeft = [pieces[0]], imagesRight = [pieces[1]], leftTarget = left, rightTarget = right });
        _stage.Frames();

        burst.DOAnim();
        // At 0.45 s the pieces are still opaque. By 3.05 s in total, alpha and scale have both
        // reached zero.
        _stage.Seconds(0.45f);
        Assert.All(pieces, piece => Assert.Equal(1, piece.Alpha));
        _stage.Seconds(2.6f);
        Assert.All(pieces, piece => Assert.True(piece is { Alpha: 0, Transform.LocalScale.X: 0 }));
        // Only the side is checked, since a piece need not land exactly on its target.
        Assert.True(pieces[0].Transform.Position.X < 0 && pieces[1].Transform.Position.X > 0);
    }

    /// <summary>
    /// The parent is a spawned object of its own, so a slot's children are just what a test places
    /// there.
    /// </summary>
    private UIFeatureElement Slot()
    {
        var parent = _stage.Spawn();
        return _stage.Add(new UIFeatureElement { objectToShowParent = parent.Transform });
    }
}
