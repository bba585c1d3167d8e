using Brisklane.MyNewGame;

namespace Strideform.Content.Characters;

/// <summary>
/// The walker's body as a puppet with no physics: the same bones and clothes on an animated skeleton, with clips to
/// stand, sprint, dance and flinch. The other games' characters are made of it.
/// </summary>
public static class Figure
{
    /// <summary>Arms and legs in turn, knees lifting; the speed of the stride is the clip's own.</summary>
    public static AnimatorController Moves => AssetStore.Cached(nameof(Figure) + nameof(Moves), () => new AnimatorController()
        .State(new Clip(PlayerTemplate.Idle, 2, isLooping: true)
            .Turn(Bone.Spine, phase => new(2 * MathF.Sin(MathF.Tau * phase), 0, 0))
            .Turn(Bone.LeftUpperArm, phase => new(0, 0, -6 - 3 * MathF.Sin(MathF.Tau * phase)))
            .Turn(Bone.RightUpperArm, phase => new(0, 0, 6 + 3 * MathF.Sin(MathF.Tau * phase))))
        .State(Stride(PlayerTemplate.Sprint, 0.55f, 45))
        .State(new Clip(PlayerTemplate.Dance, 0.8f, isLooping: true)
            .Turn(Bone.Spine, phase => new(0, 0, 12 * MathF.Sin(MathF.Tau * phase)))
            .Turn(Bone.LeftUpperArm, phase => new(-150 + 20 * MathF.Sin(MathF.Tau * phase), 0, -20))
            .Turn(Bone.RightUpperArm, phase => new(-150 - 20 * MathF.Sin(MathF.Tau * phase), 0, 20))
            .Turn(Bone.LeftUpperLeg, phase => new(-20 * Math.Max(0, MathF.Sin(MathF.Tau * phase)), 0, 0))
            .Turn(Bone.RightUpperLeg, phase => new(-20 * Math.Max(0, -MathF.Sin(MathF.Tau * phase)), 0, 0)))
        .State(Flinch(PlayerTemplate.BumpLeft, -1))
        .State(Flinch(PlayerTemplate.BumpRight, 1))
        .AtEnd(PlayerTemplate.BumpLeft, PlayerTemplate.Sprint)
        .AtEnd(PlayerTemplate.BumpRight, PlayerTemplate.Sprint));

    /// <summary>Standing at the origin facing +z, its feet at y = 0, scaled from the walker's 4.4 units of height.</summary>
    public static SceneObject Build(string name, float scale, Material shirt, out Animator animator)
    {
        animator = new Animator { Controller = Moves };
        var root = Bones(name, WalkerBody.Hips - new Vector3(0, 0, WalkerBody.AnkleBehindHips), (bone, build, _) => bone.With(WalkerLooks.Dress(build.Bone)));
        root.Add(animator);
        Reshirt(root, shirt);
        return root.Scaled(scale, scale, scale);
    }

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
