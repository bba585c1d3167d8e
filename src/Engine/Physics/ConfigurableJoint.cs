using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics.Solver;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Physics;

/// <summary>What a joint allows about one of its axes.</summary>
public enum JointMotion
{
    /// <summary>No turning at all.</summary>
    Locked,

    /// <summary>Turning between a range's low and high angles.</summary>
    Limited,

    /// <summary>Any turning; the range's angles are ignored.</summary>
    Free,
}

/// <summary>A motor that turns a joint towards its target: torque for each radian off, for each radian a second, and at most.</summary>
public readonly record struct JointDrive(float Spring, float Damper, float MaximumForce);

/// <summary>How far a joint turns about one axis, in degrees from where it was connected.</summary>
public readonly record struct JointRange(JointMotion Motion, float Low = 0, float High = 0)
{
    /// <summary>No turning.</summary>
    public static JointRange Locked => new(JointMotion.Locked);

    /// <summary>Any turning.</summary>
    public static JointRange Free => new(JointMotion.Free);

    /// <summary>From the low to the high angle, in degrees either side of where the joint was connected.</summary>
    public static JointRange Between(float low, float high) => new(JointMotion.Limited, low, high);

    /// <summary>As far either way.</summary>
    public static JointRange Within(float degrees) => Between(-degrees, degrees);
}

/// <summary>
/// Ties its object's rigid body to another, or to the world. The pose that the two have at the first physics step is
/// the joint's zero. Its x axis is the one to give a wide range to, as a knee's or a hip's. Joined bodies do not collide.
/// </summary>
public sealed class ConfigurableJoint : Component
{
    [NotCopied] private JointLink? _link;

    /// <summary>None for the world.</summary>
    public RigidBody? ConnectedBody { get; set => field = Reconnected(value); }

    /// <summary>The pivot, local to this object.</summary>
    public Vector3 Anchor { get; set => field = Reconnected(value); }

    /// <summary>The joint's x axis.</summary>
    public Vector3 Axis { get; set => field = Reconnected(value); } = Vector3.Right;

    /// <summary>The joint's y axis.</summary>
    public Vector3 SecondaryAxis { get; set => field = Reconnected(value); } = Vector3.Up;

    /// <summary>Whether the two axes are the world's rather than this object's.</summary>
    public bool IsInWorldSpace { get; set => field = Reconnected(value); }

    /// <summary>Holds the two bodies together at the anchor; otherwise the joint only turns them.</summary>
    public bool LocksPosition { get; set => field = Stirred(field, value); }

    /// <summary>About the joint's x axis, <see cref="Axis"/>.</summary>
    public JointRange AngularX { get; set => field = Stirred(field, value); } = JointRange.Free;

    /// <summary>About the joint's y axis, <see cref="SecondaryAxis"/>.</summary>
    public JointRange AngularY { get; set => field = Stirred(field, value); } = JointRange.Free;

    /// <summary>About the joint's third axis, square to the other two.</summary>
    public JointRange AngularZ { get; set => field = Stirred(field, value); } = JointRange.Free;

    /// <summary>
    /// Turns the joint towards <see cref="TargetRotation"/> about its x axis; a drive of zeros drives nothing.
    /// </summary>
    public JointDrive AngularXDrive { get; set => field = Stirred(field, value); }

    /// <summary>Turns the joint towards <see cref="TargetRotation"/> about its y and z axes together.</summary>
    public JointDrive AngularYZDrive { get; set => field = Stirred(field, value); }

    /// <summary>How the connected body should be turned as seen from this one, in the joint's axes. This body turns the opposite way.</summary>
    public Quaternion TargetRotation { get; set => field = Stirred(field, value); } = Quaternion.Identity;

    /// <summary>The joint treats this body as this many times lighter than it is.</summary>
    public float MassScale { get; set; } = 1;

    /// <summary>The joint treats the connected body as this many times lighter than it is.</summary>
    public float ConnectedMassScale { get; set; } = 1;

    /// <summary>Kept with the component, so that a joint that is copied or switched off while bent keeps its zero.</summary>
    internal JointZero? Zero { get; set; }

    /// <summary>Joins the two bodies once both are in the simulation, from the next step.</summary>
    protected override void OnEnable() => _link = new(this);

    /// <summary>Lets the bodies go. A joint to the world forgets its zero; one to a body keeps it.</summary>
    protected override void OnDisable()
    {
        _link?.Remove();
        _link = null;
        if (ConnectedBody == null)
            Zero = null;
    }

    private T Reconnected<T>(T value)
    {
        Zero = null;
        _link?.Disconnect();
        return value;
    }

    private T Stirred<T>(T old, T value) where T : IEquatable<T>
    {
        if (!old.Equals(value))
            _link?.Stir();
        return value;
    }
}
