/*
 * Locates a world point along the path, first by nearest stored sample and then by blending
 * between two samples. Both searches call Init, bring the point into the path's space and let Best
 * rank the samples by Score. GetClosestBezierPoint then uses Side to pick the neighbour that
 * encloses the point together with that sample, and mixes the two frames. A path without samples
 * gives null.
 */
using System.Numerics;
using Strideform.Engine.Maths;

namespace Brisklane.Geometry;

// The closest-frame searches. Both write the path's scratch plane and points, so two must not interleave.
public sealed partial class BezierCurve
{
    public Vector3 gizmoPoint1, gizmoPoint2, gizmoPoint3;
    public BezierPos? curBP;
    public Plane tmpGizmosPlane;
    public bool isTmpGizmosPlane;

    /// <summary>The stored sample nearest a world point; a factor above 1 prefers samples that have the point above them.</summary>
    public BezierPos? GetClosestBezierPos(Vector3 pos, float prioritySideFactor = 1)
    {
        Init();
        if (bezierPosList.Count == 0)
            return null;
        var local = Vector3.Transform(pos, worldToLocalMatrix);
        return Best(local, prioritySideFactor).Sample;
    }

    /// <summary>A frame on the path for a world point, between the stored samples that enclose it.</summary>
    public BezierPos? GetClosestBezierPoint(Vector3 pos, bool computeGlobalPosition = false, float prioritySideFactor = 1)
    {
        Init();
        if (bezierPosList.Count == 0)
            return null;
        var point = Vector3.Transform(pos, worldToLocalMatrix);
        var (q, score) = Best(point, prioritySideFactor);
        // Best skips the last sample of each segment, so the path's final end has to be compared
        // separately.
        if (bezierList[^1].endBezierPos is { } end && Score(point, end, prioritySideFactor) < score)
            q = end;

        if (q.isControlPoint)
        {
            // The pair around the node: a start sample is taken with the one before it, any other
            // with the one after. A missing neighbour makes both the same sample, and the test
            // below then fails.
            var (a, b) = q.t == 0 ? (q.prevBezierPos ?? q, q) : (q, q.nextBezierPos ?? q);
            var (da, db) = (Side(point, a), Side(point, b));
            if (da > 0 && db <= 0)
            {
                // The point is ahead of a's plane and not ahead of b's. Distances of 1 and 3 give
                // 0.25, a quarter of the way from a to b. The position is mixed directly instead
                // of being evaluated on a curve.
                var ratio = Share(Math.Abs(da), Math.Abs(db));
                var rotation = Quaternion.Mix(Quaternion.LookRotation(a.forward, a.normal), Quaternion.LookRotation(b.forward, b.normal), ratio);
                var corner = Sample(q.bezierIndex, Scalar.Mix(a.t, b.t, ratio), Scalar.Mix(a.distance, b.distance, ratio),
                    Scalar.Mix(a.totalDistance, b.totalDistance, ratio), Vector3.Mix(a.position, b.position, ratio), rotation,
                    Vector2.Mix(a.scale, b.scale, ratio), rotation * Vector3.Forward);
                if (computeGlobalPosition)
                    corner.ComputeGlobalPosition();
                return corner;
            }
        }

        BezierPos prev, next;
        if (Side(point, q) > 0)
        {
            (prev, next) = (q, q.nextBezierPos ?? q);
        }
        else
        {
            // The point lies behind a segment's start, so the search moves to the end sample of
            // the segment before, which on a loop wraps from first to last. Otherwise t would be
            // mixed between samples of different segments.
            if (q.isControlPoint && q.t < 1)
            {
                var index = bezierList.FindIndex(segment => segment.points.Contains(q));
                if (index > 0)
                    q = bezierList[index - 1].endBezierPos ?? q;
                else if (index == 0 && loop)
                    q = bezierList[^1].endBezierPos ?? q;
            }
            (prev, next) = (q.prevBezierPos ?? q, q);
        }

        // No neighbour on the point's side, as beyond the end of an open path. A new object is
        // returned, so the global position is computed on it and not on the stored sample.
        if (prev == next)
        {
            var copy = new BezierPos(prev.bezierIndex, prev, localToWorldMatrix, worldToLocalMatrix);
            if (computeGlobalPosition)
                copy.ComputeGlobalPosition();
            return copy;
        }

        isTmpGizmosPlane = true;
        tmpGizmosPlane = PlaneThrough(prev.position, prev.forward);
        gizmoPoint1 = Project(tmpGizmosPlane, point);
        tmpGizmosPlane = PlaneThrough(next.position, next.forward);
        gizmoPoint2 = Project(tmpGizmosPlane, point);
        // Distances to the two planes, not to the samples, so an offset sideways from the path
        // does not skew the ratio.
        var r = Share(Vector3.Distance(point, gizmoPoint1), Vector3.Distance(point, gizmoPoint2));
        var segmentIndex = Math.Clamp(prev.bezierIndex, 0, bezierList.Count - 1);
        var t = Scalar.Mix(prev.t, next.t, r);
        var turn = Quaternion.Mix(prev.rotation, next.rotation, r);
        var result = Sample(prev.bezierIndex, t, Scalar.Mix(prev.distance, next.distance, r), Scalar.Mix(prev.totalDistance, next.totalDistance, r),
            GetPosAtT(t, bezierList[segmentIndex]), turn, Vector2.Mix(prev.scale, next.scale, r), turn * Vector3.Forward);
        (result.prevBezierPos, result.nextBezierPos) = (prev, next);
        if (computeGlobalPosition)
            result.ComputeGlobalPosition();
        curBP = result;
        return result;
    }

    /// <summary>a / (a + b), and 0 when both are 0, where the point lies on both planes.</summary>
    private static float Share(float a, float b) => a + b == 0 ? 0 : a / (a + b);

    /// <summary>
    /// The strict comparison keeps the earlier sample on a tie. If no segment has two samples, the
    /// first one comes back with an infinite score.
    /// </summary>
    private (BezierPos Sample, float Score) Best(Vector3 point, float factor)
    {
        var (best, score) = (bezierList[0].startBezierPos ?? bezierPosList[0], float.PositiveInfinity);
        foreach (var segment in bezierList)
        {
            for (var i = 0; i + 1 < segment.points.Count; i++)
            {
                var here = Score(point, segment.points[i], factor);
                if (here < score)
                    (best, score) = (segment.points[i], here);
            }
        }
        return (best, score);
    }

    /// <summary>
    /// Squared distance, multiplied by the factor when the point is level with or below the sample
    /// along its normal. With a factor of 2, a sample 3 away on the wrong side scores 18 and loses
    /// to one 4 away on the right side, at 16.
    /// </summary>
    private static float Score(Vector3 point, BezierPos sample, float factor)
    {
        var d2 = (point - sample.position).LengthSquared();
        return Vector3.Angle(point - sample.position, sample.normal) >= 90 ? d2 * factor : d2;
    }

    /// <summary>Signed distance to the plane through the sample across its forward.</summary>
    private static float Side(Vector3 point, BezierPos sample) => Vector3.Dot(point - sample.position, sample.forward.Normalized);

    private static Plane PlaneThrough(Vector3 point, Vector3 normal)
    {
        var n = normal.Normalized;
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>
    /// Needs a unit normal, which PlaneThrough provides.
    /// </summary>
    private static Vector3 Project(Plane plane, Vector3 point) => point - plane.Normal * (Vector3.Dot(plane.Normal, point) + plane.D);
}
