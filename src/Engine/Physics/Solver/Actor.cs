using System.Numerics;
using Jitter2.Dynamics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Physics.Solver;

/// <summary>
/// One body of the solver and the transform that it is kept in step with: a rigid body, or a collider that has none.
/// The solver's origin is the centre of mass, so the two differ by that offset.
/// </summary>
[NotCopied]
internal sealed class Actor
{
    // Scenery that goes farther than this in one step was put there, and must not fling what it touches.
    private const float LongestGlide = 2;

    private readonly PhysicsWorld _world = App.Get<PhysicsWorld>();
    private bool _isStirred;
    private bool _hasSolids;
    private bool _isRemoved;
    private long _placedAtStep = -1;

    public Actor(Transform transform, RigidBody? body)
    {
        (Transform, Body) = (transform, body);
        Solver = _world.Solver.CreateRigidBody();
        Solver.MotionType = MotionType.Static;
        if (body != null)
            Solver.BeginCollide += _world.Touches.SetSurface;
        transform.Moved += OnMoved;
        Invalidate();
    }

    public Transform Transform { get; }

    public RigidBody? Body { get; }

    public Jitter2.Dynamics.RigidBody Solver { get; }

    public List<Fixture> Fixtures { get; } = [];

    public List<JointLink> Links { get; } = [];

    public Vector3 CentreOfMass { get; private set; }

    public Symmetric Inertia { get; private set; }

    public bool IsDynamic { get; private set; }

    public bool IsAwake => IsDynamic && (Solver.IsActive || _isStirred);

    /// <summary>This, with its shapes and mass brought up to date.</summary>
    public Actor Current
    {
        get
        {
            _world.Rebuild();
            return this;
        }
    }

    private Vector3 Origin => Transform.Position + Transform.Rotation * CentreOfMass;

    public void Invalidate()
    {
        if (!_isRemoved)
            _world.StaleActors.Add(this);
    }

    /// <summary>Wakes the body and has its settings read again before the next step.</summary>
    public void Stir() => _isStirred = true;

    public void OnMoved() => _world.Moved.Add(this);

    public void Drop(Fixture fixture)
    {
        if (_isRemoved)
            return;
        Fixtures.Remove(fixture);
        if (Body == null)
            Remove();
        else
            Invalidate();
    }

    public void Remove()
    {
        _isRemoved = true;
        Transform.Moved -= OnMoved;
        foreach (var fixture in Fixtures)
        {
            fixture.Leave();
            fixture.Invalidate();
        }
        while (Links.Count > 0)
            Links[^1].Disconnect();
        ClearShapes();
        _world.Forget(this);
        _world.Solver.Remove(Solver);
    }

    /// <summary>Follows a change of colliders, mass or kind.</summary>
    public void Rebuild()
    {
        var (wasDynamic, oldCentre) = (IsDynamic, CentreOfMass);
        IsDynamic = Body is { IsKinematic: false };
        ClearShapes();
        Weigh();
        if (_placedAtStep < 0 || IsDynamic || oldCentre != CentreOfMass)
            Teleport();

        foreach (var fixture in Fixtures)
        {
            fixture.Build(CentreOfMass, needsHull: IsDynamic);
            foreach (var shape in fixture.Shapes)
            {
                Solver.AddShape(shape, MassInertiaUpdateMode.Preserve);
                _world.FixturesByShape[shape.ShapeId] = fixture;
            }
        }

        if (IsDynamic != wasDynamic)
        {
            Solver.MotionType = IsDynamic ? MotionType.Dynamic : MotionType.Static;
            _world.SetDynamic(this);
            if (!IsDynamic)
                (Body!.Motion, Body.Pending, Solver.AllowedMotion) = (default, default, MotionAxes.All);
        }
        Stir();
        OnMoved();
    }

    /// <summary>Goes where the transform was put: at once, or for solid scenery by a velocity, so that it carries riders.</summary>
    /// <returns>Whether it is now gliding.</returns>
    public bool Follow(float step)
    {
        var shift = Origin - Solver.Position.Ours();
        var turn = (Transform.Rotation * Quaternion.Conjugate(Solver.Orientation.Ours())).AsTurn();
        if (shift.Length() < 1e-5f && turn.Length() < 1e-5f)
            return false;
        if (IsDynamic || !_hasSolids || step == 0 || _placedAtStep == _world.StepCount || shift.Length() > LongestGlide)
        {
            Teleport();
            return false;
        }

        Solver.MotionType = MotionType.Kinematic;
        Solver.Damping = (0, 0);
        Solver.Velocity = (shift / step).Theirs();
        Solver.AngularVelocity = (turn / step).Theirs();
        return true;
    }

    public void EndGlide() => (Solver.Velocity, Solver.AngularVelocity) = (default, default);

    /// <summary>Hands the solver what the game did to a dynamic body since the last step.</summary>
    public void BeginStep(RigidBody body, float step)
    {
        if (_isStirred)
        {
            var speed = MathF.Sqrt(2 * _world.SleepThreshold);
            var allowed = AllowedBy(body.Constraints);
            if (Solver.AllowedMotion != allowed)
                Solver.AllowedMotion = allowed;
            Solver.AffectedByGravity = body.UseGravity;
            Solver.EnableCcd = body.IsContinuous;
            Solver.DeactivationThreshold = (speed, speed);
            Solver.Damping = (Scalar.Clamp01(body.Drag * step), Scalar.Clamp01(body.AngularDrag * step));
            Solver.SetActivationState(true);
        }

        if (!_isStirred && body.AngularVelocity.Length() <= body.MaxAngularVelocity)
            return;
        var (linear, angular, angularImpulse) = body.Pending;
        angular += body.AngularVelocity + Solver.Data.InverseInertiaWorld.Ours().Times(angularImpulse);
        Solver.Velocity = (body.Velocity + linear).Theirs();
        Solver.AngularVelocity = angular.LimitedTo(body.MaxAngularVelocity).Theirs();
        (body.Pending, _isStirred) = (default, false);
    }

    /// <summary>Puts a dynamic body's transform where the solver left it.</summary>
    public void EndStep(RigidBody body)
    {
        var rotation = Solver.Orientation.Ours();
        Transform.Rotation = rotation;
        Transform.Position = Solver.Position.Ours() - rotation * CentreOfMass;
        body.Motion = (Solver.Velocity.Ours(), Solver.AngularVelocity.Ours());
        Watch();
    }

    /// <summary>Takes the transforms as seen. A transform reports only the first move after it was last read.</summary>
    public void Watch()
    {
        _ = Transform.Version;
        foreach (var fixture in Fixtures)
            _ = fixture.Collider.Transform.Version;
        _world.Moved.Remove(this);
    }

    private static MotionAxes AllowedBy(Freeze frozen)
    {
        ReadOnlySpan<MotionAxes> axes =
        [
            MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ,
            MotionAxes.AngularX, MotionAxes.AngularY, MotionAxes.AngularZ,
        ];
        var allowed = MotionAxes.None;
        for (var i = 0; i < axes.Length; i++)
            allowed |= ((int)frozen & 1 << i) == 0 ? axes[i] : MotionAxes.None;
        return allowed;
    }

    private void Teleport()
    {
        if (_placedAtStep < 0)
            _placedAtStep = _world.StepCount;
        Solver.Position = Origin.Theirs();
        Solver.Orientation = Quaternion.Normalize(Transform.Rotation).Theirs();
    }

    private void ClearShapes()
    {
        foreach (var shape in Solver.Shapes)
            _world.FixturesByShape.Remove(shape.ShapeId);
        Solver.ClearShapes(MassInertiaUpdateMode.Preserve);
    }

    /// <summary>Spreads the mass evenly over the solid colliders.</summary>
    private void Weigh()
    {
        var (volume, moment) = (0f, Vector3.Zero);
        foreach (var fixture in Fixtures)
        {
            fixture.Measure();
            if (fixture.HasMass)
                (volume, moment) = (volume + fixture.Volume, moment + fixture.Centre * fixture.Volume);
        }
        _hasSolids = volume > 0;
        if (Body == null)
            return;

        CentreOfMass = Body.AuthoredCentreOfMass ?? (_hasSolids ? moment / volume : Vector3.Zero);
        // A speck would spin up without bound, so nothing turns more easily than a small ball.
        var unit = Symmetric.Diagonal(new(_hasSolids ? 1e-3f : 0.1f));
        foreach (var fixture in Fixtures)
        {
            if (fixture.HasMass)
                unit += fixture.UnitInertia(CentreOfMass) * (fixture.Volume / volume);
        }
        Inertia = unit * Body.Mass;
        Solver.SetMassInertia((unit.Inverse() * (1 / Body.Mass)).Theirs(), 1 / Body.Mass, setAsInverse: true);
    }
}
