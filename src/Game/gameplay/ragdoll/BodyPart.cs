using Strideform.Engine.Physics;

namespace Brisklane.Ragdolls;

/// <summary>A joint's drive as something to scale.</summary>
public readonly record struct JointDriveConfig(float PositionSpring, float PositionDamper, float MaximumForce)
{
    public static JointDriveConfig ZERO => default;

    public static implicit operator JointDrive(JointDriveConfig config) =>
        new(config.PositionSpring, config.PositionDamper, config.MaximumForce);

    public static implicit operator JointDriveConfig(JointDrive drive) => new(drive.Spring, drive.Damper, drive.MaximumForce);

    public static JointDriveConfig operator *(JointDriveConfig config, float scale) =>
        new(config.PositionSpring * scale, config.PositionDamper * scale, config.MaximumForce * scale);
}

/// <summary>A named group of joints that are made weaker or stronger together.</summary>
public sealed class BodyPart(string name, List<ConfigurableJoint> joints)
{
    public string bodyPartName = name;

    private readonly List<ConfigurableJoint> _joints = joints;
    private List<JointDriveConfig> XjointDriveConfigs = [];
    private List<JointDriveConfig> YZjointDriveConfigs = [];

    public float StrengthScale { get; private set; } = 1;

    /// <summary>Takes the joints' present drives as full strength.</summary>
    public void Init()
    {
        XjointDriveConfigs = [.. _joints.Select(joint => (JointDriveConfig)joint.AngularXDrive)];
        YZjointDriveConfigs = [.. _joints.Select(joint => (JointDriveConfig)joint.AngularYZDrive)];
        StrengthScale = 1;
    }

    /// <summary>Always from full strength, never from the last scale.</summary>
    public void SetStrengthScale(float scale)
    {
        for (var i = 0; i < _joints.Count; i++)
            (_joints[i].AngularXDrive, _joints[i].AngularYZDrive) = (XjointDriveConfigs[i] * scale, YZjointDriveConfigs[i] * scale);
        StrengthScale = scale;
    }
}
