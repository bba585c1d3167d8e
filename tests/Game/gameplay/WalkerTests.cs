/*
 * Plays the walker's levels through a Journey and checks how it stands, walks, wins, loses and is
 * shown; a few tests use a bare Stage, a lone mover or drawings alone. In a walking test Gait
 * draws the loop, Press starts the walk, and Finish or a loop over frames runs it to an outcome,
 * after which the walker's state is read. Until waits for the Start button without pressing it,
 * for tests that look at the moment before. Player, Canvas and Physical go through the game's
 * static instances, so they can be used only while a journey has its level loaded.
 */
using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Gameplay;
using Brisklane.MyNewGame;
using Brisklane.Ragdolls;
using Brisklane.Scrapwick;
using Brisklane.Strideform;
using Strideform.Content.Catalogue;
using Strideform.Content.Characters;
using Strideform.Content.Levels;
using Strideform.Engine.Animation;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Game.Gameplay;

/// <summary>The walker on the first tutorial, drawn and started by touches as a player would.</summary>
public sealed class WalkerTests
{
    /// <summary>
    /// Looked up anew at each use, so it follows whichever journey is running.
    /// </summary>
    private static PlayerStrideform Player => GameManager.Required.player!;

    private static CanvasAnimation Canvas => CanvasAnimation.instance!;

    [Theory]
    [InlineData(2, 1.8f)]
    [InlineData(10, 5)]
    [InlineData(20, 0)]
    [InlineData(30, 0)]
    [InlineData(60, 0)]
    public void Spin_drag_takes_the_square_of_the_spin_but_never_more_than_the_spin(float spin, float left)
    {
        // The drag takes spin × spin × 0.05: 2 loses 0.2 and keeps 1.8, 10 loses 5, and 20 loses
        // all of its 20. At 30 it would take 45 and reverse the spin, so the loss is held to the
        // spin itself.
        var after = PhysicsModule.SpinAfterDrag(new Vector3(0, spin, 0), 0.05f);
        Assert.Equal(left, after.Y, 1e-4f);
        Assert.Equal(0, after.X);
    }

    [Fact]
    public void A_level_without_a_walker_has_made_no_progress()
    {
        using var stage = new Stage();
        var end = new SceneObject("End").At(0, 0, 20);
        var level = new Level { orientation = end.Transform, LevelEnd = end.Transform };
        stage.Spawn(level, end);
        // No walker was spawned, and the level must answer with nothing instead of failing.
        Assert.Equal(0, level.GetProgression());
    }

    [Theory]
    [InlineData(LayersInt.Default, false)]
    [InlineData(LayersInt.Player, true)]
    [InlineData(LayersInt.Ground, true)]
    public void Only_a_body_on_the_default_layer_switches_the_finish_trigger_off(int layer, bool staysOn)
    {
        using var stage = new Stage();
        var trigger = new BoxCollider { Size = new(4, 4, 4), IsTrigger = true };
        stage.Spawn(new LevelEnd { triggerCollider = trigger }, trigger);
        // Kinematic, so it stays at the origin inside the trigger and does not fall out of it, and
        // only its layer differs between the cases.
        stage.Spawn(new RigidBody { IsKinematic = true }, new SphereCollider()).OnLayer(layer);
        stage.Frames(3);
        Assert.Equal(staysOn, trigger.IsEnabled);
    }

    [Fact]
    public void A_mover_left_alone_loses_three_tenths_of_its_speed_a_frame_and_stops_below_a_twentieth_and_never_passes_its_limits()
    {
        using var stage = new Stage();
        // The mover's speed can be tested without a ragdoll, because the methods called here do
        // not touch it.
        var mover = new RagdollMover { ragdoll = null! };
        // The direction is brought to length one, and a speed of 7 is held to the limit of 5.
        mover.ChangeVelocity(new(0, 0, 3), 7);
        Assert.Equal((Vector3.Forward, 5f), (mover.MoveDirection, mover.CurrentSpeed));

        var speeds = Enumerable.Range(0, 13).Select(_ =>
        {
            mover.Deccelerate();
            return mover.CurrentSpeed;
        }).ToArray();
        Assert.Equal([3.5f, 2.45f, 1.715f], speeds[..3].Select(speed => MathF.Round(speed, 4)));
        // Each call keeps 0.7 of the speed. After twelve calls 5 has become about 0.069, still
        // above 0.05; the thirteenth would leave about 0.048 and gives 0 instead.
        Assert.True(speeds[11] > 0.05f);
        Assert.Equal(0, speeds[12]);

        mover.ChangeVelocity(Vector3.Left, -1);
        Assert.Equal(0, mover.CurrentSpeed);
    }

    [Fact]
    public void Start_replays_the_drawing_from_where_it_was_drawn_even_when_pressed_twice()
    {
        using var journey = new Journey();
        journey.Gait(HandLoops.Make(DrawingKind.Forward, 3).Points);
        journey.Until("Start", 5);
        var first = Canvas.lineRenderer.Points[0];
        // Worked out before the press, in the terms of the right foot's marker, because the replay
        // places its targets relative to that marker.
        var expected = Player.IK.rightFootInitialPos.InverseTransformPoint(first);

        Canvas.OnButtonDown();
        Canvas.OnButtonDown();
        // A single frame only, so that the foot's target is still at the first point and a second
        // start would show.
        journey.Frames();

        // The left foot sets off first, for the first point, in the marker's terms from the very first frame.
        Assert.True(Vector3.Distance(expected, Player.IK.LeftFootTarget!.LocalPosition) < 1e-4f);
        Assert.True(Values.GameHasStarted.value);
    }

    [Fact]
    public void A_kill_volume_without_a_player_of_its_own_ends_the_scene_s_walker()
    {
        using var journey = new Journey();
        journey.UntilLoaded();
        // This destroyer is given no player, so it has to find the walker itself. Its box reaches
        // from -1 to 3 in height around the origin.
        new SceneObject("Pit", new Destroyer(), new BoxCollider { Size = new(4, 4, 4), IsTrigger = true }).At(0, 1, 0).Spawn();
        journey.Frames(3);
        Assert.True(Player.IsDead);
    }

    [Fact]
    public void A_dot_loses_and_the_walker_collapses_and_is_no_longer_pushed()
    {
        using var journey = new Journey();
        // No points at all: the finger presses and draws nothing.
        journey.Gait([]);
        var head = Head.Position.Y;
        journey.Press("Start", 5);
        journey.Finish(10);
        // The outcome comes before the fall is over, so the body gets time to drop before its head
        // is measured.
        journey.Wait(2);

        Assert.Equal("lost", journey.Outcome);
        Assert.True(Player.ragdollController.ActiveRagdollInstance.Dead);
        Assert.False(Player.ragdollController._physicsModule.IsMoving);
        Assert.True(Head.Position.Y < head - 1, $"The head is still at {Head.Position.Y} of {head}.");
    }

    [Fact]
    public void The_walker_stands_still_while_its_gait_is_drawn()
    {
        using var journey = new Journey();
        journey.Until(() => CanvasAnimation.instance is { IsDrawingActivated: true });
        // The right foot is left out because it follows the finger; it is compared with its target
        // at the end instead.
        var still = new[] { Bone.Hips, Bone.Head, Bone.LeftFoot, Bone.LeftHand }.Select(Physical).ToArray();
        var before = still.Select(bone => bone.Position).ToArray();

        journey.Gait(HandLoops.Make(DrawingKind.Forward, 4).Points);
        journey.Wait(1);

        for (var i = 0; i < still.Length; i++)
            Assert.True(Vector3.Distance(before[i], still[i].Position) < 0.02f, $"{still[i].Name} moved from {before[i]} to {still[i].Position}.");
        Assert.True(Vector3.Distance(Player.IK.RightFootTarget!.Position, Physical(Bone.RightFoot).Position) < 0.25f);
    }

    [Fact]
    public void The_walker_is_shown_turned_to_the_player_while_its_gait_is_drawn_and_ahead_once_it_walks_with_its_bones_untouched()
    {
        using var journey = new Journey();
        journey.Gait(HandLoops.Make(DrawingKind.Forward, 4).Points);
        journey.Until("Start", 5);
        var camera = Player.drawingCam.Transform.Position;
        var face = Head.Find("Face")!;
        var shirt = Physical(Bone.Spine).Find("Shirt")!;

        // The face is seen three-quarters and the shoulders half as far round, while the bones stay in profile.
        Assert.InRange(Turn(face, camera), 50, 80);
        Assert.InRange(Turn(shirt, camera), 15, 35);
        // Only what is hung on the bones is turned. The physical bones must not move with it, or
        // the walk itself would change.
        Assert.All([Bone.Hips, Bone.Spine, Bone.Head], bone => Assert.InRange(Turn(Physical(bone), camera), -2, 2));

        journey.Press("Start", 5);
        journey.Wait(1);
        // Back where they were hung on their bones.
        var (hungFace, hungShirt) = (WalkerLooks.Dress(Bone.Head)[0].Transform, WalkerLooks.Dress(Bone.Spine)[0].Transform);
        // Compared exactly, with a freshly made set of the same clothes, so that not even a small
        // remainder of the turn may stay behind.
        Assert.Equal((hungFace.LocalPosition, hungFace.LocalRotation), (face.LocalPosition, face.LocalRotation));
        Assert.Equal((hungShirt.LocalPosition, hungShirt.LocalRotation), (shirt.LocalPosition, shirt.LocalRotation));
    }

    [Fact]
    public void Forward_loops_win_and_the_same_loops_reversed_and_tiny_scribbles_lose()
    {
        // Fixed seeds make the drawings repeatable, and both directions use the same ones so that
        // the two counts can be compared.
        int[] seeds = [2, 7, 10, 12];
        var forward = seeds.Count(seed => Plays(HandLoops.Make(DrawingKind.Forward, seed)) == "won");
        var reversed = seeds.Count(seed => Plays(HandLoops.Make(DrawingKind.Reversed, seed)) == "won");
        var scribbles = new[] { 1, 2 }.Count(seed => Plays(HandLoops.Make(DrawingKind.Scribble, seed)) == "won");

        Assert.Equal(seeds.Length, forward);
        Assert.Equal(0, reversed);
        Assert.Equal(0, scribbles);
    }

    [Fact]
    public void A_winner_halts_on_the_run_out_and_stays_on_its_feet()
    {
        using var journey = new Journey();
        journey.Gait(StoredGaits.Stride.Points);
        journey.Press("Start", 5);
        journey.Finish(60);
        Assert.Equal("won", journey.Outcome);

        // The win comes first and the halt after it, so the walker gets time to run out before it
        // is checked.
        journey.Wait(6);
        var line = GameManager.Required.LevelInstance!.LevelEnd.Position.Z;
        Assert.False(Player.IsDead);
        Assert.False(Player.ragdollController._physicsModule.IsMoving);
        // From one unit before the finish line to half the run-out beyond it.
        Assert.InRange(Player.Position.Z, line - 1, line + Course.RunOut / 2);
        Assert.True(Head.Position.Y > 3, $"The head is down at {Head.Position.Y}.");
    }

    [Fact]
    public void A_walk_ends_the_same_whether_its_frames_are_drawn_or_not()
    {
        var loop = HandLoops.Make(DrawingKind.Forward, 2);
        var (undrawn, at) = Walk(loop, draws: false);
        var (drawn, drawnAt) = Walk(loop, draws: true);
        // Checked for a win first, so that two walks that fail in the same way do not pass as
        // equal.
        Assert.Equal("won", undrawn);
        Assert.Equal(undrawn, drawn);
        // The positions must match exactly: drawing a frame may not touch the simulation.
        Assert.Equal(at, drawnAt);
    }

    [Fact]
    public void A_walk_ends_the_same_whether_the_walker_is_shown_turned_to_the_player_or_not()
    {
        var loop = HandLoops.Make(DrawingKind.Forward, 6);
        Assert.Equal(Walk(loop, draws: false), Walk(loop, draws: false, turns: false));
    }

    [Fact]
    public void A_newcomer_s_loop_goes_through_where_it_was_pressed_on_the_marker_and_sets_off_upwards_about_half_the_time()
    {
        var loops = Enumerable.Range(1, 200).Select(seed => HandLoops.Make(DrawingKind.Newcomer, seed)).ToArray();
        foreach (var loop in loops)
        {
            // Counted from the marker's middle, which covers the resting foot.
            var press = loop.Press!.Value;
            Assert.InRange(press.Length(), 0, HandLoops.MarkerRadius);
            // The points are counted from the marker, so adding the marker's own place gives
            // coordinates in which the drawing must stay within a circle of radius 1.
            Assert.All(loop.Points, point => Assert.InRange((point + HandLoops.Marker).Length(), 0, 1));
            // Whole turns, with a tremor of about a hundredth of the circle.
            Assert.InRange(Vector2.Distance(loop.Points[0], press), 0, 0.05f);
            Assert.InRange(Vector2.Distance(loop.Points[^1], press), 0, 0.05f);
        }
        // Points within 0.06 of the press are skipped, since the tremor there hides the direction.
        // The first one beyond shows which way the loop set off, and 80 to 120 of 200 is 40 to 60
        // per cent.
        var upwards = loops.Count(loop => loop.Points.SkipWhile(point => Vector2.Distance(point, loop.Press!.Value) < 0.06f).First().Y > loop.Press!.Value.Y);
        Assert.InRange(upwards, 80, 120);

        var reversed = HandLoops.Make(DrawingKind.NewcomerReversed, 7);
        // The seeds count from 1, so the loop of seed 7 is at index 6.
        Assert.Equal(loops[6].Press, reversed.Press);
        // Both loops end near the press, so they are compared ten points from the end, where their
        // directions keep them apart.
        Assert.NotEqual(loops[6].Points[^10], reversed.Points[^10]);
    }

    [Fact]
    public void A_newcomer_s_press_off_the_marker_s_middle_still_takes_the_marker()
    {
        using var journey = new Journey();
        // The whole loop is handed over, not just its points, so that its own press is used as
        // well.
        journey.Gait(HandLoops.Make(DrawingKind.Newcomer, 3));
        journey.Until("Start", 5);
        // A line this long shows that the marker was taken and the drawing followed.
        Assert.True(Canvas.lineRenderer.Points.Count > 30);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_loop_that_the_ghost_hand_shows_wins_the_first_levels_when_copied_from_the_marker(int level)
    {
        using var journey = new Journey($"--level {level}");
        journey.Gait(HandLoops.Ghost(turns: 2));
        journey.Press("Start", 5);
        journey.Finish(60);
        Assert.Equal("won", journey.Outcome);
    }

    [Fact]
    public void The_leg_without_a_goal_gives_with_a_share_of_its_hip_and_knee_and_the_leg_with_one_holds_at_full_strength()
    {
        using var journey = new Journey();
        journey.Until(() => CanvasAnimation.instance is { IsDrawingActivated: true });
        // While the gait is drawn the right foot follows the finger and the left one rests.
        Assert.Equal((0, 1), (Player.IK.LeftLegIKWeight, Player.IK.RightLegIKWeight));
        // Only the hip and knee of the resting left leg are weakened. Its foot and the whole right
        // leg are expected at a share of 1.
        foreach (var (bone, share) in new[] { (Bone.LeftUpperLeg, RestingLegGive.RestingShare), (Bone.LeftLowerLeg, RestingLegGive.RestingShare),
            (Bone.RightUpperLeg, 1), (Bone.RightLowerLeg, 1), (Bone.LeftFoot, 1) })
        {
            var (built, drive) = (WalkerBody.Of(bone).Drive, Physical(bone).Owner.Require<ConfigurableJoint>().AngularXDrive);
            // Divided by the figures the body was built with, so 1 means unchanged. Spring and
            // greatest force shrink by the share, while the damper keeps its full value.
            Near.Equal(new Vector3(share, 1, share), new Vector3(drive.Spring / built.Spring, drive.Damper / built.Damper, drive.MaximumForce / built.MaximumForce));
        }
    }

    private static Transform Head => Physical(Bone.Head);

    private static Transform Physical(Bone bone) => Player.ragdollController.ActiveRagdollInstance.GetPhysicalBone(bone)!;

    /// <summary>How far a part of the body faces round from the way ahead towards a camera beside it, in degrees.</summary>
    private static float Turn(Transform part, Vector3 camera)
    {
        // Height is dropped from both directions below, so a nod or a camera set higher does not
        // count as a turn.
        var (forward, towards) = (part.Forward, camera - part.Position);
        var turn = Vector3.SignedAngle(Vector3.Forward, new Vector3(forward.X, 0, forward.Z), Vector3.Up);
        // The sign is flipped when the camera stands on the negative side, so a positive result
        // means towards the camera on either side: a part at -60 with the camera at -90 gives 60.
        return Vector3.SignedAngle(Vector3.Forward, new Vector3(towards.X, 0, towards.Z), Vector3.Up) < 0 ? -turn : turn;
    }

    /// <summary>
    /// Each drawing is played in a journey of its own. A walk that is still undecided gives null,
    /// which the callers count as not won.
    /// </summary>
    private static string? Plays(HandLoop loop)
    {
        using var journey = new Journey();
        journey.Gait(loop.Points);
        journey.Press("Start", 5);
        journey.Finish(60);
        return journey.Outcome;
    }

    private static (string? Outcome, Vector3 At) Walk(HandLoop loop, bool draws, bool turns = true)
    {
        using var journey = new Journey();
        journey.UntilLoaded();
        // The component exists only once the level is loaded, and it must be switched before the
        // gait is drawn, while the turning would show. Single also fails the test if there is not
        // exactly one.
        SceneObject.FindAll<FacesThePlayer>().Single().IsEnabled = turns;
        journey.Gait(loop.Points);
        journey.Press("Start", 5);
        // Stepped frame by frame so that drawing can be put between the frames; the cap of 1800
        // ends a walk that never comes to an outcome.
        for (var frame = 0; frame < 1800 && journey.Outcome == null; frame++)
        {
            journey.Frames();
            if (draws)
            {
                journey.Renderer.Draw();
                journey.Renderer.Finish();
            }
        }
        // Read in the very frame the outcome appears, and before the journey is disposed, since
        // Player needs the running game.
        return (journey.Outcome, Player.Position);
    }
}
