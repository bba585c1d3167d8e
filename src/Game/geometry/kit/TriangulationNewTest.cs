/*
 * Exercises the triangulator in two ways that both leave their result in _QualityMesh, which
 * OnLateFrame draws while it is set. GenerateRandomPoints fills _Contour and Triangulate then
 * meshes those loose points, so they are called in that order. TestShape instead refines nested
 * rings through RefineRegions and hangs a rendered mesh under this component.
 */
using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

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
        // A failed refinement also clears the mesh held before, so nothing is drawn afterwards.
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
        // Each region is marked by a point inside it: 1.5 lies between the rings of radius 1 and
        // 2, and 2.5 between those of 2 and 3.
        input.Regions.Add((new(1.5f, 0), 1));
        input.Regions.Add((new(2.5f, 0), 2));
        var mesh = input.Triangulate();
        var quality = new QualityOptions { MinimumAngle = 40 };
        if (mesh == null || !mesh.Smooth(1) || !mesh.Refine(quality))
            return null;
        // Measured over both regions after the first refinement, which has to come first because
        // the bounds are set on the triangles it produces.
        var smallest = mesh.Triangles.Min(triangle => triangle.Area);
        foreach (var triangle in mesh.Triangles.Where(triangle => triangle.Region == 1))
            triangle.AreaBound = 1.75 * smallest;
        // VariableArea goes with the bounds set per triangle above; the first pass had none.
        return mesh.Refine(new QualityOptions { MinimumAngle = 40, VariableArea = true }) && mesh.Smooth(1) ? mesh : null;
    }

    public static PolygonInput CreateRingPolygon(float r, float h)
    {
        // At 4 or more, the middle ring of radius (r + 2) / 2 lies strictly between 2 and r; for r
        // = 4 the rings are 4, 3 and 2.
        r = Math.Max(r, 4);
        var input = new PolygonInput();
        input.Contours.Add(Circle(r, Vector2.Zero, h, 3));
        input.Contours.Add(Circle((r + 2) / 2, Vector2.Zero, h, 2));
        input.Contours.Add(Circle(2, Vector2.Zero, h, 1) with { HolePoint = Vector2.Zero });
        return input;
    }

    public static Contour Circle(float r, Vector2 centre, float h, int label)
    {
        // h is the wanted spacing along the rim. Radius 1 with h = 0.1 gives 62.8, cut to 62
        // points, so the real spacing is slightly wider. The last point does not repeat the first.
        var n = (int)(2 * MathF.PI * r / h);
        return new Contour([.. Enumerable.Range(0, n).Select(i => centre + r * new Vector2(MathF.Cos(MathF.Tau * i / n), MathF.Sin(MathF.Tau * i / n)))], label);
    }

    public Vector2[] GenerateUv(Vector3[] vertices) => [.. vertices.Select(vertex => vertex.XY * _UVScale)];
}
