using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Animation;

public enum Limb { LeftArm, RightArm, LeftLeg, RightLeg }

/// <summary>Where a hand or a foot should be, in the world. Each weight runs from 0, the clips' pose, to 1.</summary>
public struct IkGoal
{
    public Vector3 Position;
    public float PositionWeight;
    public Quaternion Rotation;
    public float RotationWeight;

    /// <summary>Swivels the knee or elbow sideways towards this point. It never turns one round to bend the wrong way.</summary>
    public Vector3 Hint;
    public float HintWeight;
}

/// <summary>The goals that bend a humanoid's limbs and turn its head after its clips have posed it.</summary>
public sealed class InverseKinematics
{
    private readonly IkGoal[] _goals = new IkGoal[4];

    /// <summary>In the world.</summary>
    public Vector3 LookPoint { get; set; }

    public float LookWeight { get; set; }

    /// <summary>The chest's share of the look; the head does the rest.</summary>
    public float LookBodyWeight { get; set; }

    /// <summary>
    /// The most that a leg straightens, as a share of its length. Short of 1, a foot whose goal lies below its reach stands
    /// on a knee still a little bent, rather than on a leg that locks straight and throws the body above it upwards.
    /// </summary>
    public float LegReach { get; set; } = 1;

    public ref IkGoal this[Limb limb] => ref _goals[(int)limb];

    internal void Solve(Transform root, Pose pose)
    {
        if (LookWeight > 0 && pose.Claim(root, Bone.Head) is { } head)
        {
            if (LookBodyWeight > 0 && (pose.Claim(root, Bone.Chest) ?? pose.Claim(root, Bone.Spine)) is { } chest)
                Face(chest, LookPoint - head.Position, LookWeight * LookBodyWeight);
            Face(head, LookPoint - head.Position, LookWeight);
        }

        for (var limb = Limb.LeftArm; limb <= Limb.RightLeg; limb++)
        {
            var first = Bone.LeftUpperArm + 3 * (int)limb;
            if (pose.Claim(root, first) is { } upper && pose.Claim(root, first + 1) is { } lower && pose.Claim(root, first + 2) is { } end)
                Reach(upper, lower, end, this[limb], isLeg: limb >= Limb.LeftLeg, mostReach: limb >= Limb.LeftLeg ? LegReach : 1);
        }
    }

    private static void Face(Transform bone, Vector3 direction, float weight) =>
        bone.Rotation = Quaternion.Mix(Quaternion.Identity, Quaternion.FromTo(bone.Forward, direction), weight) * bone.Rotation;

    /// <summary>Knees and elbows are hinges about their own x axis: knees fold backwards and elbows forwards.</summary>
    private static void Reach(Transform upper, Transform lower, Transform end, in IkGoal goal, bool isLeg, float mostReach)
    {
        var endRotation = end.Rotation;
        if (goal.PositionWeight > 0)
        {
            var origin = upper.Position;
            var reach = Vector3.Mix(end.Position, goal.Position, goal.PositionWeight) - origin;
            var (above, below) = (lower.Position - origin, end.Position - lower.Position);
            var (a, b) = (above.Length(), below.Length());
            var distance = Scalar.Clamp(reach.Length(), (a + b) * 0.26f, (a + b) * mostReach);
            var fold = MathF.Acos(Scalar.Clamp((distance * distance - a * a - b * b) / (2 * a * b), -1, 1)) * Scalar.RadiansToDegrees;
            var hinge = isLeg ? lower.Right : -lower.Right;
            lower.Rotation = Quaternion.AngleAxis(fold - Vector3.SignedAngle(above, below, hinge), hinge) * lower.Rotation;

            // Swinging in the hinge's plane first keeps the limb from twisting when it is raised high.
            var swing = Quaternion.AngleAxis(Vector3.SignedAngle(end.Position - origin, reach.ProjectedOnPlane(hinge), hinge), hinge);
            var aim = Quaternion.FromTo(swing * (end.Position - origin), reach) * swing;

            var (side, hint) = (aim * hinge, goal.Hint - origin);
            var front = Vector3.Cross(reach.Normalized, side);
            var swivel = MathF.Atan2(Vector3.Dot(hint, side), Math.Max(Math.Abs(Vector3.Dot(hint, front)), (a + b) / 4));
            var weight = Scalar.Clamp01(goal.HintWeight) * Scalar.Clamp01(goal.PositionWeight);
            upper.Rotation = Quaternion.AngleAxis(swivel * weight * Scalar.RadiansToDegrees, -reach) * aim * upper.Rotation;
        }
        if (goal.RotationWeight > 0)
            end.Rotation = Quaternion.Mix(endRotation, goal.Rotation, goal.RotationWeight);
    }
}
