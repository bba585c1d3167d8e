/*
 * Keeps an enabled joint tied to a solver constraint while both its ends can take part. A new link
 * waits in the world's LooseLinks; TryConnect moves it to Constraints and to the Links of its
 * actors, and Disconnect reverses that. An actor being removed disconnects its links, so they wait
 * again and can connect to a later actor.
 */
using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Physics.Solver;

/// <summary>A joint's pivot and axes as each of its two objects saw them when they were first connected, unscaled.</summary>
internal readonly record struct JointZero(Vector3 OwnPivot, Quaternion OwnAxes, Vector3 OtherPivot, Quaternion OtherAxes);

/// <summary>An enabled joint. It is loose until both its bodies are in the simulation, and again whenever one leaves.</summary>
[NotCopied]
internal sealed class JointLink
{
    private readonly PhysicsWorld _world = App.Get<PhysicsWorld>();
    private JointConstraint? _constraint;

    public JointLink(ConfigurableJoint joint)
    {
        Joint = joint;
        _world.LooseLinks.Add(this);
    }

    public ConfigurableJoint Joint { get; }

    public Actor? Own { get; private set; }

    /// <summary>None for the world.</summary>
    public Actor? Other { get; private set; }

    public bool Joins(Actor actor) => actor == Own || actor == Other;

    public void Stir()
    {
        Own?.Stir();
        Other?.Stir();
    }

    public void TryConnect()
    {
        // No ConnectedBody passes, since null does not match the pattern, and ties the joint to
        // the world. A named body without an actor leaves the link waiting, as does a body joined
        // to itself.
        if (Joint.Get<RigidBody>()?.Actor is not { } own || Joint.ConnectedBody is { Actor: null } || Joint.ConnectedBody == own.Body)
            return;
        (Own, Other) = (own, Joint.ConnectedBody?.Actor);
        // Measured only while the joint has none, so connecting again keeps the first rest pose
        // instead of taking a bent one as zero.
        Joint.Zero ??= MeasureZero(own.Transform, Other?.Transform);
        _constraint = _world.Solver.CreateConstraint<JointConstraint>(own.Solver, Other?.Solver ?? _world.Solver.NullBody);
        _constraint.Serve(this);
        _world.Constraints.Add(_constraint);
        _world.LooseLinks.Remove(this);
        own.Links.Add(this);
        Other?.Links.Add(this);
        Stir();
    }

    public void Disconnect()
    {
        if (_constraint == null)
            return;
        Stir();
        Own!.Links.Remove(this);
        Other?.Links.Remove(this);
        _constraint.Release();
        _world.Constraints.Remove(_constraint);
        _world.Solver.Remove(_constraint);
        (_constraint, Own, Other) = (null, null, null);
        _world.LooseLinks.Add(this);
    }

    public void Remove()
    {
        Disconnect();
        // Must follow Disconnect, which puts a connected link back among the loose ones.
        _world.LooseLinks.Remove(this);
    }

    private JointZero MeasureZero(Transform own, Transform? other)
    {
        var forward = Vector3.Cross(Joint.Axis, Joint.SecondaryAxis);
        // This lays the frame's x along Axis; the secondary axis only settles the roll about it.
        var axes = Quaternion.LookRotation(forward, Vector3.Cross(forward, Joint.Axis));
        if (!Joint.IsInWorldSpace)
            axes = own.Rotation * axes;
        var pivot = own.TransformPoint(Joint.Anchor);
        var (ownBack, otherBack) = (Quaternion.Conjugate(own.Rotation), Quaternion.Conjugate(other?.Rotation ?? Quaternion.Identity));
        return new(ownBack * (pivot - own.Position), ownBack * axes, otherBack * (pivot - (other?.Position ?? default)), otherBack * axes);
    }
}
