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

/// <summary>The same, on the unscaled clock.</summary>
public sealed class RotateObjectUnscaled : RotateObject
{
    [NotCopied]
    private float _last = float.NaN;

    protected override float Delta
    {
        get
        {
            var (now, last) = (Time.RealNow, _last);
            _last = now;
            return float.IsNaN(last) ? 0 : now - last;
        }
    }
}
