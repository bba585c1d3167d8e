namespace Strideform.Content.Characters;

/// <summary>
/// What the player's upgrades do to the walker: "Speed" adds to the forward push, "Force" to the legs' joint drives. Each
/// upgrade's value is its share, 0 to 1, of the most it can add; the most is kept below what lets a still foot win. An
/// upgrade bought on the home screen counts for the walk that follows.
/// </summary>
public sealed class UpgradeEffects : Component
{
    /// <summary>The push at a full "Speed", over the walker's own, kept under 19: a dot started winning at a push of 20.</summary>
    public const float MostExtraPush = 0.18f;

    /// <summary>
    /// The legs' most torque at a full "Force", over the walker's own. Legs that give way later under the body's weight
    /// carry more loops to the finish; a tenth of the way there already wins loops that stall without it.
    /// </summary>
    public const float MostExtraStrength = 5;

    public required PhysicsModule physics;
    public required ActiveRagdoll ragdoll;
    public required GlobalFloat speed;
    public required GlobalFloat force;

    [NotCopied]
    private float _push = Walker.Push, _strength = 1;

    public static float PushFor(float share) => Walker.Push * (1 + MostExtraPush * Scalar.Clamp01(share));

    public static float StrengthFor(float share) => 1 + MostExtraStrength * Scalar.Clamp01(share);

    // The most torque only: the legs aim as before, but give way later under the body's weight.
    private static JointDrive Stronger(JointDrive drive, float change) => drive with { Spring = drive.Spring * change, MaximumForce = drive.MaximumForce * change };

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
        var strength = StrengthFor(force.value);
        if (strength == _strength)
            return;
        var (left, right) = (ragdoll.GetBodyPart(ActiveRagdoll.LeftLeg), ragdoll.GetBodyPart(ActiveRagdoll.RightLeg));
        if (left is not { StrengthScale: 1 } || right is not { StrengthScale: 1 })
            return;
        var change = strength / _strength;
        foreach (var joint in ragdoll.TryGetJoints(Bone.LeftUpperLeg, Bone.LeftLowerLeg, Bone.LeftFoot, Bone.RightUpperLeg, Bone.RightLowerLeg, Bone.RightFoot))
            (joint.AngularXDrive, joint.AngularYZDrive) = (Stronger(joint.AngularXDrive, change), Stronger(joint.AngularYZDrive, change));
        left.Init();
        right.Init();
        _strength = strength;
    }
}
