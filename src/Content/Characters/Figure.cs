using System.Numerics;
using Brisklane;
using Brisklane.animation;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Animation;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Characters;

/// <summary>
/// The walker's body as a puppet with no physics: the same bones and clothes on an animated skeleton, with clips to
/// stand, sprint, dance and flinch, and a limp ragdoll for when it falls. The other games' characters are made of it.
/// </summary>
public static class Figure
{
    public const string Idle = "Idle", Sprint = "Sprint", Dance = "Dance";
    public const string BumpLeft = "Bump left", BumpRight = "Bump right";

    /// <summary>The sets that the animation manager plays: arms and legs in turn, knees lifting, and a flinch to either side.</summary>
    public static AnimationManagerSO Moves => AssetStore.Cached(nameof(Figure) + nameof(Moves), () => new AnimationManagerSO
    {
        IDLE_ANIMS = [new(new Clip(Idle, 2, isLooping: true)
            .Turn(Bone.Spine, phase => new(2 * MathF.Sin(MathF.Tau * phase), 0, 0))
            .Turn(Bone.LeftUpperArm, phase => new(0, 0, -6 - 3 * MathF.Sin(MathF.Tau * phase)))
            .Turn(Bone.RightUpperArm, phase => new(0, 0, 6 + 3 * MathF.Sin(MathF.Tau * phase))), Fade: 0.2f)],
        SPRINT_ANIMS = [new(Stride(Sprint, 0.55f, 45), Fade: 0.2f)],
        DANCE_ANIM = [new(new Clip(Dance, 0.8f, isLooping: true)
            .Turn(Bone.Spine, phase => new(0, 0, 12 * MathF.Sin(MathF.Tau * phase)))
            .Turn(Bone.LeftUpperArm, phase => new(-150 + 20 * MathF.Sin(MathF.Tau * phase), 0, -20))
            .Turn(Bone.RightUpperArm, phase => new(-150 - 20 * MathF.Sin(MathF.Tau * phase), 0, 20))
            .Turn(Bone.LeftUpperLeg, phase => new(-20 * Math.Max(0, MathF.Sin(MathF.Tau * phase)), 0, 0))
            .Turn(Bone.RightUpperLeg, phase => new(-20 * Math.Max(0, -MathF.Sin(MathF.Tau * phase)), 0, 0)), Fade: 0.2f)],
        // Index 0 is a hit on the left, 1 on the right.
        BUMP_ANIMS = [new(Flinch(BumpLeft, -1), Fade: 0.05f), new(Flinch(BumpRight, 1), Fade: 0.05f)],
    });

    /// <summary>
    /// Standing at the origin facing +z, its feet at y = 0, scaled from the walker's 4.4 units of height. Its root is a
    /// skin: the animator, the skin-coloured renderers and a ragdoll whose bodies sleep and whose colliders are off
    /// until it is switched on.
    /// </summary>
    public static SceneObject Build(string name, float scale, Material shirt, out PlayerSkin skin)
    {
        var animator = new Animator();
        var ragdoll = new Ragdoll();
        var root = Bones(name, WalkerBody.Hips - new Vector3(0, 0, WalkerBody.AnkleBehindHips), (bone, build, parent) =>
        {
            bone.With(WalkerLooks.Dress(build.Bone));
            Limp(bone, build, parent?.Get<RigidBody>());
        });
        Reshirt(root, shirt);
        ragdoll.rigidbodies = root.GetAllInChildren<RigidBody>(includeInactive: true);
        ragdoll.colliders = root.GetAllInChildren<Collider>(includeInactive: true);
        // Only the skin takes the player's material, so the clothes keep their own.
        var bare = root.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Material == Surfaces.Skin);
        skin = new PlayerSkin { animator = animator, ragdoll = ragdoll, renderers = [.. bare] };
        root.Add(animator);
        root.Add(ragdoll);
        root.Add(skin);
        return root.Scaled(scale, scale, scale);
    }

    /// <summary>A bone of the ragdoll: a sleeping body, a collider that is off, and a joint to its parent with no drive.</summary>
    private static void Limp(SceneObject bone, BoneBuild build, RigidBody? parent)
    {
        bone.Add(new RigidBody { Mass = build.Mass, IsKinematic = true });
        var shape = Shape(build.Bone);
        shape.IsEnabled = false;
        bone.Add(shape);
        if (parent != null)
            bone.Add(new ConfigurableJoint { ConnectedBody = parent, LocksPosition = true, AngularX = build.X, AngularY = build.Y, AngularZ = build.Z });
    }

    /// <summary>A bone's collider, in the bone's frame: a ball on the trunk and head, a smaller one on each limb.</summary>
    public static SphereCollider Shape(Bone bone) =>
        new() { Radius = bone is Bone.Spine or Bone.Hips or Bone.Head ? 0.55f : 0.2f, Centre = Centre(bone) };

    private static Vector3 Centre(Bone bone) => bone switch
    {
        Bone.Spine => new(0, 0.4f, 0),
        Bone.Head => new(0, 0.55f, 0),
        Bone.LeftFoot or Bone.RightFoot => new(0, -0.1f, 0.1f),
        Bone.Hips or Bone.LeftHand or Bone.RightHand => Vector3.Zero,
        _ => new(0, -0.45f, 0),
    };

    /// <summary>
    /// The walker's bones, named after <see cref="Bone"/>, under a root, each at its rest from its parent and the hips at
    /// <paramref name="hipsAt"/>. Each is handed to <paramref name="shape"/> with its parent once it is placed.
    /// </summary>
    public static SceneObject Bones(string name, Vector3 hipsAt, Action<SceneObject, BoneBuild, SceneObject?> shape)
    {
        Dictionary<Bone, SceneObject> bones = [];
        var root = new SceneObject(name);
        foreach (var build in WalkerBody.Bones)
        {
            var bone = new SceneObject(build.Bone.ToString());
            SceneObject? above = null;
            if (build.Parent is { } parent)
            {
                above = bones[parent];
                var rest = WalkerBody.Of(parent);
                var back = Quaternion.Inverse(WalkerBody.RestRotation(rest));
                bone.At(back * (build.Rest - rest.Rest));
                bone.Transform.LocalRotation = back * WalkerBody.RestRotation(build);
                above.With(bone);
            }
            else
            {
                bone.At(hipsAt);
                root.With(bone);
            }
            bones[build.Bone] = bone;
            shape(bone, build, above);
        }
        return root;
    }

    /// <summary>Swaps the shirt of what is dressed below the object.</summary>
    public static void Reshirt(SceneObject dressed, Material shirt)
    {
        if (shirt == Surfaces.Shirt)
            return;
        foreach (var renderer in dressed.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Material == Surfaces.Shirt)
                renderer.Material = shirt;
        }
    }

    private static Clip Stride(string name, float seconds, float swing) => new Clip(name, seconds, isLooping: true)
        .Turn(Bone.Spine, _ => new(8, 0, 0))
        .Turn(Bone.LeftUpperLeg, phase => new(-swing * MathF.Sin(MathF.Tau * phase), 0, 0))
        .Turn(Bone.RightUpperLeg, phase => new(swing * MathF.Sin(MathF.Tau * phase), 0, 0))
        .Turn(Bone.LeftLowerLeg, phase => new(10 + 60 * Math.Max(0, MathF.Sin(MathF.Tau * phase + 1.2f)), 0, 0))
        .Turn(Bone.RightLowerLeg, phase => new(10 + 60 * Math.Max(0, -MathF.Sin(MathF.Tau * phase + 1.2f)), 0, 0))
        .Turn(Bone.LeftUpperArm, phase => new(1.2f * swing * MathF.Sin(MathF.Tau * phase), 0, -10))
        .Turn(Bone.RightUpperArm, phase => new(-1.2f * swing * MathF.Sin(MathF.Tau * phase), 0, 10))
        .Turn(Bone.LeftLowerArm, _ => new(-70, 0, 0))
        .Turn(Bone.RightLowerArm, _ => new(-70, 0, 0));

    private static Clip Flinch(string name, float side) => new Clip(name, 0.4f)
        .Turn(Bone.Spine, phase => new(-15 * MathF.Sin(MathF.PI * phase), 0, side * 20 * MathF.Sin(MathF.PI * phase)))
        .Turn(Bone.Head, phase => new(-20 * MathF.Sin(MathF.PI * phase), 0, 0))
        .Turn(Bone.LeftUpperArm, phase => new(-90 * MathF.Sin(MathF.PI * phase), 0, -30))
        .Turn(Bone.RightUpperArm, phase => new(-90 * MathF.Sin(MathF.PI * phase), 0, 30));
}
