using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Simplify;
using NtsPolygon = NetTopologySuite.Geometries.Polygon;

namespace Strideform.Engine.Geometry;

/// <summary>Cleaning of outlines: simplification, untangling and repair.</summary>
public static class Outlines
{
    private static readonly GeometryFactory Factory = new();

    /// <summary>
    /// Ramer–Douglas–Peucker: keeps the ends and every point that lies farther than the tolerance from the line through its
    /// kept neighbours. A tolerance of 0 or less keeps every point.
    /// </summary>
    public static List<Vector3> Simplify(IReadOnlyList<Vector3> points, float tolerance)
    {
        if (points.Count < 3 || !(tolerance > 0))
            return [.. points];
        var keep = new bool[points.Count];
        keep[0] = keep[^1] = true;
        var open = new Stack<(int, int)>([(0, points.Count - 1)]);
        while (open.TryPop(out var span))
        {
            var (first, last) = span;
            var (farthest, distance) = (-1, tolerance);
            for (var i = first + 1; i < last; i++)
            {
                var d = DistanceToSegment(points[i], points[first], points[last]);
                if (d > distance)
                    (farthest, distance) = (i, d);
            }
            if (farthest < 0)
                continue;
            keep[farthest] = true;
            open.Push((first, farthest));
            open.Push((farthest, last));
        }
        return [.. points.Where((_, i) => keep[i])];
    }

    /// <inheritdoc cref="Simplify(IReadOnlyList{Vector3}, float)"/>
    /// <remarks>In the plane the library's simplifier does it; it measures in x and y only, hence ours for 3D points.</remarks>
    public static List<Vector2> Simplify(IReadOnlyList<Vector2> points, float tolerance)
    {
        if (points.Count < 3 || !(tolerance > 0))
            return [.. points];
        var kept = DouglasPeuckerLineSimplifier.Simplify([.. points.Select(point => new Coordinate(point.X, point.Y))], tolerance);
        return [.. kept.Select(coordinate => new Vector2((float)coordinate.X, (float)coordinate.Y))];
    }

    /// <summary>
    /// Reorders a closed outline until no two of its edges cross, adding no point and keeping the first one first. Each
    /// crossing is undone by reversing the run of points between the two edges. An outline that has not settled after ten
    /// passes comes back in its own order.
    /// </summary>
    public static List<Vector2> Untangle(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 4)
            return [.. points];
        var result = points.ToList();
        for (var pass = 0; pass < 10; pass++)
        {
            if (!CrossesItself(result))
                return result;
            result = UntanglePass(result);
        }
        return CrossesItself(result) ? [.. points] : result;
    }

    /// <summary>Whether two edges of a closed outline that are not neighbours share a point.</summary>
    public static bool CrossesItself(IReadOnlyList<Vector2> points)
    {
        var n = points.Count;
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1)
                    continue;
                if (Intersects(points[i], points[(i + 1) % n], points[j], points[(j + 1) % n]))
                    return true;
            }
        }
        return false;
    }

    private static List<Vector2> UntanglePass(List<Vector2> points)
    {
        var n = points.Count;
        var order = points.ToArray();
        for (var current = 0; current + 1 < n; current++)
        {
            var next = current + 1;
            for (var e = next + 1; e < n; e++)
            {
                var f = (e + 1) % n;
                if (f == current)
                    break;
                if (Intersects(order[current], order[next], order[e], order[f]))
                {
                    Array.Reverse(order, next, e - next + 1);
                    break;
                }
            }
        }
        return [.. order];
    }

    /// <summary>Whether two closed segments share a point.</summary>
    public static bool Intersects(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (d1, d2) = (Orient(c, d, a), Orient(c, d, b));
        var (d3, d4) = (Orient(a, b, c), Orient(a, b, d));
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
            return true;
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b))
            || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    /// <summary>
    /// Splits an outline that crosses itself into simple polygons, by the non-zero rule, on a grid of a given number of cells
    /// a unit. Each comes back as its outer ring, without the repeated first point.
    /// </summary>
    public static List<List<Vector2>> Repair(IReadOnlyList<Vector2> outline, double cellsPerUnit = 100000)
    {
        try
        {
            var snapped = new List<Coordinate>();
            foreach (var point in outline)
            {
                var at = new Coordinate(Math.Truncate(point.X * cellsPerUnit), Math.Truncate(point.Y * cellsPerUnit));
                if (snapped.Count == 0 || !at.Equals2D(snapped[^1]))
                    snapped.Add(at);
            }
            if (snapped.Count > 1 && snapped[0].Equals2D(snapped[^1]))
                snapped.RemoveAt(snapped.Count - 1);
            if (snapped.Count < 3)
                return [];
            var ring = Factory.CreateLinearRing([.. snapped, snapped[0]]);
            var fixedShape = GeometryFixer.Fix(Factory.CreatePolygon(ring));
            var result = new List<List<Vector2>>();
            for (var i = 0; i < fixedShape.NumGeometries; i++)
            {
                if (fixedShape.GetGeometryN(i) is NtsPolygon polygon && polygon.Area > 0)
                {
                    var coordinates = polygon.ExteriorRing.Coordinates;
                    result.Add([.. coordinates[..^1].Select(c => new Vector2((float)(c.X / cellsPerUnit), (float)(c.Y / cellsPerUnit)))]);
                }
            }
            return result;
        }
        catch (Exception error) when (error is ArgumentException or TopologyException or InvalidOperationException)
        {
            return [];
        }
    }

    public static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var length2 = along.LengthSquared();
        var t = length2 < 1e-20f ? 0 : Math.Clamp(Vector3.Dot(point - from, along) / length2, 0, 1);
        return Vector3.Distance(point, from + along * t);
    }

    private static float Orient(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        Math.Min(a.X, b.X) <= p.X && p.X <= Math.Max(a.X, b.X) && Math.Min(a.Y, b.Y) <= p.Y && p.Y <= Math.Max(a.Y, b.Y);
}
