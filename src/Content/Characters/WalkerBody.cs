using System.Numerics;
using Strideform.Engine.Animation;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;

namespace Strideform.Content.Characters;

/// <summary>How one bone of the walker is built: where it stands at rest, and the body, drive and limits of its physical copy.</summary>
/// <param name="Rest">Its pivot in the resting pose, the walker standing at the origin with its ankles at z = 0.</param>
/// <param name="Tilt">Its forward lean at rest, in degrees about x; a positive one swings what hangs below it backwards.</param>
/// <param name="Drive">Spring, damper and most torque of the joint to its parent; the hips have none.</param>
/// <param name="X">The joint's range about x, the bone's own right axis: a knee's or a hip's swing.</param>
/// <param name="Y">About the bone's up axis, seen as a swing of x: a thigh's twist.</param>
/// <param name="Z">About the bone's forward axis: a thigh's spread.</param>
public sealed record BoneBuild(
    Bone Bone, Bone? Parent, Vector3 Rest, float Tilt, float Mass, JointDrive Drive, JointRange X, JointRange Y, JointRange Z);

/// <summary>
/// The walker's proportions, masses, drives and joint ranges. It is about 4.4 tall with legs of 2; at rest its knees are
/// bent, so that the hips sit 0.15 low and the ankles 0.28 behind them: a leg that rests bent is off the ground while the
/// other pushes, and straight legs only shuffle.
/// </summary>
public static class WalkerBody
{
    public const float Thigh = 1, Shin = 1;
    public const float LegLength = Thigh + Shin;
    public const float HipWidth = 0.275f;
    public const float AnkleHeight = 0.2f;
    public const float AnkleBehindHips = 0.28f;
    public const float HipsDrop = 0.15f;
    public static readonly Vector3 FootSize = new(0.3f, 0.2f, 0.65f);

    /// <summary>The foot reaches this far ahead of the ankle, and the rest behind it.</summary>
    public const float ToeReach = 0.47f;

    public const float ShoulderWidth = 0.6f, ShoulderHeight = 3.2f, UpperArm = 0.6f, Forearm = 0.55f;

    /// <summary>The hip joints' height above the ground.</summary>
    public const float HipHeight = AnkleHeight + LegLength - HipsDrop;

    /// <summary>The hips bone, a little above the hip joints.</summary>
    public static readonly Vector3 Hips = new(0, HipHeight + 0.14f, AnkleBehindHips);

    /// <summary>Where the drawing circle is centred: under the hips, a quarter of a leg above the ankles.</summary>
    public static Vector3 CircleCentre(float side) => new(side * HipWidth, AnkleHeight + 0.25f * LegLength, AnkleBehindHips);

    /// <summary>The drawing circle's radius, in the world: a little over two thirds of a leg, for strides that carry.</summary>
    public const float CircleRadius = 0.72f * LegLength;

    public static Vector3 RestingAnkle(float side) => new(side * HipWidth, AnkleHeight, 0);

    // The rest pose: the ankle 0.28 behind the hip and 1.91 below it, reached by a two-bone leg.
    private static readonly float Reach = MathF.Sqrt(AnkleBehindHips * AnkleBehindHips + (LegLength - HipsDrop) * (LegLength - HipsDrop));
    private static readonly float Back = MathF.Atan2(AnkleBehindHips, LegLength - HipsDrop) * Scalar.RadiansToDegrees;
    private static readonly float Bend = MathF.Acos(Reach / LegLength) * Scalar.RadiansToDegrees;

    public static IReadOnlyList<BoneBuild> Bones { get; } = Build();

    private static BoneBuild[] Build()
    {
        var thighTilt = Back - Bend;
        var shinTilt = Back + Bend;
        var knee = new Vector3(0, -MathF.Cos(thighTilt * Scalar.DegreesToRadians), -MathF.Sin(thighTilt * Scalar.DegreesToRadians)) * Thigh;
        var none = JointRange.Free;
        List<BoneBuild> bones =
        [
            // Heavy hips carry the push: it is a change of their velocity, so their mass is its force.
            new(Bone.Hips, null, Hips, 0, 22, default, none, none, none),
            new(Bone.Spine, Bone.Hips, Hips + new Vector3(0, 0.32f, 0), 0, 6, new(2000, 200, 2000),
                JointRange.Within(35), JointRange.Within(30), JointRange.Within(35)),
            new(Bone.Head, Bone.Spine, new(0, 3.42f, AnkleBehindHips), 0, 2, new(300, 30, 300),
                JointRange.Within(40), JointRange.Within(45), JointRange.Within(40)),
        ];
        foreach (var side in new[] { -1f, 1 })
        {
            var (upper, lower, hand) = side < 0
                ? (Bone.LeftUpperArm, Bone.LeftLowerArm, Bone.LeftHand)
                : (Bone.RightUpperArm, Bone.RightLowerArm, Bone.RightHand);
            var shoulder = new Vector3(side * ShoulderWidth, ShoulderHeight, AnkleBehindHips);
            bones.Add(new(upper, Bone.Spine, shoulder, 0, 1, new(100, 10, 200),
                JointRange.Within(110), JointRange.Within(60), JointRange.Within(110)));
            bones.Add(new(lower, upper, shoulder - new Vector3(0, UpperArm, 0), 0, 1, new(60, 6, 200),
                JointRange.Between(-140, 2), JointRange.Locked, JointRange.Locked));
            bones.Add(new(hand, lower, shoulder - new Vector3(0, UpperArm + Forearm, 0), 0, 0.5f, new(20, 2, 50),
                JointRange.Within(45), JointRange.Within(30), JointRange.Within(45)));
        }
        foreach (var side in new[] { -1f, 1 })
        {
            var (thigh, shin, foot) = side < 0
                ? (Bone.LeftUpperLeg, Bone.LeftLowerLeg, Bone.LeftFoot)
                : (Bone.RightUpperLeg, Bone.RightLowerLeg, Bone.RightFoot);
            var hip = new Vector3(side * HipWidth, HipHeight, AnkleBehindHips);
            // Well damped, so that a leg follows the loop's sweep but not the jitter of a scribble, which would shake the
            // body along on the push. Ranges count from the bent rest: a thigh swings 120° forward of straight down and 60° behind it, and a
            // knee opens to 2° past straight and folds to 150°.
            bones.Add(new(thigh, Bone.Hips, hip, thighTilt, 4, new(20000, 1000, 3000),
                JointRange.Between(-120 - thighTilt, 60 - thighTilt), JointRange.Within(30), JointRange.Within(35)));
            bones.Add(new(shin, thigh, hip + knee, shinTilt, 3, new(20000, 1000, 3000),
                JointRange.Between(-2 - 2 * Bend, 150 - 2 * Bend), JointRange.Locked, JointRange.Locked));
            bones.Add(new(foot, shin, RestingAnkle(side), 0, 2, new(250, 7.5f, 3000),
                JointRange.Within(60), JointRange.Locked, JointRange.Locked));
        }
        return [.. bones];
    }

    public static BoneBuild Of(Bone bone) => Bones.First(each => each.Bone == bone);

    /// <summary>A bone's world rotation at rest.</summary>
    public static Quaternion RestRotation(BoneBuild bone) => Quaternion.Euler(bone.Tilt, 0, 0);
}
