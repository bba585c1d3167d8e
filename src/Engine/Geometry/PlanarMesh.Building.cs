/*
 * Builds a PlanarMesh from contours and lone points with the help of NetTopologySuite. Triangulate
 * picks one of two routes, OfPolygon or OfPoints; both get bare triangles from the library, and
 * Assemble turns them into shared vertices and linked PlanarTriangles whose nonzero Segment labels
 * mark edges that must stay. Region labels come last, because Spread needs those links and labels
 * to know where to stop. PolygonInput gathers the same arguments in lists and hands them to
 * Triangulate.
 */
using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate;
using NetTopologySuite.Triangulate.Polygon;
using Strideform.Engine.Maths;
using NtsPolygon = NetTopologySuite.Geometries.Polygon;

namespace Strideform.Engine.Geometry;

public sealed partial class PlanarMesh
{
    private static readonly GeometryFactory Factory = new();

    /// <summary>
    /// One outline with holes becomes a constrained Delaunay triangulation of exactly its points. Anything else (lone
    /// points, nested contours, holes marked by a point) becomes a conforming one of the points and the contours' edges,
    /// without the triangles inside holes and outside every outline. None for an outline that crosses itself, touches a
    /// hole, or has fewer than three corners.
    /// </summary>
    /// <param name="regions">Points whose label spreads to every triangle reached without crossing a contour.</param>
    public static PlanarMesh? Triangulate(
        IReadOnlyList<Contour> contours, IReadOnlyList<Vector2>? points = null, IReadOnlyList<(Vector2 Point, int Label)>? regions = null)
    {
        // Failures of the kinds listed in the filter mean no mesh; any other exception still
        // reaches the caller.
        try
        {
            var outlines = contours.Where(contour => !contour.IsHole && contour.HolePoint == null).ToList();
            // A missing and an empty point list count alike. A second outline or a single lone
            // point is enough to send everything through OfPoints.
            var mesh = outlines.Count == 1 && points is null or { Count: 0 } && contours.All(contour => contour.HolePoint == null)
                ? OfPolygon(outlines[0], [.. contours.Where(contour => contour.IsHole)])
                : OfPoints(contours, points ?? []);
            if (mesh == null || mesh._triangles.Count == 0)
                return null;
            // Regions apply in list order, so where two points reach the same triangles the later
            // label overwrites the earlier.
            foreach (var (point, label) in regions ?? [])
                mesh.Spread(point, label);
            return mesh.IsSound() ? mesh : null;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or ArithmeticException
            or IndexOutOfRangeException or NetTopologySuite.Geometries.TopologyException)
        {
            return null;
        }
    }

    private static PlanarMesh? OfPolygon(Contour outline, List<Contour> holes)
    {
        if (Ring(outline.Points) is not { } shell)
            return null;
        var rings = holes.Select(hole => Ring(hole.Points)).ToList();
        if (rings.Any(ring => ring == null))
            return null;
        var polygon = Factory.CreatePolygon(shell, [.. rings!]);
        // The triangulator can go round for ever on an outline that crosses itself.
        if (!polygon.IsValid || MeshTools.IsSliver(polygon))
            return null;

        var labels = new Dictionary<(double, double), int>();
        // The outline goes first, so a hole's label wins at a shared position. Label 0 is stored
        // as 1, because 0 on a vertex means an inner corner that smoothing may move.
        foreach (var contour in holes.Prepend(outline))
        {
            foreach (var point in contour.Points)
                labels[(point.X, point.Y)] = contour.Label == 0 ? 1 : contour.Label;
        }
        var triangles = ConstrainedDelaunayTriangulator.Triangulate(polygon);
        // Looking labels up by exact coordinates works because this triangulation adds no points.
        // Holes are already cut out, so every contour edge ends up without a twin and each edge
        // between two triangles is free, hence the constant 0.
        var mesh = Assemble(Corners(triangles), (x, y) => labels.GetValueOrDefault((x, y), 1), (_, _) => 0);
        // On a sliver that is barely valid the triangles may overlap or fall short; then they are no cover.
        return Math.Abs(mesh._triangles.Sum(triangle => triangle.Area) - polygon.Area) <= 1e-4 * polygon.Area ? mesh : null;
    }

    private static PlanarMesh? OfPoints(IReadOnlyList<Contour> contours, IReadOnlyList<Vector2> points)
    {
        // Contours may share corners with each other or with lone points; each position becomes
        // one site.
        var sites = contours.SelectMany(contour => contour.Points).Concat(points).Distinct()
            .Select(point => new Coordinate(point.X, point.Y)).ToArray();
        if (sites.Length < 3)
            return null;
        // The modulo closes each contour from its last point to its first. Zero-length edges, such
        // as those from a repeated closing point, are dropped because DistanceToSegment divides by
        // the squared length.
        var segments = contours.SelectMany(contour => contour.Points.Select((point, i) =>
            (From: point, To: contour.Points[(i + 1) % contour.Points.Count], Label: contour.Label == 0 ? 1 : contour.Label)))
            .Where(segment => segment.From != segment.To).ToList();

        NetTopologySuite.Geometries.Geometry triangles;
        if (segments.Count == 0)
        {
            var builder = new DelaunayTriangulationBuilder();
            builder.SetSites(Factory.CreateMultiPointFromCoords(sites));
            triangles = builder.GetTriangles(Factory);
        }
        else
        {
            // This builder may add points along the constraints to make them appear as edges, so
            // the result can hold corners that are in no contour.
            var builder = new ConformingDelaunayTriangulationBuilder();
            builder.SetSites(Factory.CreateMultiPointFromCoords(sites));
            builder.Constraints = Factory.CreateMultiLineString([.. segments.Select(segment =>
                Factory.CreateLineString([new(segment.From.X, segment.From.Y), new(segment.To.X, segment.To.Y)]))]);
            triangles = builder.GetTriangles(Factory);
        }

        var size = Bounds.Of([.. sites.Select(site => new Vector3((float)site.X, (float)site.Y, 0))]).Size.Length();
        // Added corners match no input point exactly, so labels come from the distance to a
        // segment. The tolerance follows the size of the input: a 3 by 4 box has size 5 and gives
        // 5e-6. The lower limit keeps it above zero.
        var near = 1e-6 * Math.Max(size, 1e-9);
        int OnSegment(double x, double y)
        {
            // The first match in contour order gives the label where contours meet.
            foreach (var (from, to, label) in segments)
            {
                if (DistanceToSegment(x, y, from, to) <= near)
                    return label;
            }
            return 0;
        }
        // A contour with a HolePoint is a hole whatever its IsHole says; its own points decide
        // what lies inside it.
        var holes = contours.Where(contour => contour.IsHole || contour.HolePoint != null).ToList();
        var outlines = contours.Where(contour => !contour.IsHole && contour.HolePoint == null).ToList();
        // The builder covers the area between all sites, so unwanted triangles are dropped here.
        // One test at the centroid is enough because contours run along triangle edges, not
        // through them. Without outlines, everything outside the holes stays.
        var kept = Corners(triangles).Where(corners =>
        {
            var centre = new Vector2((float)((corners[0].X + corners[1].X + corners[2].X) / 3), (float)((corners[0].Y + corners[1].Y + corners[2].Y) / 3));
            return !holes.Any(hole => Inside(hole.Points, centre))
                && (outlines.Count == 0 || outlines.Any(outline => Inside(outline.Points, centre)));
        });
        return Assemble(kept, OnSegment, (x, y) => OnSegment(x, y));
    }

    private static IEnumerable<Coordinate[]> Corners(NetTopologySuite.Geometries.Geometry triangles)
    {
        for (var i = 0; i < triangles.NumGeometries; i++)
        {
            // A triangle's ring is closed: four coordinates, the last repeating the first, which
            // the slice drops.
            if (triangles.GetGeometryN(i) is NtsPolygon { ExteriorRing.Coordinates: { Length: 4 } ring })
                yield return ring[..3];
        }
    }

    /// <param name="labelOf">The label of a corner, 0 inside.</param>
    /// <param name="segmentOf">Whether an inner edge, given by its middle, lies along a contour, and which.</param>
    private static PlanarMesh Assemble(IEnumerable<Coordinate[]> triangles, Func<double, double, int> labelOf, Func<double, double, int> segmentOf)
    {
        var mesh = new PlanarMesh();
        // Triangles share a vertex object only when their coordinates are exactly equal; the edge
        // links below compare these objects.
        var byPosition = new Dictionary<(double, double), PlanarVertex>();
        PlanarVertex VertexAt(Coordinate at)
        {
            if (!byPosition.TryGetValue((at.X, at.Y), out var vertex))
            {
                byPosition[(at.X, at.Y)] = vertex = new(at.X, at.Y, labelOf(at.X, at.Y));
                mesh.Add(vertex);
            }
            return vertex;
        }

        var edges = new Dictionary<(PlanarVertex, PlanarVertex), (PlanarTriangle, int)>();
        foreach (var corners in triangles)
        {
            var (a, b, c) = (VertexAt(corners[0]), VertexAt(corners[1]), VertexAt(corners[2]));
            // The library's winding is not relied on: a clockwise triangle gets two corners
            // swapped, and a flat one is skipped. With all of them anticlockwise, two neighbours
            // run along their shared edge in opposite directions.
            var turn = PlanarTriangle.Orient(a, b, c);
            if (turn == 0 || a == b || b == c || a == c)
                continue;
            var triangle = turn > 0 ? new PlanarTriangle(a, b, c) : new PlanarTriangle(a, c, b);
            mesh._triangles.Add(triangle);
            for (var i = 0; i < 3; i++)
                edges[(triangle.Corners[(i + 1) % 3], triangle.Corners[(i + 2) % 3])] = (triangle, i);
        }
        // The twin of an edge is therefore stored under the reversed key. An edge with a twin is
        // linked and asks segmentOf for its label.
        foreach (var ((from, to), (triangle, i)) in edges)
        {
            if (edges.TryGetValue((to, from), out var twin))
            {
                triangle.Across[i] = twin.Item1;
                triangle.Segment[i] = segmentOf((from.X + to.X) / 2, (from.Y + to.Y) / 2);
            }
            else
            {
                // No twin means the rim of the mesh. The label is at least 1, so that flips and
                // floods treat the edge as fixed even if both ends are labelled 0.
                triangle.Segment[i] = Math.Max(1, Math.Max(from.Label, to.Label));
            }
        }

        var bounds = Bounds.Of([.. mesh._vertices.Select(vertex => new Vector3(vertex.Position, 0))]);
        // Refinement measures its shortest allowed edges against this: a mesh of size 5 gives
        // 0.005.
        mesh._shortestSplit = 1e-3 * bounds.Size.Length();
        return mesh;
    }

    /// <summary>
    /// Floods from the triangle under the point across free edges only. A point outside the mesh
    /// changes nothing.
    /// </summary>
    private void Spread(Vector2 point, int label)
    {
        var start = _triangles.FirstOrDefault(triangle => Contains(triangle, point));
        if (start == null)
            return;
        var seen = new HashSet<PlanarTriangle> { start };
        var open = new Stack<PlanarTriangle>([start]);
        while (open.TryPop(out var triangle))
        {
            triangle.Region = label;
            for (var i = 0; i < 3; i++)
            {
                if (triangle.Segment[i] == 0 && triangle.Across[i] is { } next && seen.Add(next))
                    open.Push(next);
            }
        }
    }

    private static bool Contains(PlanarTriangle triangle, Vector2 point)
    {
        // Zero counts as inside, so a point on a shared edge belongs to both triangles and Spread
        // starts from the first in the list.
        var vertex = new PlanarVertex(point.X, point.Y, 0);
        return Enumerable.Range(0, 3).All(i => PlanarTriangle.Orient(triangle.Corners[(i + 1) % 3], triangle.Corners[(i + 2) % 3], vertex) >= 0);
    }

    private static LinearRing? Ring(IReadOnlyList<Vector2> points)
    {
        // Each point is compared with its successor, wrapping round, so A, B, B, C, A becomes A,
        // B, C. The first point is then appended again, because a LinearRing must be closed.
        var distinct = points.Where((point, i) => point != points[(i + 1) % points.Count]).ToList();
        if (distinct.Count < 3 || distinct.Any(point => !float.IsFinite(point.X) || !float.IsFinite(point.Y)))
            return null;
        return Factory.CreateLinearRing([.. distinct.Append(distinct[0]).Select(point => new Coordinate(point.X, point.Y))]);
    }

    /// <summary>
    /// Even-odd test: counts the edges crossed by a ray towards +x. For the square (0,0) to (2,2)
    /// and the point (1,1), only the right side is crossed, so the answer is true.
    /// </summary>
    private static bool Inside(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            // The strict comparison at both ends counts a corner on the ray once, and skips level
            // edges, which would divide by zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    private static double DistanceToSegment(double x, double y, Vector2 from, Vector2 to)
    {
        // The projection is clamped to the segment, so beyond an end the distance is to that end:
        // from (7,4) to the segment (0,0)–(4,0), t is 1 and the result 5. The ends must differ.
        double ex = to.X - from.X, ey = to.Y - from.Y, wx = x - from.X, wy = y - from.Y;
        var t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0, 1);
        return Math.Sqrt((wx - ex * t) * (wx - ex * t) + (wy - ey * t) * (wy - ey * t));
    }
}

/// <summary>What a <see cref="PlanarMesh"/> is made from: contours, lone points and region points.</summary>
public sealed class PolygonInput
{
    public List<Contour> Contours { get; } = [];

    public List<Vector2> Points { get; } = [];

    public List<(Vector2 Point, int Label)> Regions { get; } = [];

    /// <summary>
    /// Each call builds a new mesh from what the lists hold at that moment. Leaving Points empty
    /// keeps the route for a single outline open.
    /// </summary>
    public PlanarMesh? Triangulate() => PlanarMesh.Triangulate(Contours, Points, Regions);
}
