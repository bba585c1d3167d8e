/*
 * Turns touches into a joint between the hand and a body. GripModule switches the component on and
 * off by the arm's weight. A body touched while it is off is only remembered, enabling grips that
 * body, and disabling destroys the joint.
 */
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Ragdolls;

/// <summary>A hand that holds one body while it is enabled. Enabled while it touches one, it takes hold at once.</summary>
public sealed class Gripper : Component
{
    private RigidBody? _lastCollision;
    private ConfigurableJoint? _joint;

    public required GripModule GripMod { get; set; }

    public void Grip(RigidBody body)
    {
        if (!IsEnabled)
        {
            _lastCollision = body;
            return;
        }
        // A hand that already holds something ignores further bodies, and the ragdoll's own parts
        // are refused unless canGripYourself is set.
        if (_joint != null || (!GripMod.canGripYourself && body.Transform.IsWithin(GripMod.ActiveRagdoll.Transform)))
            return;
        _joint = Owner.Add(new ConfigurableJoint { ConnectedBody = body, LocksPosition = true });
        (body.Get<Grippable>()?.jointMotionsConfig ?? GripMod.defaultMotionsConfig).ApplyTo(_joint);
    }

    public void UnGrip()
    {
        _joint?.Destroy();
        // Grip takes a new hold only while this is null.
        _joint = null;
    }

    protected override void OnFirstFrame() => IsEnabled = false;

    protected override void OnEnable()
    {
        if (_lastCollision.Exists())
            Grip(_lastCollision);
    }

    protected override void OnDisable() => UnGrip();

    protected override void OnContactEnter(Contact contact)
    {
        if (!GripMod.onlyUseTriggers && contact.Body is { } body)
            Grip(body);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Body is { } body)
            Grip(body);
    }

    protected override void OnContactExit(Contact contact) => OnTriggerExit(contact.Collider);

    protected override void OnTriggerExit(Collider other)
    {
        // Only the remembered body is forgotten; losing contact does not break an existing joint.
        if (other.Body == _lastCollision)
            _lastCollision = null;
    }
}
