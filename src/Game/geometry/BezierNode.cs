/*
 * Holds the editable state of one path node and trades it with a record. Creation finds the node's
 * two handles among its children when they are not both assigned. UpdateControlPoints then moves
 * the handles by the node type, and its smooth types go through SmoothNode, which reads the
 * neighbours set by UpdateNodesAround. CaptureInto copies the node and its handles into a record,
 * and Apply does the reverse. Both leave that record in bezierNodeInfo, which SplitCurve needs on
 * this node and on the next before it can build a curve.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

/// <summary>
/// An editing handle of a path node, with its two handle objects. The path works from its records, so outside the
/// editor the component removes itself as soon as it is enabled.
/// </summary>
public sealed class BezierNode : Component
{
    /// <summary>
    /// nodeTypeChanged is raised by NodeTypeValueChanged and lowered by UpdateControlPoints, in the
    /// Aligned and Mirrored cases alone.
    /// </summary>
    public bool nodeTypeChanged, editorValidated;
    public NodeType nodeType, lastNodeType;

    /// <summary>Outgoing.</summary>
    public BezierControlNode? controlPointStart;

    /// <summary>Incoming.</summary>
    public BezierControlNode? controlPointEnd;

    public bool hardEdge, forceRotation;
    public Vector3 newRotation = new(0, 90, 0);
    public Vector3 normal = Vector3.Up;
    public float roll;
    public Vector2 scaleNode = Vector2.One;
    public float autoSmoothCurvature = 0.3f;
    public BezierNode? prevNode, nextNode;
    public bool editorMouseUp;
    public BkLocalPositions posRotScale;
    public BezierNodeInfo? bezierNodeInfo;
    public Vector3 tangent;
    public Quaternion orientation = Quaternion.Identity;
    public bool changeStart, changeEnd;
    public Vector3 difPos;
    public float distance, d1, d2;
    public BezierCurve? bezierCurve;
    public float dashSize = 0.01f;
    public float splitCurvePosition = 0.5f;
    public bool splitCurve;
    public Bezier? currentBezier;
    public bool resetTransform, computeRollToFaceNormal;
    public Vector3 normalForRoll = Vector3.Up;

    protected override void OnCreate()
    {
        // One missing handle is enough to look both up again, so a single assigned handle may be
        // replaced. The first one found becomes the outgoing handle and the last the incoming one,
        // which makes the order of the children matter.
        if (controlPointStart == null || controlPointEnd == null)
        {
            var handles = Owner.GetAllInChildren<BezierControlNode>(includeInactive: true);
            if (handles.Length > 0)
                (controlPointStart, controlPointEnd) = (handles[0], handles[^1]);
        }
        posRotScale = new(Transform);
    }

    protected override void OnEnable()
    {
        if (!App.IsEditor)
            Destroy();
    }

    /// <summary>Applies the node type's rule to the handle objects, keeping the handle being dragged where it is.</summary>
    public void UpdateControlPoints(Transform? nodeSelection)
    {
        if (controlPointStart == null || controlPointEnd == null)
            return;
        var (p, start, end) = (Transform.Position, controlPointStart.Transform, controlPointEnd.Transform);
        switch (nodeType)
        {
            case NodeType.Aligned:
                // Any selection other than the start handle, null included, keeps the end handle
                // and turns the start handle.
                var (kept, other) = nodeSelection == start ? (start, end) : (end, start);
                if (nodeTypeChanged)
                {
                    nodeTypeChanged = false;
                    distance = (other.Position - p).Length();
                }
                // The other handle keeps its own length and only turns to face away from the kept
                // one. With the node at the origin, the kept handle at (2, 0, 0) and the other at
                // (0, 3, 0), the other goes to (-3, 0, 0). A kept handle lying on the node gives
                // no direction, so nothing moves.
                if (p != kept.Position)
                    other.Position = p + (p - kept.Position).Normalized * (other.Position - p).Length();
                break;
            case NodeType.Mirrored:
                nodeTypeChanged = false;
                // Unlike Aligned, the dragged handle's length is copied too, and nothing moves
                // unless one of the two handles is selected.
                if (nodeSelection == start)
                    end.Position = p + (p - start.Position);
                else if (nodeSelection == end)
                    start.Position = p + (p - end.Position);
                break;
            case NodeType.Corner:
                start.LocalPosition = end.LocalPosition = Vector3.Zero;
                break;
            case NodeType.SmoothAligned:
                SmoothNode(false);
                break;
            case NodeType.SmoothMirrored:
                SmoothNode(true);
                // Must follow SmoothNode, since it reads the start position just written and
                // replaces the smoothed end with its exact opposite.
                end.Position = p + (p - start.Position);
                break;
        }
    }

    public void SmoothNode(bool mirrored)
    {
        if (controlPointStart == null || controlPointEnd == null)
            return;
        // A missing neighbour is passed on as a null position.
        var (start, end, _, _) = BezierNodeInfo.SmoothHandles(Transform.Position, prevNode?.Transform.Position, nextNode?.Transform.Position, mirrored, autoSmoothCurvature);
        (controlPointStart.Transform.Position, controlPointEnd.Transform.Position) = (start, end);
    }

    /// <summary>Puts the node on its path's plane: local z 0, and both handles onto the plane.</summary>
    public void ForcePositionsIn2D(Plane plane2D)
    {
        // The node goes first because child handles move along with it; projecting them earlier
        // would let this step shift them again.
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };
        foreach (var handle in new[] { controlPointStart, controlPointEnd })
        {
            if (handle != null)
            {
                var at = handle.Transform.Position;
                // Subtracts the signed distance to the plane along its normal, which must have
                // unit length. With normal (0, 0, 1) and D = -2, a handle at (1, 1, 5) is 3 away
                // and lands on (1, 1, 2).
                handle.Transform.Position = at - plane2D.Normal * (Vector3.Dot(plane2D.Normal, at) + plane2D.D);
            }
        }
    }

    public void UpdateNodesAround(BezierNode? pNode, BezierNode? nNode) => (prevNode, nextNode) = (pNode, nNode);

    public void UpdateTangent(BezierPos bezierPos)
    {
        // A forced rotation replaces the sampled frame entirely. Otherwise the values are the
        // sample's path-space ones, not its global ones.
        if (forceRotation)
        {
            orientation = Quaternion.Euler(newRotation);
            (normal, tangent) = (orientation * Vector3.Up, orientation * Vector3.Forward);
        }
        else
        {
            (orientation, normal, tangent) = (bezierPos.rotation, bezierPos.normal, bezierPos.forward);
        }
    }

    public void UpdateTangent(Vector3 newTangent) { }

    public void NodeTypeValueChanged() => nodeTypeChanged = true;

    public void SplitCurve()
    {
        // Cleared before the checks, so a request is used up even when no curve can be built.
        splitCurve = false;
        bezierCurve ??= Owner.Parent?.Get<BezierCurve>();
        splitCurvePosition = Scalar.Clamp01(splitCurvePosition);
        // The two ends are excluded after clamping: 1.4 becomes 1 and leaves currentBezier as it
        // was.
        if (splitCurvePosition is > 0 and < 1 && bezierCurve != null && bezierNodeInfo != null && nextNode?.bezierNodeInfo is { } next)
            currentBezier = new Bezier(bezierNodeInfo, next);
    }

    public void Subdivide(BezierCurve bc, Bezier b, float t) { }

    public void ResetTransform() { }

    public void ComputeRollToFaceNormal() { }

    public void DoUpdate() { }

    /// <summary>Fills a record from the node, its handles in the path's space, and links the two.</summary>
    public void CaptureInto(BezierNodeInfo record)
    {
        // Handles are stored relative to the node's parent, not to the node. Without a parent,
        // world positions serve as they are, and a missing handle is stored at the node's own
        // position.
        var parent = Transform.Parent;
        Vector3 InPath(BezierControlNode? handle) => handle == null ? Transform.LocalPosition
            : parent == null ? handle.Transform.Position : parent.InverseTransformPoint(handle.Transform.Position);
        (record.localPosition, record.startControlPointLocalPos, record.endControlPointLocalPos) = (Transform.LocalPosition, InPath(controlPointStart), InPath(controlPointEnd));
        (record.localScale, record.localRotationEuler, record.nodeType, record.name) = (Transform.LocalScale, Transform.LocalEulerAngles, nodeType, Name);
        (record.hardEdge, record.forceRotation, record.newRotation, record.roll) = (hardEdge, forceRotation, newRotation, roll);
        (record.scaleNode, record.autoSmoothCurvature) = (scaleNode, autoSmoothCurvature);
        bezierNodeInfo = record;
    }

    /// <summary>Writes a record back onto the node and its handles, and names the node after it.</summary>
    public void Apply(BezierNodeInfo record)
    {
        // The node's position, scale and rotation must be set before the handles, because changing
        // them carries child handles along and would spoil positions already restored.
        Transform.LocalPosition = record.localPosition;
        Transform.LocalScale = record.localScale;
        Transform.LocalEulerAngles = record.localRotationEuler;
        // Set directly, without raising nodeTypeChanged or running the type's rule, so the handles
        // take the recorded positions.
        nodeType = record.nodeType;
        var parent = Transform.Parent;
        if (controlPointStart != null)
            controlPointStart.Transform.Position = parent?.TransformPoint(record.startControlPointLocalPos) ?? record.startControlPointLocalPos;
        if (controlPointEnd != null)
            controlPointEnd.Transform.Position = parent?.TransformPoint(record.endControlPointLocalPos) ?? record.endControlPointLocalPos;
        (hardEdge, forceRotation, newRotation, roll, scaleNode, autoSmoothCurvature) =
            (record.hardEdge, record.forceRotation, record.newRotation, record.roll, record.scaleNode, record.autoSmoothCurvature);
        bezierNodeInfo = record;
        Name = record.name;
    }
}
