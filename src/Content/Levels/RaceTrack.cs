using Brisklane.Geometry;
using Brisklane.MyNewGame;

namespace Strideform.Content.Levels;

/// <summary>
/// The runner's race: a track that bends one way and back, built of portions, each a path with a striped slab bent
/// along it, crates to dodge and coins to take, and the reward chest at the end.
/// </summary>
public static class RaceTrack
{
    public const float Width = 9;

    /// <summary>The lanes that the opponents try, in units either side of the middle.</summary>
    public const float LaneReach = 3;

    private const float Thickness = 0.9f;

    private const int ChestCoins = 15;

    // Rows of crates that close one side of the track, or its middle.
    private static readonly float[] Left = [-3.4f, -1.7f, 0], Right = [0, 1.7f, 3.4f], Middle = [-0.85f, 0.85f];

    private static readonly Color Crate = Color.Hex(0xFF8A3D), CrateEdge = Color.Hex(0xC8531B);

    public static LevelSet Set() => new("Racing") { Regular = [new("Bends", Bends)] };

    /// <summary>Three portions, from a straight to a bend right and a bend left, about 130 units in all.</summary>
    public static SceneObject Bends()
    {
        var first = Portion("Straight", [new(0, 0, -6), new(0, 0, 14), new(0, 0, 34)],
            crates: [(18, Left), (32, Right)], coins: [(6, 0), (10, 0), (18, 2.6f), (32, -2.6f)]);
        var second = Portion("Bend right", [new(0, 0, 34), new(3, 0, 50), new(14, 0, 62), new(28, 0, 68)],
            crates: [(12, Left), (28, Right)], coins: [(6, 0), (12, 2.6f), (20, 0), (28, -2.6f)]);
        var third = Portion("Bend left", [new(28, 0, 68), new(42, 0, 74), new(50, 0, 88), new(50, 0, 104)],
            crates: [(12, Left), (26, Middle)], coins: [(12, 2.6f), (19, 2.6f), (26, 2.6f), (33, 0)]);
        var end = new Vector3(50, 0, 104);
        var level = new Level
        {
            orientation = new SceneObject("Orientation").Rotated(0, -90, 0).As(out var orientation).Transform,
            LevelEnd = new SceneObject("Finish marker").At(end + new Vector3(0, 0, 4)).As(out var marker).Transform,
        };
        return new SceneObject("Bends", level, orientation, marker, first, second, third, Chest().At(end + new Vector3(0, 0, -3)));
    }

    /// <summary>The portion's path, with the slab bent along it, crates across it and coins over it.</summary>
    private static SceneObject Portion(string name, Vector3[] through, (float At, float[] Lanes)[] crates, (float At, float Lane)[] coins)
    {
        var path = new BezierCurve { segmentsSizes = "0.5", bezierNodesInfo = BezierNodeInfo.Through(through, loop: false) };
        var slab = new BezierMeshBender
        {
            bezierCurve = path,
            mesh = Models.Shared("Race slab", mesh => mesh.Box(Track.StripeLength, Thickness, Width, bevel: 0.14f).At(0, -Thickness / 2, 0)),
            materials = [Surfaces.Ground1, Surfaces.Ground2],
            mergeMeshes = false,
            fillingMode = BezierMeshBender.FillingMode.StartToEnd,
            meshName = "Slab",
        };
        var portion = new Portion { bezierPath = path };
        var props = new List<SceneObject>();
        foreach (var (at, lanes) in crates)
        {
            foreach (var lane in lanes)
                props.Add(Along(path, at, lane, CrateBox()));
        }
        foreach (var (at, lane) in coins)
            props.Add(Along(path, at, lane, Props.Coin().At(0, 1.3f, 0)));
        var pillars = Enumerable.Range(0, through.Length).Select(i => Track.Pillar(through[i], Width));
        return new SceneObject(name, portion, new SceneObject("Path", path, slab), new SceneObject("Props", [.. props]), new SceneObject("Pillars", [.. pillars]));
    }

    private static SceneObject Along(BezierCurve path, float distance, float lane, SceneObject thing) =>
        new SceneObject(thing.Name + " place", new ObjectAlongCurve { bezierCurve = path, distance = distance, deltaXPosition = lane }, thing);

    /// <summary>A solid crate on the track's own layer, which ends the run of whoever runs into it.</summary>
    private static SceneObject CrateBox()
    {
        var look = Models.Shared("Race crate", mesh => mesh
            .Box(1.7f, 1.7f, 1.7f, bevel: 0.12f).Colored(Crate)
            .Box(1.76f, 0.24f, 1.76f, bevel: 0.05f).At(0, 0.55f, 0).Colored(CrateEdge)
            .Box(1.76f, 0.24f, 1.76f, bevel: 0.05f).At(0, -0.55f, 0).Colored(CrateEdge));
        return new SceneObject("Crate", new Obstacle(), new BoxCollider { Size = new(1.7f, 1.7f, 1.7f) }, Models.Model("Look", look, Models.Plastic))
            .At(0, 0.85f, 0);
    }

    /// <summary>The reward chest behind the finish line. The player's runner opens it there, and wins once its coins have reached it.</summary>
    private static SceneObject Chest()
    {
        var box = Props.ChestBox(ChestCoins, out var chest);
        return new SceneObject("Chest", box.At(0, 0, 1.5f).Rotated(0, 180, 0).Scaled(1.3f),
            new SceneObject("Finish line", new FinishesRace { Chest = chest },
                new BoxCollider { Size = new(2 * Width, 4, 1.5f), Centre = new(0, 2, -1.5f), IsTrigger = true }));
    }
}
