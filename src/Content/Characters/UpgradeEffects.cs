using Brisklane.Framework;
using Brisklane.Ragdolls;
using Strideform.Engine.Animation;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Characters;

/// <summary>
/// What the player's upgrades do to the walker: "Speed" adds to the forward push, "Force" to the legs' joint drives. Each
/// upgrade's value is its share, 0 to 1, of the most it can add; the most is kept below what lets a still foot win. An
/// upgrade bought on the home screen counts for the walk that follows.
/// </summary>
public sealed class UpgradeEffects : Component
{
    /// <summary>The push at a full "Speed", over the walker's own, kept under 19: a dot started winning at a push of 20.</summary>
    public const float MostExtraPush = 0.26f;

    /// <summary>The legs' most torque at a full "Force", over the walker's own: they give way later under the body's weight.</summary>
    public const float MostExtraStrength = 5;

    /// <summary>
    /// How much less a full "Force" holds the legs back, over the walker's own damping. Stronger legs answer the loop with
    /// less lag, so that slow sweeps that stall without it carry the body on; held back much less, they would shake it
    /// along on a dot.
    /// </summary>
    public const float MostExtraQuickness = 1.5f;

    /// <summary>The share at which the legs are quickest, about the tenth level; beyond it only their torque grows.</summary>
    public const float QuickestAt = 0.3f;

    public required PhysicsModule physics;
    public required ActiveRagdoll ragdoll;
    public required GlobalFloat speed;
    public required GlobalFloat force;

    [NotCopied]
    private float _push = Walker.Push, _force;

    public static float PushFor(float share) => Walker.Push * (1 + MostExtraPush * Scalar.Clamp01(share));

    public static float StrengthFor(float share) => 1 + MostExtraStrength * Scalar.Clamp01(share);

    public static float QuicknessFor(float share) => 1 + MostExtraQuickness * Scalar.Clamp01(share / QuickestAt);

    // The legs aim as before, with more torque and less damping.
    private static JointDrive Stronger(JointDrive drive, float strength, float quickness) =>
        drive with { Damper = drive.Damper / quickness, MaximumForce = drive.MaximumForce * strength };

    protected override void OnFirstFrame() => Apply();

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        if (ragdoll.Dead)
            return;
        var push = PushFor(speed.value);
        if (push != _push)
            physics.helpMoveForce = _push = push;

        // The legs are rescaled from their full strength, which they have while they stand; in the air they wait.
        var share = Scalar.Clamp01(force.value);
        if (share == _force)
            return;
        var (left, right) = (ragdoll.GetBodyPart(ActiveRagdoll.LeftLeg), ragdoll.GetBodyPart(ActiveRagdoll.RightLeg));
        if (left is not { StrengthScale: 1 } || right is not { StrengthScale: 1 })
            return;
        var (strength, quickness) = (StrengthFor(share) / StrengthFor(_force), QuicknessFor(share) / QuicknessFor(_force));
        foreach (var joint in ragdoll.TryGetJoints(Bone.LeftUpperLeg, Bone.LeftLowerLeg, Bone.LeftFoot, Bone.RightUpperLeg, Bone.RightLowerLeg, Bone.RightFoot))
        {
            joint.AngularXDrive = Stronger(joint.AngularXDrive, strength, quickness);
            joint.AngularYZDrive = Stronger(joint.AngularYZDrive, strength, quickness);
        }
        left.Init();
        right.Init();
        _force = share;
    }
}
