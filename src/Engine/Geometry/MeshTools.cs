using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using NtsPolygon = NetTopologySuite.Geometries.Polygon;

namespace Strideform.Engine.Geometry;

/// <summary>Flat caps, solids swept from them, and normals that keep creases.</summary>
public static class MeshTools
{
    private static readonly GeometryFactory Factory = new();

    /// <summary>
    /// Triangles that cover a flat outline minus its holes, each anticlockwise seen from +z, with corners from the given
    /// points. None for an outline that crosses itself or touches a hole.
    /// </summary>
    public static List<(Vector2 A, Vector2 B, Vector2 C)>? TriangulateFlat(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>> holes)
    {
        try
        {
            if (Ring(WithoutStraightCorners(outline)) is not { } shell)
                return null;
            var rings = holes.Select(hole => Ring(WithoutStraightCorners(hole))).ToList();
            if (rings.Any(ring => ring == null))
                return null;
            var polygon = Factory.CreatePolygon(shell, [.. rings!]);
            if (!polygon.IsValid || IsSliver(polygon))
                return null;
            var triangles = ConstrainedDelaunayTriangulator.Triangulate(polygon);
            var result = new List<(Vector2, Vector2, Vector2)>();
            for (var i = 0; i < triangles.NumGeometries; i++)
            {
                if (triangles.GetGeometryN(i) is not NtsPolygon { ExteriorRing.Coordinates: { Length: 4 } ring })
                    continue;
                var (a, b, c) = (At(ring[0]), At(ring[1]), At(ring[2]));
                var turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
                if (turn != 0)
                    result.Add(turn > 0 ? (a, b, c) : (a, c, b));
            }
            // On a sliver that is barely valid the triangles may overlap or fall short; then they are no cover.
            var covered = result.Sum(t => Math.Abs((double)(t.Item2.X - t.Item1.X) * (t.Item3.Y - t.Item1.Y) - (double)(t.Item2.Y - t.Item1.Y) * (t.Item3.X - t.Item1.X)) / 2);
            return result.Count > 0 && Math.Abs(covered - polygon.Area) <= 1e-4 * polygon.Area ? result : null;
        }
        catch (Exception error) when (error is ArgumentException or TopologyException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// A solid swept from a flat cap: the cap placed by the first matrix, the cap turned round placed by the last, and walls
    /// along every boundary edge of the cap through all the matrices. It faces outwards whichever way the cap ran.
    /// </summary>
    public static Mesh Sweep(Mesh cap, IReadOnlyList<Matrix4x4> matrices, bool invertFaces = false)
    {
        var (vertices, triangles) = (new List<Vector3>(), new List<int>());
        var indices = cap.Triangles;
        var (first, last) = (matrices[0], matrices[^1]);
        void Face(Matrix4x4 matrix, bool turned)
        {
            var offset = vertices.Count;
            vertices.AddRange(cap.Vertices.Select(vertex => Vector3.Transform(vertex, matrix)));
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                if (turned)
                    triangles.AddRange([offset + indices[i], offset + indices[i + 2], offset + indices[i + 1]]);
                else
                    triangles.AddRange([offset + indices[i], offset + indices[i + 1], offset + indices[i + 2]]);
            }
        }
        Face(first, false);
        if (matrices.Count > 1)
            Face(last, true);

        var used = new Dictionary<(int, int), int>();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var edge = (indices[i + k], indices[i + (k + 1) % 3]);
                used[edge] = used.GetValueOrDefault(edge) + 1;
            }
        }
        foreach (var (from, to) in used.Keys.Where(edge => !used.ContainsKey((edge.Item2, edge.Item1))))
        {
            for (var m = 0; m + 1 < matrices.Count; m++)
            {
                var offset = vertices.Count;
                vertices.AddRange([
                    Vector3.Transform(cap.Vertices[from], matrices[m]), Vector3.Transform(cap.Vertices[to], matrices[m]),
                    Vector3.Transform(cap.Vertices[to], matrices[m + 1]), Vector3.Transform(cap.Vertices[from], matrices[m + 1]),
                ]);
                triangles.AddRange([offset, offset + 2, offset + 1, offset, offset + 3, offset + 2]);
            }
        }

        var mesh = new Mesh { Name = "extruded", Vertices = [.. vertices], Triangles = [.. triangles] };
        if ((SignedVolume(mesh) < 0) != invertFaces)
            mesh.Triangles = Reversed(mesh.Triangles);
        mesh.Uvs = [.. mesh.Vertices.Select(vertex => vertex.XY)];
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Positive for a closed mesh whose faces look outwards.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Triangles);
        var volume = 0.0;
        for (var i = 0; i + 2 < indices.Length; i += 3)
            volume += Vector3.Dot(vertices[indices[i]], Vector3.Cross(vertices[indices[i + 1]], vertices[indices[i + 2]]));
        return (float)(volume / 6);
    }

    public static int[] Reversed(int[] triangles)
    {
        var result = (int[])triangles.Clone();
        for (var i = 0; i + 2 < result.Length; i += 3)
            (result[i + 1], result[i + 2]) = (result[i + 2], result[i + 1]);
        return result;
    }

    /// <summary>
    /// Gives every corner the normal of the faces at its position that lie within the angle of its own face, splitting
    /// vertices where a crease needs two normals. Positions closer than a hundred-thousandth count as one.
    /// </summary>
    public static void SmoothNormals(Mesh mesh, float degrees)
    {
        var (vertices, indices, uvs) = (mesh.Vertices, mesh.Triangles, mesh.Uvs);
        var (faces, angles, atPosition) = FacesAndCorners(vertices, indices);
        var cosine = MathF.Cos(degrees * Scalar.DegreesToRadians);
        var (newVertices, newUvs, newNormals) = (new List<Vector3>(), new List<Vector2>(), new List<Vector3>());
        var made = new Dictionary<(int, int, int, int), int>();
        var newIndices = new int[indices.Length];
        for (var f = 0; f < faces.Length; f++)
        {
            for (var k = 0; k < 3; k++)
            {
                var vertex = indices[3 * f + k];
                var normal = CornerNormal(f, atPosition[Key(vertices[vertex])], faces, angles, cosine);
                var key = (vertex, (int)MathF.Round(normal.X * 1000), (int)MathF.Round(normal.Y * 1000), (int)MathF.Round(normal.Z * 1000));
                if (!made.TryGetValue(key, out var index))
                {
                    made[key] = index = newVertices.Count;
                    newVertices.Add(vertices[vertex]);
                    newNormals.Add(normal);
                    if (uvs.Length == vertices.Length)
                        newUvs.Add(uvs[vertex]);
                }
                newIndices[3 * f + k] = index;
            }
        }
        mesh.Vertices = [.. newVertices];
        mesh.Uvs = [.. newUvs];
        mesh.Colors = [];
        mesh.Triangles = newIndices;
        mesh.Normals = [.. newNormals];
    }

    /// <summary>Each face's normal, each corner's angle (by index into the triangle list), and the corners that share a position.</summary>
    private static (Vector3[] Faces, float[] Angles, Dictionary<(int, int, int), List<int>> AtPosition) FacesAndCorners(Vector3[] vertices, int[] indices)
    {
        var faceCount = indices.Length / 3;
        var faces = new Vector3[faceCount];
        var angles = new float[indices.Length];
        var atPosition = new Dictionary<(int, int, int), List<int>>();
        for (var f = 0; f < faceCount; f++)
        {
            var (a, b, c) = (vertices[indices[3 * f]], vertices[indices[3 * f + 1]], vertices[indices[3 * f + 2]]);
            faces[f] = Vector3.Cross(b - a, c - a).Normalized;
            (angles[3 * f], angles[3 * f + 1], angles[3 * f + 2]) = (Vector3.Angle(b - a, c - a), Vector3.Angle(c - b, a - b), Vector3.Angle(a - c, b - c));
            for (var k = 0; k < 3; k++)
            {
                var key = Key(vertices[indices[3 * f + k]]);
                (atPosition.TryGetValue(key, out var list) ? list : atPosition[key] = []).Add(3 * f + k);
            }
        }
        return (faces, angles, atPosition);
    }

    /// <summary>
    /// The normal of face <paramref name="face"/> at one of its corners. Each face counts by its angle at the corner, so
    /// that how a face is split into triangles does not matter.
    /// </summary>
    private static Vector3 CornerNormal(int face, List<int> cornersHere, Vector3[] faces, float[] angles, float cosine)
    {
        var own = faces[face];
        var sum = Vector3.Zero;
        foreach (var corner in cornersHere)
        {
            var other = corner / 3;
            if (other == face || Vector3.Dot(own, faces[other]) >= cosine - 1e-6f)
                sum += faces[other] * angles[corner];
        }
        return sum.Normalized == Vector3.Zero ? (own == Vector3.Zero ? Vector3.Up : own) : sum.Normalized;
    }

    private static (int, int, int) Key(Vector3 position) =>
        ((int)MathF.Round(position.X * 1e5f), (int)MathF.Round(position.Y * 1e5f), (int)MathF.Round(position.Z * 1e5f));

    /// <summary>
    /// Drops the corners that lie exactly on the line through their neighbours: they change no shape, and a triangle made
    /// of three such points would have no area and leave a slit in the cap.
    /// </summary>
    private static List<Vector2> WithoutStraightCorners(IReadOnlyList<Vector2> points)
    {
        var result = points.ToList();
        for (var changed = true; changed && result.Count > 3;)
        {
            changed = false;
            for (var i = 0; i < result.Count && result.Count > 3; i++)
            {
                var (before, here, after) = (result[(i + result.Count - 1) % result.Count], result[i], result[(i + 1) % result.Count]);
                if ((here.X - before.X) * (after.Y - before.Y) - (here.Y - before.Y) * (after.X - before.X) == 0)
                {
                    result.RemoveAt(i--);
                    changed = true;
                }
            }
        }
        return result;
    }

    private static LinearRing? Ring(IReadOnlyList<Vector2> points)
    {
        var distinct = points.Where((point, i) => point != points[(i + 1) % points.Count]).ToList();
        if (distinct.Count < 3 || distinct.Any(point => !float.IsFinite(point.X) || !float.IsFinite(point.Y)))
            return null;
        return Factory.CreateLinearRing([.. distinct.Append(distinct[0]).Select(point => new Coordinate(point.X, point.Y))]);
    }

    /// <summary>An outline thinner than a millionth of its size encloses nothing that a solid could be made of.</summary>
    internal static bool IsSliver(NetTopologySuite.Geometries.Geometry polygon)
    {
        var box = polygon.EnvelopeInternal;
        return !(polygon.Area > 1e-6 * (box.Width * box.Width + box.Height * box.Height));
    }

    private static Vector2 At(Coordinate coordinate) => new((float)coordinate.X, (float)coordinate.Y);
}
