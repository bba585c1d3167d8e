/*
 * Puts runners into small physics scenes and checks how they run, die, steer, keep to their path
 * and dodge. The Runner helper wires a runner to its body, capsule and template and adds a
 * Stepper, which passes each physics step on to ONFixedUpdate. Tests of running and collisions
 * build ground and obstacles with Block and let the stage's time pass. The others call a method
 * such as SetVelocity or ClampVelocity directly and read its result at once, with Sample supplying
 * a place on a straight path where the path matters.
 */
using System.Numerics;
using Brisklane;
using Brisklane.animation;
using Brisklane.Framework;
using Brisklane.Gameplay;
using Brisklane.Geometry;
using Brisklane.Internal;
using Brisklane.Meta;
using Brisklane.MyNewGame;
using Strideform.Content.Wiring;
using Strideform.Engine.Animation;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Gameplay;

public sealed class RunnerTests : IDisposable
{
    private const int RunnerLayer = 3;

    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>Steps a runner with the physics, as the physics-step event would.</summary>
    private sealed class Stepper : Component
    {
        public required PlayerBase runner;

        protected override void OnPhysicsStep() => runner.ONFixedUpdate(true);
    }

    /// <summary>
    /// The caller's make decides which kind of runner is built from the template and body, and the
    /// rest is wired here. The ground detector hangs 1 below the runner's origin, half the
    /// capsule's height of 2.
    /// </summary>
    private static T Runner<T>(Func<PlayerTemplate, RigidBody, T> make, Vector3 at) where T : PlayerBase
    {
        var feet = new SceneObject("Feet").At(0, -1, 0);
        var template = new PlayerTemplate { groundDetector = feet.Transform };
        var runner = make(template, new RigidBody { Constraints = Freeze.Rotation });
        // Set before the scene object is made, because the collider is handed to it as a component
        // on the next line.
        runner.selfCollider = new CapsuleCollider { Radius = 0.5f, Height = 2 };
        new SceneObject("Runner", runner, runner._rigidbody, runner.selfCollider, new SceneObject("Visual", template, feet),
            new Stepper { runner = runner }).OnLayer(RunnerLayer).At(at).Spawn();
        return runner;
    }

    private static PlayerBase Plain(PlayerTemplate template, RigidBody body) => new() { _playerTemplate = template, _rigidbody = body };

    private static SceneObject Block(Vector3 at, Vector3 size) => new SceneObject("Block", new BoxCollider { Size = size }).At(at).Spawn();

    /// <summary>
    /// The path's axes are the world's own, so an offset to the side of the path reads directly as
    /// X.
    /// </summary>
    private static BezierPos Sample(Vector3 at) => new(0, Matrix4x4.Identity)
    {
        globalPosition = at,
        globalForward = Vector3.Forward,
        globalRight = Vector3.Right,
        globalRotation = Quaternion.Identity,
    };

    [Fact]
    public void The_runner_runs_on_its_track_and_dies_at_an_obstacle_of_the_same_layer()
    {
        // The ground's top lies at 0 (centre -0.5, height 1), so a runner placed at 1.05 starts
        // with its feet 0.05 above it.
        Block(new(0, -0.5f, 20), new(10, 1, 60));
        Block(new(0, 1, 8), new(4, 2, 1));
        var runner = Runner(Plain, new(0, 1.05f, 0));
        runner.OnClickedButtonStart();

        // Checked once before the obstacle is reached, to show that the runner was running and
        // that it is the obstacle that stops it.
        _stage.Seconds(0.4f);
        Assert.True(runner.canRun);
        Assert.True(runner.Transform.Position.Z > 2);

        _stage.Seconds(1);
        Assert.False(runner.canRun);
        Assert.False(runner.selfCollider!.IsEnabled);
        Assert.True(runner.Transform.Position.Z < 8);
    }

    [Theory]
    [InlineData(0.8f, "Right")]
    [InlineData(-0.8f, "Left")]
    public void A_runner_that_runs_into_something_flinches_on_that_side_and_falls_limp(float side, string flinch)
    {
        Block(new(0, -0.5f, 20), new(10, 1, 60));
        // At 0.8 the block covers X from 0.3 to 1.3, and the capsule reaches 0.5 to either side.
        // They overlap by only 0.2, so the runner is struck off-centre, on the right.
        Block(new(side, 1, 6), new(1, 2, 1));
        var runner = Runner(Plain, new(0, 1.05f, 0));
        var animator = new Animator();
        // The limb starts held, kinematic and with its collider off, so the checks at the end show
        // that the ragdoll was really let go.
        var limb = new SceneObject("Limb", new RigidBody { IsKinematic = true }, new SphereCollider { IsEnabled = false });
        var ragdoll = new Ragdoll { rigidbodies = [limb.Require<RigidBody>()], colliders = [limb.Require<SphereCollider>()] };
        var template = runner._playerTemplate;
        template.playerSkin = new PlayerSkin { animator = animator, ragdoll = ragdoll, renderers = [] };
        template.animationComponent = new ClipPlayer { Animator = animator };
        template.animationManager = new AnimationManager
        {
            animationManagerSO = new AnimationManagerSO { BUMP_ANIMS = [new(new Clip("Left", 0.4f)), new(new Clip("Right", 0.4f))] },
            animationComponent = template.animationComponent,
        };
        template.Owner.With(new SceneObject("Skin", template.playerSkin, animator, ragdoll, limb), template.animationComponent, template.animationManager);
        runner.OnClickedButtonStart();

        _stage.Seconds(1);
        Assert.False(runner.canRun);
        Assert.Equal(flinch, template.animationManager.currentBumpAnim?.Clip.Name);
        Assert.False(animator.IsEnabled);
        Assert.False(limb.Require<RigidBody>().IsKinematic);
        Assert.True(limb.Require<SphereCollider>().IsEnabled);
    }

    [Fact]
    public void A_new_skin_is_worn_in_the_runner_s_material_and_the_runner_waits_again()
    {
        var runner = Runner(Plain, new(0, 5, 0));
        var initialised = 0;
        runner.onPlayerInit = new BkGameEvent();
        _stage.Add(runner.onPlayerInit.Calls(() => initialised++));
        runner.playerMaterial = new Material();
        // Set by hand so that finding it false afterwards proves that the new skin stopped the
        // runner.
        runner.canRun = true;
        var face = new MeshRenderer();
        var skin = new Skin { skin = new SceneObject("Skin", new PlayerSkin { renderers = [face] }, face) };

        runner.UpdatePlayerSkin(skin, atStart: true);
        Assert.Equal("Skin", runner._playerTemplate.playerSkin?.Name);
        Assert.Same(runner.playerMaterial, runner._playerTemplate.playerSkin!.renderers![0].Material);
        Assert.False(runner.canRun);
        Assert.Equal(1, initialised);
    }

    [Fact]
    public void The_stabilisers_pull_towards_their_target_and_rest_there()
    {
        // a = (1 × 10 − 0) / (1 + 0.1 + 0.1), and the step moves 0.1 × 0.1 × a.
        Near.Equal(new Vector3(1 / 12f, 0, 0), PlayerBase.ComputeStableForce(Vector3.UnitX, Vector3.Zero, Vector3.Zero, 0.1f, 10, 1), 1e-5f);
        // The result is the position where the step ends, not the distance moved: at rest on its
        // target, the answer is the target itself.
        Assert.Equal(Vector3.UnitX, PlayerBase.ComputeStableForce(Vector3.UnitX, Vector3.UnitX, Vector3.Zero, 0.1f, 10, 1));

        var runner = Runner(Plain, new(0, 5, 0));
        _stage.Frames();
        Near.Equal(Vector3.Zero, runner.ComputeStableTorque(runner._rigidbody.Rotation), 1e-4f);
        // A target turned a quarter about the up axis must give a torque about that axis alone, in
        // the direction of the turn.
        var torque = runner.ComputeStableTorque(Quaternion.Euler(0, 90, 0) * runner._rigidbody.Rotation);
        Assert.True(torque.Y > 0 && Math.Abs(torque.X) < 1e-3f && Math.Abs(torque.Z) < 1e-3f, $"{torque}");
    }

    [Fact]
    public void The_reward_chest_flies_its_coins_to_the_first_runner_of_the_scene()
    {
        var runner = Runner(Plain, new(0, 5, 0));
        // The chest is never put into the scene, so it has to look for the runner there and not
        // among its own objects.
        Assert.Same(runner.Transform, new ChestAnimation().FindPlayer());
    }

    /// <summary>
    /// The normals need not have length one. The steepest ground here, (0, 1, -1.7), leans about
    /// 59.5 degrees from straight up, and the gentlest hit, (1, 0.5, 0), about 63.4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, true)]
    [InlineData(1, 1, 0, true)]
    [InlineData(0, 1, -1.7f, true)]
    [InlineData(1, 0.5f, 0, false)]
    [InlineData(0, 0, -1, false)]
    [InlineData(0, -1, 0, false)]
    public void A_contact_that_faces_up_is_ground_and_any_other_is_a_hit(float x, float y, float z, bool ground) =>
        Assert.Equal(ground, PlayerBase.IsGroundContact(new(x, y, z)));

    [Fact]
    public void A_swipe_moves_the_runner_sideways_for_one_step_and_the_next_runs_straight()
    {
        var runner = Runner(Plain, new(0, 5, 0));
        runner.canRun = true;
        runner.OnMove(new(1, 0));
        runner.SetVelocity();
        Assert.True(runner._rigidbody.Velocity.X > 0);
        // The first call used up the swipe, so without another OnMove the sideways speed falls
        // back to nothing.
        runner.SetVelocity();
        Assert.Equal(0, runner._rigidbody.Velocity.X);
        Assert.Equal(runner.speedForward, runner._rigidbody.Velocity.Z, 0.001f);
    }

    [Theory]
    [InlineData(0.3f, -1, 1, 0.3f)]
    [InlineData(2.4f, -1, 1, 1)]
    [InlineData(-1.2f, -0.5f, 1, -0.5f)]
    [InlineData(-0.6f, -2, 0.5f, -0.6f)]
    public void The_path_keeps_the_runner_within_its_lateral_limits(float reach, float left, float right, float kept)
    {
        var runner = Runner(Plain, Vector3.Zero);
        runner.lateralLimits = new(left, right);
        // Reach is the distance covered in one physics step, so dividing by the step gives the
        // speed that would cover it.
        var asked = new Vector3(reach / Time.PhysicsStep, 3, 0);
        // With no place on a path there is nothing to be held to, and the velocity comes back
        // unchanged.
        Assert.Equal(asked, runner.ClampVelocity(asked));
        runner.bezierPos = Sample(Vector3.Zero);
        var velocity = runner.ClampVelocity(asked);
        // A reach of 2.4 with a right limit of 1 is slowed until the step ends exactly at 1.
        Assert.Equal(kept, velocity.X * Time.PhysicsStep, 0.001f);
        // A step that is cut short loses its vertical speed as well, while one within the limits
        // keeps it.
        Assert.Equal(reach == kept ? 3 : 0, velocity.Y);
    }

    [Fact]
    public void Turning_mode_runs_along_the_heading_and_is_never_held_to_the_path()
    {
        var runner = Runner(Plain, new(5, 5, 0));
        (runner.canRun, runner.swipeControl, runner.bezierPos) = (true, false, Sample(Vector3.Zero));
        runner.OnMove(new(2, 0));
        // In turning mode the input adds to the heading in proportion to the frame's time, and the
        // velocity set straight afterwards still points ahead.
        Assert.Equal(2 * runner.speedRotation * Time.Delta, runner._rot.Y, 0.0001f);
        runner.SetVelocity();
        Assert.Equal(runner.speedForward, runner._rigidbody.Velocity.Z, 0.01f);
        Assert.Equal(0, runner._rigidbody.Velocity.X, 0.01f);
    }

    [Fact]
    public void An_opponent_dodges_to_the_nearest_clear_lane_and_stays_put_when_none_is_clear()
    {
        Block(new(0, 0, 6), new(1, 1, 1));
        var origin = new SceneObject("Cast origin");
        var opponent = Runner((template, body) => new IAOpponent { _playerTemplate = template, _rigidbody = body, castOrigin = origin.Transform },
            Vector3.Zero);
        opponent.lateralLimits = new(-3, 3);
        opponent.Owner.With(origin);
        // Without a place on a path the answer is simply to the right, whatever stands ahead.
        Assert.Equal(Vector3.Right, opponent.GetLateralDirection());

        opponent.bezierPos = Sample(Vector3.Zero);
        // Lanes two to either side are equally near, and the tie goes to the left.
        Assert.Equal(-2 * Vector3.Right, opponent.GetLateralDirection());
        // Seven lanes run from -3 to 3. The block reaches only 0.5 to each side, yet the lanes at
        // -1 and 1 are hit too, so the casts have a width of their own.
        Assert.Equal([false, false, true, true, true, false, false], opponent._hits.Select(hit => hit.Hit));

        opponent.canRun = true;
        opponent.OnUpdate(true);
        Assert.True(opponent.playerVelocity.X < 0);

        // Twenty wide, this wall spans X from -10 to 10 and closes the whole range of lanes.
        Block(new(0, 0, 7), new(20, 1, 1));
        _stage.Frames();
        Assert.Equal(Vector3.Zero, opponent.GetLateralDirection());
    }
}
