using System.Numerics;

namespace Strideform.Engine.Geometry;

/// <summary>A corner of a <see cref="PlanarMesh"/>. Its label is 0 inside and the label of its contour on one.</summary>
public sealed class PlanarVertex(double x, double y, int label)
{
    public double X { get; internal set; } = x;

    public double Y { get; internal set; } = y;

    public int Label { get; internal set; } = label;

    /// <summary>Its place in <see cref="PlanarMesh.Vertices"/>.</summary>
    public int Index { get; internal set; }

    public Vector2 Position => new((float)X, (float)Y);
}

/// <summary>
/// A triangle of a <see cref="PlanarMesh"/>, anticlockwise seen from +z. Neighbour i lies across the edge opposite corner i,
/// and is none across an outline or a hole.
/// </summary>
public sealed class PlanarTriangle
{
    internal readonly PlanarVertex[] Corners = new PlanarVertex[3];
    internal readonly PlanarTriangle?[] Across = new PlanarTriangle?[3];

    /// <summary>The label of the contour along each edge; 0 for an edge that may be flipped.</summary>
    internal readonly int[] Segment = new int[3];

    internal bool IsDead;

    internal PlanarTriangle(PlanarVertex a, PlanarVertex b, PlanarVertex c) => (Corners[0], Corners[1], Corners[2]) = (a, b, c);

    public PlanarVertex this[int corner] => Corners[corner];

    public PlanarTriangle? Neighbour(int edge) => Across[edge];

    /// <summary>The region it lies in, from the region points; 0 elsewhere.</summary>
    public int Region { get; internal set; }

    /// <summary>With <see cref="QualityOptions.VariableArea"/>, the largest area it may keep; 0 or less for no bound.</summary>
    public double AreaBound { get; set; }

    public double Area => Orient(Corners[0], Corners[1], Corners[2]) / 2;

    internal static double Orient(PlanarVertex a, PlanarVertex b, PlanarVertex c) => Orient(a.X, a.Y, b.X, b.Y, c.X, c.Y);

    internal static double Orient(double ax, double ay, double bx, double by, double cx, double cy) =>
        (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);

    internal int EdgeTo(PlanarTriangle other) => Array.IndexOf(Across, other);

    internal int CornerOf(PlanarVertex vertex) => Array.IndexOf(Corners, vertex);
}

/// <summary>What makes a triangle of a <see cref="PlanarMesh"/> worth splitting.</summary>
public sealed class QualityOptions
{
    /// <summary>In degrees; 0 asks for nothing. Beyond about 34 the refinement may never settle, so it is held there.</summary>
    public double MinimumAngle { get; init; }

    /// <summary>0 or less asks for nothing.</summary>
    public double MaximumArea { get; init; }

    /// <summary>Asked of every triangle, with its area; true splits it.</summary>
    public Func<PlanarTriangle, double, bool>? UserTest { get; init; }

    /// <summary>Each triangle's own <see cref="PlanarTriangle.AreaBound"/> counts too.</summary>
    public bool VariableArea { get; init; }

    /// <summary>
    /// Bounds the work whatever the outline: no corner is added beyond this many, and no edge is split below a
    /// thousandth of the outline's size. Needles and tiny angles would otherwise be split for ever.
    /// </summary>
    public int MaximumVertices { get; init; } = 6000;
}

/// <summary>A closed run of points for <see cref="PlanarMesh.Triangulate"/>.</summary>
public sealed record Contour(IReadOnlyList<Vector2> Points, int Label = 0, bool IsHole = false, Vector2? HolePoint = null);

/// <summary>
/// A constrained triangulation in the plane that can be refined to a quality and smoothed. Labels mark the corners on the
/// contours, those added on them while refining included. Every operation answers false, or none, rather than throw.
/// </summary>
public sealed partial class PlanarMesh
{
    private readonly List<PlanarVertex> _vertices = [];
    private List<PlanarTriangle> _triangles = [];
    private double _shortestSplit;

    private PlanarMesh() { }

    public IReadOnlyList<PlanarVertex> Vertices => _vertices;

    public IReadOnlyList<PlanarTriangle> Triangles
    {
        get
        {
            _triangles.RemoveAll(triangle => triangle.IsDead);
            return _triangles;
        }
    }

    /// <summary>
    /// Moves each inner corner towards the middle of its neighbours, where no triangle turns over, and restores the
    /// Delaunay property after each pass.
    /// </summary>
    public bool Smooth(int iterations)
    {
        try
        {
            for (var pass = 0; pass < iterations; pass++)
            {
                var around = new Dictionary<PlanarVertex, List<PlanarTriangle>>();
                foreach (var triangle in Triangles)
                {
                    foreach (var corner in triangle.Corners)
                    {
                        if (corner.Label == 0)
                            (around.TryGetValue(corner, out var list) ? list : around[corner] = []).Add(triangle);
                    }
                }
                foreach (var (vertex, triangles) in around)
                    Relax(vertex, triangles);
                Legalize([.. Triangles]);
            }
            return IsSound();
        }
        catch (Exception error) when (error is ArithmeticException or InvalidOperationException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>Splits bad triangles at their circumcentres, and contour edges in the way at their middles.</summary>
    public bool Refine(QualityOptions options)
    {
        try
        {
            RefineUnchecked(options);
            return IsSound();
        }
        catch (Exception error) when (error is ArithmeticException or InvalidOperationException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>Every corner is finite and every triangle turns the right way.</summary>
    private bool IsSound() => _vertices.All(vertex => double.IsFinite(vertex.X) && double.IsFinite(vertex.Y))
        && Triangles.All(triangle => triangle.Area > 0);

    private void Relax(PlanarVertex vertex, List<PlanarTriangle> triangles)
    {
        var (sumX, sumY, count) = (0.0, 0.0, 0);
        foreach (var triangle in triangles)
        {
            var at = triangle.CornerOf(vertex);
            var next = triangle.Corners[(at + 1) % 3];
            (sumX, sumY, count) = (sumX + next.X, sumY + next.Y, count + 1);
        }
        if (count == 0)
            return;
        var (oldX, oldY) = (vertex.X, vertex.Y);
        (vertex.X, vertex.Y) = (sumX / count, sumY / count);
        if (triangles.Any(triangle => triangle.Area <= 1e-12 * (1 + Math.Abs(oldX) + Math.Abs(oldY))))
            (vertex.X, vertex.Y) = (oldX, oldY);
    }

    private void RefineUnchecked(QualityOptions options)
    {
        var angle = Math.Clamp(options.MinimumAngle, 0, 34) * Math.PI / 180;
        var sine = Math.Sin(angle);
        // A triangle is too sharp when its shortest edge is less than 2 sin(angle) times its circumradius.
        var ratio = sine * sine * 4;
        var budget = Math.Max(options.MaximumVertices, _vertices.Count);
        var queue = new Queue<PlanarTriangle>(Triangles);
        var tries = 0;
        var maxTries = 50 * budget;
        while (queue.TryDequeue(out var triangle) && _vertices.Count < budget && tries++ < maxTries)
        {
            if (triangle.IsDead || !IsBad(triangle, options, ratio))
                continue;
            var created = Split(triangle);
            foreach (var fresh in created)
                queue.Enqueue(fresh);
            if (!triangle.IsDead && created.Count > 0)
                queue.Enqueue(triangle);
        }
    }

    private bool IsBad(PlanarTriangle triangle, QualityOptions options, double ratio)
    {
        var area = triangle.Area;
        var (a, b, c) = (triangle.Corners[0], triangle.Corners[1], triangle.Corners[2]);
        var shortest = Math.Min(Distance2(a, b), Math.Min(Distance2(b, c), Distance2(c, a)));
        if (shortest < _shortestSplit * _shortestSplit * 4)
            return false;
        if (options.MaximumArea > 0 && area > options.MaximumArea)
            return true;
        if (options.VariableArea && triangle.AreaBound > 0 && area > triangle.AreaBound)
            return true;
        if (options.UserTest?.Invoke(triangle, area) == true)
            return true;
        if (ratio <= 0)
            return false;
        var product = Distance2(a, b) * Distance2(b, c) * Distance2(c, a);
        var circumradius2 = product / (16 * area * area);
        return shortest < ratio * circumradius2;
    }

    private static double Distance2(PlanarVertex a, PlanarVertex b) => (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);
}
