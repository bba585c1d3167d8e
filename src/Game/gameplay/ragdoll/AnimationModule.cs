/*
 * Drives the physical skeleton towards the animated one. The first frame records each joint's
 * local rotation; each physics step then turns the animated bones' rotations into joint targets
 * measured against that record, and sets weights that animatorHelperIK feeds to the animator.
 * Joints and recorded rotations are matched by index, so the ragdoll's joint array must keep its
 * order and length after the first frame.
 */
using System.Numerics;
using Strideform.Engine.Animation;

namespace Brisklane.Ragdolls;

/// <summary>Gives each physical joint the rotation of its animated bone as a target, at every physics step.</summary>
public sealed class AnimationModule : Module
{
    public bool enableIK = true;
    public bool forceLeftFootIK;
    public required AnimatorHelperIK animatorHelperIK;

    private Quaternion[] _initialJointsRotation = [];

    /// <summary>The ragdoll's animated animator, unless it was given another.</summary>
    public Animator Animator { get => field ?? ActiveRagdoll.AnimatedAnimator; set; }

    public void PlayAnimation(string state, float speed = 1)
    {
        Animator.Play(state);
        Animator.SetFloat("speed", speed);
    }

    public void UseLeftArmIK(float weight)
    {
        if (enableIK)
            animatorHelperIK.LeftArmIKWeight = weight;
    }

    public void UseRightArmIK(float weight)
    {
        if (enableIK)
            animatorHelperIK.RightArmIKWeight = weight;
    }

    protected override void OnFirstFrame() =>
        _initialJointsRotation = [.. ActiveRagdoll.Joints.Select(joint => joint.Transform.LocalRotation)];

    protected override void OnPhysicsStep()
    {
        UpdateJointTargets();
        UpdateIKTargetWeights();
    }

    private void UpdateJointTargets()
    {
        var (joints, bones) = (ActiveRagdoll.Joints, ActiveRagdoll.AnimatedBones);
        // The torso has a bone but no joint, so joint 0 takes bone 1, and bones must hold at least
        // one entry more than joints.
        for (var i = 0; i < joints.Length; i++)
            joints[i].SetTargetRotationLocal(bones[i + 1].LocalRotation, _initialJointsRotation[i]);
    }

    private void UpdateIKTargetWeights()
    {
        var ik = animatorHelperIK;
        if (enableIK)
            ik.LookIKWeight = 1;
        else
            ik.LookIKWeight = ik.LeftArmIKWeight = ik.RightArmIKWeight = ik.LeftLegIKWeight = ik.RightLegIKWeight = 0;
        // Follows the reset above, so a forced left foot keeps weight 1 even while enableIK is
        // off.
        if (forceLeftFootIK)
            ik.LeftLegIKWeight = 1;
    }
}
