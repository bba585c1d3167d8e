using System.Numerics;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;

namespace Brisklane.Geometry;

/// <summary>Between the quality triangulator and meshes: input, the distance field, the heights and the mirroring.</summary>
public static class PolygonMeshExtensions
{
    public static void Add(PolygonInput polygon, List<Vector2> contour, bool isHole) =>
        polygon.Contours.Add(new Contour(ToTriangulatorVertices(contour), 0, isHole));

    public static void Add(PolygonInput polygon, Vector2 vertex) => polygon.Points.Add(vertex);

    public static List<Vector2> ToTriangulatorVertices(IEnumerable<Vector2> points) => [.. points];

    /// <summary>The half shell raised by the distance field, mirrored into a closed body with normals blended at the rim.</summary>
    public static Mesh GenerateInflatedMesh(
        PlanarMesh triangulation, QualityOptions? options, float inflate, float maxSDF, List<Vector2> contour, List<List<Vector2>> holes,
        Curve? animCurve, float smoothingAngle)
    {
        if (options != null)
            triangulation.Refine(options);
        var corners = triangulation.Vertices;
        var vertices = new Vector3[corners.Count];
        var indexOf = new Dictionary<PlanarVertex, int>();
        for (var i = 0; i < corners.Count; i++)
        {
            indexOf[corners[i]] = i;
            var p = corners[i].Position;
            var d = 0f;
            if (inflate != 0 && corners[i].Label == 0)
            {
                d = sdPolygon(contour, p);
                foreach (var hole in holes)
                    d = Math.Min(d, sdPolygon(hole, p));
            }
            vertices[i] = new(p, d);
        }
        if (inflate != 0)
        {
            var deepest = vertices.Max(vertex => vertex.Z);
            if (deepest == 0)
                deepest = 1;
            var k = maxSDF == 0 ? inflate : inflate * deepest / maxSDF;
            for (var i = 0; i < vertices.Length; i++)
            {
                var share = vertices[i].Z / deepest;
                vertices[i].Z = k * (animCurve?.Evaluate(share) ?? share);
            }
        }

        var triangles = new List<int>();
        foreach (var triangle in triangulation.Triangles)
            triangles.AddRange([indexOf[triangle[2]], indexOf[triangle[1]], indexOf[triangle[0]]]);
        var shell = new Mesh { Vertices = vertices, Triangles = [.. triangles] };
        var body = Symmetrize(shell);
        MeshTools.SmoothNormals(body, smoothingAngle);
        return body;
    }

    /// <summary>The flat mesh of a triangulation, refined first when options are given.</summary>
    public static Mesh GenerateTriangulatedMesh(PlanarMesh triangulation, QualityOptions? options)
    {
        if (options != null)
            triangulation.Refine(options);
        var indexOf = triangulation.Vertices.Index().ToDictionary(pair => pair.Item, pair => pair.Index);
        var mesh = new Mesh
        {
            Vertices = [.. triangulation.Vertices.Select(vertex => new Vector3(vertex.Position, 0))],
            Triangles = [.. triangulation.Triangles.SelectMany(triangle => new[] { indexOf[triangle[2]], indexOf[triangle[1]], indexOf[triangle[0]] })],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Under the editor, draws the three edges of every triangle in the plane z = 0, for one frame.</summary>
    public static void DrawGizmos(PlanarMesh triangulation)
    {
        if (!App.IsEditor)
            return;
        foreach (var triangle in triangulation.Triangles)
        {
            for (var i = 0; i < 3; i++)
                Gizmos.DrawLine(new Vector3(triangle[i].Position, 0), new Vector3(triangle[(i + 1) % 3].Position, 0), Color.White);
        }
    }

    /// <summary>
    /// A smoothed distance to a closed polygon's edges: small near them and largest deep inside. It is the inverse root mean
    /// of inverse squared distances, to the first corner and to every edge; a term at distance 0 is left out.
    /// </summary>
    public static float sdPolygon(List<Vector2> v, Vector2 p)
    {
        var n = v.Count;
        if (n == 0)
            return 0;
        double sum = 0;
        var first = (p - v[0]).LengthSquared();
        if (first > 0)
            sum += 1.0 / first;
        for (var i = 0; i < n; i++)
        {
            var (a, b) = (v[i], v[(i + n - 1) % n]);
            var e = b - a;
            var w = p - a;
            var ee = Vector2.Dot(e, e);
            var t = ee == 0 ? 0 : Math.Clamp(Vector2.Dot(w, e) / ee, 0, 1);
            var d2 = (w - e * t).LengthSquared();
            if (d2 > 0)
                sum += 1.0 / d2;
        }
        return sum == 0 ? 0 : (float)(1 / Math.Sqrt(sum / n));
    }

    /// <summary>The exact signed distance to a closed polygon, negative inside.</summary>
    public static float sdPolygonNormal(List<Vector2> v, Vector2 p)
    {
        var best = (p - v[0]).LengthSquared();
        var inside = false;
        for (int i = 0, j = v.Count - 1; i < v.Count; j = i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var t = Math.Clamp(Vector2.Dot(w, e) / Math.Max(Vector2.Dot(e, e), 1e-20f), 0, 1);
            best = Math.Min(best, (w - e * t).LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return (inside ? -1 : 1) * MathF.Sqrt(best);
    }

    /// <summary>The same distance, with a winding test for the sign.</summary>
    public static float SDPoly(List<Vector2> poly, Vector2 p)
    {
        var best = (p - poly[0]).LengthSquared();
        var sign = 1f;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            var e = poly[j] - poly[i];
            var w = p - poly[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Math.Max(Vector2.Dot(e, e), 1e-20f), 0, 1);
            best = Math.Min(best, b.LengthSquared());
            var (c1, c2, c3) = (p.Y >= poly[i].Y, p.Y < poly[j].Y, e.X * w.Y > e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                sign = -sign;
        }
        return sign * MathF.Sqrt(best);
    }

    public static float Cross2d(Vector2 vA, Vector2 vB) => vA.X * vB.Y - vA.Y * vB.X;

    public static float SDF_Union(float a, float b) => Math.Min(a, b);

    public static float SDF_Intersect(float a, float b) => Math.Max(a, b);

    public static float SDF_Sub(float a, float b) => Math.Max(a, -b);

    /// <summary>The half shell followed by its mirror in z, turned round so that both face outwards.</summary>
    public static Mesh Symmetrize(Mesh src)
    {
        var n = src.Vertices.Length;
        var triangles = src.Triangles;
        var mirrored = new int[triangles.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            (mirrored[i], mirrored[i + 1], mirrored[i + 2]) = (triangles[i] + n, triangles[i + 2] + n, triangles[i + 1] + n);
        var mesh = new Mesh
        {
            Vertices = [.. src.Vertices, .. src.Vertices.Select(vertex => vertex with { Z = -vertex.Z })],
            Triangles = [.. triangles, .. mirrored],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Like <see cref="Symmetrize"/>, but shares every vertex not below z = 0 instead of mirroring it.</summary>
    public static Mesh SymmetrizeSaved(Mesh src)
    {
        var n = src.Vertices.Length;
        var vertices = src.Vertices.ToList();
        var mirror = new int[n];
        for (var i = 0; i < n; i++)
        {
            if (src.Vertices[i].Z >= 0)
            {
                mirror[i] = i;
            }
            else
            {
                mirror[i] = vertices.Count;
                vertices.Add(src.Vertices[i] with { Z = -src.Vertices[i].Z });
            }
        }
        var triangles = src.Triangles;
        var all = triangles.ToList();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            all.AddRange([mirror[triangles[i]], mirror[triangles[i + 2]], mirror[triangles[i + 1]]]);
        var mesh = new Mesh { Vertices = [.. vertices], Triangles = [.. all] };
        mesh.RecalculateNormals();
        return mesh;
    }
}
