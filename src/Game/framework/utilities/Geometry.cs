using System.Numerics;
using Strideform.Engine.Maths;

namespace Brisklane.Framework;

/// <summary>Plane geometry on lists of points. A polygon does not repeat its first point.</summary>
public static class Geometry
{
    /// <summary>Positive for an anticlockwise polygon.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon) => Edges(polygon).Sum(edge => Cross(edge.From, edge.To)) / 2;

    public static float Area(IReadOnlyList<Vector2> polygon) => Math.Abs(SignedArea(polygon));

    public static float PathLength(IReadOnlyList<Vector2> path) => path.Zip(path.Skip(1), Vector2.Distance).Sum();

    public static Vector2 ProjectOnLine(Vector2 point, Vector2 a, Vector2 b) => Vector2.Lerp(a, b, ShareAlong(point, a, b));

    public static Vector2 ProjectOnSegment(Vector2 point, Vector2 a, Vector2 b) => Vector2.Mix(a, b, ShareAlong(point, a, b));

    public static float DistanceToLine(Vector2 point, Vector2 a, Vector2 b) =>
        Vector2.Distance(point, ProjectOnLine(point, a, b));

    public static bool IsCloseToPath(Vector2 point, IReadOnlyList<Vector2> path, float distance) => path
        .Select((start, i) => ProjectOnSegment(point, start, path[Math.Min(i + 1, path.Count - 1)]))
        .Any(nearest => Vector2.Distance(point, nearest) <= distance);

    /// <summary>Drops each point that is nearer than the distance to the last one kept.</summary>
    public static List<Vector2> RemoveClosePoints(IReadOnlyList<Vector2> path, float distance)
    {
        List<Vector2> kept = [];
        foreach (var point in path)
        {
            if (kept.Count == 0 || Vector2.Distance(kept[^1], point) >= distance)
                kept.Add(point);
        }
        return kept;
    }

    /// <summary>The points of a path that keep their distance from another.</summary>
    public static List<Vector2> RemovePathCloseTo(IReadOnlyList<Vector2> path, IReadOnlyList<Vector2> other, float distance) =>
        [.. path.Where(point => !IsCloseToPath(point, other, distance))];

    /// <summary>Whether a polygon that does not cross itself turns one way only.</summary>
    public static bool IsConvex(IReadOnlyList<Vector2> polygon) =>
        HaveOneSign(polygon.Select((point, i) => Cross(polygon.Get(i + 1) - point, polygon.Get(i + 2) - polygon.Get(i + 1))));

    /// <summary>Where two segments meet; none for parallel ones.</summary>
    public static Vector2? Intersection(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var turn = Cross(b - a, d - c);
        var (alongFirst, alongSecond) = (Cross(c - a, d - c) / turn, Cross(c - a, b - a) / turn);
        return alongFirst is >= 0 and <= 1 && alongSecond is >= 0 and <= 1 ? Vector2.Lerp(a, b, alongFirst) : null;
    }

    /// <summary>Cuts off the loops where a polygon crosses itself, keeping the larger side of each crossing.</summary>
    public static List<Vector2> MakeSimple(IReadOnlyList<Vector2> polygon)
    {
        List<Vector2> points = [.. polygon];
        for (var i = 0; i < points.Count; i++)
        {
            for (var j = i + 2; j < points.Count - (i == 0 ? 1 : 0); j++)
            {
                if (Intersection(points[i], points[i + 1], points[j], points.Get(j + 1)) is not { } crossing)
                    continue;
                List<Vector2> loop = [crossing, .. points[(i + 1)..(j + 1)]];
                List<Vector2> rest = [.. points[..(i + 1)], crossing, .. points[(j + 1)..]];
                return MakeSimple(Area(loop) > Area(rest) ? loop : rest);
            }
        }
        return points;
    }

    /// <summary>The edges count as inside.</summary>
    public static bool IsInTriangle(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        HaveOneSign([Cross(b - a, point - a), Cross(c - b, point - b), Cross(a - c, point - c)]);

    public static bool IsInPolygon(Vector2 point, IReadOnlyList<Vector2> polygon) => int.IsOddInteger(Edges(polygon).Count(edge =>
        edge.From.Y > point.Y != edge.To.Y > point.Y
        && point.X < float.Lerp(edge.From.X, edge.To.X, (point.Y - edge.From.Y) / (edge.To.Y - edge.From.Y))));

    /// <summary>The unit vector at right angles to a segment, on its left.</summary>
    public static Vector2 FindNormal(Vector2 a, Vector2 b) => (b - a).Normalized.Perpendicular;

    /// <summary>Anticlockwise.</summary>
    public static Vector2 RotateAround(Vector2 point, Vector2 pivot, float degrees) =>
        Vector2.Transform(point, Matrix3x2.CreateRotation(degrees * Scalar.DegreesToRadians, pivot));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float ShareAlong(Vector2 point, Vector2 a, Vector2 b) =>
        a == b ? 0 : Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b);

    private static bool HaveOneSign(IEnumerable<float> values) =>
        values.Where(value => value != 0).Select(Math.Sign).Distinct().Count() <= 1;

    private static IEnumerable<(Vector2 From, Vector2 To)> Edges(IReadOnlyList<Vector2> polygon) =>
        polygon.Select((point, i) => (point, polygon.Get(i + 1)));
}
