using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Brisklane.Geometry;
using Strideform.Content.Scenes;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;

namespace Strideform.Workbench.Commands;

/// <summary>
/// Seeded strokes of every kind a finger can make (loops, crossings, repeats, lines, dots, giants), inflated as the
/// pad builds them. The command counts what came of thousands; the tests take a few hundred.
/// </summary>
public static class StrokeFuzz
{
    public static int Run(int count, int seed)
    {
        var (built, empty, broken, slowest) = (0, 0, 0, 0.0);
        var (flat, flatEmpty, flatBroken) = (0, 0, 0);
        var watch = Stopwatch.StartNew();
        foreach (var stroke in Strokes(seed, count))
        {
            var start = watch.Elapsed.TotalMilliseconds;
            var mesh = Inflate(stroke);
            slowest = Math.Max(slowest, watch.Elapsed.TotalMilliseconds - start);
            if (mesh == null)
                empty++;
            else if (IsClosedAndOutward(mesh))
                built++;
            else
                broken++;
            var slab = Sweep(stroke);
            if (slab == null)
                flatEmpty++;
            else if (IsClosedAndOutward(slab))
                flat++;
            else
                flatBroken++;
        }
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            strokes = count,
            seed,
            built,
            empty,
            broken,
            flat,
            flatEmpty,
            flatBroken,
            slowestMs = Math.Round(slowest, 2),
        }));
        return broken + flatBroken == 0 ? 0 : 1;
    }

    /// <summary>A wobbly loop of a given length, as the pad takes it: its points a tenth of that length apart, or so.</summary>
    public static List<Vector2> Loop(int count, float length, float wobble = 0.1f)
    {
        var radius = length / MathF.Tau;
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var angle = i * MathF.Tau / count;
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * (1 + wobble * MathF.Sin(3 * angle));
        })];
    }

    /// <summary>The pad's own path: untangled, then inflated with its scene's settings.</summary>
    public static Mesh? Inflate(List<Vector2> stroke)
    {
        var outline = Outlines.Untangle(stroke);
        if (outline.Count < 3)
            return null;
        var pad = DrawingScene.Builder();
        return SmoothPolygonExtrusion.Generate(outline, [], out _, out _, 0, pad.subdividePath, pad.minTriangleAngle, pad.maxTriangleArea,
            -pad.extrusionDepth, pad.maxDistanceSDF, pad.useClipperToSimplify, null);
    }

    /// <summary>The flat body: the untangled stroke capped and swept a quarter of a unit deep.</summary>
    public static Mesh? Sweep(List<Vector2> stroke)
    {
        var outline = Outlines.Untangle(stroke);
        if (MeshTools.TriangulateFlat(outline, []) is not { } triangles)
            return null;
        var corners = triangles.SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C }).Distinct().ToList();
        var index = corners.Index().ToDictionary(pair => pair.Item, pair => pair.Index);
        var cap = new Mesh
        {
            Vertices = [.. corners.Select(corner => new Vector3(corner, 0))],
            Triangles = [.. triangles.SelectMany(triangle => new[] { index[triangle.A], index[triangle.B], index[triangle.C] })],
        };
        return MeshTools.Sweep(cap, [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, 0, 0.25f)]);
    }

    public static IEnumerable<List<Vector2>> Strokes(int seed, int count)
    {
        var random = new Random(seed);
        float Next(float from, float to) => from + (to - from) * random.NextSingle();
        for (var i = 0; i < count; i++)
        {
            var points = Math.Max(3, random.Next(3, 42));
            var scale = (i % 7) switch { 5 => Next(1e-4f, 1e-2f), 6 => Next(10, 1e4f), _ => Next(0.3f, 1.2f) };
            var centre = new Vector2(Next(-2, 2), Next(-2, 2));
            List<Vector2> stroke = (i % 6) switch
            {
                // A wobbly loop, either way round.
                0 => [.. Enumerable.Range(0, points).Select(k =>
                {
                    var angle = (i % 12 < 6 ? 1 : -1) * k * MathF.Tau / points;
                    return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (1 + Next(-0.3f, 0.3f));
                })],
                // A loop that goes round more than once, or a figure eight.
                1 => [.. Enumerable.Range(0, points).Select(k =>
                {
                    var t = k * MathF.Tau * Next(1.2f, 2.2f) / points;
                    return random.Next(2) == 0 ? new Vector2(MathF.Sin(t), MathF.Sin(2 * t) / 2) : new Vector2(MathF.Cos(t), MathF.Sin(t)) * (1 + 0.2f * t);
                })],
                // A scribble.
                2 => [.. Enumerable.Range(0, points).Select(_ => new Vector2(Next(-1, 1), Next(-1, 1)))],
                // Points repeated, or a dot.
                3 => [.. Enumerable.Range(0, points).Select(k => new Vector2(k / 5 % 3, k / 15) * (random.Next(3) == 0 ? 0 : 0.5f))],
                // Back and forth along one line.
                4 => [.. Enumerable.Range(0, points).Select(k => new Vector2(MathF.Sin(k * 0.7f), 0.5f * MathF.Sin(k * 0.7f)))],
                // Nearly a loop, with a jagged edge.
                _ => [.. Enumerable.Range(0, points).Select(k =>
                {
                    var angle = k * MathF.Tau / points;
                    return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (k % 2 == 0 ? 1 : Next(0.2f, 0.9f));
                })],
            };
            yield return [.. stroke.Select(point => centre * scale + point * scale)];
        }
    }

    /// <summary>With positions welded, every edge is crossed once each way, and the volume is positive.</summary>
    public static bool IsClosedAndOutward(Mesh mesh)
    {
        if (mesh.Vertices.Any(vertex => !float.IsFinite(vertex.X) || !float.IsFinite(vertex.Y) || !float.IsFinite(vertex.Z)))
            return false;
        var edges = new Dictionary<(int, int), int>();
        var welded = new Dictionary<(float, float, float), int>();
        var key = mesh.Vertices.Select(vertex =>
        {
            var at = (MathF.Round(vertex.X, 4), MathF.Round(vertex.Y, 4), MathF.Round(vertex.Z, 4));
            return welded.TryGetValue(at, out var index) ? index : welded[at] = welded.Count;
        }).ToArray();
        var indices = mesh.Triangles;
        for (var i = 0; i < indices.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var edge = (key[indices[i + k]], key[indices[i + (k + 1) % 3]]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        return edges.All(pair => pair.Value == edges.GetValueOrDefault((pair.Key.Item2, pair.Key.Item1))) && MeshTools.SignedVolume(mesh) > 0;
    }
}
