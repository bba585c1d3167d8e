using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics.Solver;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Physics;

/// <summary>
/// How an amount given to <see cref="RigidBody.AddForce"/> or <see cref="RigidBody.AddTorque"/> is meant.
/// </summary>
public enum ForceMode
{
    /// <summary>Acts for the length of one physics step.</summary>
    Force,

    /// <summary>As a force, whatever the mass.</summary>
    Acceleration,

    /// <summary>A change of momentum, given at once at the next step.</summary>
    Impulse,

    /// <summary>As an impulse, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>The world axes along and about which a body may not move. It takes effect at the next step.</summary>
[Flags]
public enum Freeze
{
    /// <summary>Free along and about every axis.</summary>
    None = 0,

    /// <summary>No motion along the world's x axis.</summary>
    PositionX = 1,

    /// <summary>No motion along the world's y axis.</summary>
    PositionY = 2,

    /// <summary>No motion along the world's z axis.</summary>
    PositionZ = 4,

    /// <summary>No turning about the world's x axis.</summary>
    RotationX = 8,

    /// <summary>No turning about the world's y axis.</summary>
    RotationY = 16,

    /// <summary>No turning about the world's z axis.</summary>
    RotationZ = 32,

    /// <summary>Turns only, in place.</summary>
    Position = PositionX | PositionY | PositionZ,

    /// <summary>Moves only, without turning.</summary>
    Rotation = RotationX | RotationY | RotationZ,

    /// <summary>Neither moves nor turns, though it stays dynamic.</summary>
    All = Position | Rotation,
}

/// <summary>
/// Hands its object over to the simulation, with the colliders at and below it as its shape. Placing the transform
/// puts a dynamic body there at once, and moves a kinematic one there during the next step. Everything here may be
/// used at any time, even on a dormant object; forces wait for the next step.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector3? _centreOfMass;

    /// <summary>
    /// At least 0.0001, in whatever unit the other bodies use; a change is weighed in at the next step.
    /// </summary>
    public float Mass { get; set => field = Reshaped(Math.Max(value, 1e-4f)); } = 1;

    /// <summary>A kinematic body follows its transform and yields to nothing.</summary>
    public bool IsKinematic { get; set => field = Reshaped(value); }

    /// <summary>Whether <see cref="Simulation.Gravity"/> pulls this body. It takes effect at the next step.</summary>
    public bool UseGravity { get; set => field = Stirred(value); } = true;

    /// <summary>
    /// What the solver keeps this body from doing, from the next step on. Velocity along a frozen axis is dropped
    /// there.
    /// </summary>
    public Freeze Constraints { get; set => field = Stirred(value); }

    /// <summary>The share of the velocity lost in a second.</summary>
    public float Drag { get; set => field = Stirred(value); }

    /// <inheritdoc cref="Drag"/>
    public float AngularDrag { get; set => field = Stirred(value); } = 0.05f;

    /// <summary>In radians a second.</summary>
    public float MaxAngularVelocity { get; set; } = 20;

    /// <summary>Keeps a fast, small body from passing through things between two steps.</summary>
    public bool IsContinuous { get; set => field = Stirred(value); }

    /// <summary>The whole simulation runs as many iterations as its most demanding moving body asks for.</summary>
    public int SolverIterations { get; set; }

    /// <inheritdoc cref="SolverIterations"/>
    public int VelocityIterations { get; set; }

    /// <summary>
    /// In units a second, in the world. Set, it wakes the body and replaces what the next step starts from; read, it is
    /// what the last step left.
    /// </summary>
    public Vector3 Velocity
    {
        get => Motion.Linear;
        set => Motion.Linear = Stirred(value);
    }

    /// <summary>In radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Motion.Angular;
        set => Motion.Angular = Stirred(value);
    }

    /// <summary>The transform's world position, the object's origin rather than its centre of mass.</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    /// <summary>The transform's world rotation.</summary>
    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    /// <summary>Along the object's own axes, unscaled. Until it is set it follows from the colliders.</summary>
    public Vector3 CentreOfMass
    {
        get => _centreOfMass ?? Actor?.Current.CentreOfMass ?? Vector3.Zero;
        set => _centreOfMass = Reshaped(value);
    }

    /// <summary>
    /// True while the simulation has set the body aside for moving too little; a force or a new velocity wakes it.
    /// </summary>
    public bool IsSleeping => Actor is { IsAwake: false };

    internal Vector3? AuthoredCentreOfMass => _centreOfMass;

    internal Actor? Actor { get; private set; }

    internal (Vector3 Linear, Vector3 Angular) Motion;

    /// <summary>What the next step adds. A spin waits as an impulse, since the inertia may not be known yet.</summary>
    [NotCopied]
    internal (Vector3 Linear, Vector3 Angular, Vector3 AngularImpulse) Pending;

    /// <summary>
    /// Adds to the velocity that the next step starts from, in the world's axes. Ignored on a kinematic body.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsKinematic)
            Pending.Linear += Stirred(OverOneStep(force, mode)) / (mode is ForceMode.Force or ForceMode.Impulse ? Mass : 1);
    }

    /// <summary>About the world's axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        if (mode is ForceMode.Force or ForceMode.Impulse)
            Pending.AngularImpulse += Stirred(OverOneStep(torque, mode));
        else
            Pending.Angular += Stirred(OverOneStep(torque, mode));
    }

    /// <summary>About the object's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Rotation * torque, mode);

    /// <summary>Pushes away from a point, ever more weakly up to a radius; a radius of 0 reaches everything in full.</summary>
    /// <param name="strength">The force at the centre.</param>
    /// <param name="centre">In the world.</param>
    /// <param name="radius">Where the force has faded to nothing.</param>
    /// <param name="lift">The push seems to come from this far below the centre.</param>
    /// <param name="mode">How the strength is meant.</param>
    public void AddExplosionForce(float strength, Vector3 centre, float radius, float lift = 0, ForceMode mode = ForceMode.Force)
    {
        var away = Position + Rotation * CentreOfMass - centre;
        var share = radius > 0 ? Scalar.Clamp01(1 - away.Length() / radius) : 1;
        var direction = (away + Vector3.Up * lift).Normalized;
        AddForce((direction == Vector3.Zero ? Vector3.Up : direction) * (strength * share), mode);
    }

    /// <summary>The torque that gives this body an angular acceleration, both about the world's axes.</summary>
    public Vector3 TorqueFor(Vector3 angularAcceleration) => Actor == null
        ? Vector3.Zero
        : Rotation * Actor.Current.Inertia.Times(Quaternion.Conjugate(Rotation) * angularAcceleration);

    /// <summary>Joins the simulation with the enabled colliders at and below this object.</summary>
    protected override void OnEnable()
    {
        Actor = new(Transform, this);
        RehomeColliders();
    }

    /// <summary>Leaves the simulation; its colliders become scenery until another body takes them.</summary>
    protected override void OnDisable()
    {
        Actor?.Remove();
        Actor = null;
    }

    private static Vector3 OverOneStep(Vector3 amount, ForceMode mode) =>
        mode is ForceMode.Force or ForceMode.Acceleration ? amount * Time.PhysicsStep : amount;

    private void RehomeColliders()
    {
        foreach (var collider in Owner.GetAllInChildren<Collider>())
            collider.Fixture?.Invalidate();
    }

    private T Reshaped<T>(T value)
    {
        Actor?.Invalidate();
        return value;
    }

    private T Stirred<T>(T value)
    {
        Actor?.Stir();
        return value;
    }
}
