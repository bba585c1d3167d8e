/*
 * Checks the outline, sweep, normal and point-scattering helpers on shapes small enough to work
 * out by hand. Each test asserts a property such as area, volume or spacing, so a different but
 * valid order of points or triangles still passes.
 */
using System.Numerics;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Tests.Engine.Geometry;

public sealed class MeshToolTests
{
    [Fact]
    public void Untangling_a_figure_eight_keeps_its_points_and_first_point_and_uncrosses_it()
    {
        // The path crosses itself twice, at (0.5, 0.5) and (1.5, 0.5).
        List<Vector2> eight = [new(0, 0), new(1, 1), new(2, 0), new(2, 1), new(1, 0), new(0, 1)];
        Assert.True(Outlines.CrossesItself(eight));

        var untangled = Outlines.Untangle(eight);

        Assert.Equal(eight[0], untangled[0]);
        // Sorting both lists compares the points alone, since untangling may change their order.
        Assert.Equal(eight.Order(Comparer<Vector2>.Create((a, b) => (a.X, a.Y).CompareTo((b.X, b.Y)))),
            untangled.Order(Comparer<Vector2>.Create((a, b) => (a.X, a.Y).CompareTo((b.X, b.Y)))));
        Assert.False(Outlines.CrossesItself(untangled));
    }

    [Fact]
    public void Repair_keeps_both_lobes_of_a_bow_tie_and_simplifying_drops_only_near_points()
    {
        var lobes = Outlines.Repair([new(0, 0), new(2, 2), new(2, 0), new(0, 2)]);
        Assert.Equal(2, lobes.Count);
        // The diagonals cross at (1, 1), leaving two triangles of base 2 and height 1. The
        // absolute value lets a lobe run either way round.
        Assert.All(lobes, lobe => Assert.Equal(1, Math.Abs(Brisklane.Framework.Geometry.SignedArea(lobe)), 3));

        List<Vector3> line = [new(0, 0, 0), new(1, 0.01f, 0), new(2, 0, 0), new(3, 1, 0)];
        // The second point is 0.01 off the line between its neighbours and goes. The third is
        // about 0.63 off the line from first to last and stays.
        Assert.Equal([line[0], line[2], line[3]], Outlines.Simplify(line, 0.05f));
        Assert.Equal(line, Outlines.Simplify(line, 0));
        Assert.Equal([line[0].XY, line[2].XY, line[3].XY], Outlines.Simplify([.. line.Select(point => point.XY)], 0.05f));
    }

    [Fact]
    public void A_swept_square_is_a_closed_outward_box_whichever_way_its_cap_runs()
    {
        foreach (var reversed in new[] { false, true })
        {
            var cap = new Mesh { Vertices = [new(0, 0, 0), new(2, 0, 0), new(2, 2, 0), new(0, 2, 0)], Triangles = reversed ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3] };
            var box = MeshTools.Sweep(cap, [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, 0, 0.25f)]);

            Assert.Equal(12, box.Triangles.Length / 3);
            // A cap of area 4 swept by 0.25 has volume 1. The sign is positive only if the faces
            // point outwards, for both windings of the cap.
            Assert.Equal(1, MeshTools.SignedVolume(box), 4);
        }
    }

    [Fact]
    public void Normals_are_shared_within_the_angle_and_split_beyond_it()
    {
        var box = new MeshBuilder().Box(1, 1, 1).Build();
        var welded = new Mesh { Vertices = box.Vertices, Triangles = box.Triangles };
        MeshTools.SmoothNormals(welded, 60);
        // The faces meet at 90 degrees, beyond the limit of 60. A unit normal's components add up
        // to 1 only when it lies along an axis, so no normal has been blended.
        Assert.All(welded.Normals, normal => Assert.Equal(1, Math.Abs(normal.X) + Math.Abs(normal.Y) + Math.Abs(normal.Z), 4));

        MeshTools.SmoothNormals(welded, 100);
        // A limit of 100 takes in the right angle, so three faces blend evenly at each corner.
        Assert.All(welded.Normals, normal => Assert.Equal(1 / MathF.Sqrt(3), Math.Abs(normal.X), 3));
    }

    [Fact]
    public void Poisson_points_stay_inside_and_apart_and_no_radius_gives_none()
    {
        var points = PoissonDisc.Sample(10, 6, 1, new Random(3));

        Assert.InRange(points.Count, 25, 80);
        Assert.All(points, point => Assert.True(point.X is >= 0 and <= 10 && point.Y is >= 0 and <= 6));
        Assert.All(points.SelectMany((a, i) => points.Skip(i + 1).Select(b => Vector2.Distance(a, b))), distance => Assert.True(distance >= 1));
        Assert.Empty(PoissonDisc.Sample(10, 6, 0, new Random(3)));
        // An area this large for so small a radius would need far too many points, and gives none
        // as well.
        Assert.Empty(PoissonDisc.Sample(1e6f, 1e6f, 1e-3f, new Random(3)));
    }
}
