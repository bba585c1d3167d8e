/*
 * Holds two bodies to a joint by changing their velocities. For each substep Prepare reads the
 * poses, works out masses and biases, and pushes with the impulses kept from before; Iterate then
 * corrects the velocities and adds to those impulses. Iterate relies on what Prepare stored, so
 * Prepare must come first. JointConstraint calls both, and clears the kept impulses through
 * ForgetImpulses.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Physics.Solver;

/// <summary>
/// One joint by sequential impulses: the drive, then a limit for each axis, then the pivot, so that the pivot has the
/// last word. Impulses act on the joint's own body and oppositely on the other, and carry over between substeps.
/// </summary>
internal sealed class JointSolver(JointLink link)
{
    // The share of a gap at the pivot, or of an overrun limit, that one substep closes.
    private const float Mending = 0.1f;

    private readonly Limit[] _limits = new Limit[3];
    private Side _own;
    private Side _other;
    private Drive _drive;
    private Pivot _pivot;

    public void ForgetImpulses()
    {
        Array.Clear(_limits);
        (_drive, _pivot) = (default, default);
    }

    public void Prepare(ref RigidBodyData own, ref RigidBodyData other, float step)
    {
        var (joint, zero) = (link.Joint, link.Joint.Zero.GetValueOrDefault());
        // Zero's pivots are measured from the object's origin but the solver turns a body about
        // its centre of mass, so the lever starts there.
        _own = new(own, zero.OwnPivot - link.Own!.CentreOfMass, joint.MassScale);
        _other = new(other, zero.OtherPivot - (link.Other?.CentreOfMass ?? default), joint.ConnectedMassScale);
        var ownAxes = own.Orientation.Ours() * zero.OwnAxes;
        var otherAxes = other.Orientation.Ours() * zero.OtherAxes;
        // The change in relative spin for each unit of twist: both bodies yield, in opposite
        // directions, so their shares add.
        var compliance = _own.Turning + _other.Turning;

        PrepareDrive(ownAxes, otherAxes, compliance, step);
        PrepareLimits(ownAxes, otherAxes, compliance, step);
        if (joint.LocksPosition)
        {
            _pivot.Mass = (_own.AtPivot + _other.AtPivot).Inverse();
            // The speed that closes a tenth of the gap: a gap of 0.02 at a step of 0.01 gives 0.2
            // units a second, or 0.002 in the substep.
            _pivot.Bias = ((own.Position - other.Position).Ours() + _own.Arm - _other.Arm) * (Mending / step);
        }
        else
        {
            // Clears the mass as well as the impulse, so that Iterate's push comes out as zero.
            _pivot = default;
        }

        // The kept impulses are turned into world space by this substep's axes, so they follow the
        // joint as it turns.
        var twist = _drive.InWorld(_drive.Impulse);
        foreach (ref var limit in _limits.AsSpan())
            twist += limit.Axis * limit.Impulse;
        _own.Push(ref own, _pivot.Impulse, twist);
        _other.Push(ref other, -_pivot.Impulse, -twist);
    }

    public void Iterate(ref RigidBodyData own, ref RigidBodyData other)
    {
        var (ownSpin, otherSpin) = (own.AngularVelocity.Ours(), other.AngularVelocity.Ours());
        var twist = _drive.IsOn ? _drive.Solve(ownSpin - otherSpin) : Vector3.Zero;
        var compliance = _own.Turning + _other.Turning;
        foreach (ref var limit in _limits.AsSpan())
        {
            // Adds the spin that the twist so far will cause, because the bodies are not written
            // until the end. Each limit thus answers the drive and the limits before it.
            if (limit.Mass > 0)
                twist += limit.Solve(ownSpin - otherSpin + compliance.Times(twist));
        }
        // These are local forecasts for the pivot. Push applies the same twist to the bodies
        // themselves.
        ownSpin += _own.Turning.Times(twist);
        otherSpin -= _other.Turning.Times(twist);

        var slip = (own.Velocity - other.Velocity).Ours() + Vector3.Cross(ownSpin, _own.Arm) - Vector3.Cross(otherSpin, _other.Arm);
        var push = -_pivot.Mass.Times(slip + _pivot.Bias);
        _pivot.Impulse += push;
        _own.Push(ref own, push, twist);
        _other.Push(ref other, -push, -twist);
    }

    /// <summary>The spring is solved implicitly, as a soft constraint, so it stays stable however stiff it is.</summary>
    private void PrepareDrive(Quaternion ownAxes, Quaternion otherAxes, in Symmetric compliance, float step)
    {
        var (x, yz) = (link.Joint.AngularXDrive, link.Joint.AngularYZDrive);
        var spring = new Vector3(x.Spring, yz.Spring, yz.Spring);
        var resistance = new Vector3(x.Damper, yz.Damper, yz.Damper) + spring * step;
        // A drive with neither spring nor damper gets no impulse, whatever its maximum force.
        var mostImpulse = new Vector2(resistance.X > 0 ? x.MaximumForce : 0, resistance.Y > 0 ? yz.MaximumForce : 0) * step;
        if (mostImpulse == Vector2.Zero)
        {
            _drive = default;
            return;
        }

        // Keeps the divisions below finite when only one of the two drives is on; the other is
        // still held to an impulse of zero.
        resistance = Vector3.Max(resistance, new(1e-4f));
        // No error remains when the own axes, seen from the other's, are turned by the inverse of
        // TargetRotation.
        var error = (link.Joint.TargetRotation * Quaternion.Conjugate(otherAxes) * ownAxes).AsTurn();
        (_drive.X, _drive.Y, _drive.Z) = (ownAxes * Vector3.UnitX, ownAxes * Vector3.UnitY, ownAxes * Vector3.UnitZ);
        // Softness and bias make the impulse equal the spring and damper force at the end of the
        // step. With spring 100, damper 10 and step 0.01 the resistance is 11; at rest with an
        // error of 0.1, the bias 0.909 over the softness 9.09 gives 0.1, which is 100 × 0.1 ×
        // 0.01.
        _drive.Softness = Vector3.One / (resistance * step);
        _drive.Bias = error * spring / resistance;
        _drive.Mass = (compliance.Along(_drive.X, _drive.Y, _drive.Z) + Symmetric.Diagonal(_drive.Softness)).Inverse();
        _drive.MostImpulse = mostImpulse;
    }

    /// <summary>The turn is split into a twist about x and a swing of that axis.</summary>
    private void PrepareLimits(Quaternion ownAxes, Quaternion otherAxes, in Symmetric compliance, float step)
    {
        var turn = Quaternion.Conjugate(otherAxes) * ownAxes;
        var twist = 2 * MathF.Atan2(turn.X, turn.W);
        var swing = Quaternion.FromTo(Vector3.UnitX, turn * Vector3.UnitX).AsTurn();
        var twistAxis = (ownAxes * Vector3.UnitX + otherAxes * Vector3.UnitX).Normalized;
        _limits[0].Prepare(link.Joint.AngularX, twist, twistAxis, compliance, step);
        _limits[1].Prepare(link.Joint.AngularY, swing.Y, otherAxes * Vector3.UnitY, compliance, step);
        _limits[2].Prepare(link.Joint.AngularZ, swing.Z, otherAxes * Vector3.UnitZ, compliance, step);
    }

    /// <summary>How one body yields to an impulse at the pivot.</summary>
    private readonly struct Side
    {
        public readonly Vector3 Arm;
        public readonly Vector3 Moving;
        public readonly Symmetric Turning;

        public Side(in RigidBodyData body, Vector3 pivot, float massScale)
        {
            Arm = body.Orientation.Ours() * pivot;
            // Other kinds of body keep zeros and so take no push. The scale multiplies the inverse
            // mass: at 2 a body yields as if it had half its mass.
            if (body.MotionType == MotionType.Dynamic)
                (Moving, Turning) = (body.InverseMassVector.Ours() * massScale, body.InverseInertiaWorld.Ours() * massScale);
        }

        public Symmetric AtPivot => Symmetric.Diagonal(Moving) + Turning.Levered(Arm);

        public void Push(ref RigidBodyData body, Vector3 impulse, Vector3 twist)
        {
            body.Velocity += (Moving * impulse).Theirs();
            body.AngularVelocity += Turning.Times(twist + Vector3.Cross(Arm, impulse)).Theirs();
        }
    }

    private struct Pivot
    {
        public Symmetric Mass;
        public Vector3 Bias, Impulse;
    }

    /// <summary>Works in the joint's own axes.</summary>
    private struct Drive
    {
        public Symmetric Mass;
        /// <summary>
        /// X, Y and Z are the joint's axes in the world; the other three hold one component along
        /// each of them.
        /// </summary>
        public Vector3 X, Y, Z, Softness, Bias, Impulse;
        /// <summary>The drive's greatest force over one step: x about the twist axis, y across it. Zero is no drive.</summary>
        public Vector2 MostImpulse;

        public readonly bool IsOn => MostImpulse != Vector2.Zero;

        public readonly Vector3 InWorld(Vector3 impulse) => X * impulse.X + Y * impulse.Y + Z * impulse.Z;

        public Vector3 Solve(Vector3 spin)
        {
            var old = Impulse;
            var speed = new Vector3(Vector3.Dot(X, spin), Vector3.Dot(Y, spin), Vector3.Dot(Z, spin));
            // Solves for the whole impulse rather than the change, so the caps below bound the
            // total and a later pass can take some back.
            var wanted = old - Mass.Times(speed + Bias + Softness * old);
            // Y and z share one cap as a vector, so the drive is equally strong in each direction
            // across the twist axis.
            var across = new Vector2(wanted.Y, wanted.Z).LimitedTo(MostImpulse.Y);
            Impulse = new(Scalar.Clamp(wanted.X, -MostImpulse.X, MostImpulse.X), across.X, across.Y);
            return InWorld(Impulse - old);
        }
    }

    /// <summary>The nearer end of a range. Its axis points into the range, and it lets the joint come up to the end and no farther.</summary>
    private struct Limit
    {
        public Vector3 Axis;
        public float Mass, Impulse;
        private float _bias;
        private bool _isLocked, _isLow;

        public void Prepare(JointRange range, float radians, Vector3 axis, in Symmetric compliance, float step)
        {
            var yielding = Vector3.Dot(axis, compliance.Times(axis));
            // Nothing can turn about the axis when yielding is zero, and the division below would
            // fail.
            if (range.Motion == JointMotion.Free || yielding <= 0)
            {
                this = default;
                return;
            }

            var (low, high) = range.Motion == JointMotion.Locked ? (0, 0) : (range.Low, range.High);
            // For a range of -20 to 60 the middle is 20. At 50 this is 30, so the high end is
            // nearer with 10 degrees of room; at 70 it is 50 and the room is -10.
            var offCentre = Scalar.DeltaAngle((low + high) / 2, radians * Scalar.RadiansToDegrees);
            _isLocked = high <= low;
            var isLow = _isLocked || offCentre < 0;
            var room = ((high - low) / 2 + (isLow ? offCentre : -offCentre)) * Scalar.DegreesToRadians / step;
            // Room left may be used up in one step, while an overrun or a locked axis is mended by
            // a share. The impulse is kept only if the same end is still nearer, since the axis
            // flips with the end.
            _bias = room > 0 && !_isLocked ? room : room * Mending;
            (Axis, Mass, Impulse, _isLow) = (isLow ? axis : -axis, 1 / yielding, isLow == _isLow ? Impulse : 0, isLow);
        }

        public Vector3 Solve(Vector3 spin)
        {
            var old = Impulse;
            var wanted = old - Mass * (Vector3.Dot(Axis, spin) + _bias);
            // A range's end can only push back into the range, so its total stays at or above
            // zero; a locked axis holds both ways.
            Impulse = _isLocked ? wanted : Math.Max(wanted, 0);
            return Axis * (Impulse - old);
        }
    }
}
