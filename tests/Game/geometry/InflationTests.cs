/*
 * Checks how SmoothPolygonExtrusion.Generate turns a drawn outline into an inflated body, and the
 * distance field that sets its heights. Generate first cleans the outline, then triangulates and
 * refines it, then lifts the vertices; it returns null when one of the middle steps fails, while
 * the cleaned outline still comes back through its out parameter. The tests cover these stages
 * with hand-worked outlines, and finish with seeded strokes that run the whole chain.
 * AssertClosedAndOutward is the shared test of a usable body.
 */
using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Workbench.Commands;

namespace Strideform.Tests.Game.Geometry;

public sealed class InflationTests
{
    private static readonly List<Vector2> Square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    private static void AssertClosedAndOutward(Mesh mesh)
    {
        // Normalising a zero-length vector gives NaN, so the normals are tested for finite values
        // apart from the surface itself.
        Assert.All(mesh.Normals, normal => Assert.True(float.IsFinite(normal.X) && float.IsFinite(normal.Y) && float.IsFinite(normal.Z)));
        Assert.True(StrokeFuzz.IsClosedAndOutward(mesh));
    }

    [Fact]
    public void A_stroke_of_the_default_budget_inflates_to_a_closed_outward_body()
    {
        var mesh = SmoothPolygonExtrusion.Generate(StrokeFuzz.Loop(41, 4), [], out var contour, out _, 0, 0, 25, 0.005f, -0.25f, 20, false, null);

        Assert.NotNull(mesh);
        AssertClosedAndOutward(mesh);
        Assert.InRange(mesh.Triangles.Length / 3, 350, 800);
        // The contour keeps its 41 points, so cleaning dropped none of this stroke.
        Assert.Equal(41, contour.Count);
    }

    /// <summary>
    /// These are not plain distances to the nearest edge, which would be 0.5 and 0.25.
    /// </summary>
    public static TheoryData<Vector2, float> Field => new() { { new(0.5f, 0.5f), 0.4714f }, { new(0.25f, 0.5f), 0.3715f } };

    [Theory, MemberData(nameof(Field))]
    public void The_distance_field_of_the_unit_square_has_its_worked_values_and_scales_with_it(Vector2 point, float expected)
    {
        Assert.Equal(expected, PolygonMeshExtensions.sdPolygon(Square, point), 1e-4f);
        // Doubling the shape and the point doubles the value, so the tolerance is doubled too.
        Assert.Equal(2 * expected, PolygonMeshExtensions.sdPolygon([.. Square.Select(corner => corner * 2)], point * 2), 2e-4f);
    }

    [Fact]
    public void Heights_follow_the_field_and_mirror_and_a_rim_stays_flat()
    {
        // The square is moved to run from -1 to 1, and the extra inner point makes sure that a
        // vertex exists at the centre, where the height is checked.
        var mesh = PlanarMesh.Triangulate([new Contour([.. Square.Select(corner => corner * 2 - Vector2.One)])], [Vector2.Zero])!;
        var body = PolygonMeshExtensions.GenerateInflatedMesh(mesh, null, -1.5f, 3, [.. Square.Select(corner => corner * 2 - Vector2.One)], [], null, 160);
        var d = PolygonMeshExtensions.sdPolygon([.. Square.Select(corner => corner * 2 - Vector2.One)], Vector2.Zero);

        // The height is the field times 1.5 / 3. With d about 0.943, twice the unit square's
        // 0.4714, one side lies near -0.471 and its mirror image near 0.471.
        Assert.Contains(body.Vertices, vertex => vertex.XY == Vector2.Zero && Math.Abs(vertex.Z + 1.5f * d / 3) < 1e-4f);
        Assert.Contains(body.Vertices, vertex => vertex.XY == Vector2.Zero && Math.Abs(vertex.Z - 1.5f * d / 3) < 1e-4f);
        // The rim must stay at exactly zero, since there the two mirrored halves meet.
        Assert.All(body.Vertices.Where(vertex => Math.Abs(vertex.X) == 1 || Math.Abs(vertex.Y) == 1), vertex => Assert.Equal(0, vertex.Z));

        // An inflation of 0 in place of the negative amount leaves the whole body in the plane.
        var flat = SmoothPolygonExtrusion.Generate(StrokeFuzz.Loop(41, 4), [], out _, out _, 0, 0, 25, 0.05f, 0, 20, false, null)!;
        Assert.All(flat.Vertices, vertex => Assert.Equal(0, vertex.Z));
    }

    [Fact]
    public void Cleaning_drops_near_duplicates_subdivides_edges_and_can_untangle()
    {
        List<Vector2> doubled = [new(0, 0), new(0.005f, 0), new(1, 0), new(1, 1), new(1, 1.005f), new(0, 1)];
        SmoothPolygonExtrusion.Generate(doubled, [], out var cleaned, out _, 0, 0, 25, 1, -1, 3, false, null);
        // Of each pair 0.005 apart the later point survives: (0,0) gives way to (0.005,0), and
        // (1,1) to (1,1.005).
        Assert.Equal([new(0.005f, 0), new(1, 0), new(1, 1.005f), new(0, 1)], cleaned);

        SmoothPolygonExtrusion.Generate([new(0, 0), new(0.005f, 0), new(1, 0)], [], out var collapsed, out _, 0, 0, 25, 1, -1, 3, false, null);
        // Dropping the near duplicate would leave two points, which is no polygon, so all three
        // are kept.
        Assert.Equal(3, collapsed.Count);

        List<Vector2> strip = [new(0, 0), new(1.25f, 0), new(1.25f, 1.75f), new(0, 1.75f)];
        SmoothPolygonExtrusion.Generate(strip, [], out var subdivided, out _, 0, 0.5f, 25, 1, -1, 3, false, null);
        // Sides of 1.25 and 1.75 at a step of 0.5 are 2.5 and 3.5 steps long. These become 2 and 4
        // points, as rounding halves to the even number gives.
        Assert.Equal(2 + 4 + 2 + 4, subdivided.Count);

        List<Vector2> eight = [new(0, 0), new(2, 2), new(2, 0), new(0, 2)];
        // The flag before the last argument turns untangling on. With it off, the same crossing
        // points give null in the next test.
        Assert.NotNull(SmoothPolygonExtrusion.Generate(eight, [], out var untangled, out _, 0, 0, 25, 1, -1, 3, true, null));
        Assert.False(Outlines.CrossesItself(untangled));
    }

    [Fact]
    public void An_outline_that_cannot_be_triangulated_gives_no_body()
    {
        List<Vector2> bowTie = [new(0, 0), new(2, 2), new(2, 0), new(0, 2)];
        Assert.Null(SmoothPolygonExtrusion.Generate(bowTie, [], out _, out _, 0, 0, 25, 1, -1, 3, false, null));
    }

    /// <summary>A refinement that breaks down ends the build like a failed triangulation, with the cleaned outline kept.</summary>
    [Fact]
    public void A_refinement_that_breaks_down_gives_no_body()
    {
        List<Vector2> doubled = [new(0, 0), new(0.005f, 0), new(2, 0), new(2, 2), new(0, 2)];
        Func<PlanarTriangle, double, bool> broken = (_, _) => throw new InvalidOperationException("corner lost");

        // The same outline builds without the throwing callback, so the null that follows comes
        // from the refinement and not from the outline.
        Assert.NotNull(SmoothPolygonExtrusion.Generate(doubled, [], out _, out _, 0, 0, 25, 0.1f, -1, 3, false, null));
        Assert.Null(SmoothPolygonExtrusion.Generate(doubled, [], out var cleaned, out _, 0, 0, 25, 0.1f, -1, 3, false, null, broken));
        Assert.Equal(4, cleaned.Count);
    }

    /// <summary>Strokes of every kind a finger can make: none may hang, throw or give a broken body.</summary>
    [Fact]
    public void Seeded_strokes_give_no_body_or_a_closed_outward_one()
    {
        var (built, total) = (0, 0);
        // The fixed seed repeats the same strokes on each run, so a failure can be reproduced.
        foreach (var stroke in StrokeFuzz.Strokes(seed: 9, count: 240))
        {
            total++;
            if (StrokeFuzz.Sweep(stroke) is { } slab)
                Assert.True(StrokeFuzz.IsClosedAndOutward(slab));
            var mesh = StrokeFuzz.Inflate(stroke);
            if (mesh == null)
                continue;
            built++;
            AssertClosedAndOutward(mesh);
        }
        // At least a third must give a body; otherwise a generator that refused every stroke would
        // pass.
        Assert.InRange(built, total / 3, total);
    }
}
