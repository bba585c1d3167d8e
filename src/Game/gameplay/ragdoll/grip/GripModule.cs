using Strideform.Engine.Animation;

namespace Brisklane.Ragdolls;

/// <summary>Lets each physical hand hold on to what it touches while its arm's weight is above a threshold.</summary>
public sealed class GripModule : Module
{
    public float leftArmWeightThreshold = 0.5f;
    public float rightArmWeightThreshold = 0.5f;

    /// <summary>For bodies without a <see cref="Grippable"/>.</summary>
    public JointMotionsConfig defaultMotionsConfig;

    public bool onlyUseTriggers;
    public bool canGripYourself;

    private Gripper? _leftGrip;
    private Gripper? _rightGrip;

    public void UseLeftGrip(float weight) => Use(_leftGrip, weight > leftArmWeightThreshold);

    public void UseRightGrip(float weight) => Use(_rightGrip, weight > rightArmWeightThreshold);

    protected override void OnFirstFrame()
    {
        _leftGrip ??= ActiveRagdoll.GetPhysicalBone(Bone.LeftHand)?.Owner.Add(new Gripper { GripMod = this });
        _rightGrip ??= ActiveRagdoll.GetPhysicalBone(Bone.RightHand)?.Owner.Add(new Gripper { GripMod = this });
    }

    private void Use(Gripper? gripper, bool isGripping)
    {
        if (IsEnabled)
            gripper?.IsEnabled = isGripping;
    }
}
