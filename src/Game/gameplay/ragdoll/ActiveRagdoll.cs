using System.Numerics;
using Brisklane.Gameplay;
using Strideform.Engine.Animation;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Ragdolls;

/// <summary>
/// Two copies of one skeleton: an animated one that strikes the pose, and a physical one whose joints are driven towards
/// it. The animated one is dragged along by the physical torso. Both must list their bones in the same order.
/// </summary>
public sealed class ActiveRagdoll : Component
{
    public const string HeadNeck = "Head Neck", Torso = "Torso";
    public const string LeftArm = "Left Arm", RightArm = "Right Arm", LeftLeg = "Left Leg", RightLeg = "Right Leg";

    private static readonly (string Name, Bone[] Bones)[] DefaultBodyParts =
    [
        (HeadNeck, [Bone.Head, Bone.Neck]),
        (Torso, [Bone.Spine, Bone.Chest, Bone.UpperChest]),
        (LeftArm, [Bone.LeftUpperArm, Bone.LeftLowerArm, Bone.LeftHand]),
        (RightArm, [Bone.RightUpperArm, Bone.RightLowerArm, Bone.RightHand]),
        (LeftLeg, [Bone.LeftUpperLeg, Bone.LeftLowerLeg, Bone.LeftFoot]),
        (RightLeg, [Bone.RightUpperLeg, Bone.RightLowerLeg, Bone.RightFoot]),
    ];

    public int _solverIterations = 12;
    public int _velSolverIterations = 4;
    public float _maxAngularVelocity = 50;
    public required InputModule _input;
    public RagdollController? ragdollController;

    /// <summary>Multiplies every drive's spring and damper, once. The body parts remember the drives without it.</summary>
    public float ragdollAngularDriveDampFactor = 1;

    /// <summary>When unset, the first animator below this object; the physical one is then the second.</summary>
    public Animator? _animatedAnimator;

    /// <summary>Only looks bones up.</summary>
    public Animator? _physicalAnimator;

    /// <summary>What is moved to keep the animated skeleton on the physical one; the animator's object when unset.</summary>
    public Transform? _animatedRoot;

    public Transform? _animatedTorso;
    public RigidBody? _physicalTorso;
    public RigidBody? _physicalHead;
    public List<BodyPart> _bodyParts = [];

    public uint ID { get; set; }

    /// <summary>Depth-first from the torso.</summary>
    public Transform[] AnimatedBones { get; set; } = [];

    /// <summary>Depth-first. The torso has none, so joint i belongs to animated bone i + 1.</summary>
    public ConfigurableJoint[] Joints { get; set; } = [];

    public RigidBody[] Rigidbodies { get; set; } = [];

    public bool Dead { get; set; }

    public bool SyncTorsoPositions { get; set; } = true;

    public bool SyncTorsoRotations { get; set; } = true;

    public int SolverIterations => _solverIterations;

    public int VelSolverIterations => _velSolverIterations;

    public float MaxAngularVelocity => _maxAngularVelocity;

    public InputModule Input => _input;

    public Animator AnimatedAnimator => _animatedAnimator ??= NthAnimator(0);

    public Transform AnimatedTorso => _animatedTorso ??= Needed(GetAnimatedBone(Bone.Hips));

    public RigidBody PhysicalTorso => _physicalTorso ??= Needed(GetPhysicalBone(Bone.Hips)).Require<RigidBody>();

    public RigidBody? PhysicalHead => _physicalHead;

    public List<BodyPart> BodyParts => _bodyParts;

    /// <summary>Where the character counts as being: its animated spine.</summary>
    public Transform RagdollTransform => Needed(GetAnimatedBone(Bone.Spine));

    public Vector3 RagdollPosition => RagdollTransform.Position;

    public Vector3 RagdollForward => RagdollTransform.Forward;

    public bool IsEnemy => ragdollController is { IsEnemy: true };

    public RagdollController? RagdollControllerInstance { get => ragdollController; set => ragdollController = value; }

    public Transform? GetAnimatedBone(Bone bone) => AnimatedAnimator.GetBone(bone);

    public Transform? GetPhysicalBone(Bone bone) => (_physicalAnimator ??= NthAnimator(1)).GetBone(bone);

    public BodyPart? GetBodyPart(string name)
    {
        // Asked every frame, so without a closure.
        foreach (var part in _bodyParts)
        {
            if (part.bodyPartName == name)
                return part;
        }
        return null;
    }

    public void SetStrengthScaleForAllBodyParts(float scale) => _bodyParts.ForEach(part => part.SetStrengthScale(scale));

    /// <summary>The joints of those of the bones that the physical skeleton has.</summary>
    public List<ConfigurableJoint> TryGetJoints(params Bone[] bones) =>
        [.. bones.Select(bone => GetPhysicalBone(bone)?.Get<ConfigurableJoint>()).OfType<ConfigurableJoint>()];

    /// <summary>Goes limp for good.</summary>
    public void OnDeath()
    {
        foreach (var joint in Joints)
            joint.AngularXDrive = joint.AngularYZDrive = JointDriveConfig.ZERO;
        _input.Dead = true;
        Dead = true;
    }

    protected override void OnCreate()
    {
        ID = App.Get<Statics>()._ID_COUNT++;
        FillWhatIsNotAuthored();
        foreach (var body in Rigidbodies)
        {
            body.SolverIterations = _solverIterations;
            body.VelocityIterations = _velSolverIterations;
            body.MaxAngularVelocity = _maxAngularVelocity;
        }
        _bodyParts.ForEach(part => part.Init());

        if (Scalar.Approximately(ragdollAngularDriveDampFactor, 1))
            return;
        foreach (var joint in Joints)
            (joint.AngularXDrive, joint.AngularYZDrive) = (Damped(joint.AngularXDrive), Damped(joint.AngularYZDrive));
    }

    protected override void OnPhysicsStep() => SyncAnimatedBody();

    private void SyncAnimatedBody()
    {
        var root = _animatedRoot ?? AnimatedAnimator.Transform;
        if (SyncTorsoPositions)
            root.Position += PhysicalTorso.Position - AnimatedTorso.Position;
        if (SyncTorsoRotations)
            root.Rotation = PhysicalTorso.Rotation;
    }

    private void FillWhatIsNotAuthored()
    {
        if (AnimatedBones.Length == 0)
            AnimatedBones = AnimatedTorso.Owner.GetAllInChildren<Transform>();
        if (Joints.Length == 0)
            Joints = PhysicalTorso.Owner.GetAllInChildren<ConfigurableJoint>();
        if (Rigidbodies.Length == 0)
            Rigidbodies = PhysicalTorso.Owner.GetAllInChildren<RigidBody>();
        if (_bodyParts.Count == 0)
            _bodyParts.AddRange(DefaultBodyParts.Select(part => new BodyPart(part.Name, TryGetJoints(part.Bones))));
    }

    private JointDrive Damped(JointDrive drive) => drive with
    {
        Spring = drive.Spring * ragdollAngularDriveDampFactor,
        Damper = drive.Damper * ragdollAngularDriveDampFactor,
    };

    private Animator NthAnimator(int index) => Needed(Owner.GetAllInChildren<Animator>().ElementAtOrDefault(index));

    private T Needed<T>(T? piece) where T : class =>
        piece ?? throw new InvalidOperationException($"{this} needs two animators, each over a skeleton with hips and a spine.");

    private sealed class Statics
    {
        public uint _ID_COUNT;
    }
}
