using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;

namespace Brisklane.Ragdolls;

/// <summary>Turns the rotation that a joint's object should have into a target in the joint's own axes.</summary>
public static class ConfigurableJointExtensions
{
    /// <summary>Both rotations are local; the start is the one that the object had when the joint was connected.</summary>
    public static void SetTargetRotationLocal(this ConfigurableJoint joint, Quaternion target, Quaternion start)
    {
        if (joint.IsInWorldSpace)
        {
            Log.Error("SetTargetRotationLocal should not be used with joints that are configured in world space. "
                + "For world space joints, use SetTargetRotation.");
        }
        SetTargetRotationInternal(joint, Quaternion.Inverse(target) * start);
    }

    /// <summary>As <see cref="SetTargetRotationLocal"/>, with world rotations.</summary>
    public static void SetTargetRotation(this ConfigurableJoint joint, Quaternion target, Quaternion start)
    {
        if (!joint.IsInWorldSpace)
        {
            Log.Error("SetTargetRotation must be used with joints that are configured in world space. "
                + "For local space joints, use SetTargetRotationLocal.");
        }
        SetTargetRotationInternal(joint, start * Quaternion.Inverse(target));
    }

    private static void SetTargetRotationInternal(ConfigurableJoint joint, Quaternion turn)
    {
        var forward = Vector3.Cross(joint.Axis, joint.SecondaryAxis).Normalized;
        var axes = Quaternion.LookRotation(forward, Vector3.Cross(forward, joint.Axis).Normalized);
        joint.TargetRotation = Quaternion.Inverse(axes) * turn * axes;
    }
}
