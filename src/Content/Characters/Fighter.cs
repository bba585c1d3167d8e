using System.Numerics;
using Brisklane.Gameplay;
using Brisklane.MyNewGame;
using Brisklane.Ragdolls;
using Brisklane.Scrapwick;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Animation;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using Player = Brisklane.Scrapwick.Player;

namespace Strideform.Content.Characters;

/// <summary>
/// A brawler's fighter on the walker's active ragdoll: an animated skeleton that steps and swings its arms while it
/// moves, and a physical one of the same bones driven towards it. Enemies wear the rivals' shirts.
/// </summary>
public static class Fighter
{
    /// <summary>The push on the hips while it moves, in units a second for each second.</summary>
    public const float Push = 16;

    public const float ReachForFight = 3.5f;

    /// <summary>Legs that step and arms that swing as fast as the fighter goes; still while it stands.</summary>
    public static AnimatorController Steps => AssetStore.Cached(nameof(Fighter) + nameof(Steps), () => new AnimatorController().State(
        new Clip("Step", 0.7f, isLooping: true)
            .Turn(Bone.LeftUpperLeg, phase => new(-30 * MathF.Sin(MathF.Tau * phase), 0, 0))
            .Turn(Bone.RightUpperLeg, phase => new(30 * MathF.Sin(MathF.Tau * phase), 0, 0))
            .Turn(Bone.LeftLowerLeg, phase => new(35 * Math.Max(0, MathF.Sin(MathF.Tau * phase + 1.2f)), 0, 0))
            .Turn(Bone.RightLowerLeg, phase => new(35 * Math.Max(0, -MathF.Sin(MathF.Tau * phase + 1.2f)), 0, 0))
            .Turn(Bone.LeftUpperArm, phase => new(-60 + 30 * MathF.Sin(MathF.Tau * phase), 0, -15))
            .Turn(Bone.RightUpperArm, phase => new(-60 - 30 * MathF.Sin(MathF.Tau * phase), 0, 15))
            .Turn(Bone.LeftLowerArm, _ => new(-60, 0, 0))
            .Turn(Bone.RightLowerArm, _ => new(-60, 0, 0)),
        speedParameter: "speed"));

    public static SceneObject Player(out Player player)
    {
        var root = Build("Fighter", Surfaces.Shirt, out var controller, out var mover);
        var touch = new PlayerTouch { ragdollMover = mover, ragdollController = controller, moveForce = 12, deltaThresholdForMovingCamInSwipeDirection = 0.3f };
        player = new Player { ragdollController = controller, playerTouch = touch };
        return root.With(player, touch);
    }

    public static SceneObject Enemy(string name, Material shirt, Player target, out Enemy enemy)
    {
        var root = Build(name, shirt, out var controller, out var mover);
        mover.maxSpeed = 2.4f;
        enemy = new Enemy
        {
            ragdollController = controller,
            ragdollMover = mover,
            playerDetectionRange = Values.BrawlerWakeRange,
            speed = 3,
            _player = target,
        };
        return root.With(enemy);
    }

    private static SceneObject Build(string name, Material shirt, out RagdollController controller, out RagdollMover mover)
    {
        var animated = Skeleton(physical: false, shirt);
        var physicalRoot = Skeleton(physical: true, shirt);
        var hipsAt = WalkerBody.Hips;
        var holder = new SceneObject("Animated holder").At(hipsAt);
        var targets = new SceneObject("Targets");
        var animator = new Animator { Controller = Steps };
        var ik = Walker.Limbs(holder, targets.Transform, new(-0.7f, 3, 1.3f), new(0.7f, 3, 1.3f));
        holder.With(new SceneObject("Animated", animator, ik, animated, targets));

        var input = new InputModule();
        var ragdoll = Walker.Ragdoll(input, animator, physicalRoot, holder);
        var physics = new PhysicsModule { _stabilizerJointDrive = new(30000, 3000, 20000), helpMoveForce = Push };
        controller = new RagdollController
        {
            activeActiveRagdollInstance = ragdoll,
            _physicsModule = physics,
            _animationModule = new AnimationModule { animatorHelperIK = ik },
            // Fists, not hands that grab: an enemy holding the floor would never close in.
            _gripModule = new GripModule { leftArmWeightThreshold = 2, rightArmWeightThreshold = 2 },
            punchModule = new PunchModule { distanceThresholdForFight = ReachForFight },
            kickModule = new KickModule { distanceThresholdForFight = ReachForFight },
            deadMaterialChanger = new DeadMaterialChanger(),
        };
        ragdoll.ragdollController = controller;
        mover = new RagdollMover { ragdoll = ragdoll, maxSpeed = 4 };
        // The targets ride on the physical spine, where fists land: an opponent is sought, walked at and framed where the
        // fighter is, not where it was spawned.
        var spine = physicalRoot.SelfAndDescendants().First(bone => bone.Name == nameof(Bone.Spine));
        var hits = new HitTargetManager { targets = [spine.Transform], ragdoll = ragdoll };
        spine.With(new SceneObject("Hit targets", hits));
        return new SceneObject(name, new RecursivePreventSelfCollisions(),
            new SceneObject("Ragdoll", ragdoll, input, physics, controller._animationModule, controller, controller._gripModule,
                controller.punchModule, controller.kickModule, new LookModule { animatorHelperIK = ik }, controller.deadMaterialChanger, mover,
                holder, physicalRoot));
    }

    private static SceneObject Skeleton(bool physical, Material shirt)
    {
        if (!physical)
            return Figure.Bones("Skeleton", Vector3.Zero, (_, _, _) => { });
        var root = Figure.Bones("Physical", WalkerBody.Hips, (bone, build, parent) => Solid(bone, build, parent?.Require<RigidBody>()));
        Figure.Reshirt(root, shirt);
        // Undriven before the fight begins, the bones would fold up: they hold the pose they were built in until then. The
        // hold is on the hips, over the bones alone: the balance's stabilizer, which the ragdoll hangs beside them, must stay
        // fixed when the fight frees the bones, or it falls and drags the fighter over.
        root.Transform.Children[0].Owner.With(new PlayerPhysical());
        return root.With(new Animator());
    }

    private static void Solid(SceneObject bone, BoneBuild build, RigidBody? parent) =>
        Walker.Solidify(bone, Lively(build), parent, Figure.Shape(build.Bone));

    /// <summary>A fighter's legs keep their quick damping: the walker's are damped against a drawing's jitter, which a fighter never replays.</summary>
    private static BoneBuild Lively(BoneBuild build) =>
        build.Bone is Bone.LeftUpperLeg or Bone.RightUpperLeg or Bone.LeftLowerLeg or Bone.RightLowerLeg
            ? build with { Drive = build.Drive with { Damper = 600 } }
            : build;
}
