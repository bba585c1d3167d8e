using System.Numerics;
using System.Runtime.InteropServices;
using Strideform.Engine.Graphics;

namespace Strideform.Engine.Canvas;

/// <summary>
/// One shader serves every vertex. With t the texel at <see cref="Uv"/> (bilinear), it gives
/// rgb = colour.rgb × t.rgb and alpha = colour.a × clamp(t.a × <see cref="Edge"/>.x + <see cref="Edge"/>.y, 0, 1).
/// For pictures the edge is (1, 0); for type it turns a distance field into a sharp outline.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct CanvasVertex(Vector2 Position, Vector2 Uv, Vector2 Edge, uint Color);

/// <summary>A run of vertices drawn in one call with one texture.</summary>
/// <param name="Texture">What every vertex of the run samples.</param>
/// <param name="FirstVertex">The index in <see cref="CanvasMesh.Vertices"/> where the run starts.</param>
/// <param name="VertexCount">A multiple of three.</param>
public readonly record struct CanvasBatch(Texture Texture, int FirstVertex, int VertexCount);

/// <summary>Triangles of three vertices each, to be blended in order with neither culling nor depth writes. Their edges are already smoothed.</summary>
public sealed class CanvasMesh
{
    private readonly List<CanvasVertex> _vertices = [];
    private readonly List<CanvasBatch> _batches = [];
    private readonly List<(Vector2 A, Vector2 B, Vector2 C, Vector2 D)> _opaque = [];

    /// <summary>
    /// In screen pixels. Owned by the mesh: good until the next picture is painted.
    /// </summary>
    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>
    /// In drawing order, covering <see cref="Vertices"/> end to end; good until the next picture is painted.
    /// </summary>
    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        _opaque.Clear();
    }

    /// <summary>
    /// Whether some wholly opaque backdrop hides every pixel from (0, 0) to <paramref name="size"/>, so that nothing drawn
    /// before the canvases can show.
    /// </summary>
    public bool Covers(Vector2 size)
    {
        foreach (var (a, b, c, d) in _opaque)
        {
            if (Holds(a, b, c, d, Vector2.Zero) && Holds(a, b, c, d, size with { Y = 0 }) && Holds(a, b, c, d, size)
                && Holds(a, b, c, d, size with { X = 0 }))
                return true;
        }
        return false;

        // The quad is a parallelogram, so a point within it is on the same side of all four edges.
        static bool Holds(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 point)
        {
            var (ab, bc, cd, da) = (Side(a, b, point), Side(b, c, point), Side(c, d, point), Side(d, a, point));
            return (ab >= 0 && bc >= 0 && cd >= 0 && da >= 0) || (ab <= 0 && bc <= 0 && cd <= 0 && da <= 0);
        }

        static float Side(Vector2 from, Vector2 to, Vector2 point) =>
            (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
    }

    /// <summary>Notes a quad, already added as triangles, that hides whatever lies under it.</summary>
    internal void AddOpaque(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => _opaque.Add((a, b, c, d));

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
