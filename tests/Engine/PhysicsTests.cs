/*
 * Runs small physics scenes in a Stage and checks where bodies come to rest, which touches are
 * reported, what queries find and how joints and explosions act. Floor and Drop spawn the usual
 * pieces, Arm builds a jointed pair for the caller to spawn, and Witness records the callbacks
 * that reach its object. A test sets up its objects, lets the stage advance by frames or seconds,
 * then reads positions, velocities or the record.
 */
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Engine;

public sealed class PhysicsTests : IDisposable
{
    private readonly Stage _stage = new();

    /// <summary>
    /// Field initialisers run before this body, so the stage exists by the time the step is set.
    /// </summary>
    public PhysicsTests() => Time.PhysicsStep = 1 / 60f;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Every_kind_of_collider_comes_to_rest_on_boxes_and_on_meshes()
    {
        Floor();
        var sheet = new Mesh { Vertices = [new(-9, 0, -9), new(-9, 0, 9), new(9, 0, 9), new(9, 0, -9)], Triangles = [0, 1, 2, 0, 2, 3] };
        new SceneObject("Sheet", new MeshCollider { Mesh = sheet }).At(0, 10, 0).Spawn();
        // Has no triangles, so the collider's shape must come from the points alone. Its base lies
        // 0.5 below the origin, like the underside of the other three kinds, so one expected
        // height fits them all.
        var wedge = new Mesh { Vertices = [new(-1, -0.5f, -1), new(1, -0.5f, -1), new(0, -0.5f, 1), new(0, 1, 0)] };

        foreach (var level in (float[])[0, 10])
        {
            Collider[] kinds =
                [new BoxCollider(), new SphereCollider(), new CapsuleCollider { Axis = Axis.Z }, new MeshCollider { Mesh = wedge }];
            // ToArray drops each body once; left lazy, each assertion below would spawn a new set.
            var bodies = kinds.Select((kind, i) => Drop(new(i * 4 - 6, level + 2, 0), kind)).ToArray();
            _stage.Seconds(3);
            Assert.All(bodies, body => Assert.Equal(level + 0.5f, body.Position.Y, 0.03f));
            Assert.All(bodies, body => Assert.True(body.IsSleeping));
        }
    }

    /// <summary>
    /// The speeds follow from a push of 60 on a mass of 2 over one step of 1/60 s: Force gives 60 /
    /// 2 / 60 = 0.5, Acceleration 60 / 60 = 1, Impulse 60 / 2 = 30 and VelocityChange 60.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.5f)]
    [InlineData(ForceMode.Acceleration, 1)]
    [InlineData(ForceMode.Impulse, 30)]
    [InlineData(ForceMode.VelocityChange, 60)]
    public void A_force_given_before_the_body_wakes_acts_once_and_respects_frozen_axes(ForceMode mode, float speed)
    {
        var body = new RigidBody { Mass = 2, Constraints = Freeze.PositionY | Freeze.RotationX };
        body.AddForce(new(60, 60, 0), mode);
        body.AddTorque(new(1, 0, 0), mode);
        _stage.Spawn(body, new BoxCollider());
        // Three frames, so that a force still acting after its first step would show as a higher
        // speed.
        _stage.Frames(3);

        Near.Equal(new(speed, 0, 0), body.Velocity);
        Near.Equal(Vector3.Zero, body.AngularVelocity);
    }

    [Fact]
    public void Touches_are_told_once_to_both_sides_and_filtered_by_layer_and_pair()
    {
        var floor = Floor();
        new SceneObject("Gate", new BoxCollider { IsTrigger = true, Size = new(20, 1, 20) }, new Witness().As(out var gate))
            .At(0, 3, 0).Spawn();
        var body = new RigidBody();
        // The collider sits on a child, so the ball's witness hears of touches through the body
        // above it, while the gate is told the child's name.
        new SceneObject("Ball", body, new Witness().As(out var ball), new SceneObject("Skin", new SphereCollider())).At(0, 5, 0).Spawn();
        // Its top starts at 1.5, under the gate's lower face at 2.5, so the gate has nothing to
        // report about it.
        var ghost = Drop(new(3, 1, 0), new SphereCollider().As(out var ignored));
        ignored.Ignore(floor);
        var stranger = Drop(new(6, 5, 0), new SphereCollider());
        stranger.Owner.Layer = 9;
        Simulation.IgnoreLayers(0, 9);
        _stage.Seconds(3);

        Assert.Equal(["enter Skin", "exit Skin"], gate.Seen);
        Assert.Equal(["enter Gate", "exit Gate", "touch Floor"], ball.Seen);
        Near.Equal(Vector3.Up, ball.Contact.Normal, 0.01f);
        Near.Equal(Vector3.Zero, ball.Contact.Point, 0.2f);
        Assert.True(ghost.Position.Y < -5 && stranger.Position.Y < -5);

        // A trigger that comes to a sleeping body finds it, and a body that is thrown leaves the floor.
        gate.Transform.Position = Vector3.Up;
        _stage.Frames(2);
        Assert.Equal("enter Skin", gate.Seen[^1]);
        // At this speed the ball rises less than half a unit under ordinary gravity. It therefore
        // stays in the gate, whose top is now at 1.5, and no exit follows the last entry.
        body.Velocity = Vector3.Up * 3;
        _stage.Frames(10);
        Assert.Equal("leave Floor", ball.Seen[^1]);
    }

    [Theory]
    [InlineData(1, 2.8f, 3.1f)]
    [InlineData(0, -0.1f, 0.1f)]
    public void Tweened_scenery_carries_a_sleeping_rider_unless_it_is_ice(float friction, float least, float most)
    {
        var platform = Floor();
        platform.Material = new() { Friction = friction };
        var rider = Drop(new(0, 0.5f, 0), new BoxCollider());
        _stage.Until(() => rider.IsSleeping);

        platform.Transform.TweenPosition(Axis.X, 3, 2).Eased(Ease.InOutSine);
        _stage.Seconds(3);
        Assert.InRange(rider.Position.X, least, most);

        platform.Owner.Destroy();
        _stage.Seconds(1);
        // Free fall covers about 4.9 in a second, so a rider that slept on in mid-air would fail
        // here.
        Assert.True(rider.Position.Y < -2);
    }

    [Fact]
    public void Colliders_follow_the_body_that_they_gain_or_lose()
    {
        Floor();
        var crate = new SceneObject("Crate", new SceneObject("Shell", new BoxCollider()).Scaled(2)).At(0, 5, 0).Spawn();
        _stage.Frames(5);
        var body = crate.Add(new RigidBody { IsKinematic = true });
        _stage.Frames(5);
        Assert.Equal(5, body.Position.Y);

        body.IsKinematic = false;
        _stage.Seconds(2);
        // The unit box on a child scaled by 2 has a half height of 1; without the child's scale
        // the crate would rest at 0.5.
        Assert.Equal(1, body.Position.Y, 0.03f);

        body.Destroy();
        var ball = Drop(new(0, 4, 0), new SphereCollider());
        _stage.Seconds(2);
        // Without its body the crate is scenery again, with its top at 2, and the ball's radius
        // adds 0.5.
        Assert.Equal(2.5f, ball.Position.Y, 0.05f);
    }

    [Fact]
    public void Queries_see_new_solids_on_their_layers_and_pass_over_what_they_start_in()
    {
        var floor = Floor();
        new SceneObject("Mist", new BoxCollider { IsTrigger = true }).At(0, 3, 0).Spawn();
        new SceneObject("Ball", new SphereCollider().As(out var ball)).At(0, 5, 0).OnLayer(4).Spawn();

        // No frame runs between spawning and asking, so the queries must find colliders that were
        // never stepped. The ray starts inside the ball, crosses the trigger and has a direction
        // of length 3, yet the distance is 5 in world units.
        Assert.True(Simulation.Raycast(new(0, 5, 0), Vector3.Down * 3, out var hit, 10));
        Assert.Equal((floor, 5), (hit.Collider, Math.Round(hit.Distance, 2)));
        Near.Equal(Vector3.Up, hit.Normal);
        Assert.False(Simulation.Raycast(new(0, 5, 0), Vector3.Down, out _, 4.9f));
        // The mask leaves out the ball on layer 4. The sphere's centre travels from 9 down to 1,
        // hence 8; the ball would have stopped it after 2.5.
        Assert.True(Simulation.SphereCast(new(0, 9, 0), 1, Vector3.Down, out hit, 10, LayerMask.Of(0)));
        Assert.Equal(8, hit.Distance, 0.01f);
        Near.Equal(Vector3.Up, hit.Normal);
        Near.Equal(Vector3.Zero, hit.Point, 0.05f);
        // The capsule spans heights 3.4 to 4.6, so it overlaps the trigger, whose top is at 3.5,
        // as well as the ball, whose underside is at 4.5. Only the ball is returned.
        Assert.Equal([ball], Simulation.OverlapCapsule(new(-3, 4, 0), new(3, 4, 0), 0.6f).ToArray());
        // The bounding boxes overlap but the spheres do not: their centres are about 1.27 apart
        // and their radii add up to 1.
        Assert.True(Simulation.OverlapSphere(new(0.9f, 5.9f, 0), 0.5f).IsEmpty);
    }

    [Fact]
    public void A_driven_joint_settles_at_its_target_keeps_its_zero_in_a_copy_and_goes_limp_at_zero_drive()
    {
        var joint = Arm().Spawn().GetInChildren<ConfigurableJoint>()!;
        joint.TargetRotation = Quaternion.Euler(40, 20, 0);
        _stage.Seconds(2);
        // Copied from the shoulder down, so that ConnectedBody is copied along. The joint is bent
        // by now, and a copy that took this pose as its zero would bend a second time.
        var copy = Template.Instantiate(joint.Owner.Parent!, new(9, 0, 0), Quaternion.Identity).GetInChildren<ConfigurableJoint>()!;
        _stage.Seconds(1);
        Near.Equal(Quaternion.Conjugate(joint.TargetRotation), joint.Transform.Rotation, 1);
        Near.Equal(joint.Transform.Rotation, copy.Transform.Rotation, 1);

        joint.AngularXDrive = joint.AngularYZDrive = default;
        _stage.Seconds(3);
        // Without drive the arm sinks until the limit of 60 degrees stops it, 30 degrees short of
        // hanging straight down.
        Assert.Equal(60, 90 - Vector3.Angle(Vector3.Down, joint.Transform.Forward), 1.5f);
        Near.Equal(Vector3.Zero, joint.Transform.Position, 0.01f);
    }

    [Fact]
    public void Runs_on_several_threads_end_bit_for_bit_the_same()
    {
        var endings = new string[4];
        // Each thread writes its own slot, so no lock is needed. The list makes Start and Join act
        // on the same threads.
        var threads = endings.Select((_, i) => new Thread(() => endings[i] = Tumble())).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        Assert.Single(endings.Distinct());

        static string Tumble()
        {
            using var stage = new Stage();
            Floor();
            Arm().At(0, 2, -1).Spawn();
            var bodies = Enumerable.Range(0, 30).Select(i => Drop(Chance.InsideUnitSphere + Vector3.Up * (2 + i), new BoxCollider())).ToArray();
            stage.Seconds(4);
            // Floats print in a form that reads back to the same value, so equal texts mean equal
            // positions.
            return string.Join(' ', bodies.Select(body => body.Position));
        }
    }

    [Fact]
    public void An_explosion_pushes_away_from_its_centre_weaker_with_distance_and_not_past_its_radius()
    {
        Time.PhysicsStep = 1 / 60f;
        var (near, far, outside) = (Drop(new(2, 0, 0), new SphereCollider()), Drop(new(-6, 0, 0), new SphereCollider()),
            Drop(new(0, 0, 12), new SphereCollider()));
        foreach (var body in new[] { near, far, outside })
        {
            body.UseGravity = false;
            body.AddExplosionForce(8, Vector3.Zero, radius: 10, lift: 1, ForceMode.VelocityChange);
        }
        _stage.Frames();

        Assert.True(near.Velocity.X > 0 && far.Velocity.X < 0, "Each flies away from the centre.");
        // A push that fades evenly to nothing at the radius keeps 1 - 2/10 = 0.8 of its strength
        // at the near body and 1 - 6/10 = 0.4 at the far one, a ratio of 2.
        Assert.Equal(2, near.Velocity.Length() / far.Velocity.Length(), 0.05f);
        Assert.True(near.Velocity.Y > 0 && far.Velocity.Y > 0, "The lift tilts the push upwards.");
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    private static BoxCollider Floor()
    {
        // The box is 2 high and centred one below the origin, so its top face is at y = 0, which
        // the expected heights rely on.
        new SceneObject("Floor", new BoxCollider { Size = new(40, 2, 40), Centre = Vector3.Down }.As(out var floor)).Spawn();
        return floor;
    }

    private static RigidBody Drop(Vector3 position, Collider collider) =>
        new SceneObject("Body", collider, new RigidBody()).At(position).Spawn().Require<RigidBody>();

    /// <summary>
    /// Left unspawned so that a caller can place it first. The box reaches from 0 to 2 along Z,
    /// which puts its weight ahead of the joint and lets gravity pull the arm down.
    /// </summary>
    private static SceneObject Arm() => new("Shoulder",
        new RigidBody { IsKinematic = true }.As(out var shoulder),
        new SceneObject("Arm",
            new ConfigurableJoint
            {
                ConnectedBody = shoulder,
                LocksPosition = true,
                AngularX = JointRange.Between(-90, 60),
                AngularY = JointRange.Within(25),
                AngularXDrive = new(5000, 200, 1000),
                AngularYZDrive = new(5000, 200, 1000),
            },
            new RigidBody { AngularDrag = 3 },
            new BoxCollider { Size = new(0.3f, 0.3f, 2), Centre = Vector3.Forward }));

    private sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];

        public Contact Contact { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Seen.Add($"enter {other.Name}");

        protected override void OnTriggerExit(Collider other) => Seen.Add($"exit {other.Name}");

        /// <summary>
        /// Stores the contact as well as noting it, so Contact holds the latest one entered; an
        /// exit leaves it as it was.
        /// </summary>
        protected override void OnContactEnter(Contact contact) => Seen.Add($"touch {(Contact = contact).Collider.Name}");

        protected override void OnContactExit(Contact contact) => Seen.Add($"leave {contact.Collider.Name}");
    }
}
