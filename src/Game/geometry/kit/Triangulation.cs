using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;

/// <summary>Whether points lie in contours, and where segments meet.</summary>
public static class MathUtils
{
    /// <summary>The even-odd rule; false for fewer than three points.</summary>
    public static bool IsPointInsideCountour(List<Vector2> contour, Vector2 p)
    {
        if (contour.Count < 3)
            return false;
        var inside = false;
        for (int i = 0, j = contour.Count - 1; i < contour.Count; j = i++)
        {
            var (a, b) = (contour[j], contour[i]);
            var (left, right) = a.X <= b.X ? (a, b) : (b, a);
            if (p.X > left.X && p.X <= right.X && (right.X - left.X) * (p.Y - left.Y) < (p.X - left.X) * (right.Y - left.Y))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Where segments p1p2 and p3p4 meet, or none.</summary>
    public static Vector2? LineSegmentsIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var a = p2 - p1;
        var f = a.Y * (p3.X - p4.X) - a.X * (p3.Y - p4.Y);
        if (f == 0)
            return null;
        var alpha = (p1.X - p3.X) * (p3.Y - p4.Y) - (p1.Y - p3.Y) * (p3.X - p4.X);
        var beta = a.X * (p1.Y - p3.Y) - a.Y * (p1.X - p3.X);
        var meets = f > 0 ? alpha >= 0 && alpha <= f && beta >= 0 && beta <= f : alpha <= 0 && alpha >= f && beta <= 0 && beta >= f;
        return meets ? p1 + a * alpha / f : null;
    }
}

/// <summary>Folders of the run, with forward slashes.</summary>
public static class PathUtil
{
    public static string GetDocumentFilePath(string fileName) => Slashed(Path.Combine(DocumentRoot, fileName));

    public static string GetDocumentFolderPath() => GetDocumentFilePath("");

    public static string GetTemporaryCacheFilePath(string fileName) => Slashed(Path.Combine(CacheRoot, fileName));

    public static string GetTemporaryCacheFolderPath() => GetTemporaryCacheFilePath("");

    public static string GetStreamingAssetsPath() => Slashed(Path.Combine(AppContext.BaseDirectory, "assets"));

    public static string GetStreamingAssetsFilePath(string fileName) => Slashed(Path.Combine(GetStreamingAssetsPath(), fileName));

    public static string GetApplicationPath() => OperatingSystem.IsMacOS() ? Slashed(AppContext.BaseDirectory + "/../../")
        : OperatingSystem.IsWindows() ? Slashed(AppContext.BaseDirectory + "/../") : GetTemporaryCacheFolderPath();

    public static string GetApplicationFilePath(string fileName) => Slashed(Path.Combine(GetApplicationPath(), fileName));

    // In the editor, documents and caches sit beside the project; elsewhere, in the run's data folder.
    private static string DocumentRoot => App.IsEditor ? Path.Combine(Directory.GetCurrentDirectory(), "_doc_")
        : OperatingSystem.IsWindows() ? AppContext.BaseDirectory : DataFolder.Path;

    private static string CacheRoot => App.IsEditor ? Path.Combine(Directory.GetCurrentDirectory(), "_temporaryCachePath_") : Path.GetTempPath();

    private static string Slashed(string path) => path.Replace('\\', '/');
}

/// <summary>An outline with holes as a list of vertices and triangle indices.</summary>
public static class Triangulation
{
    /// <summary>Always true; a triangulation that fails throws.</summary>
    /// <exception cref="InvalidOperationException">The outline cannot be triangulated.</exception>
    public static bool triangulate(List<Vector2> points, List<List<Vector2>> holes, float vertexY, out List<int> indices, out List<Vector3> vertices)
    {
        var input = new PolygonInput();
        input.Contours.Add(new Contour(points));
        foreach (var hole in holes)
            input.Contours.Add(new Contour(hole, IsHole: true));
        var mesh = input.Triangulate() ?? throw new InvalidOperationException("The outline cannot be triangulated.");
        (indices, vertices) = ([], []);
        foreach (var triangle in mesh.Triangles)
        {
            foreach (var corner in new[] { triangle[2], triangle[1], triangle[0] })
            {
                var at = corner.Position;
                var found = vertices.FindIndex(vertex => Math.Abs(vertex.X - at.X) < float.Epsilon && Math.Abs(vertex.Y - at.Y) < float.Epsilon);
                if (found < 0)
                {
                    found = vertices.Count;
                    vertices.Add(new(at.X, at.Y, vertexY));
                }
                indices.Add(found);
            }
        }
        return true;
    }
}

/// <summary>Shows the triangulation of a plus-shaped outline with a square hole, once placed in a scene.</summary>
public sealed class TriangulationTest : Component
{
    public static readonly List<Vector2> Cross =
    [
        new(10, 0), new(20, 0), new(20, 10), new(30, 10), new(30, 20), new(20, 20), new(20, 30), new(10, 30), new(10, 20), new(0, 20), new(0, 10),
        new(10, 10),
    ];

    public static readonly List<Vector2> Hole = [new(12, 12), new(18, 12), new(18, 18), new(12, 18)];

    /// <summary>Set for the scene that shows it; a new plain material otherwise.</summary>
    public Material? material;

    protected override void OnFirstFrame()
    {
        Triangulation.triangulate(Cross, [Hole], 0, out var indices, out var vertices);
        var mesh = new Mesh { Name = "Cross", Vertices = [.. vertices], Triangles = [.. indices] };
        mesh.RecalculateNormals();
        mesh.Uvs = [.. vertices.Select(vertex => vertex.XY)];
        var child = new SceneObject("Cross", new MeshRenderer { Mesh = mesh, Material = material ?? new Material() }, new MeshCollider { Mesh = mesh });
        child.Transform.SetParent(Transform, keepWorld: false);
    }
}

/// <summary>Tries the quality triangulator on random points and on nested rings refined region by region.</summary>
public sealed class TriangulationNewTest : Component
{
    public int _VertexCount = 20;
    public List<Vector2> _Contour = [];
    public MeshRenderer? _Filter;
    public PolygonInput? _Polygon;
    public PlanarMesh? _QualityMesh;
    public float _UVScale = 1;
    public Material? material;

    /// <summary>The desktop's editor selects nothing, so the triangulation shows whenever the editor runs.</summary>
    protected override void OnLateFrame()
    {
        if (_QualityMesh != null)
            PolygonMeshExtensions.DrawGizmos(_QualityMesh);
    }

    public void GenerateRandomPoints()
    {
        _Contour.Clear();
        for (var i = 0; i < _VertexCount; i++)
            _Contour.Add(new(Chance.Range(0f, 10f), Chance.Range(0f, 10f)));
    }

    public void Triangulate()
    {
        _Polygon = new PolygonInput();
        foreach (var point in _Contour)
            PolygonMeshExtensions.Add(_Polygon, point);
        _QualityMesh = _Polygon.Triangulate();
    }

    public SceneObject? TestShape()
    {
        if ((_QualityMesh = RefineRegions()) == null)
            return null;
        var mesh = PolygonMeshExtensions.GenerateTriangulatedMesh(_QualityMesh, null);
        mesh.Uvs = GenerateUv(mesh.Vertices);
        var shape = new SceneObject("Generated mesh", new MeshRenderer { Mesh = mesh, Material = material });
        shape.Transform.SetParent(Transform, keepWorld: false);
        return shape;
    }

    /// <summary>Three rings about the origin, the inner one a hole, with finer triangles in the first region.</summary>
    public static PlanarMesh? RefineRegions()
    {
        var input = new PolygonInput();
        input.Contours.Add(Circle(1, Vector2.Zero, 0.1f, 1) with { HolePoint = Vector2.Zero });
        input.Contours.Add(Circle(2, Vector2.Zero, 0.1f, 2));
        input.Contours.Add(Circle(3, Vector2.Zero, 0.3f, 3));
        input.Regions.Add((new(1.5f, 0), 1));
        input.Regions.Add((new(2.5f, 0), 2));
        var mesh = input.Triangulate();
        var quality = new QualityOptions { MinimumAngle = 40 };
        if (mesh == null || !mesh.Smooth(1) || !mesh.Refine(quality))
            return null;
        var smallest = mesh.Triangles.Min(triangle => triangle.Area);
        foreach (var triangle in mesh.Triangles.Where(triangle => triangle.Region == 1))
            triangle.AreaBound = 1.75 * smallest;
        return mesh.Refine(new QualityOptions { MinimumAngle = 40, VariableArea = true }) && mesh.Smooth(1) ? mesh : null;
    }

    public static PolygonInput CreateRingPolygon(float r, float h)
    {
        r = Math.Max(r, 4);
        var input = new PolygonInput();
        input.Contours.Add(Circle(r, Vector2.Zero, h, 3));
        input.Contours.Add(Circle((r + 2) / 2, Vector2.Zero, h, 2));
        input.Contours.Add(Circle(2, Vector2.Zero, h, 1) with { HolePoint = Vector2.Zero });
        return input;
    }

    public static Contour Circle(float r, Vector2 centre, float h, int label)
    {
        var n = (int)(2 * MathF.PI * r / h);
        return new Contour([.. Enumerable.Range(0, n).Select(i => centre + r * new Vector2(MathF.Cos(MathF.Tau * i / n), MathF.Sin(MathF.Tau * i / n)))], label);
    }

    public Vector2[] GenerateUv(Vector3[] vertices) => [.. vertices.Select(vertex => vertex.XY * _UVScale)];
}
