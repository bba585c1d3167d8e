/*
 * On each physics step, takes the direction the ragdoll faces, brings it round to the front of the
 * animated torso, and converts its pitch into a look direction that the IK helper turns the head
 * along. Without a head bone only AimDirection is refreshed.
 */
using System.Numerics;
using Brisklane.Ragdolls;
using Strideform.Engine.Animation;
using Strideform.Engine.Maths;

namespace Brisklane.Scrapwick;

/// <summary>Turns the head the way that the spine faces. The spine's pitch, within one range of degrees, picks the look's from another.</summary>
public sealed class LookModule : Module
{
    public float minTargetDirAngle = -30;
    public float maxTargetDirAngle = 60;
    public float minLookAngle = -50;
    public float maxLookAngle = 60;

    /// <summary>Raises the look.</summary>
    public float lookAngleOffset;

    public required AnimatorHelperIK animatorHelperIK;

    public Vector3 AimDirection { get; set; }

    public override void OnFixedUpdate()
    {
        var torso = ActiveRagdoll.AnimatedTorso;
        AimDirection = ActiveRagdoll.RagdollForward;
        if (Vector3.Angle(AimDirection, torso.Forward) > 90)
            AimDirection = Vector3.Reflect(AimDirection, torso.Forward);

        var dip = Vector3.Angle(AimDirection, Vector3.Up) - 90;
        // The result is inverted because dip grows downwards. With the default ranges, a dip of
        // -30 gives 1 and a rise of 60, level gives about 0.67 and a rise of 23, and 60 gives 0
        // and a rise of -50.
        var verticalPercent = 1 - Scalar.Clamp01((dip - minTargetDirAngle) / Math.Abs(maxTargetDirAngle - minTargetDirAngle));
        var rise = lookAngleOffset + minLookAngle + verticalPercent * Math.Abs(maxLookAngle - minLookAngle);
        var look = Quaternion.AngleAxis(-rise, torso.Right) * Auxiliary.GetFloorProjection(AimDirection);
        if (ActiveRagdoll.GetAnimatedBone(Bone.Head) is { } head)
            animatorHelperIK.LookAtPoint(head.Position + look);
    }
}
