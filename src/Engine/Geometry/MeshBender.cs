/*
 * Builds Result by laying copies of Source end to end along Spline from IntervalStart, moving each
 * vertex onto the curve. Compute does the work and hands the mesh to the object's MeshRenderer if
 * there is one. SetInterval sets the spline and runs it, but a change to Source or Mode shows only
 * after another Compute.
 */
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Geometry;

/// <summary>Lays a source mesh along a spline, its x axis along the way; its result shows on the same object.</summary>
public sealed class MeshBender : Component
{
    public SourceMesh? Source { get; set; }

    public FillingMode Mode { get; set; } = FillingMode.Once;

    public Spline? Spline { get; private set; }

    public float IntervalStart { get; private set; }

    public float IntervalEnd { get; private set; }

    /// <summary>Filled at once by <see cref="SetInterval"/>.</summary>
    public Mesh Result { get; } = new() { Name = "bent" };

    /// <summary>An end of 0 lays the copies from the start onwards, to the spline's end.</summary>
    public void SetInterval(Spline spline, float start, float end = 0)
    {
        (Spline, IntervalStart, IntervalEnd) = (spline, start, end);
        Compute();
    }

    public void Compute()
    {
        if (Source is not { Vertices.Length: > 0 } source || Spline == null)
        {
            Result.Clear();
            return;
        }
        var end = IntervalEnd > 0 ? IntervalEnd : Mode == FillingMode.Once ? IntervalStart + source.Length : Spline.Length;
        var span = Math.Max(0, end - IntervalStart);
        var length = Math.Max(source.Length, 1e-6f);
        // Repeat rounds down and leaves a rest, while StretchToInterval rounds and then scales to
        // fill. For a span of 11 and a length of 3, that is 3 copies covering 9, or 4 copies
        // stretched by 11/12.
        var copies = Mode == FillingMode.Once ? 1 : Math.Max(1, Mode == FillingMode.Repeat ? (int)(span / length) : Scalar.RoundToInt(span / length));
        var stretch = Mode == FillingMode.StretchToInterval ? span / (copies * length) : 1;
        var (vertices, normals, triangles, uvs) = (new List<Vector3>(), new List<Vector3>(), new List<int>(), new List<Vector2>());
        for (var copy = 0; copy < copies; copy++)
        {
            var offset = vertices.Count;
            for (var i = 0; i < source.Vertices.Length; i++)
            {
                var vertex = source.Vertices[i];
                var sample = Spline.GetSampleAtDistance(IntervalStart + (copy * length + vertex.X - source.MinX) * stretch);
                // The quarter turn swaps the mesh's x and z axes, which is why vertex.Z takes
                // Scale.X below.
                var turn = sample.Rotation * Quaternion.Euler(0, -90, 0);
                vertices.Add(sample.Location + turn * new Vector3(0, vertex.Y * sample.Scale.Y, vertex.Z * sample.Scale.X));
                normals.Add(turn * source.Normals[i]);
                // Missing coordinates become zero, to keep one for each vertex.
                uvs.Add(i < source.Mesh.Uvs.Length ? source.Mesh.Uvs[i] : Vector2.Zero);
            }
            // Indices count from the copy's own first vertex, so they are shifted past the
            // vertices of earlier copies.
            triangles.AddRange(source.Triangles.Select(index => index + offset));
        }
        (Result.Vertices, Result.Normals, Result.Uvs, Result.Triangles) = ([.. vertices], [.. normals], [.. uvs], [.. triangles]);
        if (Get<MeshRenderer>() is { } renderer)
            renderer.Mesh = Result;
    }
}
