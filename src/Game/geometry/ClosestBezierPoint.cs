using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

/// <summary>Shows, as an editor aid, the frame of its curves nearest to its object.</summary>
public sealed class ClosestBezierPoint : Component
{
    private static readonly Color Magenta = new(1, 0, 1);

    public List<BezierCurve> bezierCurveList = [];
    public BezierSegment? leftSegment, rightSegment, currentSegment, otherLeftSegment, otherRightSegment;

    /// <summary>The frame the gizmo would show: the nearest among those with the object above them, else the nearest.</summary>
    public BezierPos? Closest()
    {
        if (bezierCurveList is not { Count: > 0 })
            return null;
        var position = Transform.Position;
        var frames = bezierCurveList.Select(curve => curve.GetClosestBezierPoint(position, true, 1)).OfType<BezierPos>().ToList();
        return frames.Where(frame => frame.angleToNormal < 90).MinBy(frame => (frame.globalPosition - position).LengthSquared())
            ?? frames.MinBy(frame => (frame.globalPosition - position).LengthSquared());
    }

    /// <summary>Under the editor: the object, the closest frame, the line between them and the frame's three axes.</summary>
    protected override void OnLateFrame()
    {
        if (!App.IsEditor || bezierCurveList is not { Count: > 0 })
            return;
        var position = Transform.Position;
        EditorShapes.WireSphere(position, 1, Color.Yellow);
        if (Closest() is not { } frame)
            return;
        EditorShapes.WireSphere(frame.globalPosition, 0.5f, Magenta);
        Gizmos.DrawLine(frame.globalPosition, position, Magenta);
        Gizmos.DrawLine(frame.globalPosition, frame.globalPosition + frame.globalNormal * 4, Color.Green);
        Gizmos.DrawLine(frame.globalPosition, frame.globalPosition + frame.globalRight * 4, Color.Red);
        Gizmos.DrawLine(frame.globalPosition, frame.globalPosition + frame.globalForward * 4, Color.Blue);
    }
}
