using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;

namespace Brisklane.Geometry;

/// <summary>
/// One frame of a path: where it is, how far along, and which way it faces, in the path's space and in the world. Its
/// forward axis follows the path, its up axis is the path's normal and its right axis crosses it. Shared by reference
/// along the path's chain of samples.
/// </summary>
public sealed class BezierPos
{
    public int bezierIndex;
    public BezierPos? prevBezierPos;
    public BezierPos? nextBezierPos;
    public float t;

    /// <summary>From the start of its segment.</summary>
    public float distance;

    /// <summary>From the start of the path.</summary>
    public float totalDistance;

    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>Of the cross-section: x across, y up.</summary>
    public Vector2 scale = Vector2.One;

    /// <summary>The curve's own tangent, which later turns of the frame leave alone.</summary>
    public Vector3 forward;

    public Vector3 normal;
    public Vector3 right;

    /// <summary>Set only where the frame was forced about the path's fixed normal.</summary>
    public Vector3 forceForward;

    public Vector3 globalPosition;
    public Quaternion globalRotation = Quaternion.Identity;
    public Vector3 globalForward;
    public Vector3 globalNormal;
    public Vector3 globalRight;
    public Vector3 globalForceForward;
    public bool isControlPoint;
    public float angleToNormal;
    public int currentPortionIndex;
    public Matrix4x4 localToWorldMatrix = Matrix4x4.Identity;
    public Matrix4x4 worldToLocalMatrix = Matrix4x4.Identity;

    public BezierPos(
        int _bezierIndex, float _t, float _distance, float _totalDistance, Vector3 _position, Quaternion _rotation, Vector2 _scale,
        Vector3 _forward, Matrix4x4 localMatrix, Matrix4x4 worldMatrix)
    {
        (bezierIndex, t, distance, totalDistance, position, scale, forward) = (_bezierIndex, _t, _distance, _totalDistance, _position, _scale, _forward);
        UpdateRotation(_rotation);
        (localToWorldMatrix, worldToLocalMatrix) = (localMatrix, worldMatrix);
    }

    public BezierPos(int _bezierIndex, Matrix4x4 matrix) => (bezierIndex, localToWorldMatrix) = (_bezierIndex, matrix);

    /// <summary>A copy of the path values, without the world values.</summary>
    public BezierPos(int _bezierIndex, BezierPos? bezierPosToCopy, Matrix4x4 localMatrix, Matrix4x4 worldMatrix)
    {
        bezierIndex = _bezierIndex;
        if (bezierPosToCopy == null)
        {
            Log.Info("bezierPosToCopy is null");
            return;
        }
        var from = bezierPosToCopy;
        (t, distance, totalDistance, position, rotation, scale) = (from.t, from.distance, from.totalDistance, from.position, from.rotation, from.scale);
        (forward, normal, right, prevBezierPos, nextBezierPos) = (from.forward, from.normal, from.right, from.prevBezierPos, from.nextBezierPos);
        (localToWorldMatrix, worldToLocalMatrix) = (localMatrix, worldMatrix);
    }

    /// <summary>Between two samples; the ratio is clamped.</summary>
    public BezierPos(BezierPos prevPos, BezierPos nextPos, float ratio, float totalD)
    {
        t = Scalar.Mix(prevPos.t, nextPos.t, ratio);
        distance = Scalar.Mix(prevPos.distance, nextPos.distance, ratio);
        totalDistance = totalD;
        position = Vector3.Mix(prevPos.position, nextPos.position, ratio);
        scale = Vector2.Mix(prevPos.scale, nextPos.scale, ratio);
        UpdateRotation(Quaternion.Mix(prevPos.rotation, nextPos.rotation, ratio));
        forward = rotation * Vector3.Forward;
        (prevBezierPos, nextBezierPos) = (prevPos, nextPos);
        (localToWorldMatrix, worldToLocalMatrix) = (prevPos.localToWorldMatrix, prevPos.worldToLocalMatrix);
    }

    /// <summary>The light form for bending meshes: only the scale, the position and the rotation.</summary>
    public BezierPos(BezierPos prevPos, BezierPos nextPos, float ratio)
    {
        scale = Vector2.Mix(prevPos.scale, nextPos.scale, ratio);
        position = Vector3.Mix(prevPos.position, nextPos.position, ratio);
        rotation = Quaternion.Mix(prevPos.rotation, nextPos.rotation, ratio);
    }

    public void UpdateRotation(Quaternion _rotation)
    {
        rotation = _rotation;
        normal = rotation * Vector3.Up;
        right = rotation * Vector3.Right;
    }

    public void ComputeGlobalPosition() => ComputeGlobalPosition(localToWorldMatrix);

    public void ComputeGlobalPosition(Matrix4x4 localMatrix)
    {
        globalPosition = Vector3.Transform(position, localMatrix);
        globalRotation = Quaternion.Normalize(RotationOf(localMatrix) * rotation);
        globalForward = globalRotation * Vector3.Forward;
        globalNormal = globalRotation * Vector3.Up;
        globalRight = globalRotation * Vector3.Right;
        globalForceForward = globalRotation * forceForward;
    }

    /// <summary>The turn in a placement matrix, whatever its scale.</summary>
    public static Quaternion RotationOf(Matrix4x4 matrix) =>
        Matrix4x4.Decompose(matrix, out _, out var turn, out _) ? turn : Quaternion.Identity;
}

/// <summary>A sample of an older form, kept for the data it carries.</summary>
public sealed class BezierPoint
{
    public Vector3 position, globalPosition, tangent, globalTangent, normal, globalNormal;
    public Quaternion rotation, globalRotation;
    public Vector3 perpendicular, globalPerpendicular;
    public int currentPortionIndex;
    public float currentPortionDistance;
    public Vector3 groundTangent, globalGroundTangent;
    public float distance, realDistance, angleToNormal;
    public int prevPointIndex, nextPointIndex;
}

/// <summary>A straight piece between two samples of the older form.</summary>
public sealed class BezierSegment
{
    public BezierPoint startPoint, endPoint;
    public Vector3 startPos, endPos, vector, normalizedVector;

    public BezierSegment(BezierPoint start, BezierPoint end)
    {
        (startPoint, endPoint) = (start, end);
        (startPos, endPos) = (start.globalPosition, end.globalPosition);
        vector = endPos - startPos;
        normalizedVector = vector.Normalized;
    }
}
