/*
 * Checks two spawners that fill a closed curve with points, one on a square or hexagonal grid and
 * one scattered at a minimum distance. Square builds and spawns the outline, a spawner turns it
 * into positions, and Points flattens and rounds those so that grids can be compared exactly.
 * Square spawns into the current Stage, so a test opens one first. The last test goes a step
 * further and places templates at the points that an earlier call left in the spawner.
 */
using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Geometry;

public sealed class SpawnerTests
{
    /// <summary>
    /// The three positions given to a node are the same corner, so the sides run straight and the
    /// outline is a true rectangle. The corners go round in order; swapping two of them would make
    /// the sides cross.
    /// </summary>
    private static BezierCurve Square(Vector2 from, Vector2 to, Vector3? at = null)
    {
        Vector2[] corners = [from, new(to.X, from.Y), to, new(from.X, to.Y)];
        var curve = new BezierCurve
        {
            loop = true,
            segmentsSizes = "1",
            bezierNodesInfo = [.. corners.Select(corner => new BezierNodeInfo(new(corner, 0), new(corner, 0), new(corner, 0), Vector3.One, default, NodeType.Corner))],
        };
        new SceneObject("Outline", curve).At(at ?? Vector3.Zero).Spawn();
        return curve;
    }

    /// <summary>
    /// Rounds to three decimals so that float noise from the curve and transforms does not break
    /// exact equality. The depth is dropped, so layers cannot be told apart here.
    /// </summary>
    private static List<Vector2> Points(BezierPointSpawner spawner, BezierCurve path) =>
        [.. spawner.GetPositionsInsidePolygon(path, 0, path.Transform)!.Select(point => new Vector2(MathF.Round(point.X, 3), MathF.Round(point.Y, 3)))];

    [Fact]
    public void A_square_grid_fills_the_outline_and_moves_with_it()
    {
        using var stage = new Stage();
        var spawner = stage.Add(new BezierPointSpawner());
        float[] lanes = [-1.5f, -0.5f, 0.5f, 1.5f];
        // Rows run from low y to high y and, inside a row, from low x to high x. The comparison
        // below is by sequence, so it fixes this order as well as the 16 positions.
        var grid = lanes.SelectMany(y => lanes.Select(x => new Vector2(x, y))).ToList();

        Assert.Equal(grid, Points(spawner, Square(new(-2, -2), new(2, 2))));
        Assert.Equal(grid.Select(point => point + new Vector2(5)), Points(spawner, Square(new(3, 3), new(7, 7))));

        spawner.depth = 2;
        // A depth of 2 gives three layers of 16 points, at z 0, 1 and 2, so both ends are counted.
        var layered = spawner.GetPositionsInsidePolygon(Square(new(-2, -2), new(2, 2)), 0, null)!;
        Assert.Equal([.. Enumerable.Repeat(0f, 16), .. Enumerable.Repeat(1f, 16), .. Enumerable.Repeat(2f, 16)], layered.Select(point => MathF.Round(point.Z, 3)));
    }

    [Fact]
    public void Hexagonal_rows_are_closer_and_shifted_by_half_a_spacing_and_no_spacing_gives_nothing()
    {
        using var stage = new Stage();
        var spawner = stage.Add(new BezierPointSpawner { hexagonalPositions = true });
        var points = Points(spawner, Square(new(-2, -2), new(2, 2)));

        Assert.Equal(new Vector2(-1.5f, -1.5f), points[0]);
        var second = points.First(point => point.Y > -1.5f);
        // Rows of a hexagonal grid with spacing 1 lie √3/2, about 0.866, apart, so the second row
        // is at y -0.634. It starts half a spacing further in, at x -1 instead of -1.5.
        Assert.Equal(new Vector2(-1, MathF.Round(-1.5f + 0.8660254f, 3)), second);

        // A spacing of zero must end in an empty list, not in null or an endless fill.
        spawner.radiusBetweenPoints = 0;
        Assert.Empty(spawner.GetPositionsInsidePolygon(Square(new(-2, -2), new(2, 2)), 0, null)!);
    }

    [Fact]
    public void Poisson_points_are_inside_and_apart_and_the_radius_has_a_floor()
    {
        using var stage = new Stage();
        var spawner = stage.Add(new PoissonDiscSpawner());
        var path = Square(new(0, 0), new(10, 10));
        var points = spawner.GetPositionsInsidePolygon(path, 1, null)!;

        Assert.All(points, point => Assert.True(point.X is > 0 and < 10 && point.Y is > 0 and < 10));
        // Skipping i + 1 points compares each pair once and no point with itself. The small
        // tolerance allows for float error in the distance.
        Assert.All(points.SelectMany((a, i) => points.Skip(i + 1).Select(b => Vector3.Distance(a, b))), distance => Assert.True(distance >= 1 - 1e-4f));
        // The radius asked for is 0.01, yet neighbours must be at least 0.05 apart, which is the
        // floor.
        var fine = spawner.GetPositionsInsidePolygon(Square(new(0, 0), new(1, 1)), 0.01f, null)!;
        Assert.All(fine.SelectMany((a, i) => fine.Skip(i + 1).Select(b => Vector3.Distance(a, b))), distance => Assert.True(distance >= 0.05f - 1e-4f));
        Assert.Null(spawner.GetPositionsInsidePolygon(null, 1, null));
    }

    [Fact]
    public void Rays_drop_points_onto_ground_and_lose_points_with_nothing_below()
    {
        using var stage = new Stage();
        // The box covers x from -4 to 0 and its top is at y -2.5, so there is ground under only
        // the left half of the outline.
        stage.Spawn(new BoxCollider { Size = new(4, 1, 4) }).Transform.Position = new(-2, -3, 0);
        var path = Square(new(-4, -1), new(4, 1));
        // Turning the outline by 90 degrees lays it flat above the ground. Its 8 by 2 area holds
        // 16 grid points, and the 8 over the box survive.
        path.Transform.Rotation = Quaternion.Euler(90, 0, 0);
        var spawner = stage.Add(new BezierPointSpawner { useRaycastToSpawn = true, layersToSpawn = LayerMask.All });
        stage.Frames(1);

        var points = spawner.GetPositionsInsidePolygon(path, 0, null)!;

        Assert.Equal(8, points.Count);
        Assert.All(points, point => Assert.True(point.X < 0 && Math.Abs(point.Y + 2.5f) < 1e-3f));
    }

    [Fact]
    public void Templates_go_round_in_turn_at_the_points_as_the_parent_space_has_them()
    {
        using var stage = new Stage();
        var parent = stage.Spawn().At(10, 0, 0).Transform;
        // Templates are built but not spawned, so the count by name at the end finds copies only.
        SceneObject Template(string name) => new(name);
        var spawner = stage.Add(new BezierPointSpawner { spawnTemplateList = [Template("1"), Template("2"), Template("3")] });
        var path = Square(new(0, 0), new(7, 1));
        // The result is ignored on purpose: the spawner keeps the points, and SpawnTemplates uses
        // them. The 7 by 1 outline gives seven points for three templates, so the turn ends on "1"
        // again.
        spawner.GetPositionsInsidePolygon(path, 0, parent);

        spawner.SpawnTemplates();

        Assert.Equal(["1", "2", "3", "1", "2", "3", "1"], spawner.spawnedObjects.Select(placed => placed.Name));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), spawner.spawnedObjects[0].Transform.Position);
        // Seven more copies are placed without being recorded. Removal takes away the seven
        // recorded ones, and after a frame the other seven remain.
        spawner.SpawnTemplatesWithoutSaving();
        spawner.RemoveSpawnedTemplates();
        stage.Frames(1);
        Assert.Equal(7, SceneObject.FindAll<Transform>().Count(t => t.Name == "1" || t.Name == "2" || t.Name == "3"));
    }
}
