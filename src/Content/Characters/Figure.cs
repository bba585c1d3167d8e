namespace Strideform.Content.Characters;

/// <summary>
/// The walker's body as a puppet with no physics: the same bones and clothes on an animated skeleton, with clips to
/// stand, sprint, dance and flinch. The other games' characters are made of it.
/// </summary>
public static class Figure
{
    public const string Idle = "Idle", Sprint = "Sprint", Dance = "Dance", BumpLeft = "Bump left", BumpRight = "Bump right";

    /// <summary>Arms and legs in turn, knees lifting; the speed of the stride is the clip's own.</summary>
    public static AnimatorController Moves => AssetStore.Cached(nameof(Figure) + nameof(Moves), () => new AnimatorController()
        .State(new Clip(Idle, 2, isLooping: true)
            .Turn(Bone.Spine, phase => new(2 * MathF.Sin(MathF.Tau * phase), 0, 0))
            .Turn(Bone.LeftUpperArm, phase => new(0, 0, -6 - 3 * MathF.Sin(MathF.Tau * phase)))
            .Turn(Bone.RightUpperArm, phase => new(0, 0, 6 + 3 * MathF.Sin(MathF.Tau * phase))))
        .State(Stride(Sprint, 0.55f, 45))
        .State(new Clip(Dance, 0.8f, isLooping: true)
            .Turn(Bone.Spine, phase => new(0, 0, 12 * MathF.Sin(MathF.Tau * phase)))
            .Turn(Bone.LeftUpperArm, phase => new(-150 + 20 * MathF.Sin(MathF.Tau * phase), 0, -20))
            .Turn(Bone.RightUpperArm, phase => new(-150 - 20 * MathF.Sin(MathF.Tau * phase), 0, 20))
            .Turn(Bone.LeftUpperLeg, phase => new(-20 * Math.Max(0, MathF.Sin(MathF.Tau * phase)), 0, 0))
            .Turn(Bone.RightUpperLeg, phase => new(-20 * Math.Max(0, -MathF.Sin(MathF.Tau * phase)), 0, 0)))
        .State(Flinch(BumpLeft, -1))
        .State(Flinch(BumpRight, 1))
        .AtEnd(BumpLeft, Sprint)
        .AtEnd(BumpRight, Sprint));

    /// <summary>Standing at the origin facing +z, its feet at y = 0, scaled from the walker's 4.4 units of height.</summary>
    public static SceneObject Build(string name, float scale, Material shirt, out Animator animator)
    {
        animator = new Animator { Controller = Moves };
        Dictionary<Bone, SceneObject> bones = [];
        var root = new SceneObject(name, animator);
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
                bone.At(build.Rest - new Vector3(0, 0, WalkerBody.AnkleBehindHips));
                root.With(bone);
            }
            bones[build.Bone] = bone;
            bone.With(WalkerLooks.Dress(build.Bone));
        }
        if (shirt != Surfaces.Shirt)
        {
            foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
            {
                if (renderer.Material == Surfaces.Shirt)
                    renderer.Material = shirt;
            }
        }
        return root.Scaled(scale, scale, scale);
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
