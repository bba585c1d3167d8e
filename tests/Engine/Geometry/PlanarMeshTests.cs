/*
 * Triangulates outlines with PlanarMesh and checks the result by area, angles, labels and
 * neighbours, not by exact triangles. Most tests triangulate first and then refine, which adds
 * vertices inside and on the outline; total area and outline labels must survive that. Outlines
 * that cannot be used must give null.
 */
using System.Numerics;
using Strideform.Engine.Geometry;
using Strideform.Engine.Maths;

namespace Strideform.Tests.Engine.Geometry;

public sealed class PlanarMeshTests
{
    private static readonly Vector2[] Square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>
    /// The points run anticlockwise round a circle whose radius swells and shrinks by 15 per cent
    /// three times, which gives both bulging and hollow stretches.
    /// </summary>
    private static List<Vector2> Blob(int count, float radius) => [.. Enumerable.Range(0, count).Select(i =>
    {
        var angle = i * MathF.Tau / count;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * (1 + 0.15f * MathF.Sin(3 * angle));
    })];

    private static double SmallestAngle(PlanarTriangle triangle)
    {
        var corners = new[] { triangle[0].Position, triangle[1].Position, triangle[2].Position };
        // The angle at each corner lies between the edges to the other two; the result is in
        // degrees, like MinimumAngle.
        return Enumerable.Range(0, 3).Min(i => Vector2.Angle(corners[(i + 1) % 3] - corners[i], corners[(i + 2) % 3] - corners[i]));
    }

    [Fact]
    public void An_outline_with_a_hole_is_covered_exactly_and_its_corners_are_labelled()
    {
        Vector2[] outer = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];
        Vector2[] hole = [new(1, 1), new(3, 1), new(3, 3), new(1, 3)];
        var mesh = PlanarMesh.Triangulate([new(outer), new(hole, IsHole: true)]);

        Assert.NotNull(mesh);
        // The outer square of 16 less the hole of 4 leaves 12.
        Assert.Equal(12, mesh.Triangles.Sum(triangle => triangle.Area), 4);
        Assert.All(mesh.Vertices, vertex => Assert.Equal(1, vertex.Label));
        Assert.All(mesh.Triangles, triangle => Assert.True(triangle.Area > 0));
    }

    [Fact]
    public void Refining_meets_the_bounds_and_labels_every_corner_added_on_the_outline()
    {
        var outline = Blob(41, 0.7f);
        var mesh = PlanarMesh.Triangulate([new(outline)])!;
        // Taken before refining, as the measure that refining and smoothing must both leave
        // unchanged.
        var area = mesh.Triangles.Sum(triangle => triangle.Area);

        Assert.True(mesh.Refine(new QualityOptions { MinimumAngle = 28, MaximumArea = 0.01 }));
        Assert.All(mesh.Triangles, triangle => Assert.True(triangle.Area <= 0.01 + 1e-9));
        // Only where the outline itself is sharper may a triangle stay sharp.
        Assert.True(mesh.Triangles.Count(triangle => SmallestAngle(triangle) < 28) <= mesh.Triangles.Count / 20);
        Assert.True(mesh.Smooth(10));

        Assert.Equal(area, mesh.Triangles.Sum(triangle => triangle.Area), 4);
        foreach (var vertex in mesh.Vertices)
        {
            // A vertex added on an edge may be off it by rounding, hence the small tolerance.
            // Vertices on the outline carry label 1 and those inside carry 0.
            var onOutline = outline.Select((point, i) => Distance(vertex.Position, point, outline[(i + 1) % outline.Count])).Min() < 1e-4f;
            Assert.Equal(onOutline ? 1 : 0, vertex.Label);
        }
    }

    [Fact]
    public void Neighbours_agree_across_every_inner_edge_and_are_none_on_the_outline()
    {
        var mesh = PlanarMesh.Triangulate([new(Blob(30, 1))])!;
        mesh.Refine(new QualityOptions { MinimumAngle = 25, MaximumArea = 0.02 });
        foreach (var triangle in mesh.Triangles)
        {
            for (var i = 0; i < 3; i++)
            {
                // Edge i lies opposite corner i. Both triangles wind the same way, so the
                // neighbour must hold the same edge with its ends swapped and point back at this
                // triangle.
                var (from, to) = (triangle[(i + 1) % 3], triangle[(i + 2) % 3]);
                if (triangle.Neighbour(i) is { } other)
                    Assert.Contains(Enumerable.Range(0, 3), j => other[(j + 1) % 3] == to && other[(j + 2) % 3] == from && other.Neighbour(j) == triangle);
                else
                    Assert.True(from.Label == 1 && to.Label == 1);
            }
        }
    }

    /// <summary>
    /// Each outline fails for a different reason: it crosses itself, has too few points, encloses
    /// nothing, has a coordinate that is not a number, or is so thin that its area is about 2e-7.
    /// </summary>
    public static TheoryData<string, Vector2[]> Unusable => new()
    {
        { "bow tie", [new(0, 0), new(1, 1), new(1, 0), new(0, 1)] },
        { "two points", [new(0, 0), new(1, 0)] },
        { "collinear", [new(0, 0), new(1, 0), new(2, 0)] },
        { "not a number", [new(0, 0), new(1, 0), new(float.NaN, 1)] },
        { "sliver", [new(0, 0), new(1, 1e-7f), new(2, 0), new(1, 3e-7f)] },
    };

    [Theory, MemberData(nameof(Unusable))]
    public void Outlines_that_cannot_be_triangulated_give_none(string name, Vector2[] outline)
    {
        // The name only tells the cases apart in the test results.
        _ = name;
        Assert.Null(PlanarMesh.Triangulate([new(outline)]));
        Assert.Null(MeshTools.TriangulateFlat(outline, []));
    }

    [Fact]
    public void A_user_test_splits_the_triangles_it_names_and_regions_spread_up_to_contours()
    {
        var mesh = PlanarMesh.Triangulate([new(Square)])!;
        // The test returns true for a triangle to be split, so a successful refinement leaves none
        // above 0.05.
        Assert.True(mesh.Refine(new QualityOptions { UserTest = (triangle, area) => area > 0.05 }));
        Assert.All(mesh.Triangles, triangle => Assert.True(triangle.Area <= 0.05 + 1e-9));

        var input = new PolygonInput();
        // A square of side 4 about the origin, with one of side 1 inside it that is a contour and
        // not a hole, so the inside is meshed too.
        input.Contours.Add(new([.. Square.Select(point => point * 4 - new Vector2(2))], 3));
        input.Contours.Add(new([.. Square.Select(point => point - new Vector2(0.5f))], 2));
        // The seed lies between the two squares. Region 7 spreads from it over 16 - 1 = 15 and
        // stops at the inner contour, whose area of 1 keeps region 0.
        input.Regions.Add((new(1.5f, 1.5f), 7));
        var regions = input.Triangulate()!;
        Assert.Equal(15, regions.Triangles.Where(triangle => triangle.Region == 7).Sum(triangle => triangle.Area), 3);
        Assert.Equal(1, regions.Triangles.Where(triangle => triangle.Region == 0).Sum(triangle => triangle.Area), 3);
    }

    /// <summary>
    /// The segment helper works in three dimensions, so the points are given a Z of zero.
    /// </summary>
    private static float Distance(Vector2 point, Vector2 a, Vector2 b) => Outlines.DistanceToSegment(new(point, 0), new(a, 0), new(b, 0));
}
