/*
 * Builds solids with MeshBuilder and checks that they are closed, face outwards and carry a
 * fitting shadow caster. The theories take a name from Names, look up its recipe and expected
 * volume in Solids, build the mesh and measure it with VolumeOf, which also checks the normals.
 * The facts cover when a caster exists, when it is dropped and which solid a modifier applies to.
 */
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Tests.Engine;

public sealed class MeshBuilderTests
{
    private const float Pi = MathF.PI;

    /// <summary>
    /// The volumes are worked out by hand from the arguments. The bevelled box is a core of 1, six
    /// slabs of 1 × 1 × 0.5 making 3, twelve quarter cylinders making 0.75π and eight sphere
    /// corners making π/6. In the last entry the scale doubles a unit box and Mirrored adds its
    /// reflection, which makes 4.
    /// </summary>
    private static readonly Dictionary<string, (Func<MeshBuilder, MeshBuilder> Add, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(1, 2, 3), 6),
        ["bevelled box"] = (mesh => mesh.Box(2, 2, 2, bevel: 0.5f), 1 + 3 + 0.75f * Pi + Pi / 6),
        ["ellipsoid"] = (mesh => mesh.Ellipsoid(1, 2, 3), 8 * Pi),
        ["capsule"] = (mesh => mesh.Capsule(new(1, 1, 1), new(1, 1, 3), 1), 2 * Pi + 4 * Pi / 3),
        ["cylinder"] = (mesh => mesh.Cylinder(1, 2), 2 * Pi),
        ["bevelled cylinder"] = (mesh => mesh.Cylinder(1, 2, bevel: 0.05f), 2 * Pi),
        ["cone"] = (mesh => mesh.Cone(1, 3), Pi),
        ["torus"] = (mesh => mesh.Torus(2, 0.5f), Pi * Pi),
        ["lathe"] = (mesh => mesh.Lathe([(0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)]), 5 * Pi),
        ["mirrored and stretched"] = (mesh => mesh.Box(1, 1, 1).At(3, 0, 0).Rotated(10, 20, 30).Scaled(1, -2, 1).Mirrored(), 4),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Solids_are_closed_and_face_outwards(string name)
    {
        var mesh = Solids[name].Add(new()).Build();
        // Flat facets cut inside a curve, so a round solid may measure a little under its formula.
        // The bevelled cylinder's entry also leaves out the sliver that its bevel removes.
        Assert.InRange(VolumeOf(mesh) / Solids[name].Volume, 0.96f, 1.01f);
    }

    /// <summary>The shadow pass draws the caster in the solid's place, so it must be as closed and as nearly the same shape.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Casters_are_coarser_closed_likenesses_of_their_solids(string name)
    {
        var mesh = Solids[name].Add(new()).Build();
        // A solid without a caster is compared with itself, which meets the bounds below.
        var caster = mesh.Caster ?? mesh;

        Assert.Equal(mesh.SubMeshes.Length, caster.SubMeshes.Length);
        Assert.True(caster.Triangles.Length <= mesh.Triangles.Length);
        Assert.InRange(VolumeOf(caster) / VolumeOf(mesh), 0.9f, 1.001f);
        // Within the solid, and its outline no more than a texel of the sun's map inside the solid's.
        var (inside, outside) = (caster.Bounds.Min - mesh.Bounds.Min, mesh.Bounds.Max - caster.Bounds.Max);
        // A negative gap means that the caster sticks out of the solid on that side.
        float[] gaps = [inside.X, inside.Y, inside.Z, outside.X, outside.Y, outside.Z];
        Assert.True(gaps.Min() >= -1e-4f && gaps.Max() < 0.047f,
            $"The caster spans {caster.Bounds.Min}–{caster.Bounds.Max}, the solid {mesh.Bounds.Min}–{mesh.Bounds.Max}.");
    }

    [Fact]
    public void Round_and_bevelled_solids_cast_from_far_fewer_triangles()
    {
        var mesh = new MeshBuilder().Box(5.5f, 0.9f, 2, bevel: 0.14f).Box(1, 1, 1, bevel: 0.3f).Sphere(0.6f).At(0, 1, 0)
            .Cylinder(0.55f, 0.16f, bevel: 0.05f, segments: 20).Build();

        Assert.NotNull(mesh.Caster);
        Assert.True(mesh.Caster.Triangles.Length * 2 < mesh.Triangles.Length, $"{mesh.Caster.Triangles.Length / 3} of {mesh.Triangles.Length / 3} triangles cast.");
    }

    [Fact]
    public void Few_segments_that_were_asked_for_are_kept_in_the_shadow()
    {
        var hexagon = new MeshBuilder().Cylinder(1, 1, segments: 6).Build();
        var pyramid = new MeshBuilder().Cone(2, 1, segments: 4).Build();

        Assert.Null(hexagon.Caster);
        Assert.Null(pyramid.Caster);
    }

    [Fact]
    public void Reshaping_a_mesh_lets_go_of_its_caster_and_recolouring_does_not()
    {
        var mesh = new MeshBuilder().Sphere(1).Build();
        Assert.NotNull(mesh.Caster);
        Assert.Null(mesh.Copy().Caster);

        mesh.Colors = [.. mesh.Colors.Select(_ => Color.Red)];
        mesh.RecalculateNormals();
        Assert.NotNull(mesh.Caster);

        // Comes last, because new vertices drop the caster that the checks above need.
        mesh.Vertices = [.. mesh.Vertices.Select(vertex => vertex * 2)];
        Assert.Null(mesh.Caster);
    }

    /// <summary>Measured from a point outside, the signed volume is only right for a closed solid that faces outwards.</summary>
    private static float VolumeOf(Mesh mesh)
    {
        var volume = 0f;
        foreach (var corners in mesh.Triangles.Chunk(3))
        {
            // Seen from the origin, a missing face in a plane through the origin would add nothing
            // and go unnoticed; seen from here it changes the sum.
            var points = Array.ConvertAll(corners, i => mesh.Vertices[i] - new Vector3(7, -5, 9));
            var facing = Vector3.Cross(points[1] - points[0], points[2] - points[0]);
            // This is the signed volume of the tetrahedron between the reference point and the
            // triangle. Over a closed surface the parts outside the solid cancel.
            volume += Vector3.Dot(points[0], facing) / 6;
            Assert.All(corners, i => Assert.True(Vector3.Angle(facing, mesh.Normals[i]) < 50));
        }
        return volume;
    }

    [Fact]
    public void Placement_colour_and_slot_belong_to_the_last_solid()
    {
        var mesh = new MeshBuilder().Box(1, 1, 1).Box(2, 1, 1).At(0, 5, 0).Rotated(0, 90, 0).Colored(Color.Red).InSlot(1).Build();

        Assert.All(mesh.SubMeshes[0], i => Assert.Equal(Color.White, mesh.Colors[i]));
        Assert.All(mesh.SubMeshes[1], i => Assert.Equal(Color.Red, mesh.Colors[i]));
        // Turned by 90 degrees about Y, the 2 × 1 × 1 box reaches 0.5 in X and 1 in Z; unturned it
        // would reach 1 and 0.5.
        Near.Equal(new Vector3(0.5f, 5.5f, 1), mesh.Bounds.Max);
    }
}
