using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Graphics;

/// <summary>
/// Triangles over shared vertices. Seen from its front a triangle runs clockwise, so cross(b − a, c − a) points out of it.
/// The optional arrays are empty or as long as <see cref="Vertices"/>. After changing an array in place, assign it again.
/// </summary>
public sealed class Mesh : Asset
{
    private Bounds? _bounds;

    public Vector3[] Vertices { get; set => field = Reshaped(value); } = [];

    public Vector3[] Normals { get; set => field = Changed(value); } = [];

    public Vector2[] Uvs { get; set => field = Changed(value); } = [];

    /// <summary>Multiplied with the material's colour.</summary>
    public Color[] Colors { get; set => field = Changed(value); } = [];

    /// <summary>Triangle indices for each of a renderer's materials.</summary>
    public int[][] SubMeshes { get; set => field = Reshaped(value); } = [];

    /// <summary>All the sub-meshes' indices; setting it leaves one sub-mesh.</summary>
    public int[] Triangles
    {
        get => SubMeshes is [var only] ? only : [.. SubMeshes.SelectMany(indices => indices)];
        set => SubMeshes = [value];
    }

    public Bounds Bounds => _bounds ??= Bounds.Of(Vertices);

    /// <summary>
    /// Fewer triangles with the same sub-meshes, within this mesh but for a hair, that cast its shadow as the sun's map sees
    /// it; they are drawn there instead. Changing the mesh's shape lets go of them, and a copy has none.
    /// </summary>
    public Mesh? Caster { get; set; }

    /// <summary>Rises with every change, for those who keep something made from the mesh.</summary>
    public int Version { get; private set; }

    public Mesh Copy() => new()
    {
        Name = Name,
        Vertices = [.. Vertices],
        Normals = [.. Normals],
        Uvs = [.. Uvs],
        Colors = [.. Colors],
        SubMeshes = [.. SubMeshes.Select(indices => indices.ToArray())],
    };

    /// <summary>Lets go of the geometry; whatever still shows the mesh shows nothing.</summary>
    public void Clear() => (Vertices, Normals, Uvs, Colors, SubMeshes) = ([], [], [], [], []);

    /// <summary>Gives each vertex the area-weighted normal of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        var indices = Triangles;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var normal = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += normal;
            normals[b] += normal;
            normals[c] += normal;
        }
        Normals = Array.ConvertAll(normals, normal => normal.Length() > 0 ? Vector3.Normalize(normal) : Vector3.Up);
    }

    private T Reshaped<T>(T value)
    {
        Caster = null;
        return Changed(value);
    }

    private T Changed<T>(T value)
    {
        _bounds = null;
        Version++;
        return value;
    }
}
