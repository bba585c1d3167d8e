using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;

namespace Brisklane.Gameplay;

/// <summary>A sample of a road for its line, at a distance along it.</summary>
public sealed record LineSegmentPoint(Vector3 pos, float distance);

/// <summary>
/// A road laid as a uniform Catmull-Rom spline through its control points (the <see cref="RoadPathPoint"/>s among its
/// children), sampled into short straight pieces and measured once, that answers which point lies at a distance along it.
/// </summary>
public sealed class RoadPath : Road
{
    public List<RoadPathPoint>? roadPathPointList;
    public float a0, a1, a2, a3, mu2;
    public Vector3 interpolatedPoint, p0b, p3b;
    public Color pathColor = Color.Red;

    /// <summary>Pieces per segment; at least 1.</summary>
    public int pathPrecision = 10;

    public Vector3? point0, point3;
    public Vector3 point1, point2;
    public Vector3 interPos;
    public float length, segmentLength, splinePortionLength;
    public List<LineSegmentPoint> lineSegmentPoints = [];
    public float linerendererPrecision;
    public float distanceObstacle;

    protected override void OnCreate()
    {
        CurveExtract();
        roadLength = GetPathLength();
    }

    public override void INIT()
    {
        if (roadPathPointList != null)
            return;
        CurveExtract();
        roadLength = GetPathLength();
    }

    public void CurveExtract()
    {
        roadPathPointList = [.. Owner.GetAllInChildren<RoadPathPoint>(includeInactive: true)];
        if (roadPathPointList.Count > 0)
            (startPosition, endPosition) = (roadPathPointList[0].Transform.Position, roadPathPointList[^1].Transform.Position);
        for (var i = 0; i < roadPathPointList.Count - 1; i++)
        {
            var (p0, p1, p2, p3) = Segment(i);
            roadPathPointList[i].segmentsPositions =
                [.. Enumerable.Range(0, pathPrecision + 1).Select(j => CurveInterpolation(p0, p1, p2, p3, j / (float)pathPrecision))];
        }
    }

    public float GetPathLength()
    {
        if (roadPathPointList == null)
            CurveExtract();
        length = 0;
        for (var i = 0; i < roadPathPointList!.Count - 1; i++)
        {
            var point = roadPathPointList[i];
            var samples = point.segmentsPositions!;
            point.segmentsLength = [];
            segmentLength = 0;
            for (var j = 0; j + 1 < samples.Count; j++)
            {
                var piece = Vector3.Distance(samples[j], samples[j + 1]);
                point.segmentsLength.Add(piece);
                (length, segmentLength) = (length + piece, segmentLength + piece);
            }
            point.splinePortionLength = segmentLength;
        }
        return length;
    }

    /// <summary>The world point at that distance along the road; its ends outside it.</summary>
    public Vector3 GetPathPoint(float dist)
    {
        if (dist < 0)
            return startPosition;
        if (dist >= roadLength || roadPathPointList == null)
            return endPosition;
        var total = 0f;
        for (var i = 0; i < roadPathPointList.Count - 1; i++)
        {
            var point = roadPathPointList[i];
            var segmentStart = total;
            foreach (var piece in point.segmentsLength ?? [])
            {
                total += piece;
                if (dist >= total)
                    continue;
                var t = point.splinePortionLength > 0 ? (dist - segmentStart) / point.splinePortionLength : 0;
                var (p0, p1, p2, p3) = Segment(i);
                return interPos = CurveInterpolation(p0, p1, p2, p3, t);
            }
        }
        return endPosition;
    }

    public float CatmullInterpolate(float y0, float y1, float y2, float y3, float mu)
    {
        a0 = -0.5f * y0 + 1.5f * y1 - 1.5f * y2 + 0.5f * y3;
        a1 = y0 - 2.5f * y1 + 2 * y2 - 0.5f * y3;
        a2 = -0.5f * y0 + 0.5f * y2;
        a3 = y1;
        mu2 = mu * mu;
        return a0 * mu * mu2 + a1 * mu2 + a2 * mu + a3;
    }

    /// <summary>A point of the segment from p1 to p2; a missing neighbour is extrapolated in a straight line.</summary>
    public Vector3 CurveInterpolation(Vector3? p0, Vector3 p1, Vector3 p2, Vector3? p3, float t)
    {
        (point0, point1, point2, point3) = (p0, p1, p2, p3);
        p0b = p0 ?? 2 * p1 - p2;
        p3b = p3 ?? 2 * p2 - p1;
        var x = CatmullInterpolate(p0b.X, p1.X, p2.X, p3b.X, t);
        var y = CatmullInterpolate(p0b.Y, p1.Y, p2.Y, p3b.Y, t);
        var z = CatmullInterpolate(p0b.Z, p1.Z, p2.Z, p3b.Z, t);
        return interpolatedPoint = new(x, y, z);
    }

    /// <summary>Samples the road at that spacing for its line; a spacing of 0 or less gives none.</summary>
    public void InitLineRenderer(float precision)
    {
        lineSegmentPoints = [];
        // A spacing that is not positive would never reach the end of the road.
        if (roadLength <= 0 || precision <= 0)
            return;
        for (var i = 0; i * precision < roadLength; i++)
            lineSegmentPoints.Add(new(GetPathPoint(i * precision), i * precision));
        lineSegmentPoints.Add(new(endPosition, roadLength));
    }

    /// <summary>Shows the stretch of road from start to end with the line, sampled at that spacing.</summary>
    public void UpdateLineRenderer(float start, float end, float precision)
    {
        if (precision <= 0 || line == null)
            return;
        if (precision != linerendererPrecision)
        {
            linerendererPrecision = precision;
            InitLineRenderer(precision);
        }
        List<Vector3> points = [];
        foreach (var sample in lineSegmentPoints)
        {
            if (sample.distance <= start || sample.distance >= end)
                continue;
            if (points.Count == 0)
                points.Add(GetPathPoint(start));
            points.Add(sample.pos);
        }
        // The texture repeats twice a point.
        line.Material?.SetVector("_MainTex_ST", new(2 * points.Count, 1, 0, 0));
        line.Owner.SetActive(points.Count >= 2);
        if (points.Count < 2)
            return;
        line.Points.Clear();
        line.Points.AddRange(points);
    }

    public void UpdateObstaclePositions(float speed) { }

    /// <summary>Under the editor, the pieces of every segment, as sampled.</summary>
    protected override void OnLateFrame()
    {
        if (!App.IsEditor || roadPathPointList == null)
            return;
        foreach (var point in roadPathPointList)
        {
            if (point.segmentsPositions is { } samples)
                EditorShapes.Polyline(samples, loop: false, pathColor);
        }
    }

    private (Vector3? P0, Vector3 P1, Vector3 P2, Vector3? P3) Segment(int i)
    {
        var points = roadPathPointList!;
        return (i > 0 ? points[i - 1].Transform.Position : null, points[i].Transform.Position, points[i + 1].Transform.Position,
            i + 2 < points.Count ? points[i + 2].Transform.Position : null);
    }
}
