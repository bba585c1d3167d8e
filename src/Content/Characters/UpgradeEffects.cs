namespace Strideform.Content.Characters;

/// <summary>
/// What the player's upgrades do to the walker: "Speed" adds to the forward push, "Force" to the legs' joint drives. Each
/// upgrade's value is its share, 0 to 1, of the most it can add; the most is kept below what lets a still foot win.
/// </summary>
public sealed class UpgradeEffects : Component
{
    /// <summary>The push at a full "Speed": a dot started winning at a push of 20.</summary>
    public const float MostExtraPush = 0.35f;

    /// <summary>Leg drives at a full "Force", over the walker's own.</summary>
    public const float MostExtraStrength = 1;

    public required PhysicsModule physics;
    public required ActiveRagdoll ragdoll;
    public required GlobalFloat speed;
    public required GlobalFloat force;

    public static float PushFor(float share) => Walker.Push * (1 + MostExtraPush * Scalar.Clamp01(share));

    public static float StrengthFor(float share) => 1 + MostExtraStrength * Scalar.Clamp01(share);

    // After the ragdoll has taken its joints' drives as full strength, so that the legs' own scaling starts from the new ones.
    protected override void OnFirstFrame()
    {
        physics.helpMoveForce = PushFor(speed.value);
        var strength = StrengthFor(force.value);
        foreach (var joint in ragdoll.TryGetJoints(Bone.LeftUpperLeg, Bone.LeftLowerLeg, Bone.LeftFoot, Bone.RightUpperLeg, Bone.RightLowerLeg, Bone.RightFoot))
            (joint.AngularXDrive, joint.AngularYZDrive) = ((JointDriveConfig)joint.AngularXDrive * strength, (JointDriveConfig)joint.AngularYZDrive * strength);
        ragdoll.GetBodyPart(ActiveRagdoll.LeftLeg)?.Init();
        ragdoll.GetBodyPart(ActiveRagdoll.RightLeg)?.Init();
    }
}
