/*
 * Picks random points spread evenly over a triangulated point set, and tells on which side of a
 * line a point lies. Polygon triangulates once, in its constructor; a random point then comes from
 * choosing a triangle by area and a uniform point within it. Both steps are needed, since equal
 * chances per triangle would crowd points into small ones.
 */
using System.Numerics;
using Strideform.Engine.Geometry;
using Strideform.Engine.Maths;
using Strideform.Engine.Timing;

namespace Corvel.Geometry
{
    /// <summary>Small routines of plane geometry.</summary>
    public static class KdGeometry
    {
        /// <summary>Positive when p lies to the left of the directed line a→b, negative to the right, 0 on it.</summary>
        public static float WhereIsPointInRelationToLine(Vector2 a, Vector2 b, Vector2 p) => (a.X - p.X) * (b.Y - p.Y) - (a.Y - p.Y) * (b.X - p.X);

        public static float WhereIsPointInRelationToLine(Line line, Vector2 p) => WhereIsPointInRelationToLine(line.A.XY, line.B.XY, p);

        /// <summary>A triangle picked with a chance in proportion to its area.</summary>
        public static Triangle PickBiasedRandomTriangle(Polygon polygon)
        {
            // With areas 1 and 3 and r = 2.5, the first triangle fails and leaves r = 1.5, which
            // falls within the second.
            var r = Chance.Range(0, polygon.Area);
            foreach (var triangle in polygon.Triangles)
            {
                if (triangle.Area > r)
                    return triangle;
                r -= triangle.Area;
            }
            // Reached when r equals the total or rounding leaves a remainder. The polygon must
            // have at least one triangle.
            return polygon.Triangles[^1];
        }

        public static Vector3 GetRandomPointInsidePolygon(Polygon polygon) => PickBiasedRandomTriangle(polygon).RandomPoint;
    }

    public readonly record struct Triangle(Vector3 VertexA, Vector3 VertexB, Vector3 VertexC)
    {
        public float Area => Vector3.Cross(VertexA - VertexB, VertexA - VertexC).Length() / 2;

        /// <summary>Uniform over the triangle.</summary>
        public Vector3 RandomPoint
        {
            get
            {
                var (r1, r2) = (Chance.Value, Chance.Value);
                // Without the root, points would crowd towards VertexA: the part of the triangle
                // with s below 0.5 holds only a quarter of the area, and r1 is below 0.25 just as
                // often.
                var s = MathF.Sqrt(r1);
                return (1 - s) * VertexA + s * (1 - r2) * VertexB + s * r2 * VertexC;
            }
        }
    }

    public record struct Line(Vector3 A, Vector3 B);

    /// <summary>A point set and its Delaunay triangles.</summary>
    public sealed class Polygon
    {
        public Polygon(List<Vector3> points)
        {
            _worldPoints = points;
            GeometryData = PlanarMesh.Triangulate([], [.. points.Select(point => point.XY)]);
            // Triangles stays empty after a failed triangulation, so Area is 0.
            if (GeometryData == null)
                return;
            // The triangulation is flat, so the first point's height serves for every triangle.
            var height = points.Count > 0 ? points[0].Z : 0;
            foreach (var triangle in GeometryData.Triangles)
                Triangles.Add(new(At(triangle[0], height), At(triangle[1], height), At(triangle[2], height)));
        }

        public List<Vector3> _worldPoints { get; }

        public List<Triangle> Triangles { get; } = [];

        public PlanarMesh? GeometryData { get; }

        public float Area => Triangles.Sum(triangle => triangle.Area);

        private static Vector3 At(PlanarVertex vertex, float z) => new(vertex.Position, z);
    }
}
