/*
 * Checks the code that lays meshes along a path: a bender fed by a Bezier curve, two tilers and a
 * scatterer fed by a spline. Expected values are worked out by hand on straight paths along X,
 * where a mesh's X extent equals its length along the path. The helpers build the path, apply a
 * test's settings and only then start the component, because the settings must be in place before
 * the build. Tests open their own Stage first, since spawning needs it, and advance frames by hand
 * where routines or destruction need time to run.
 */
using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Game.Geometry;

public sealed class AlongPathTests
{
    /// <summary>
    /// Builds a path whose total length is the given length in both shapes. The loop is a square
    /// with sides of length / 4, so Straight(10, true) has four 2.5 unit edges and starts at the
    /// origin, with its first edge along X and its last coming back along Z.
    /// </summary>
    private static BezierCurve Straight(float length, bool loop = false)
    {
        // The three points of a node coincide, so its handles have no length and the edges between
        // nodes stay straight.
        static BezierNodeInfo Node(Vector3 at) => new(at, at, at, Vector3.One, default, NodeType.Corner);
        var side = length / 4;
        List<BezierNodeInfo> nodes = loop
            ? [Node(new(0, 0, 0)), Node(new(side, 0, 0)), Node(new(side, 0, side)), Node(new(0, 0, side))]
            : [Node(Vector3.Zero), Node(new(length, 0, 0))];
        // The curve is spawned before Init, and Init must run before a caller reads samples or the
        // total length.
        var curve = new BezierCurve { segmentsSizes = "0.05", loop = loop, bezierNodesInfo = nodes };
        new SceneObject("Path", curve).Spawn();
        curve.Init();
        return curve;
    }

    private static Mesh Piece(float length) => new MeshBuilder().Box(length, 0.2f, 1).Build();

    /// <summary>
    /// Builds a bender over a 3 unit piece. The callback runs after the defaults and before
    /// CreateMesh, so it can replace the mesh, the intervals or the merge setting for the first
    /// build. Merging is off by default here, because Lengths reads the separate copies.
    /// </summary>
    private static BezierMeshBender Bender(Stage stage, BezierCurve path, Action<BezierMeshBender> setUp)
    {
        var bender = new BezierMeshBender { bezierCurve = path, mesh = Piece(3), addMeshCollider = false, mergeMeshes = false };
        setUp(bender);
        stage.Add(bender);
        bender.CreateMesh();
        return bender;
    }

    /// <summary>
    /// Reads the children of the first output only, so it needs an unmerged build. The X extent is
    /// the length along the path just for a path that runs along X, and rounding to one decimal
    /// turns 3.33 into 3.3.
    /// </summary>
    private static float[] Lengths(BezierMeshBender bender) =>
        [.. bender.newMeshGOList[0].Transform.Children.Select(child => MathF.Round(child.Owner.Require<MeshRenderer>().Mesh!.Bounds.Size.X, 1))];

    [Fact]
    public void Copies_fill_an_interval_whole_or_stretched_and_one_is_squeezed_into_a_short_one()
    {
        using var stage = new Stage();
        var path = Straight(10);

        // Three 3 unit copies fit into 10. Unstretched they keep their length and leave 1 unit
        // bare; stretched they become 10 / 3 = 3.33 each. The interval from 2 to 3 is shorter than
        // one copy, yet still gets one, squeezed to 1.
        Assert.Equal([3, 3, 3], Lengths(Bender(stage, path, bender => bender.doStretch = false)));
        Assert.Equal([3.3f, 3.3f, 3.3f], Lengths(Bender(stage, path, bender => bender.doStretch = true)));
        Assert.Equal([1], Lengths(Bender(stage, path, bender => bender.intervals = [new(2, 3)])));
        var whole = Bender(stage, path, bender => bender.mergeMeshes = true);
        Assert.Equal("newMesh_0", Assert.Single(whole.newMeshGOList).Name);
        // The merged mesh sits on the output object itself instead of on children. It measures 10
        // and not 9, which shows that the copies are stretched when doStretch is left alone.
        Assert.Equal(10, whole.newMeshGOList[0].Require<MeshRenderer>().Mesh!.Bounds.Size.X, 1);
    }

    [Fact]
    public void A_vertex_across_the_path_is_scaled_to_its_side_and_a_loop_wraps_round_its_start()
    {
        using var stage = new Stage();
        var path = Straight(10);
        // The samples are widened in place before the bender reads them, so a vertex one unit to
        // the side of the path has to land two units away.
        foreach (var sample in path.bezierList.SelectMany(segment => segment.points))
            sample.scale = new(2, 1);
        // A single flat triangle placed once gives a vertex that can be followed: (0, 0, 1) at the
        // start of the path must become (0, 0, 2).
        var side = new Mesh { Vertices = [new(0, 0, 1), new(1, 0, 1), new(0, 0, 0)], Triangles = [0, 1, 2] };
        var bender = Bender(stage, path, bender => (bender.mesh, bender.fillingMode, bender.nTimes, bender.mergeMeshes) = (side, BezierMeshBender.FillingMode.nTimes, 1, true));
        var bent = bender.newMeshGOList[0].Require<MeshRenderer>().Mesh!;
        Assert.Equal(new Vector3(0, 0, 2), bent.Vertices[0]);

        var loop = Straight(10, loop: true);
        // The interval runs from one unit before the end of the loop to one unit past it, so the 2
        // unit piece straddles the corner at the origin. Half of it must lie on the last edge,
        // along Z, and half on the first, along X.
        var wrapped = Bender(stage, loop, bender => (bender.intervals, bender.mesh, bender.doStretch) = ([new(loop.totalCurveLength - 1, loop.totalCurveLength + 1)], Piece(2), false));
        var copy = wrapped.newMeshGOList[0].Transform.Children[0].Owner.Require<MeshRenderer>().Mesh!.Vertices;
        // The piece is 1 unit wide, so its vertices stray 0.5 from the edge's centre line; the 0.6
        // limit allows for that while still telling the two edges apart.
        Assert.Contains(copy, vertex => vertex.X > 0.8f && Math.Abs(vertex.Z) < 0.6f);
        Assert.Contains(copy, vertex => vertex.Z > 0.8f && Math.Abs(vertex.X) < 0.6f);
    }

    /// <summary>
    /// Switching from separate copies to one merged mesh moves the renderer from the children to
    /// the output object, so the old output cannot be reused. The test keeps a reference to it and
    /// lets a frame pass before asking whether it still exists.
    /// </summary>
    [Fact]
    public void Changing_the_merge_setting_destroys_the_old_output_first()
    {
        using var stage = new Stage();
        var bender = Bender(stage, Straight(10), _ => { });
        var old = bender.newMeshGOList[0];
        bender.mergeMeshes = true;
        bender.CreateMesh();
        stage.Frames(1);
        Assert.False(old.Exists());
        Assert.NotNull(bender.newMeshGOList[0].Get<MeshRenderer>());
    }

    [Fact]
    public void A_build_keeps_the_authored_intervals_and_a_path_of_one_node_bends_nothing()
    {
        using var stage = new Stage();
        var path = Straight(10);
        // Both intervals reach past the 10 unit path. The first is cut to 2..10 for the build, and
        // 8 units take three copies of 8 / 3 = 2.67, slightly compressed. The cut must stay out of
        // the intervals list, or a later build on a longer path would lose what was authored.
        var bender = Bender(stage, path, bender => bender.intervals = [new(2, 30), new(-4, 5)]);
        Assert.Equal([new(2, 30), new(-4, 5)], bender.intervals);
        Assert.Equal([2.7f, 2.7f, 2.7f], Lengths(bender));

        // Filling from start to end does not use the interval as authored, so this checks that the
        // mode leaves the list alone too.
        var toEnd = Bender(stage, path, bender => (bender.intervals, bender.fillingMode) = ([new(3, 4)], BezierMeshBender.FillingMode.StartToEnd));
        Assert.Equal([new(3, 4)], toEnd.intervals);

        // One node makes no segment, so there is nothing to bend along.
        var lone = new BezierCurve { segmentsSizes = "0.05", bezierNodesInfo = [new(Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.One, default, NodeType.Corner)] };
        new SceneObject("Lone", lone).Spawn();
        lone.Init();
        foreach (var merge in new[] { true, false })
        {
            var none = Bender(stage, lone, bender => bender.mergeMeshes = merge);
            var meshes = none.newMeshGOList.SelectMany(output => output.GetAllInChildren<MeshRenderer>()).Select(renderer => renderer.Mesh!);
            // An output without renderers passes as well as one with empty meshes; what may not
            // appear is a vertex or a triangle.
            Assert.All(meshes, mesh => Assert.Equal((0, 0), (mesh.Vertices.Length, mesh.Triangles.Length)));
        }
    }

    /// <summary>
    /// Spawns a straight spline with a tiler that has one box template per given length, or a
    /// single 3 unit one if none is given. The callback runs before the spawn. The nodes are set
    /// after it, and a test starts the build itself afterwards.
    /// </summary>
    private static (Spline, MeshAlongSplineV2) Tiles(Stage stage, float length, Action<MeshAlongSplineV2>? setUp = null, params float[] tileLengths)
    {
        var spline = new Spline();
        var tiles = new MeshAlongSplineV2
        {
            spline = spline,
            meshTemplate = [.. (tileLengths.Length == 0 ? [3f] : tileLengths).Select((tile, i) => new SceneObject("T" + i, new MeshRenderer { Mesh = Piece(tile) }))],
        };
        setUp?.Invoke(tiles);
        stage.Spawn(spline, tiles);
        // The second vector of a node is a point one unit further along X and not an offset, which
        // is why the last one is length + 1. This keeps the spline straight.
        spline.SetNodes([new(Vector3.Zero, new(1, 0, 0)), new(new(length, 0, 0), new(length + 1, 0, 0))]);
        return (spline, tiles);
    }

    /// <summary>
    /// Rounds the start distance of each tile, so that small errors in the measured spline length
    /// do not matter.
    /// </summary>
    private static float[] Starts(MeshAlongSplineV2 tiles) => [.. tiles.meshBender.Select(bender => MathF.Round(bender!.IntervalStart, 2))];

    [Fact]
    public void Tiles_end_short_of_the_spline_unless_stretched()
    {
        using var stage = new Stage();
        var (_, tiles) = Tiles(stage, 10);
        tiles.FastInit(false);
        // Tiles start at 0, 3 and 6 and end at 9. A fourth would end at 12, past the spline, so
        // the last unit stays bare.
        Assert.Equal([0f, 3, 6], Starts(tiles));

        var (_, stretched) = Tiles(stage, 10, tiles => tiles.stretchMeshes = true);
        stretched.FastInit(false);
        // Three tiles cover 9 of 10 units, so each is scaled by 10 / 9 and the last one ends at
        // the end of the spline.
        Assert.Equal(10f / 9, stretched.stretchRatio, 4);
        Assert.Equal(10, stretched.meshBender[^1]!.Result.Bounds.Max.X, 1);

        // On 9 units a third tile would end exactly at the end of the spline, and two are
        // expected: a tile counts only if it ends short of it.
        var (_, exact) = Tiles(stage, 9);
        exact.FastInit(false);
        Assert.Equal(2, exact.meshBender.Count);

        // Neighbours overlap by half a unit, so three tiles span 3 * 3 - 2 * 0.5 = 8 and the ratio
        // is 10 / 8 = 1.25. A fourth tile would bring the span to 10.5.
        var (_, overlapping) = Tiles(stage, 10, tiles => (tiles.meshShift, tiles.stretchMeshes) = (-0.5f, true));
        overlapping.FastInit(false);
        Assert.Equal(3, overlapping.meshBender.Count);
        Assert.Equal(1.25f, overlapping.stretchRatio, 4);

        // An overlap as long as the spline leaves no room for any tile.
        var (_, crushed) = Tiles(stage, 10, tiles => (tiles.meshShift, tiles.stretchMeshes) = (-10, true));
        crushed.FastInit(false);
        Assert.Empty(crushed.meshBender);
    }

    [Fact]
    public void Templates_follow_their_mode()
    {
        using var stage = new Stage();
        // Going back and forth does not repeat the template at either turn: 2 is followed by 1,
        // and 0 by 1. Seven entries cover both turns.
        var (_, yoyo) = Tiles(stage, 30, tiles => tiles.templateMode = TEMPLATE_MODE.YOYO, 1, 1, 1);
        yoyo.UpdateMeshTemplate();
        Assert.Equal([0, 1, 2, 1, 0, 1, 2], yoyo.templateIndex.Take(7));

        // Six 1 unit tiles fit into 6.5. The first template is used once at the start and the last
        // once at the end, and the middle one fills the four places between.
        var (_, ends) = Tiles(stage, 6.5f, tiles => tiles.templateMode = TEMPLATE_MODE.STARTEND, 1, 1, 1);
        ends.UpdateMeshTemplate();
        Assert.Equal([0, 1, 1, 1, 1, 2], ends.templateIndex);
    }

    [Fact]
    public void A_skin_upgrade_gives_its_arms_their_own_materials_and_colours_without_a_rebuild()
    {
        using var stage = new Stage();
        var (_, tiles) = Tiles(stage, 10);
        tiles.FastInit(false);
        // The list is copied, so that the last assertion compares against the benders of the first
        // build even if the tiler changes its own list.
        var built = tiles.meshBender.ToList();
        Assert.NotEmpty(built);
        var red = new Material { Color = Color.White };
        // Three arms share two materials and two colours, so the third arm has to wrap round to
        // the first entry of each.
        var upgrade = new Brisklane.Gameplay.ElementSkinUpgrade
        {
            armsObjects = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"Arm{i}", new MeshRenderer { Mesh = Piece(1) }))],
            armsMaterials = [red, new Material()],
            armsColors = [new Color(1, 0, 0, 1), new Color(0, 0, 1, 1)],
            armScale = new Vector3(2, 1, 1),
        };

        tiles.UpdateSkin(upgrade);

        Assert.Equal(upgrade.armsObjects, tiles.meshTemplate!.Cast<SceneObject>());
        var colours = upgrade.armsObjects.Select(arm => arm.Require<MeshRenderer>().Material!.Color).ToArray();
        Assert.Equal([new Color(1, 0, 0, 1), new Color(0, 0, 1, 1), new Color(1, 0, 0, 1)], colours);
        // The arm gets a copy of the material. Tinting the given one would recolour whatever else
        // uses it, so it must still be white.
        Assert.NotSame(red, upgrade.armsObjects[0].Require<MeshRenderer>().Material);
        Assert.Equal(Color.White, red.Color);
        Assert.Equal(new Vector3(2, 1, 1), tiles.scale);
        Assert.Equal(built, tiles.meshBender);
    }

    [Fact]
    public void An_inactive_or_empty_spline_builds_nothing_and_two_builds_leave_one_set()
    {
        using var stage = new Stage();
        var (_, tiles) = Tiles(stage, 10);
        // An inactive owner makes the build do nothing; once active again, the same tiler builds
        // normally.
        tiles.Owner.SetActive(false);
        tiles.FastInit(false);
        Assert.Empty(tiles.meshBender);

        tiles.Owner.SetActive(true);
        tiles.FastInit(true);
        tiles.FastInit(true);
        stage.Frames(2);
        Assert.Equal(3, tiles.meshBender.Count);
        // Counts benders in the whole scene after two builds, which would show six if the first
        // set had been dropped from the list without being destroyed.
        Assert.Equal(3, SceneObject.FindAll<MeshBender>().Length);
        // The id of a collider container is its index into sharedMeshes, so the two must be kept
        // in step.
        Assert.All(tiles.meshCollider, container => Assert.Same(tiles.sharedMeshes[container!.id], container.sharedMesh));

        // The only template is longer than the spline, so not even one tile is placed.
        var (_, none) = Tiles(stage, 2, null, 3);
        none.FastInit(false);
        Assert.Empty(none.meshBender);
    }

    [Fact]
    public void The_waiting_build_gives_up_after_a_hundred_frames_and_the_grid_truncates()
    {
        using var stage = new Stage();
        var spline = new Spline();
        var tiles = new MeshAlongSplineV2 { spline = spline, meshTemplate = [new SceneObject("T", new MeshRenderer { Mesh = Piece(1) })] };
        stage.Spawn(spline, tiles);
        // The spline has no nodes yet, so the routine keeps waiting. After 101 frames it must have
        // ended, and nodes that arrive later no longer trigger a build.
        var routine = tiles.StartRoutine(tiles.InitRoutine());
        stage.Frames(101);
        spline.SetNodes([new(Vector3.Zero, Vector3.UnitX), new(new(5, 0, 0), new(6, 0, 0))]);
        stage.Frames(2);
        Assert.False(tiles.splineReady);
        Assert.Empty(tiles.meshBender);
        _ = routine;

        spline.SetNodes([new(new(1.7f, 2, -1.3f), Vector3.UnitX), new(new(5, 0, 0), new(6, 0, 0))]);
        tiles.ApplyGrid();
        // X and Z are cut to steps of a half towards zero, so 1.7 becomes 1.5 and -1.3 becomes -1,
        // where rounding down would give -1.5. Y is set to 0.
        Assert.Equal(new Vector3(1.5f, 0, -1), spline.Nodes[0].Position);
        // A mask becomes the index of its highest set bit: 0b1010 has bits 1 and 3 set and gives
        // 3. An empty mask gives 31, so callers cannot tell it from the top layer.
        Assert.Equal((31, 3), (MeshAlongSplineV2.ToLayer(0), MeshAlongSplineV2.ToLayer(0b1010)));
    }

    [Fact]
    public void The_older_tiler_waits_for_the_hub_and_covers_the_spline_with_one_template()
    {
        using var stage = new Stage();
        var spline = new Spline();
        var tiler = new MeshAlongSpline { spline = spline, meshTemplate = new SceneObject("T", new MeshRenderer { Mesh = Piece(3) }), stretchMeshes = true };
        stage.Spawn(spline, tiler);
        spline.SetNodes([new(Vector3.Zero, Vector3.UnitX), new(new(10, 0, 0), new(11, 0, 0))]);
        stage.Frames(3);
        // Nothing has been built after three frames, so the test then runs the measuring, counting
        // and building steps itself, in that order.
        Assert.Empty(tiler.tiles);

        tiler.Measure();
        tiler.Count();
        tiler.Build();
        stage.Frames(2);
        Assert.Equal(3, tiler.tiles.Count);
        Assert.Equal(10f / 9, tiler.stretchRatio, 4);
        Assert.Equal(10, tiler.tiles[^1].Result.Bounds.Max.X, 1);
        Assert.All(tiler.colliders, collider => Assert.NotNull(collider.Mesh));
    }

    [Fact]
    public void The_scatterer_sows_at_its_spacing_and_hears_its_spline_change()
    {
        using var stage = new Stage();
        var spline = new Spline();
        var path = stage.Spawn(spline);
        spline.SetNodes([new(Vector3.Zero, Vector3.UnitX), new(new(10, 0, 0), new(11, 0, 0))]);
        var sower = new TemplateAlongSpline { template = new SceneObject("Stone"), spacing = 2, offset = 1 };
        var child = new SceneObject("Sower", sower);
        // The scatterer is given no spline of its own; it works on the one of the object it hangs
        // under.
        child.Transform.SetParent(path.Transform, keepWorld: false);

        sower.Sow();
        var stones = sower.generated!.Transform.Children;
        // On 10 units a spacing of 2 gives stones at 0, 2, 4, 6, 8 and 10, both ends included. The
        // fourth is at 6 and one unit to the side; which side is left open.
        Assert.Equal(6, stones.Count);
        Assert.Equal(6, stones[3].Transform.LocalPosition.X, 0.05f);
        Assert.Equal(1, Math.Abs(stones[3].Transform.LocalPosition.Z), 0.05f);

        sower.DestroyAll();
        // Clearing leaves no update pending, so the flag seen after AddNode can only come from the
        // spline's change.
        Assert.False(sower.toUpdate);
        spline.AddNode(new(new(12, 0, 0), new(13, 0, 0)));
        Assert.True(sower.toUpdate);
        (sower.spacing, sower.spacingRange) = (0, 0);
        // With no spacing and no range the sowing could not advance, so it must place nothing. The
        // frame lets the earlier stones go.
        sower.Sow();
        stage.Frames(1);
        Assert.Empty(sower.generated.Transform.Children);

        // Steps from one back to half a unit forwards: the sowing still ends, and every stone lies beyond the last.
        (sower.spacing, sower.spacingRange, sower.offset) = (-1, 1.5f, 0);
        sower.Sow();
        var along = sower.generated.Transform.Children.Select(stone => stone.Transform.LocalPosition.X).ToArray();
        // No step is longer than -1 + 1.5 = 0.5, so the 12 unit spline needs at least about 24
        // stones. The upper bound catches a sowing that hardly advances.
        Assert.InRange(along.Length, 20, 2500);
        Assert.Equal(along.Order(), along);
        Assert.True(along[^1] > 11, $"The last stone stands at {along[^1]}.");
    }
}
