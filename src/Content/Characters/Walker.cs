using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Gameplay;
using Brisklane.Ragdolls;
using Brisklane.Scrapwick;
using Brisklane.Strideform;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Animation;
using Strideform.Engine.Assets;
using Strideform.Engine.Cameras;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Characters;

/// <summary>
/// The walking character: an animated skeleton that takes the gait, a physical one of the same bones that is driven
/// towards it, and the two cameras that watch it. It stands at the origin facing +z, with its ankles at z = 0.
/// </summary>
public static class Walker
{
    /// <summary>The speed gained in a second of walking; only whether it is above 0 changes the walk.</summary>
    public const float SpeedDelta = 5;

    /// <summary>
    /// The forward push on the hips, in units a second for each second. Less, and slow or small forward loops stall; more,
    /// and loops drawn backwards start to win.
    /// </summary>
    public const float Push = 15;

    /// <summary>
    /// The most that a leg straightens, as a share of its length: a loop drawn well below the resting foot presses the foot
    /// down on a knee still a little bent, so that the stroke pushes the body along rather than up into the air.
    /// </summary>
    public const float LegReach = 0.95f;

    public const float DrawingFieldOfView = 35;
    public const float WalkFieldOfView = 54;

    /// <summary>The drawing circle's place on the screen and its radius, as the gait canvas measures them.</summary>
    public static readonly Vector2 CircleOffset = new(0, -0.05f);

    public const float CircleScreenShare = 0.21f;

    /// <summary>The portrait screen that the drawing camera is framed for.</summary>
    public const float Aspect = 9f / 16;

    public const int LayerOfBody = LayersInt.Player;

    /// <summary>The seconds from the level's opening view to the drawing camera.</summary>
    public static CameraBlends Blends => Entry.Of(() => new CameraBlends()
        .Add(CameraBlends.Any, "Drawing camera", Ease.InOutSine, 1.5f, orbits: true)
        .Add("Drawing camera", "Walk camera", Ease.InOutSine, 0.9f, orbits: true)
        // It sets off quickly, since a walker that has just run under the finish banner is soon hidden by it from behind.
        .Add(CameraBlends.Any, "Win camera", Ease.OutCubic, 1.2f, orbits: true)
        .Add(CameraBlends.Any, "Lost camera", Ease.InOutSine, 1.2f, orbits: true)
        // Both watch the walker, the walk camera a little ahead of it: from low beside it, a view that turned there early
        // would leave its trailing foot behind the picture's edge.
        .Add("Walk camera", "Low camera", Ease.InOutSine, 0.6f, orbits: true, oneSubject: true)
        .Add("Low camera", "Walk camera", Ease.InOutSine, 0.6f, orbits: true, oneSubject: true));

    /// <summary>
    /// The arms swing against each other as fast as the walker goes, and hang still while it stands; the legs are left to
    /// the gait.
    /// </summary>
    public static AnimatorController ArmSwing => AssetStore.Cached(nameof(ArmSwing), () => new AnimatorController().State(
        new Clip("Swing", 4, isLooping: true)
            .Turn(Bone.LeftUpperArm, phase => new(35 * MathF.Sin(MathF.Tau * phase), 0, -8))
            .Turn(Bone.RightUpperArm, phase => new(-35 * MathF.Sin(MathF.Tau * phase), 0, 8))
            .Turn(Bone.LeftLowerArm, phase => new(-25 - 15 * MathF.Sin(MathF.Tau * phase), 0, 0))
            .Turn(Bone.RightLowerArm, phase => new(-25 + 15 * MathF.Sin(MathF.Tau * phase), 0, 0)),
        speedParameter: "speed"));

    /// <summary>The whole character, with the references that the scene wires to others.</summary>
    public static SceneObject Build(out PlayerStrideform player)
    {
        var animated = Skeleton(physical: false);
        var physicalRoot = Skeleton(physical: true);

        var hipsAt = WalkerBody.Hips;
        var holder = new SceneObject("Animated holder").At(hipsAt);
        var targets = new SceneObject("Targets").At(Local(hipsAt, (WalkerBody.RestingAnkle(-1) + WalkerBody.RestingAnkle(1)) / 2));
        var animator = new Animator { Controller = ArmSwing };
        animator.Ik.LegReach = LegReach;
        var ik = Limbs(holder, targets.Transform, WalkerBody.Of(Bone.LeftHand).Rest, WalkerBody.Of(Bone.RightHand).Rest);
        // The replay already eases the legs' weights from foot to foot; easing them twice blurs the gait.
        ik.SmoothIKTransitions = false;
        holder.With(new SceneObject("Animated", animator, ik, animated, targets));

        var input = new InputModule();
        var ragdoll = Ragdoll(input, animator, physicalRoot, holder);
        var physics = new PhysicsModule { _stabilizerJointDrive = new(30000, 3000, 20000), helpMoveForce = Push };
        var animation = new AnimationModule { animatorHelperIK = ik };
        var controller = new RagdollController
        {
            activeActiveRagdollInstance = ragdoll,
            _physicsModule = physics,
            _animationModule = animation,
            _gripModule = new GripModule(),
            punchModule = new PunchModule(),
            kickModule = new KickModule(),
            deadMaterialChanger = new DeadMaterialChanger(),
        };
        ragdoll.ragdollController = controller;
        var mover = new RagdollMover { ragdoll = ragdoll };

        var follow = new SceneObject("Camera point").At(0, 0, hipsAt.Z);
        var subject = new SceneObject("Drawing subject").At(DrawingSubject);
        var drawingCam = new VirtualCamera { Priority = 0, FieldOfView = DrawingFieldOfView, Subject = subject.Transform };
        var walkCam = new VirtualCamera
        {
            Priority = 0,
            FieldOfView = WalkFieldOfView,
            Follow = follow.Transform,
            FollowOffset = new(-6.5f, 10.5f, -13),
            LookAt = follow.Transform,
            LookOffset = new(0, WalkView.LookHeight, 5),
        };
        // Ahead of the walker and a little to its right, looking back at it from above the end panel's height, so that it
        // stands between the banner and the rewards.
        var winCam = new VirtualCamera
        {
            Priority = 0,
            FieldOfView = WalkFieldOfView,
            Follow = holder.Transform,
            FollowOffset = WinSpots[0],
            FollowLag = 0.15f,
            LookAt = holder.Transform,
            LookOffset = new(0, -2.3f, 0),
        };
        // Low beside the walker, under the edge of a roof that hides it from the walk camera. It stands level with the walker
        // rather than ahead of it: from under a roof it is walking up to, a head lifted above the roof's underside is hidden.
        var lowCam = new VirtualCamera
        {
            Priority = 0,
            FieldOfView = WalkFieldOfView,
            Follow = holder.Transform,
            FollowOffset = new(-8, 0.3f, -0.5f),
            FollowLag = 0.3f,
            LookAt = holder.Transform,
            LookOffset = new(0, 0.5f, 0.5f),
        };
        // Beside the fallen walker, a little ahead and above it, so that it lies whole and at length in the middle of the
        // picture, between the banner and the buttons. It keeps up with a body that falls off the course, which would
        // otherwise sink out of the picture.
        var lostCam = new VirtualCamera
        {
            Priority = 0,
            // Wide enough for the body lying at length across the portrait picture.
            FieldOfView = 58,
            Follow = holder.Transform,
            FollowOffset = LostSpots[0],
            FollowLag = 0.1f,
            LookAt = holder.Transform,
            LookOffset = new(0, -0.6f, 0),
        };
        player = new PlayerStrideform
        {
            ragdollMover = mover,
            ragdollController = controller,
            speedDelta = SpeedDelta,
            cameraPos = follow.Transform,
            cameraBlendings = Blends,
            animatorHelperIK = ik,
            drawingCam = drawingCam,
            inGameCam = walkCam,
        };

        var (head, hips, body) = (BoneOf(physicalRoot, Bone.Head), BoneOf(physicalRoot, Bone.Hips), physicalRoot.Transform);
        var winView = new WinView
        {
            winCam = winCam,
            lostCam = lostCam,
            winSpots = WinSpots,
            lostSpots = LostSpots,
            roofedLostSpots = RoofedLostSpots,
            player = player,
            head = head,
            hips = hips,
            body = body,
        };
        var lowView = new LowView { walkCam = walkCam, lowCam = lowCam, head = head, hips = hips, body = body };
        var walkView = new WalkView { walkCam = walkCam, hips = hips, head = head };
        var facing = new FacesThePlayer { player = player, spine = BoneOf(physicalRoot, Bone.Spine), head = head };

        // What the player bought: the worn skin, and the upgrades' push and leg strength.
        var dress = new SkinWearer { skeleton = physicalRoot };
        var upgrades = new UpgradeEffects { physics = physics, ragdoll = ragdoll, speed = Values.SpeedValue, force = Values.ForceValue };
        var give = new RestingLegGive { ragdoll = ragdoll, ik = ik };
        return new SceneObject("Walker", player, new RecursivePreventSelfCollisions(), dress, upgrades, give, winView, lowView, walkView, facing,
            Events.LevelCompleted.Calls(winView.OnLevelCompleted),
            new SceneObject("Ragdoll", ragdoll, input, physics, animation, controller, controller._gripModule, controller.punchModule,
                controller.kickModule, new LookModule { animatorHelperIK = ik }, controller.deadMaterialChanger, mover,
                holder, physicalRoot),
            follow,
            subject,
            new SceneObject("Drawing camera", drawingCam).At(DrawingCameraPosition).Rotated(DrawingPitch, -90, 0),
            new SceneObject("Walk camera", walkCam).At(follow.Transform.LocalPosition + walkCam.FollowOffset),
            new SceneObject("Win camera", winCam).At(hipsAt + winCam.FollowOffset),
            new SceneObject("Low camera", lowCam).At(hipsAt + lowCam.FollowOffset),
            new SceneObject("Lost camera", lostCam).At(hipsAt + lostCam.FollowOffset));
    }

    /// <summary>
    /// Where the win camera may stand, from the walker's hips: ahead and a little to its right, above the end panel's
    /// height; else under a finish banner that stands in the way, or to the other side; else lower still, under the banner
    /// that a leaping walker's head comes up to as the camera swings round in front of it.
    /// </summary>
    public static readonly Vector3[] WinSpots = [new(3.3f, 5.5f, 23), new(3.3f, 2, 23), new(-3.3f, 5.5f, 23), new(3.3f, 10, 14), new(-3.3f, 2, 23),
        new(-3.3f, 1, 23)];

    /// <summary>
    /// Where the lost camera may stand: on the walker's right, where the drawing camera stood, a little ahead and above;
    /// else on its left, else behind it to either side, else over it.
    /// </summary>
    public static readonly Vector3[] LostSpots = [new(8, 5, 5), new(-8, 5, 5), new(8, 5, -5), new(-8, 5, -5), new(0, 14, 2)];

    /// <summary>
    /// Where else the lost camera may stand under a roof: lower on the walker's left, on the side the low camera watches
    /// from. A walker that falls under a low roof may have its head still up near the roof's underside, which the roof's
    /// edge hides from every higher spot all along the swing out from low beside it.
    /// </summary>
    public static readonly Vector3[] RoofedLostSpots = [new(-8, 2.5f, 5)];

    private static Transform BoneOf(SceneObject skeleton, Bone bone)
    {
        var name = bone.ToString();
        var queue = new Queue<Transform>([skeleton.Transform]);
        while (queue.TryDequeue(out var next))
        {
            if (next.Owner.Name == name)
                return next;
            foreach (var child in next.Children)
                queue.Enqueue(child);
        }
        throw new InvalidOperationException($"The skeleton has no {name}.");
    }

    /// <summary>Looks down a little at the track, from the walker's right.</summary>
    public const float DrawingPitch = 10;

    /// <summary>
    /// The drawing camera looks along −x, from as far off the right leg's plane as the gait canvas takes the finger to
    /// be, so that the circle on the screen spans the circle in the world. It looks down a little, which leans the
    /// drawing's plane by as much; the canvas keeps each foot in its lane, so only that small lean is lost.
    /// </summary>
    public static Vector3 DrawingCameraPosition
    {
        get
        {
            var halfHeight = MathF.Tan(DrawingFieldOfView / 2 * Scalar.DegreesToRadians);
            var depth = WalkerBody.CircleRadius / (2 * CircleScreenShare * halfHeight * Aspect);
            var below = CircleOffset.Y * 2 * depth * halfHeight;
            var pitch = DrawingPitch * Scalar.DegreesToRadians;
            var centre = WalkerBody.CircleCentre(1);
            return new(centre.X + depth, centre.Y - below * MathF.Cos(pitch) + depth * MathF.Sin(pitch), centre.Z);
        }
    }

    /// <summary>The point in the middle of the drawing camera's view, as far off as the leg's plane.</summary>
    public static Vector3 DrawingSubject
    {
        get
        {
            var (camera, pitch) = (DrawingCameraPosition, DrawingPitch * Scalar.DegreesToRadians);
            var depth = camera.X - WalkerBody.CircleCentre(1).X;
            return camera + new Vector3(-MathF.Cos(pitch), -MathF.Sin(pitch), 0) * depth / MathF.Cos(pitch);
        }
    }

    /// <summary>How far from the hips, and from where above them, the walker gathers coins and keys.</summary>
    public const float PickupReach = 1.3f;

    public static readonly Vector3 PickupCentre = new(0, 0.4f, 0);

    /// <summary>One skeleton, its bones named after <see cref="Bone"/>, under an animator; the physical one is solid and dressed.</summary>
    private static SceneObject Skeleton(bool physical)
    {
        Dictionary<Bone, SceneObject> bones = [];
        var root = new SceneObject(physical ? "Physical" : "Skeleton");
        foreach (var build in WalkerBody.Bones)
        {
            var bone = new SceneObject(build.Bone.ToString());
            if (build.Parent is { } parent)
            {
                var above = WalkerBody.Of(parent);
                var back = Quaternion.Inverse(WalkerBody.RestRotation(above));
                bone.At(back * (build.Rest - above.Rest));
                bone.Transform.LocalRotation = back * WalkerBody.RestRotation(build);
                bones[parent].With(bone);
            }
            else
            {
                // The animated hips sit at their holder's origin, so that the holder turns about them.
                bone.At(physical ? build.Rest : Vector3.Zero);
                root.With(bone);
            }
            bones[build.Bone] = bone;
            if (physical)
                MakeSolid(bone, build, build.Parent is { } p ? bones[p].Require<RigidBody>() : null);
        }
        if (physical)
        {
            root.Add(new Animator());
            bones[Bone.Hips].With(new SceneObject("Pickup reach", new SphereCollider { Radius = PickupReach, IsTrigger = true, Centre = PickupCentre })
                .OnLayer(LayersInt.Default));
        }
        return root;
    }

    private static void MakeSolid(SceneObject bone, BoneBuild build, RigidBody? parent) => Solidify(bone, build, parent, Shape(build.Bone));

    /// <summary>
    /// Makes one bone of a physical skeleton: on the body's layer, dressed, with its mass and collider, and, below the hips,
    /// held to its parent by a joint driven towards the animated pose.
    /// </summary>
    public static void Solidify(SceneObject bone, BoneBuild build, RigidBody? parent, Collider shape)
    {
        bone.OnLayer(LayerOfBody);
        bone.Add(new RigidBody { Mass = build.Mass });
        bone.Add(shape);
        bone.With(WalkerLooks.Dress(build.Bone));
        if (parent == null)
            return;
        bone.Add(new ConfigurableJoint
        {
            ConnectedBody = parent,
            LocksPosition = true,
            AngularX = build.X,
            AngularY = build.Y,
            AngularZ = build.Z,
            AngularXDrive = build.Drive,
            AngularYZDrive = build.Drive,
        });
    }

    /// <summary>Collision shapes, in the bone's frame.</summary>
    private static Collider Shape(Bone bone) => bone switch
    {
        Bone.Hips => new BoxCollider { Size = new(0.8f, 0.5f, 0.6f), Centre = new(0, -0.02f, 0) },
        Bone.Spine => new BoxCollider { Size = new(0.95f, 0.85f, 0.7f), Centre = new(0, 0.38f, 0) },
        Bone.Head => new SphereCollider { Radius = 0.6f, Centre = Sightline.HeadCentre },
        Bone.LeftUpperArm or Bone.RightUpperArm => Limb(0.14f, WalkerBody.UpperArm),
        Bone.LeftLowerArm or Bone.RightLowerArm => Limb(0.13f, WalkerBody.Forearm),
        Bone.LeftHand or Bone.RightHand => new SphereCollider { Radius = 0.18f, Centre = new(0, -0.08f, 0) },
        Bone.LeftUpperLeg or Bone.RightUpperLeg => Limb(0.2f, WalkerBody.Thigh),
        Bone.LeftLowerLeg or Bone.RightLowerLeg => Limb(0.16f, WalkerBody.Shin - 0.1f),
        _ => new BoxCollider
        {
            Size = WalkerBody.FootSize,
            Centre = new(0, -WalkerBody.AnkleHeight / 2, WalkerBody.ToeReach - WalkerBody.FootSize.Z / 2),
        },
    };

    private static CapsuleCollider Limb(float radius, float length) => new() { Radius = radius, Height = length, Centre = new(0, -length / 2, 0) };

    /// <summary>
    /// The goals and hints of the feet and hands, on the holder that follows the physical hips, so that a pose travels
    /// with the body; the head looks ahead at eye height until the look module takes over.
    /// </summary>
    public static AnimatorHelperIK Limbs(SceneObject holder, Transform targets, Vector3 leftHandRest, Vector3 rightHandRest) => new()
    {
        targetsParent = targets,
        leftFootInitialPos = Marker(holder, "Left foot rest", WalkerBody.RestingAnkle(-1)),
        rightFootInitialPos = Marker(holder, "Right foot rest", WalkerBody.RestingAnkle(1)),
        leftLegHint = Marker(holder, "Left knee hint", new(-WalkerBody.HipWidth, 1.2f, 2.5f)),
        rightLegHint = Marker(holder, "Right knee hint", new(WalkerBody.HipWidth, 1.2f, 2.5f)),
        leftHandInitialPos = Marker(holder, "Left hand rest", leftHandRest),
        rightHandInitialPos = Marker(holder, "Right hand rest", rightHandRest),
        leftHandHint = Marker(holder, "Left elbow hint", new(-1.2f, 2.6f, -1)),
        rightHandHint = Marker(holder, "Right elbow hint", new(1.2f, 2.6f, -1)),
        LookPoint = new(0, 3.8f, 40),
    };

    /// <summary>The active ragdoll that drives the physical skeleton towards the animated one under the holder.</summary>
    public static ActiveRagdoll Ragdoll(InputModule input, Animator animated, SceneObject physicalRoot, SceneObject holder) => new()
    {
        _input = input,
        _solverIterations = 8,
        _velSolverIterations = 2,
        _animatedAnimator = animated,
        _physicalAnimator = physicalRoot.Require<Animator>(),
        _animatedRoot = holder.Transform,
    };

    private static Transform Marker(SceneObject holder, string name, Vector3 rest)
    {
        var marker = new SceneObject(name).At(Local(WalkerBody.Hips, rest));
        holder.With(marker);
        return marker.Transform;
    }

    private static Vector3 Local(Vector3 hips, Vector3 world) => world - hips;
}
