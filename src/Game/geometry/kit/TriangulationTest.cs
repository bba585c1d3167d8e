using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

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
