using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Ragdolls;

public enum BALANCE_MODE { UPRIGHT_TORQUE, MANUAL_TORQUE, STABILIZER_JOINT, FREEZE_ROTATIONS, NONE }

/// <summary>Keeps the physical torso upright, damps its spin, and pushes it along while the character is moving.</summary>
public sealed class PhysicsModule : Module
{
    public BALANCE_MODE _balanceMode = BALANCE_MODE.STABILIZER_JOINT;

    /// <summary>Each step takes this much of the square of the spin.</summary>
    public float customTorsoAngularDrag = 0.05f;

    public float uprightTorque = 10000;

    /// <summary>The share of the upright torque, by the tilt as a fraction of 180°.</summary>
    public Curve uprightTorqueFunction = Curve.Constant(1);

    public float rotationTorque = 500;
    public float manualTorque = 500;

    /// <summary>In radians a second; from this spin on, manual torque is withheld.</summary>
    public float maxManualRotSpeed = 5;

    public JointDriveConfig _stabilizerJointDrive;

    /// <summary>The velocity that the torso gains in a second of moving, on the ground or not.</summary>
    public float helpMoveForce = 10;

    public float freezeRotationSpeed = 5;

    private ConfigurableJoint? _stabilizerJoint;
    private Vector2 _torqueInput;
    private bool dead;

    public BALANCE_MODE BalanceMode => _balanceMode;

    public JointDriveConfig StabilizerJointDrive => _stabilizerJointDrive;

    /// <summary>The wanted heading, on the level.</summary>
    public Vector3 TargetDirection { get; set; }

    public bool GoToEnemy { get; set; }

    public Vector3 DirectionToEnemy { get; set; }

    /// <summary>Looks along the last heading; all zeros until there has been one.</summary>
    public Quaternion TargetRotation { get; set; }

    public bool IsMoving { get; set; }

    /// <summary>The unseen body whose rotation the torso is tied to. It is made on the first frame.</summary>
    public Transform? Stabilizer => _stabilizerJoint?.Transform;

    private RigidBody Torso => ActiveRagdoll.PhysicalTorso;

    public void SetBalanceMode(BALANCE_MODE mode)
    {
        if (mode == _balanceMode)
            return;
        StopBalance();
        _balanceMode = mode;
        StartBalance();
    }

    /// <summary>
    /// Takes the square of the spin times the drag from it, but at most the whole spin: any more would reverse a fast one,
    /// or even feed it.
    /// </summary>
    public static Vector3 SpinAfterDrag(Vector3 spin, float drag) => spin * (1 - Scalar.Clamp01(spin.Length() * drag));

    public void ManualTorqueInput(Vector2 input) => _torqueInput = input;

    public override void OnDeath()
    {
        dead = true;
        SetBalanceMode(BALANCE_MODE.NONE);
    }

    protected override void OnFirstFrame()
    {
        UpdateTargetRotation();
        InitializeStabilizerJoint();
        StartBalance();
    }

    protected override void OnPhysicsStep()
    {
        if (dead)
            return;
        UpdateTargetRotation();

        Torso.AngularVelocity = SpinAfterDrag(Torso.AngularVelocity, customTorsoAngularDrag);

        Balance();
        if (IsMoving)
            Torso.Velocity += TargetDirection * (helpMoveForce * Time.PhysicsStep);
    }

    protected override void OnDestroy() => _stabilizerJoint.OrNone()?.Owner.Destroy();

    private void UpdateTargetRotation()
    {
        var direction = GoToEnemy ? DirectionToEnemy : TargetDirection;
        if (direction.Normalized != Vector3.Zero)
            TargetRotation = Quaternion.LookRotation(direction);
    }

    private void InitializeStabilizerJoint()
    {
        if (_stabilizerJoint != null)
            return;
        _stabilizerJoint = new() { ConnectedBody = Torso };
        var stabilizer = new SceneObject("Stabilizer", new RigidBody { IsKinematic = true }, _stabilizerJoint).Spawn();
        stabilizer.Transform.SetParent(Torso.Transform.Parent);
        stabilizer.Transform.Rotation = Torso.Rotation;
    }

    private void StartBalance() => SwitchBalance(_stabilizerJointDrive, Freeze.Rotation);

    private void StopBalance() => SwitchBalance(JointDriveConfig.ZERO, Freeze.None);

    private void SwitchBalance(JointDrive drive, Freeze constraints)
    {
        if (_balanceMode == BALANCE_MODE.STABILIZER_JOINT && _stabilizerJoint != null)
            _stabilizerJoint.AngularXDrive = _stabilizerJoint.AngularYZDrive = drive;
        else if (_balanceMode == BALANCE_MODE.FREEZE_ROTATIONS)
            Torso.Constraints = constraints;
    }

    private void Balance()
    {
        switch (_balanceMode)
        {
            case BALANCE_MODE.UPRIGHT_TORQUE:
                var up = Torso.Transform.Up;
                var righting = Quaternion.FromTo(up, Vector3.Up);
                var share = uprightTorqueFunction.Evaluate(Vector3.Angle(up, Vector3.Up) / 180);
                Torso.AddTorque(new Vector3(righting.X, righting.Y, righting.Z) * (uprightTorque * share));
                var yaw = Vector3.SignedAngle(Torso.Transform.Forward, TargetDirection, Vector3.Up);
                Torso.AddRelativeTorque(Vector3.Up * (yaw / 180 * rotationTorque));
                break;
            case BALANCE_MODE.MANUAL_TORQUE when Torso.AngularVelocity.Length() < maxManualRotSpeed:
                Torso.AddRelativeTorque(new Vector3(_torqueInput.Y, 0, _torqueInput.X) * manualTorque);
                break;
            case BALANCE_MODE.FREEZE_ROTATIONS when TargetRotation != default:
                Torso.Rotation = Quaternion.Mix(Torso.Rotation, TargetRotation, Time.PhysicsStep * freezeRotationSpeed);
                break;
        }
    }
}
