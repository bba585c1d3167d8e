using System.Runtime.InteropServices;

namespace Strideform.Engine.Canvas;

/// <summary>
/// One shader serves every vertex. With t the texel at <see cref="Uv"/> (bilinear), it gives
/// rgb = colour.rgb × t.rgb and alpha = colour.a × clamp(t.a × <see cref="Edge"/>.x + <see cref="Edge"/>.y, 0, 1).
/// For pictures the edge is (1, 0); for type it turns a distance field into a sharp outline.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct CanvasVertex(Vector2 Position, Vector2 Uv, Vector2 Edge, uint Color);

public readonly record struct CanvasBatch(Texture Texture, int FirstVertex, int VertexCount);

/// <summary>Triangles of three vertices each, to be blended in order with neither culling nor depth writes. Their edges are already smoothed.</summary>
public sealed class CanvasMesh
{
    private readonly List<CanvasVertex> _vertices = [];
    private readonly List<CanvasBatch> _batches = [];

    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }

    internal void Add(Texture texture, in CanvasVertex a, in CanvasVertex b, in CanvasVertex c)
    {
        if (_batches is [.., var last] && last.Texture == texture)
            _batches[^1] = last with { VertexCount = last.VertexCount + 3 };
        else
            _batches.Add(new(texture, _vertices.Count, 3));
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
    }
}
