using Brisklane.Ragdolls;
using Strideform.Engine.Animation;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Characters;

/// <summary>
/// A leg whose foot has no goal, the one that rests while the other replays the drawing, holds its pose with only a share
/// of its hip's and knee's strength, and the full strength comes back with the goal's weight. Held up by a stiff resting
/// leg, the body could never sink onto a loop drawn above the resting foot; on a giving one it settles until the drawing
/// foot carries it, wherever on the screen the loop was drawn.
/// </summary>
public sealed class RestingLegGive : Component
{
    /// <summary>The share of a hip's and a knee's spring and most torque that a leg keeps without a goal.</summary>
    public const float RestingShare = 0.28f;

    public required ActiveRagdoll ragdoll;
    public required AnimatorHelperIK ik;

    // Per leg, its hip and knee joints, the drives they were built with, the drives they have at full strength (with the
    // upgrades), and what was last written to them.
    [NotCopied] private ConfigurableJoint[][]? _joints;
    [NotCopied] private (JointDrive X, JointDrive YZ)[][]? _built, _full, _written;

    /// <summary>The hip and the knee of the left leg, then of the right one, in the order of the goals' weights.</summary>
    private static readonly Bone[][] Legs = [[Bone.LeftUpperLeg, Bone.LeftLowerLeg], [Bone.RightUpperLeg, Bone.RightLowerLeg]];

    /// <summary>A leg's strength for the weight of its foot's goal, 0 to 1.</summary>
    public static float ShareFor(float weight) => RestingShare + (1 - RestingShare) * Math.Clamp(weight, 0, 1);

    protected override void OnPhysicsStep()
    {
        if (ragdoll.Dead)
            return;
        _joints ??= [.. Legs.Select(bones => ragdoll.TryGetJoints(bones).ToArray())];
        _built ??= [.. Legs.Select(bones => bones.Select(bone => (WalkerBody.Of(bone).Drive, WalkerBody.Of(bone).Drive)).ToArray())];
        _full ??= [.. _joints.Select(leg => leg.Select(joint => (joint.AngularXDrive, joint.AngularYZDrive)).ToArray())];
        _written ??= [.. _full.Select(leg => leg.ToArray())];

        ReadOnlySpan<float> weights = [ik.LeftLegIKWeight, ik.RightLegIKWeight];
        for (var side = 0; side < 2; side++)
        {
            var weight = Math.Clamp(weights[side], 0, 1);
            for (var i = 0; i < _joints[side].Length; i++)
            {
                var joint = _joints[side][i];
                // Someone else changed the drives since (the upgrades do): they are the new full strength. Their change
                // leaves the spring alone and scales the damper and the torque, so the share can be taken back out.
                if ((joint.AngularXDrive, joint.AngularYZDrive) != _written[side][i])
                    _full[side][i] = (Unshared(joint.AngularXDrive, _written[side][i].X, _full[side][i].X),
                        Unshared(joint.AngularYZDrive, _written[side][i].YZ, _full[side][i].YZ));
                var drives = (Shared(_full[side][i].X, _built[side][i].X, weight), Shared(_full[side][i].YZ, _built[side][i].YZ, weight));
                (joint.AngularXDrive, joint.AngularYZDrive) = drives;
                _written[side][i] = drives;
            }
        }
    }

    /// <summary>
    /// The damper stays, so that a giving leg still settles smoothly instead of bouncing. What "Force" adds to the torque
    /// goes to the leg with a goal: a resting leg gives as it was built to, or a stronger walker would stand stiffer and
    /// sink onto fewer loops.
    /// </summary>
    private static JointDrive Shared(JointDrive full, JointDrive built, float weight) => full with
    {
        Spring = full.Spring * ShareFor(weight),
        MaximumForce = Scalar.Mix(built.MaximumForce * RestingShare, full.MaximumForce, weight),
    };

    /// <summary>
    /// What another's change of the written drive makes of the full one: the upgrades scale the torque and the damper by
    /// factors of their own and leave the spring alone, so the same factors apply to the full drive.
    /// </summary>
    private static JointDrive Unshared(JointDrive now, JointDrive written, JointDrive full) => full with
    {
        Damper = now.Damper,
        MaximumForce = written.MaximumForce == 0 ? full.MaximumForce : full.MaximumForce * now.MaximumForce / written.MaximumForce,
    };
}
