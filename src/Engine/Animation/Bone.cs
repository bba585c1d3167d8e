using Strideform.Engine.Assets;

namespace Strideform.Engine.Animation;

/// <summary>
/// The bones of a humanoid. A skeleton has those it has, as objects of these names below its <see cref="Animator"/>,
/// and faces +z with each bone's own +z.
/// </summary>
public enum Bone
{
    Hips, Spine, Chest, UpperChest, Neck, Head,
    LeftUpperArm, LeftLowerArm, LeftHand,
    RightUpperArm, RightLowerArm, RightHand,
    LeftUpperLeg, LeftLowerLeg, LeftFoot,
    RightUpperLeg, RightLowerLeg, RightFoot,
}

/// <summary>The bones that an animation layer may move.</summary>
public sealed class BoneMask(params IEnumerable<Bone> bones) : Asset
{
    private readonly HashSet<Bone> _bones = [.. bones];

    public static BoneMask UpperBody { get; } = new(Enum.GetValues<Bone>().Where(bone => bone is > Bone.Hips and <= Bone.RightHand));

    public static BoneMask LowerBody { get; } = new(Enum.GetValues<Bone>().Where(bone => !UpperBody.Has(bone)));

    public bool Has(Bone bone) => _bones.Contains(bone);
}
