using System.Numerics;

namespace Strideform.Engine.Graphics;

/// <summary>Collects a solid's faces. Each triangle is wound to agree with its normals, so no solid need think about winding.</summary>
internal sealed class Surface
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Triangles without area, as at a pole or a sharp corner, are left out.</summary>
    public void Triangle(int a, int b, int c)
    {
        var (ab, ac, bc) = (_vertices[b] - _vertices[a], _vertices[c] - _vertices[a], _vertices[c] - _vertices[b]);
        var facing = Vector3.Cross(ab, ac);
        if (facing.Length() <= 1e-5f * (ab.LengthSquared() + ac.LengthSquared() + bc.LengthSquared()) + 1e-12f)
            return;
        var isOutward = Vector3.Dot(facing, _normals[a] + _normals[b] + _normals[c]) > 0;
        _indices.AddRange(a, isOutward ? b : c, isOutward ? c : b);
    }

    /// <summary>A sheet of vertices, with texture coordinates from corner to corner.</summary>
    public Surface Grid(int columns, int rows, Func<int, int, (Vector3 Position, Vector3 Normal)> at)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (position, normal) = at(column, row);
                var corner = Vertex(position, normal, new(column / (columns - 1f), row / (rows - 1f)));
                if (row == 0 || column == 0)
                    continue;
                Triangle(corner, corner - 1, corner - columns - 1);
                Triangle(corner, corner - columns - 1, corner - columns);
            }
        }
        return this;
    }

    public Mesh ToMesh() => new() { Vertices = [.. _vertices], Normals = [.. _normals], Uvs = [.. _uvs], Triangles = [.. _indices] };
}
