using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

/// <summary>How a path node keeps its two handles.</summary>
public enum NodeType
{
    Free = 0,
    Aligned = 1,
    Mirrored = 2,
    Corner = 3,
    SmoothAligned = 4,
    SmoothMirrored = 5,
}

/// <summary>What <see cref="BezierCurve.GetBezierPointList"/> gives for each sample.</summary>
public enum BEZIER_POINT_TYPE
{
    POSITION = 0,
    GLOBAL_POSITION = 1,
    TANGENT = 2,
    GLOBAL_TANGENT = 3,
    NORMAL = 4,
    GLOBAL_NORMAL = 5,
    PERPENDICULAR = 6,
    GLOBAL_PERPENDICULAR = 7,
    ROTATION = 8,
    GLOBAL_ROTATION = 9,
}

/// <summary>A node of a path as authored: where it is, its handles, and how the frames behave there. All in the path's space.</summary>
public sealed class BezierNodeInfo
{
    public Vector3 localPosition;
    public Vector3 localScale = Vector3.One;
    public Vector3 localRotationEuler;
    public string name = "";
    public NodeType nodeType;

    /// <summary>The outgoing handle: the second control point of the segment that starts here.</summary>
    public Vector3 startControlPointLocalPos;

    /// <summary>The incoming handle: the third control point of the segment that ends here.</summary>
    public Vector3 endControlPointLocalPos;

    /// <summary>The arriving segment's end is always sampled, the spacing restarts after it, and a stretch run ends here.</summary>
    public bool hardEdge;

    public bool forceRotation;
    public Vector3 newRotation;

    /// <summary>Degrees about the tangent.</summary>
    public float roll;

    public Vector2 scaleNode = Vector2.One;
    public float autoSmoothCurvature;

    [NotCopied]
    public BezierNodeInfo? prevBezierNodeInfo;

    [NotCopied]
    public BezierNodeInfo? nextBezierNodeInfo;

    public Quaternion orientation = Quaternion.Identity;
    public Vector3 normal;
    public Vector3 tangent;
    public Vector3 difPos;
    public float distance, d1, d2;

    public BezierNodeInfo() { }

    public BezierNodeInfo(
        Vector3 pos, Vector3 start, Vector3 end, Vector3 scale, Vector3 rot, NodeType type, bool hardEdge = false, bool forceRot = false,
        Vector3 newRot = default, float roll = 0, Vector2? scaleNode = null, float autoSmooth = 0.3f, string splitName = "")
    {
        (localPosition, startControlPointLocalPos, endControlPointLocalPos, localScale, localRotationEuler) = (pos, start, end, scale, rot);
        (nodeType, this.hardEdge, forceRotation, newRotation, this.roll) = (type, hardEdge, forceRot, newRot, roll);
        (this.scaleNode, autoSmoothCurvature, name) = (scaleNode ?? Vector2.One, autoSmooth, splitName);
    }

    /// <summary>Captures an editing node: its local transform, its handles in the path's space, its flags and name.</summary>
    public BezierNodeInfo(BezierNode bezierNode) : this() => bezierNode.CaptureInto(this);

    /// <summary>Writes this record back onto an editing node and its handles.</summary>
    public void UpdateBezierNode(BezierNode bezierNode) => bezierNode.Apply(this);

    /// <summary>Smooth nodes through the points, their handles set from their neighbours as an editor would leave them.</summary>
    public static List<BezierNodeInfo> Through(IEnumerable<Vector3> points, bool loop, float autoSmooth = 0.3f, NodeType type = NodeType.SmoothMirrored)
    {
        List<BezierNodeInfo> records = [.. points.Select(pos => new BezierNodeInfo(pos, pos, pos, Vector3.One, default, type, autoSmooth: autoSmooth))];
        for (var i = 0; i < records.Count; i++)
        {
            records[i].prevBezierNodeInfo = i > 0 ? records[i - 1] : loop ? records[^1] : null;
            records[i].nextBezierNodeInfo = i < records.Count - 1 ? records[i + 1] : loop ? records[0] : null;
        }
        foreach (var record in records)
            record.UpdateControlPoints();
        return records;
    }

    /// <summary>Applies the node type's rule to the handles.</summary>
    public void UpdateControlPoints()
    {
        var p = localPosition;
        switch (nodeType)
        {
            case NodeType.Aligned:
                if (p != startControlPointLocalPos)
                {
                    endControlPointLocalPos = p + (p - startControlPointLocalPos).Normalized * (p - endControlPointLocalPos).Length();
                    startControlPointLocalPos = p + (p - endControlPointLocalPos).Normalized * (p - startControlPointLocalPos).Length();
                }
                break;
            case NodeType.Mirrored:
                if ((p - startControlPointLocalPos).LengthSquared() > (p - endControlPointLocalPos).LengthSquared())
                    endControlPointLocalPos = p + (p - startControlPointLocalPos);
                else
                    startControlPointLocalPos = p + (p - endControlPointLocalPos);
                break;
            case NodeType.Corner:
                startControlPointLocalPos = endControlPointLocalPos = p;
                break;
            case NodeType.SmoothAligned:
                SmoothNode(false);
                break;
            case NodeType.SmoothMirrored:
                SmoothNode(true);
                break;
        }
    }

    public void SmoothNode(bool mirrored)
    {
        (startControlPointLocalPos, endControlPointLocalPos, d1, d2) =
            SmoothHandles(localPosition, prevBezierNodeInfo?.localPosition, nextBezierNodeInfo?.localPosition, mirrored, autoSmoothCurvature);
    }

    /// <summary>
    /// Handles along the line that bisects a node's turn, each as long as the curvature times the distance to the
    /// neighbour on its side (their mean when mirrored). A missing neighbour counts as no direction and no distance.
    /// </summary>
    public static (Vector3 Start, Vector3 End, float DPrev, float DNext) SmoothHandles(Vector3 p, Vector3? prev, Vector3? next, bool mirrored, float curvature)
    {
        var (dPrev, uPrev) = prev is { } before ? ((p - before).Length(), (p - before).Normalized) : (0, Vector3.Zero);
        var (dNext, uNext) = next is { } after ? ((p - after).Length(), (p - after).Normalized) : (0, Vector3.Zero);
        var direction = (uPrev - uNext).Normalized;
        if (mirrored)
            dPrev = dNext = (dPrev + dNext) / 2;
        return (p + curvature * dNext * direction, p - curvature * dPrev * direction, dPrev, dNext);
    }

    /// <summary>Keeps the frame of the sample at the node, or the forced one.</summary>
    public void UpdateTangent(BezierPos sample)
    {
        if (forceRotation)
        {
            orientation = Quaternion.Euler(newRotation);
            normal = orientation * Vector3.Up;
            tangent = orientation * Vector3.Forward;
        }
        else
        {
            (orientation, normal, tangent) = (sample.rotation, sample.normal, sample.forward);
        }
    }
}

/// <summary>One cubic segment of a path, with its samples.</summary>
public sealed class Bezier
{
    public Vector3 p0, p1, p2, p3;
    public BezierNodeInfo startNode, endNode;
    public BezierPos? startBezierPos, endBezierPos;
    public float curveLength;

    /// <summary>Start sample, inner samples, end sample.</summary>
    public List<BezierPos> points = [];

    public Bezier(BezierNodeInfo start, BezierNodeInfo end)
    {
        (startNode, endNode) = (start, end);
        (p0, p1, p2, p3) = (start.localPosition, start.startControlPointLocalPos, end.endControlPointLocalPos, end.localPosition);
    }

    public void Reset() => points = [];

    public void SetCurveLength() => curveLength = BezierCurve.GetLengthSimpsons(this, 20);

    public void RemoveIndex(int index)
    {
        if (index < 0 || index >= points.Count)
            return;
        points.RemoveAt(index);
        var next = index < points.Count ? points[index] : null;
        if (index > 0)
        {
            points[index - 1].nextBezierPos = next;
            if (next != null)
                next.prevBezierPos = points[index - 1];
        }
    }
}
