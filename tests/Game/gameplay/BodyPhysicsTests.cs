/*
 * Builds small jointed and nested bodies and checks the two components that prepare them for the
 * physics. NormalizeMass sets the mass scales of every joint in a chain, and
 * RecursivePreventSelfCollisions makes the colliders below its object ignore one another. Each
 * body is spawned complete, and the results are then read from the joints and colliders
 * themselves.
 */
using System.Numerics;
using Brisklane.Gameplay;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Game.Gameplay;

/// <summary>The components that tune a jointed body: evened-out joint masses and a body that does not collide with itself.</summary>
public sealed class BodyPhysicsTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Each_joint_of_a_chain_weighs_its_body_as_the_one_it_hangs_on()
    {
        // Each joint scales its own body up to the mass it hangs on: the thigh by 2 / 1 = 2 and
        // the shin by 1 / 0.5 = 2. The connected scale becomes 1, which also replaces the 3 set on
        // the knee.
        new SceneObject("Hips", new RigidBody { Mass = 2, IsKinematic = true }.As(out var hips),
            new SceneObject("Thigh", new RigidBody { Mass = 1 }.As(out var thigh), new ConfigurableJoint { ConnectedBody = hips }.As(out var hip),
                new SceneObject("Shin", new RigidBody { Mass = 0.5f }, new ConfigurableJoint { ConnectedBody = thigh, ConnectedMassScale = 3 }.As(out var knee))),
            new NormalizeMass()).Spawn();

        _stage.Frames();

        Assert.Equal([2f, 1f, 2f, 1f], [hip.MassScale, hip.ConnectedMassScale, knee.MassScale, knee.ConnectedMassScale]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_ignores_collisions_among_its_own_colliders_only_when_asked(bool prevent)
    {
        // A collider outside the body shows that the ignoring stays within it.
        var outsider = new BoxCollider();
        _stage.Spawn(outsider);
        new SceneObject("Body", new BoxCollider().As(out var torso),
            new SceneObject("Arm", new BoxCollider().As(out var arm)),
            new RecursivePreventSelfCollisions { preventCollision = prevent }).Spawn();

        // The arm sits one level below the torso, so this pair also covers the search through
        // children.
        Assert.Equal(prevent, torso.Ignores(arm));
        Assert.False(torso.Ignores(outsider));
    }
}
