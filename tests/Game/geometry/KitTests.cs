/*
 * Checks the small geometry helpers against values worked by hand: point and segment tests in the
 * plane, triangulation with a hole, random points in a polygon, refinement by region, vector
 * conversions and transform scaling. The tests share no state, and most call static routines
 * directly. A Stage is opened only where random points are drawn or scene objects are needed.
 */
using System.Numerics;
using Brisklane.Geometry;
using Corvel.Geometry;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Geometry;

public sealed class KitTests
{
    [Fact]
    public void Plane_routines_have_their_worked_values()
    {
        // The three points turn counterclockwise, which gives 1.
        Assert.Equal(1, KdGeometry.WhereIsPointInRelationToLine(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1)));
        List<Vector2> square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        Assert.True(MathUtils.IsPointInsideCountour(square, new(0.5f, 0.5f)));
        Assert.False(MathUtils.IsPointInsideCountour(square, new(1.5f, 0.5f)));
        // Two points enclose nothing, so the answer is false even for a point lying on the segment
        // between them.
        Assert.False(MathUtils.IsPointInsideCountour(square[..2], new(0.5f, 0)));
        Assert.Equal(new Vector2(1, 1), MathUtils.LineSegmentsIntersection(new(0, 0), new(2, 2), new(0, 2), new(2, 0)));
        Assert.Null(MathUtils.LineSegmentsIntersection(new(0, 0), new(1, 0), new(0, 1), new(1, 1)));
        // The infinite lines would meet at (2,0), but the first segment ends at x = 1, so there is
        // no intersection.
        Assert.Null(MathUtils.LineSegmentsIntersection(new(0, 0), new(1, 0), new(2, -1), new(2, 1)));
    }

    [Fact]
    public void The_plus_with_its_hole_lists_each_shared_corner_once_and_covers_its_area()
    {
        Assert.True(Triangulation.triangulate(TriangulationTest.Cross, [TriangulationTest.Hole], 0, out var indices, out var vertices));

        Assert.Equal(16, vertices.Count);
        // Each triangle adds half the length of its edges' cross product. The lengths are
        // unsigned, so overlapping triangles or a covered hole would push the sum above 464.
        var area = Enumerable.Range(0, indices.Count / 3).Sum(i =>
            Vector3.Cross(vertices[indices[3 * i + 1]] - vertices[indices[3 * i]], vertices[indices[3 * i + 2]] - vertices[indices[3 * i]]).Length() / 2);
        Assert.Equal(500 - 36, area, 2);
        // A crossing outline throws here, so a caller has to be ready for the exception.
        Assert.Throws<InvalidOperationException>(() => Triangulation.triangulate([new(0, 0), new(1, 1), new(1, 0), new(0, 1)], [], 0, out _, out _));
    }

    [Fact]
    public void Random_points_of_a_polygon_fall_inside_its_triangles()
    {
        using var stage = new Stage();
        var polygon = new Polygon([new(0, 0, 0), new(4, 0, 0), new(4, 2, 0), new(0, 2, 0)]);
        Assert.Equal(8, polygon.Area, 3);
        for (var i = 0; i < 50; i++)
        {
            var point = KdGeometry.GetRandomPointInsidePolygon(polygon);
            Assert.True(point.X is >= 0 and <= 4 && point.Y is >= 0 and <= 2);
        }
    }

    [Fact]
    public void The_rings_are_refined_more_finely_in_their_first_region()
    {
        var rings = TriangulationNewTest.RefineRegions()!;
        var inner = rings.Triangles.Where(triangle => triangle.Region == 1).Average(triangle => triangle.Area);
        var outer = rings.Triangles.Where(triangle => triangle.Region == 2).Average(triangle => triangle.Area);

        Assert.True(inner < outer);
        // The sum of the corners divided by 3 is the centroid. None lies nearer the origin than
        // 0.95, so the opening in the middle stays free of triangles.
        Assert.DoesNotContain(rings.Triangles, triangle => (triangle[0].Position + triangle[1].Position + triangle[2].Position).Length() / 3 < 0.95f);
    }

    [Fact]
    public void Conversions_and_segment_clamps_have_their_worked_values()
    {
        Assert.Equal([new(1, 2)], VectorUtil.ConvertV3ToV2Array([new Vector3(1, 2, 3)]));
        Assert.Equal([new(1, 2, 0)], VectorUtil.ConvertV2ToV3List([new Vector2(1, 2)]));
        var (start, end) = (Vector3.Zero, new Vector3(2, 0, 0));
        // The point is projected onto the segment and then held between its ends: x = 5 stops at
        // 2, x = 1 stays, and x = -1 stops at 0.
        Assert.Equal(new Vector3(2, 0, 0), VectorUtil.ClampPoint(new(5, 1, 0), start, end));
        Assert.Equal(new Vector3(1, 0, 0), VectorUtil.ClampPoint(new(1, 1, 0), start, end));
        Assert.Equal(Vector3.Zero, VectorUtil.ClampPoint(new(-1, 3, 0), start, end));
    }

    [Fact]
    public void Scaling_a_parent_leaves_its_children_where_they_stood()
    {
        using var stage = new Stage();
        var parent = stage.Spawn().Transform;
        var child = new SceneObject("Child").At(1, 0, 0);
        child.Transform.SetParent(parent, keepWorld: true);

        TransformUtils.SetScaleUpdateChilds(parent, new(2, 2, 2));

        Assert.Equal(new Vector3(1, 0, 0), child.Transform.Position);
        // With the parent at scale 2 the child takes 1 / 2, so its world scale remains 1.
        Assert.Equal(new Vector3(0.5f), child.Transform.LocalScale);
        Assert.Equal(Vector3.One, child.Transform.WorldScale);

        var big = stage.Spawn().Transform;
        big.LocalScale = new(4);
        var small = stage.Spawn().Transform;
        small.SetParent(big, keepWorld: false);
        TransformUtils.SetWorldScale(small, new(2, 2, 2));
        // A wanted world scale of 2 under a parent of 4 needs a local scale of 2 / 4.
        Assert.Equal(new Vector3(0.5f), small.LocalScale);
    }
}
