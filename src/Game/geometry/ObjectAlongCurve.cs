using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

/// <summary>Places its own object at a distance along a path, with offsets in the path's frame.</summary>
public sealed class ObjectAlongCurve : Component
{
    public BezierCurve? bezierCurve;
    public float distance;

    /// <summary>Along the frame's normal.</summary>
    public float normalShift;

    /// <summary>Along the frame's right, times the ground scale of the placement.</summary>
    public float deltaXPosition;

    /// <summary>Added to <see cref="distance"/>.</summary>
    public float deltaZPosition;

    public Vector3 localRotation;

    protected override void OnFirstFrame() => UpdateObjectPosition(1);

    public void Init(float d, float s)
    {
        (distance, normalShift) = (d, s);
        UpdateObjectPosition(1);
    }

    public void UpdateObjectPosition(float groundScale)
    {
        if (bezierCurve == null)
            return;
        bezierCurve.Init();
        var at = Scalar.Clamp(distance + deltaZPosition, 0, bezierCurve.totalCurveLength);
        if (bezierCurve.GetBezierPointFastLerpAt(at, false) is not { } frame)
            return;
        Transform.LocalPosition = frame.position + frame.normal * normalShift + frame.right * deltaXPosition * groundScale;
        Transform.LocalRotation = frame.rotation * Quaternion.Euler(localRotation);
    }
}
