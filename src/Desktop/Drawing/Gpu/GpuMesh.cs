/*
 * Keeps a mesh in a vertex and an index buffer, and draws many placed copies of it in one call.
 * Follow refills the buffers when the mesh's version has changed, and Upload takes ready-made
 * vertices. One of them must come before Draw, which looks up its range of indices in the list of
 * sub-meshes that they fill.
 */
using System.Buffers;
using System.Numerics;
using Silk.NET.OpenGL;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Desktop.Drawing.Gpu;

/// <summary>
/// The fields' order and sizes must match the layout set in GpuMesh's constructor: 12 + 12 + 8
/// bytes of floats and 4 of colour, 36 a vertex.
/// </summary>
internal readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color);

/// <summary>What differs between copies that are drawn together; see mesh.vert.</summary>
internal readonly record struct Instance(Vector4 RowX, Vector4 RowY, Vector4 RowZ, Vector4 Tint, Vector4 Surface)
{
    /// <summary>
    /// Transposing puts the translation into the W of each row. The fourth row is dropped, which
    /// loses nothing while the placement is affine.
    /// </summary>
    public static Instance Of(in Matrix4x4 placement, Color tint, Vector4 surface)
    {
        var rows = Matrix4x4.Transpose(placement);
        return new(rows.X, rows.Y, rows.Z, tint.Vector, surface);
    }
}

/// <summary>A mesh on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const uint FirstInstanceAttribute = 4;
    private const uint InstanceAttributes = 5;

    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly List<(int First, int Count)> _subMeshes = [];
    private int _version = -1;

    public GpuMesh(GL gl)
    {
        (_gl, _array, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        // The vertex array remembers the index buffer bound while it is bound itself, so Bind must
        // come first; afterwards Upload and Draw need only bind the array.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.DescribeVertices(floats: [3, 3, 2]);
        for (var i = FirstInstanceAttribute; i < FirstInstanceAttribute + InstanceAttributes; i++)
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribDivisor(i, 1);
        }
    }

    /// <summary>Copies the mesh, if it has changed since the last time.</summary>
    public GpuMesh Follow(Mesh mesh)
    {
        if (_version == mesh.Version)
            return this;
        _version = mesh.Version;

        var vertices = ArrayPool<MeshVertex>.Shared.Rent(mesh.Vertices.Length);
        for (var i = 0; i < mesh.Vertices.Length; i++)
            vertices[i] = new(mesh.Vertices[i], At(mesh.Normals, i, Vector3.Up), At(mesh.Uvs, i, default), At(mesh.Colors, i, Color.White).Packed);
        // A rented array may be longer than asked for, hence the slice. BufferData copies, so the
        // array can go back at once.
        Upload(vertices.AsSpan(0, mesh.Vertices.Length), mesh.Triangles);
        ArrayPool<MeshVertex>.Shared.Return(vertices);

        _subMeshes.Clear();
        var first = 0;
        foreach (var indices in mesh.SubMeshes)
        {
            // A driver need not survive an index beyond the vertices, as in a mesh caught halfway through a change.
            var isSound = !indices.AsSpan().ContainsAnyExceptInRange(0, mesh.Vertices.Length - 1);
            // An unsound sub-mesh keeps its place with a count of 0, so the numbers and offsets of
            // the others hold: lengths 6, 3 (unsound) and 9 give (0, 6), (6, 0) and (9, 9).
            _subMeshes.Add((first, isSound ? indices.Length : 0));
            first += indices.Length;
        }
        return this;

        static T At<T>(T[] values, int i, T fallback) => i < values.Length ? values[i] : fallback;
    }

    public void Upload(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        Bind();
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        _subMeshes.Clear();
        _subMeshes.Add((0, indices.Length));
    }

    public void Draw(int subMesh, uint instanceBuffer, int firstInstance, int instanceCount)
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (var i = 0u; i < InstanceAttributes; i++)
        {
            // The first instance is chosen by moving the pointers, each of which also takes in the
            // buffer bound just above. An instance is 80 bytes, so attribute 2 of instance 10
            // starts at 10 * 80 + 2 * 16 = 832.
            var offset = firstInstance * sizeof(Instance) + i * sizeof(Vector4);
            _gl.VertexAttribPointer(FirstInstanceAttribute + i, 4, GLEnum.Float, false, (uint)sizeof(Instance), (void*)offset);
        }
        var (first, count) = _subMeshes[subMesh];
        _gl.DrawElementsInstanced(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(first * sizeof(int)), (uint)instanceCount);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    private void Bind()
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
    }
}
