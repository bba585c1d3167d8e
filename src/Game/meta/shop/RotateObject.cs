using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>Turns its object about an axis of its own, on scaled time: the shop's turntable.</summary>
public class RotateObject : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 25;

    public Vector3 rotateAxis = new(-1, 1, 1);

    protected virtual float Delta => Time.Delta;

    protected override void OnFrame() => Transform.LocalRotation *= Quaternion.AngleAxis(speed * Delta, rotateAxis);
}
