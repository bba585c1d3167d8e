namespace Strideform.Tests.Engine;

public sealed class MeshBuilderTests
{
    private const float Pi = MathF.PI;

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

    /// <summary>Measured from a point outside, the signed volume is only right for a closed solid that faces outwards.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var mesh = Solids[name].Add(new()).Build();
        var volume = 0f;
        foreach (var corners in mesh.Triangles.Chunk(3))
        {
            var points = Array.ConvertAll(corners, i => mesh.Vertices[i] - new Vector3(7, -5, 9));
            var facing = Vector3.Cross(points[1] - points[0], points[2] - points[0]);
            volume += Vector3.Dot(points[0], facing) / 6;
            Assert.All(corners, i => Assert.True(Vector3.Angle(facing, mesh.Normals[i]) < 50));
        }
        Assert.InRange(volume / Solids[name].Volume, 0.96f, 1.01f);
    }

    [Fact]
    public void PlacementColourAndSlotBelongToTheLastSolid()
    {
        var mesh = new MeshBuilder().Box(1, 1, 1).Box(2, 1, 1).At(0, 5, 0).Rotated(0, 90, 0).Colored(Color.Red).InSlot(1).Build();

        Assert.All(mesh.SubMeshes[0], i => Assert.Equal(Color.White, mesh.Colors[i]));
        Assert.All(mesh.SubMeshes[1], i => Assert.Equal(Color.Red, mesh.Colors[i]));
        Near.Equal(new Vector3(0.5f, 5.5f, 1), mesh.Bounds.Max);
    }
}
