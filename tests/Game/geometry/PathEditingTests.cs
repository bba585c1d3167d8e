/*
 * Checks how Bezier node records and scene nodes keep their two handles in step, and how data
 * passes between them. BezierNodeInfo is the plain record, in the path's local space, and
 * BezierNode is its editable counterpart in the scene. A record can be captured from a node and
 * written back to it, and both apply the rule of their NodeType in UpdateControlPoints. Nodes live
 * only under the editor, which is why the capture test sets IsEditor.
 */
using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Geometry;

public sealed class PathEditingTests
{
    /// <summary>
    /// The node sits at the origin, so the handle positions can be read as offsets from it.
    /// </summary>
    private static BezierNodeInfo Record(NodeType type, Vector3 start, Vector3 end) => new(Vector3.Zero, start, end, Vector3.One, default, type);

    [Fact]
    public void Records_keep_their_handles_by_their_type()
    {
        var aligned = Record(NodeType.Aligned, new(2, 0, 0), new(0, 1, 0));
        aligned.UpdateControlPoints();
        // Aligned handles share a line but keep their own lengths: the end handle, 1 long, turns
        // to point away from the start handle.
        Assert.Equal(new Vector3(-1, 0, 0), aligned.endControlPointLocalPos);

        var mirrored = Record(NodeType.Mirrored, new(1, 0, 0), new(0, 3, 0));
        mirrored.UpdateControlPoints();
        // Mirrored handles also share their length; here the end handle leads and the start one
        // becomes its negative.
        Assert.Equal(new Vector3(0, -3, 0), mirrored.startControlPointLocalPos);

        var corner = Record(NodeType.Corner, new(1, 0, 0), new(0, 3, 0));
        corner.UpdateControlPoints();
        Assert.Equal((Vector3.Zero, Vector3.Zero), (corner.startControlPointLocalPos, corner.endControlPointLocalPos));

        var smooth = BezierNodeInfo.Through([new(-2, 0, 0), new(0, 1, 0), new(4, 0, 0)], loop: false, autoSmooth: 0.5f)[1];
        Assert.Equal(smooth.startControlPointLocalPos - smooth.localPosition, smooth.localPosition - smooth.endControlPointLocalPos);
        // The neighbours are sqrt(5) and sqrt(17) away, so each handle is half their mean
        // distance, about 1.59.
        Assert.Equal(0.5f * (MathF.Sqrt(5) + MathF.Sqrt(17)) / 2, (smooth.startControlPointLocalPos - smooth.localPosition).Length(), 4);
    }

    [Fact]
    public void Nodes_are_captured_and_written_back_and_leave_a_players_build()
    {
        using var stage = new Stage(options => options with { IsEditor = true });
        var path = stage.Spawn(new BezierCurve()).At(5, 0, 0);
        var (start, end) = (new BezierControlNode(), new BezierControlNode());
        var node = new BezierNode { nodeType = NodeType.Aligned, roll = 12, controlPointStart = start, controlPointEnd = end };
        var nodeObject = new SceneObject("Node A", node, new SceneObject("Out", start).At(1, 0, 0), new SceneObject("In", end).At(-1, 0, 0)).At(2, 0, 0);
        nodeObject.Transform.SetParent(path.Transform, keepWorld: false);

        var record = new BezierNodeInfo(node);
        // The handle's own offset of 1 is added to the node's 2, so the record holds 3 in path
        // space, without the path's offset of 5.
        Assert.Equal((new Vector3(2, 0, 0), new Vector3(3, 0, 0), 12f, "Node A"), (record.localPosition, record.startControlPointLocalPos, record.roll, record.name));

        // Dragging the end handle onto the node leaves it no direction to align with, so the start
        // handle must stay at 5 + 2 + 1 = 8.
        end.Transform.Position = node.Transform.Position;
        node.UpdateControlPoints(end.Transform);
        Assert.Equal(new Vector3(8, 0, 0), start.Transform.Position);

        record.localPosition = new(4, 0, 0);
        record.name = "Moved";
        record.UpdateBezierNode(node);
        // Writing back goes through the path's transform: local 4 plus the path's 5 is 9.
        Assert.Equal(("Moved", new Vector3(9, 0, 0)), (nodeObject.Name, node.Transform.Position));

        node.splitCurvePosition = 1;
        // The node has no curve to split, so the call only has to return without throwing.
        node.SplitCurve();
        Assert.Null(node.currentBezier);
    }

    [Fact]
    public void Outside_the_editor_a_node_removes_itself()
    {
        using var stage = new Stage();
        var node = new BezierNode();
        stage.Spawn(node);
        stage.Frames(1);
        Assert.False(node.Exists());
    }
}
