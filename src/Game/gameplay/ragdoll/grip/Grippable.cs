using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Ragdolls;

/// <summary>Says how loosely its body is held.</summary>
public sealed class Grippable : Component
{
    public JointMotionsConfig jointMotionsConfig;
}

/// <summary>How a held body may turn in the hand. The limits are in degrees: x's is the whole range, the others' each way.</summary>
public struct JointMotionsConfig
{
    public JointMotion angularXMotion, angularYMotion, angularZMotion;
    public float angularXLimit, angularYLimit, angularZLimit;

    public readonly void ApplyTo(ConfigurableJoint joint)
    {
        joint.AngularX = new(angularXMotion, -angularXLimit / 2, angularXLimit / 2);
        joint.AngularY = new(angularYMotion, -angularYLimit, angularYLimit);
        joint.AngularZ = new(angularZMotion, -angularZLimit, angularZLimit);
    }
}
