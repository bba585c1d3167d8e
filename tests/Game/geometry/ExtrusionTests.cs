/*
 * Checks the meshes, colliders and clones that PolygonExtrusion makes from an outline, by counts
 * and volumes small enough to work out by hand. Builder spawns a configured component, and Build
 * calls its long CreateMesh overload with fixed arguments, varying only the outline, extrusion,
 * layer and collider simplification. The resulting SceneObject carries the mesh on a MeshRenderer
 * and its colliders as further components, which the tests read back. The last two tests go
 * through the component's own CreateMesh, which works from Bezier paths instead of a passed
 * outline.
 */
using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Geometry;

public sealed class ExtrusionTests
{
    /// <summary>
    /// Side 2 and area 4, listed counterclockwise when seen from positive Z.
    /// </summary>
    private static readonly List<Vector3> Square = [new(0, 0, 0), new(2, 0, 0), new(2, 2, 0), new(0, 2, 0)];

    /// <summary>
    /// The setup action runs before the spawn, so the fields already hold their values when the
    /// component enters the scene.
    /// </summary>
    private static PolygonExtrusion Builder(Action<PolygonExtrusion>? setUp = null)
    {
        var builder = new PolygonExtrusion();
        setUp?.Invoke(builder);
        new SceneObject("Builder", builder).Spawn();
        return builder;
    }

    /// <summary>
    /// The collider flags are read from the builder, so a test chooses them in its setup action.
    /// The depth is 0.25 throughout.
    /// </summary>
    private static SceneObject? Build(PolygonExtrusion builder, List<Vector3> outline, bool extrude, int layer = 0, bool simplifyCollider = false) =>
        builder.CreateMesh(outline, null, out _, out _, null, "extrusion", 0, 60, null, extrude, 0.25f, true, builder.convexCollider,
            builder.keepConcaveCollider, simplifyCollider, 0.5f, layer, false, forcePlaneNormal: true);

    [Fact]
    public void A_square_is_capped_with_two_triangles_and_swept_into_a_closed_box_on_its_layer()
    {
        using var stage = new Stage();
        var builder = Builder();
        builder.outside = Square;
        builder.planeNormal = Vector3.Back;
        var cap = PolygonExtrusion.CreateMesh(builder, false)!;
        Assert.Equal((4, 2), (cap.Vertices.Length, cap.Triangles.Length / 3));

        var body = Build(builder, Square, extrude: true, layer: 8)!;
        var mesh = body.Require<MeshRenderer>().Mesh!;
        // Two triangles for each of the two caps, and two for each of the four side walls.
        Assert.Equal(2 + 2 + 8, mesh.Triangles.Length / 3);
        // Area 4 times depth 0.25 is 1. The volume is signed, so a body wound inside out would
        // give -1.
        Assert.Equal(1, MeshTools.SignedVolume(mesh), 4);
        Assert.Equal(8, body.Layer);
        Assert.True(Assert.Single(body.Components.OfType<MeshCollider>()).IsConvex);
    }

    [Fact]
    public void A_double_sided_flat_cap_repeats_its_vertices_turned_round_and_gets_no_collider()
    {
        using var stage = new Stage();
        var builder = Builder(b => b.doubleSided = true);
        var body = Build(builder, Square, extrude: false, layer: 8)!;
        var mesh = body.Require<MeshRenderer>().Mesh!;

        Assert.Equal((8, 4), (mesh.Vertices.Length, mesh.Triangles.Length / 3));
        var (front, back) = (mesh.Triangles[..6], mesh.Triangles[6..]);
        // The second half holds the front triangles with their winding reversed and each index
        // moved by 4, so the back uses its own copies of the four vertices.
        Assert.Equal(MeshTools.Reversed(front).Select(index => index + 4), back);
        Assert.Empty(body.Components.OfType<Collider>());
        // Layer 8 was asked for, but the flat cap stays on layer 0; the swept box in the test
        // above does take its layer.
        Assert.Equal(0, body.Layer);
    }

    [Fact]
    public void Three_points_or_four_that_close_make_the_triangle_cap()
    {
        using var stage = new Stage();
        var builder = Builder();
        // The second outline repeats its first point at the end. That closing point must not count
        // as a fourth corner, or the indices would differ from 0, 1, 2.
        foreach (List<Vector3> outline in (List<Vector3>[])[[Square[0], Square[1], Square[2]], [Square[0], Square[1], Square[2], Square[0]]])
        {
            builder.outside = outline;
            Assert.Equal([0, 1, 2], PolygonExtrusion.CreateMesh(builder, false)!.Triangles);
        }
        Assert.Equal(10, stage.Logged.Count(line => line.StartsWith("CreateTriangle ")));
    }

    [Fact]
    public void A_concave_outline_gets_one_convex_prism_for_each_cap_triangle_bar_slivers()
    {
        using var stage = new Stage();
        var builder = Builder(b => (b.convexCollider, b.keepConcaveCollider) = (false, true));
        // An L of six corners, whose cap has 6 - 2 = 4 triangles, hence four prisms.
        List<Vector3> ell = [new(0, 0, 0), new(3, 0, 0), new(3, 1, 0), new(1, 1, 0), new(1, 3, 0), new(0, 3, 0)];
        var body = Build(builder, ell, extrude: true)!;

        var prisms = body.Components.OfType<MeshCollider>().ToList();
        Assert.Equal(4, prisms.Count);
        // A triangular prism has 6 vertices and 2 + 3 * 2 = 8 triangles, which is 24 indices.
        Assert.All(prisms, prism => Assert.True(prism.IsConvex && prism.Mesh!.Vertices.Length == 6 && prism.Mesh.Triangles.Length == 24));

        // A right triangle of 1 by 0.15, area 0.075: the mesh is still built, but no prism is made
        // for it.
        List<Vector3> sliver = [new(0, 0, 0), new(1, 0, 0), new(0, 0.15f, 0)];
        Assert.Empty(Build(Builder(b => (b.convexCollider, b.keepConcaveCollider) = (false, true)), sliver, extrude: true)!.Components.OfType<MeshCollider>());
    }

    [Fact]
    public void Area_centroid_and_uvs_by_bounds_have_their_worked_values()
    {
        using var stage = new Stage();
        var builder = Builder();
        // Both windings are tried, since a shoelace sum changes sign with the direction while the
        // stored area must stay positive.
        foreach (var square in new[] { Square, [.. Enumerable.Reverse(Square)] })
        {
            // Halving the points gives a unit square, with area 1 and its centre at (0.5, 0.5).
            builder.CalculateAreaAndCentroid([.. square.Select(point => point / 2)]);
            Assert.Equal((1f, new Vector2(0.5f, 0.5f)), (builder.polygonArea, builder.polygonCentroid));
        }

        var cap = new Mesh { Vertices = [new(0, 0, 0), new(4, 0, 0), new(4, 2, 0), new(0, 2, 0)] };
        PolygonExtrusion.SetUvsByBounds(cap);
        // Both axes are divided by the same 4, so the top of a cap 4 wide and 2 high lies at v =
        // 0.5 and a texture is not stretched.
        Assert.Equal([new(0, 0), new(1, 0), new(1, 0.5f), new(0, 0.5f)], cap.Uvs);
    }

    [Fact]
    public void A_callers_simplified_collider_follows_the_callers_outline_without_an_own_path()
    {
        using var stage = new Stage();
        var builder = Builder(b => (b.convexCollider, b.keepConcaveCollider) = (false, false));
        // Forty points alternate between radius 2 and 1.98, a ripple small enough for
        // simplification to remove. Points 0 and 20 both have radius 2, so the width is 4.
        var wobbly = Enumerable.Range(0, 40).Select(i => new Vector3(MathF.Cos(i * MathF.Tau / 40), MathF.Sin(i * MathF.Tau / 40), 0) * (i % 2 == 0 ? 2 : 1.98f)).ToList();

        var body = Build(builder, wobbly, extrude: true, simplifyCollider: true)!;

        var collider = Assert.Single(body.Components.OfType<MeshCollider>());
        Assert.NotNull(collider.Mesh);
        Assert.True(collider.Mesh.Vertices.Length < body.Require<MeshRenderer>().Mesh!.Vertices.Length);
        Assert.InRange(collider.Mesh.Bounds.Size.X, 3.9f, 4.1f);
    }

    [Fact]
    public void Clones_copy_the_body_twice_offset_and_of_no_body_are_only_erased()
    {
        using var stage = new Stage();
        var builder = Builder(b => (b.outsideBezierCurve, b.extrudeMesh) = (null, true));
        var clone = new PolygonExtrusionClone { polygonExtrusionHoleSource = builder };
        new SceneObject("Clones", clone).Spawn();
        var filter = new MeshRenderer { Mesh = new MeshBuilder().Box(1, 1, 1).Build() };
        new SceneObject("Body", filter).At(1, 0, 0).Spawn();

        clone.BuildClones(filter);
        // The body stands at x = 1 and its clone at x = 2, twice that offset.
        Assert.Equal(new Vector3(2, 0, 0), Assert.Single(clone.goClones).Transform.LocalPosition);

        builder.createMeshAtStart = true;
        // The builder has no outline path here, so there is no new body to copy: the old clone
        // goes, yet the clone component stays registered with the builder.
        builder.CreateMesh();
        builder.OnTemplateOpened();
        stage.Frames(1);
        Assert.Empty(clone.goClones);
        Assert.Contains(clone, builder.polygonExtrusionClones);
    }

    [Fact]
    public void An_own_outline_path_with_a_hole_builds_a_ring()
    {
        using var stage = new Stage();
        // Corner nodes with their handles on the node give straight sides, so this is a square of
        // side 2 * size.
        static BezierCurve Loop(float size) => new()
        {
            loop = true,
            segmentsSizes = "0.2",
            bezierNodesInfo = [.. new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }.Select(point => new BezierNodeInfo(
                new(point * size, 0), new(point * size, 0), new(point * size, 0), Vector3.One, default, NodeType.Corner))],
        };
        var (outline, hole) = (Loop(2), Loop(1));
        new SceneObject("Hole", hole).Spawn();
        var builder = new PolygonExtrusion { outsideBezierCurve = outline, holeBezierCurves = [hole], extrudeMesh = true, extrusionDepth = 0.5f };
        new SceneObject("Ring", outline, builder).Spawn();

        builder.CreateMesh();

        var mesh = builder.newMeshFilter!.Mesh!;
        // The outer square has area 16 and the hole 4, swept by 0.5 to a volume of 6. Filling the
        // hole would give 8. The absolute value leaves the winding direction out of this check.
        Assert.Equal((16 - 4) * 0.5f, Math.Abs(MeshTools.SignedVolume(mesh)), 2);
    }
}
