/*
 * Tests the parts of the brawling game around the fighter: the hit combo, the chain of arenas,
 * object selection, world bounds and touch steering. Most tests build a small scene by hand, call
 * the component directly and let the stage run where time or frames matter. The steering test
 * borrows the mover and controller of a complete player fighter and feeds them through a
 * PlayerTouch of its own.
 */
using System.Numerics;
using Brisklane.Scrapwick;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Gameplay;

public sealed class BrawlerTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Spawns a combo with its text as a child and hands the text object back, so tests can see
    /// whether it is shown.
    /// </summary>
    private static HitComboManager Combo(out SceneObject text)
    {
        text = new SceneObject("Combo text", new Text());
        var combo = new HitComboManager { textParent = text, comboText = text.Require<Text>(), hitMaterial = new Material(), comboGradient = new(Color.White, Color.Red) };
        new SceneObject("Combo", combo, text).Spawn();
        return combo;
    }

    [Fact]
    public void The_combo_shows_from_the_third_hit_saturates_at_the_twenty_third_and_fades_after_a_pause()
    {
        var combo = Combo(out var text);
        Assert.False(text.IsActive);
        combo.Hit();
        combo.Hit();
        Assert.False(text.IsActive);
        combo.Hit();
        Assert.True(text.IsActive);
        Assert.Equal("3", text.Require<Text>().Content);
        // The ratio counts from the third hit to the twenty-third, so it is 0 at 3 and reaches 1
        // after 20 more.
        Assert.Equal(0, combo.lerpRatio);

        for (var i = 3; i < 23; i++)
            combo.Hit();
        Assert.Equal(1, combo.lerpRatio);
        // The twenty-fourth hit still counts, but the ratio is held at 1.
        combo.Hit();
        Assert.Equal(1, combo.lerpRatio);
        // Both ends of the scale are 1.2 by default, so only the colour follows the count.
        Assert.Equal(new Vector3(1.2f), text.Transform.LocalScale);
        Assert.Equal(Color.Red, combo.hitMaterial.GetColor(HitComboManager.FaceColor));

        _stage.Seconds(0.9f);
        Assert.Equal(24, combo.currentCombo);
        // By now 2.4 seconds have passed since the last hit and the combo is fading: the count is
        // intact and the ratio still above 0, so the next hit carries on to 25 and not from 1.
        _stage.Seconds(1.5f);
        Assert.Equal(24, combo.currentCombo);
        Assert.True(combo.lerpRatio > 0);
        combo.Hit();
        Assert.Equal(25, combo.currentCombo);

        // With no further hit, 4.2 seconds are enough for the wait and the whole fade, after which
        // count and text are gone.
        _stage.Seconds(4.2f);
        Assert.Equal(0, combo.currentCombo);
        Assert.False(text.IsActive);
    }

    [Fact]
    public void Finishing_ends_a_fading_combo_at_once_but_leaves_a_waiting_one_as_it_is()
    {
        var combo = Combo(out var text);
        for (var i = 0; i < 4; i++)
            combo.Hit();
        // The last hit was only just made, so the combo is still waiting. Finishing now stops it
        // from ever fading, and the count is still 4 after five seconds.
        combo.OnFinish();
        _stage.Seconds(5);
        Assert.Equal(4, combo.currentCombo);
        Assert.True(text.IsActive);

        combo.Hit();
        // After 1.5 seconds the new combo has passed its wait and is fading, the one case in which
        // finishing clears it at once.
        _stage.Seconds(1.5f);
        combo.OnFinish();
        Assert.Equal(0, combo.currentCombo);
        Assert.False(text.IsActive);
    }

    [Fact]
    public void Empty_arenas_are_cleared_one_a_frame_and_the_last_one_stays_with_the_arrow_shown()
    {
        var arrow = new RightArrowIndicator { arrow = new Image() };
        var manager = new LevelPortionManager { rightArrowIndicator = arrow };
        // The arenas hold no enemies, so each counts as cleared as soon as it is looked at.
        SceneObject Arena(string name) => new(name, new LevelPortion { triggerZone = new BoxCollider { IsTrigger = true } });
        var arenas = new[] { Arena("First"), Arena("Second"), Arena("Third") };
        new SceneObject("Level", manager, new SceneObject("Arrow", arrow, arrow.arrow), arenas[0], arenas[1], arenas[2]).Spawn();
        manager.Init();
        Assert.Equal(3, manager.PortionCount);
        Assert.False(arrow.Owner.IsActive);
        Assert.Equal([true, false, false], arenas.Select(arena => arena.IsActive));

        // One frame moves on by one arena only, though the second is just as empty.
        _stage.Frames();
        Assert.Same(arenas[1].Require<LevelPortion>(), manager.CurrentPortion);
        Assert.True(arrow.Owner.IsActive);
        // Five frames are more than the arenas left, which shows that the last one is neither
        // switched off nor passed.
        _stage.Frames(5);
        Assert.Same(arenas[2].Require<LevelPortion>(), manager.CurrentPortion);
        Assert.Equal([false, false, true], arenas.Select(arena => arena.IsActive));
    }

    /// <summary>
    /// The child stands at (1, 2, 3). A limit equal to its coordinate, as with 1 on X or 3 on Z,
    /// does not select it; 1.9 on Y does, because 2 is greater.
    /// </summary>
    [Theory]
    [InlineData(Axis.X, SelectObjects.Comparer.Less, 2, true)]
    [InlineData(Axis.X, SelectObjects.Comparer.Less, 1, false)]
    [InlineData(Axis.Y, SelectObjects.Comparer.Greater, 1.9f, true)]
    [InlineData(Axis.Z, SelectObjects.Comparer.Greater, 3, false)]
    public void Objects_are_selected_strictly_on_one_side(Axis axis, SelectObjects.Comparer comparer, float value, bool selected)
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child").At(1, 2, 3);
        parent.With(child).Spawn();
        var select = new SelectObjects { parent = parent.Transform, _axis = axis, _comparer = comparer, value = value };
        Assert.Equal(selected, select.Filter(child.Transform));
        // The search covers what lies below the parent, so the parent itself is turned down.
        Assert.False(new SelectObjects { parent = parent.Transform, value = 100 }.Filter(parent.Transform));
    }

    [Fact]
    public void Bounds_are_switched_together()
    {
        var bounds = new WorldBounds();
        new SceneObject("Bounds", bounds, new SceneObject("Left", new BoxCollider()), new SceneObject("Right", new BoxCollider())).Spawn();
        bounds.ActivateBounds(false);
        // The colliders were never assigned by hand: the component gathers them from its children.
        Assert.Equal(2, bounds.colliders.Count);
        Assert.All(bounds.colliders, box => Assert.False(box.IsEnabled));
    }

    /// <summary>A drag of (x, y) pixels with the level running along world x, and the default threshold of 50.</summary>
    [Theory]
    [InlineData(100, 0, 1, 0, 1)]
    [InlineData(-100, 0, -1, 0, -1)]
    [InlineData(0, 100, 0, 1, 0)]
    [InlineData(30, 100, 0.287f, 0.958f, 0)]
    public void A_drag_steers_the_fighter_along_the_level_or_away_from_the_camera_and_only_a_sideways_one_moves_the_view(
        float x, float y, float alongX, float alongZ, float sideways)
    {
        Strideform.Content.Characters.Fighter.Player(out var fighter).Spawn();
        var mover = fighter.playerTouch.ragdollMover;
        var controller = fighter.ragdollController;
        var touch = _stage.Add(new PlayerTouch { ragdollMover = mover, ragdollController = controller });
        // The handlers need a real finger, so one is pressed and caught from the event; the frame
        // run after the press delivers it.
        Finger? pressed = null;
        Touch.FingerDown.Add(down => pressed = down);
        Touch.Press(Vector2.Zero);
        _stage.Frames();
        var finger = pressed!;

        touch.OnMoveStart(finger);
        touch.OnMove(finger, new(x, y));
        Assert.True(mover.IsAccelerating && controller.IsPlayerAndIsTouching && controller.DeltaJoystickIsOk);
        // The drag is normalised before comparing: (30, 100) is about 104.4 long, which gives
        // 0.287 and 0.958. Upward pixels become depth along z.
        Assert.True(Vector3.Distance(new(alongX, 0, alongZ), touch.direction.Normalized) < 0.01f, $"{touch.direction}");
        // Only a sideways part beyond the threshold counts, and then as a full 1 or -1: 100 pixels
        // pass, 30 do not.
        Assert.Equal(new Vector3(sideways, 0, 0), touch.directionNoDepth);
        Assert.True(Vector3.Distance(touch.direction.Normalized, mover.MoveDirection) < 0.01f);

        // Ending the drag must clear both directions and all three flags, or the fighter would
        // keep walking with no finger down.
        touch.OnMoveEnd(finger);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (touch.direction, touch.directionNoDepth));
        Assert.False(mover.IsAccelerating || controller.IsPlayerAndIsTouching || controller.DeltaJoystickIsOk);
        Touch.Release(Vector2.Zero);
        _stage.Frames();
    }
}
