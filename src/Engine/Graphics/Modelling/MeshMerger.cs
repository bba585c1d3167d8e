/*
 * Appends placed meshes to shared vertex lists, then copies the lists into a new mesh. Add shifts
 * a mesh's indices by the count of vertices already there and files its triangles by slot, so
 * meshes given the same slot share a sub-mesh. ToMesh empties nothing, so adding can go on after
 * it.
 */
using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Graphics;

/// <summary>Gathers placed meshes into one.</summary>
internal sealed class MeshMerger
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<List<int>> _slots = [];

    public void Add(Mesh mesh, Matrix4x4 placement, Func<Vector3, Color>? colorAt, int firstSlot)
    {
        // Normals are worked out on a copy, to leave the caller's mesh as it was.
        if (mesh.Normals.Length == 0)
            (mesh = mesh.Copy()).RecalculateNormals();
        var start = _vertices.Count;
        // The inverse transpose keeps normals square to their surface under uneven scale; a
        // placement that has no inverse is used as it is.
        var forNormals = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            _vertices.Add(Vector3.Transform(mesh.Vertices[i], placement));
            _normals.Add(Vector3.TransformNormal(mesh.Normals[i], forNormals).Normalized);
            _uvs.Add(mesh.Uvs.Length > 0 ? mesh.Uvs[i] : default);
            _colors.Add((mesh.Colors.Length > 0 ? mesh.Colors[i] : Color.White) * (colorAt?.Invoke(mesh.Vertices[i]) ?? Color.White));
        }

        // A mirror turns triangles inside out.
        var (second, third) = placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        foreach (var (slot, indices) in mesh.SubMeshes.Index())
        {
            // Pads with empty slots: starting at slot 2 in an empty merger leaves 0 and 1 empty.
            while (_slots.Count <= firstSlot + slot)
                _slots.Add([]);
            for (var i = 0; i + 2 < indices.Length; i += 3)
                _slots[firstSlot + slot].AddRange(start + indices[i], start + indices[i + second], start + indices[i + third]);
        }
    }

    public Mesh ToMesh(string name) => new()
    {
        Name = name,
        Vertices = [.. _vertices],
        Normals = [.. _normals],
        Uvs = [.. _uvs],
        Colors = [.. _colors],
        SubMeshes = [.. _slots.Select(indices => indices.ToArray())],
    };
}
