/*
 * Turns weights, target transforms and a look mode into the animator's IK goals. Creation makes
 * one target per hand and foot at its marker; callers such as AnimationModule set the wanted
 * weights. Each frame moves _currentWeights towards those, and ApplyGoals, subscribed to the
 * animator's IkPass while the component is enabled, writes the goals from both sets of weights.
 */
using System.Numerics;
using Strideform.Engine.Animation;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Ragdolls;

public enum LookMode { Target, Point }

/// <summary>Holds the targets of the hands, the feet and the look, and feeds them to the animator on its object.</summary>
public sealed class AnimatorHelperIK : Component
{
    /// <summary>Holds the four targets. At creation it becomes this object's sibling.</summary>
    public required Transform targetsParent;

    public required Transform leftHandInitialPos, leftHandHint, rightHandInitialPos, rightHandHint;
    public required Transform leftFootInitialPos, leftLegHint, rightFootInitialPos, rightLegHint;

    /// <summary>By <see cref="Limb"/>.</summary>
    private readonly float[] _currentWeights = new float[4];

    public LookMode CurrentLookMode { get; private set; } = LookMode.Point;

    public Transform? LookTarget { get; set; }

    public Vector3 LookPoint { get; set; }

    public float LookIKWeight { get; set; }

    public float LeftArmIKWeight { get; set; }

    public float RightArmIKWeight { get; set; }

    public float LeftLegIKWeight { get; set; }

    public float RightLegIKWeight { get; set; }

    /// <summary>The chest's share of the look while both arms follow their targets.</summary>
    public float ChestMaxLookWeight { get; set; } = 0.5f;

    public bool SmoothIKTransitions { get; set; } = true;

    /// <summary>The share of its way that a smoothed weight covers, for each second.</summary>
    public float IKTransitionsSpeed { get; set; } = 10;

    // The targets are made at creation.
    public Transform? LeftHandTarget { get; private set; }

    public Transform? RightHandTarget { get; private set; }

    public Transform? LeftFootTarget { get; private set; }

    public Transform? RightFootTarget { get; private set; }

    public void LookAtTarget(Transform target) => (LookTarget, CurrentLookMode) = (target, LookMode.Target);

    public void LookAtPoint(Vector3 point) => (LookPoint, CurrentLookMode) = (point, LookMode.Point);

    protected override void OnCreate()
    {
        // Comes before the targets are made, because MakeTarget expresses each marker's position
        // in the space of targetsParent.
        targetsParent.SetParent(Transform.Parent);
        LeftHandTarget ??= MakeTarget("Left Hand Target", leftHandInitialPos);
        RightHandTarget ??= MakeTarget("Right Hand Target", rightHandInitialPos);
        LeftFootTarget ??= MakeTarget("Left Foot Target", leftFootInitialPos);
        RightFootTarget ??= MakeTarget("Right Foot Target", rightFootInitialPos);
        CurrentLookMode = LookMode.Point;
    }

    protected override void OnEnable() => Require<Animator>().IkPass.Add(ApplyGoals);

    protected override void OnDisable() => Get<Animator>()?.IkPass.Remove(ApplyGoals);

    protected override void OnFrame()
    {
        // Must list the limbs in the order of Limb's values, since ApplyGoals reads
        // _currentWeights by the limb's number.
        ReadOnlySpan<float> wanted = [LeftArmIKWeight, RightArmIKWeight, LeftLegIKWeight, RightLegIKWeight];
        // Each frame covers a share of the remaining gap, so a weight slows as it nears its goal:
        // at speed 10 and a 0.02 s frame the share is 0.2, taking a weight from 0 towards 1
        // through 0.2 and then 0.36. With smoothing off, the wanted weight is taken at once.
        for (var i = 0; i < wanted.Length; i++)
            _currentWeights[i] = SmoothIKTransitions ? Scalar.Mix(_currentWeights[i], wanted[i], Time.Delta * IKTransitionsSpeed) : wanted[i];
    }

    private Transform MakeTarget(string name, Transform marker)
    {
        // The marker's world position becomes a local one, because the target is then hung under
        // targetsParent and moves with it.
        var target = new SceneObject(name).At(targetsParent.InverseTransformPoint(marker.Position));
        targetsParent.Owner.With(target);
        return target.Transform;
    }

    private void ApplyGoals()
    {
        var ik = Require<Animator>().Ik;
        ik.LookWeight = LookIKWeight;
        // Averages the two arm weights, so with a share of 0.5 both arms at 1 give 0.5 and a
        // single arm gives 0.25.
        ik.LookBodyWeight = ChestMaxLookWeight * (RightArmIKWeight + LeftArmIKWeight) / 2;
        // A target that is unset or no longer exists falls back to LookPoint, even in Target mode.
        ik.LookPoint = CurrentLookMode == LookMode.Target && LookTarget.Exists() ? LookTarget.Position : LookPoint;
        Apply(Limb.LeftArm, LeftHandTarget, leftHandHint, LeftArmIKWeight);
        Apply(Limb.RightArm, RightHandTarget, rightHandHint, RightArmIKWeight);
        Apply(Limb.LeftLeg, LeftFootTarget, leftLegHint, LeftLegIKWeight);
        Apply(Limb.RightLeg, RightFootTarget, rightLegHint, RightLegIKWeight);

        // A limb without a target gets a default goal, whose weights are all 0. Otherwise position
        // and rotation use the smoothed weight, while the hint takes the wanted weight directly
        // and so reaches its full value ahead of them.
        void Apply(Limb limb, Transform? target, Transform hint, float hintWeight) => ik[limb] = !target.Exists() ? default : new()
        {
            Position = target.Position,
            Rotation = target.Rotation,
            PositionWeight = _currentWeights[(int)limb],
            RotationWeight = _currentWeights[(int)limb],
            Hint = hint.Position,
            HintWeight = hintWeight,
        };
    }
}
