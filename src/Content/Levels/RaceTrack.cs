using System.Numerics;
using Brisklane.Geometry;
using Brisklane.MyNewGame;
using Strideform.Content.Catalogue;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Assets;
using Strideform.Engine.Geometry;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Levels;

/// <summary>
/// The runner's race: a track that bends one way and back, built of portions, each a path with a striped ground laid
/// along a spline, crates to dodge and coins to take, and the reward chest at the end. It is authored for a runner alone;
/// a race against opponents lays it twice as wide, with rails, and spreads what stands on it to match.
/// </summary>
public static class RaceTrack
{
    /// <summary>The width in a race; alone it is half as wide.</summary>
    public const float Width = 9;

    /// <summary>How far from the middle a runner may go, in a race: to the edge, less its own width.</summary>
    public const float Reach = Width / 2 - 0.7f;

    private const float Thickness = 0.9f;

    private const int ChestCoins = 15;

    // A crate to the left or to the right of the middle, as authored for a runner alone; a race spreads them twice as far.
    private const float Left = -0.85f, Right = 0.85f;

    private static readonly Color Crate = Color.Hex(0xFF8A3D), CrateEdge = Color.Hex(0xC8531B);

    public static LevelSet Set() => new("Racing") { Regular = [new("Bends", Bends)] };

    /// <summary>The stripe that the ground is laid of, alone and in a race.</summary>
    public static SceneObject GroundTile => AssetStore.Cached("Race ground tile", () => Models.Model("Race ground",
        Models.Shared("Race ground", mesh => mesh.Box(Track.StripeLength, Thickness, Width / 2, bevel: 0.14f).At(0, -Thickness / 2, 0)), Surfaces.Ground1));

    /// <summary>A lip under both edges of the widened track, in the pillars' stone.</summary>
    public static SceneObject RailTile => AssetStore.Cached("Race rail tile", () => Models.Model("Race rail",
        Models.Shared("Race rail", mesh => mesh.Box(Track.StripeLength, 0.4f, Width + 0.7f, bevel: 0.12f).At(0, -Thickness + 0.05f, 0)
            .Colored(new Color(0.9f, 0.96f, 1))), Models.Plastic));

    /// <summary>Three portions, from a straight to a bend right and a bend left, about 130 units in all.</summary>
    public static SceneObject Bends()
    {
        Vector3[] straight = [new(0, 0, -6), new(0, 0, 14), new(0, 0, 34)];
        Vector3[] right = [new(0, 0, 34), new(3, 0, 50), new(14, 0, 62), new(28, 0, 68)];
        Vector3[] left = [new(28, 0, 68), new(42, 0, 74), new(50, 0, 88), new(50, 0, 104)];
        var first = Portion("Straight", straight, crates: [(18, Left), (32, Right)], coins: [(11, 0), (14, 0), (18, 1.3f), (32, -1.3f)]);
        var second = Portion("Bend right", right, crates: [(12, Left), (28, Right)], coins: [(6, 0), (12, 1.3f), (20, 0), (28, -1.3f)]);
        var third = Portion("Bend left", left, crates: [(12, Left), (26, Right)], spinning: [(12, 1.3f), (19, 1.3f), (26, -1.3f), (33, 0)]);
        var end = new Vector3(50, 0, 104);
        // Under the track as a whole, not in its portions, since each runner's copy of a portion would bring its own.
        var pillars = new SceneObject("Pillars", [.. straight.Concat(right.Skip(1)).Concat(left.Skip(1)).Select(at => Track.Pillar(at, Width))]);
        var level = new Level
        {
            orientation = new SceneObject("Orientation").Rotated(0, -90, 0).As(out var orientation).Transform,
            LevelEnd = new SceneObject("Finish marker").At(end + new Vector3(0, 0, 4)).As(out var marker).Transform,
        };
        return new SceneObject("Bends", level, orientation, marker, first, second, third, pillars, Chest().At(end + new Vector3(0, 0, -3)));
    }

    /// <summary>
    /// The portion's path, the ground laid along a spline that follows it, crates on it and coins over it: the level's
    /// own, which the player's runner takes, or spinning ones, which it takes in every runner's lane.
    /// </summary>
    private static SceneObject Portion(string name, Vector3[] through, (float At, float Lane)[] crates, (float At, float Lane)[]? coins = null,
        (float At, float Lane)[]? spinning = null)
    {
        var nodes = BezierNodeInfo.Through(through, loop: false);
        var path = new BezierCurve { segmentsSizes = "0.5", bezierNodesInfo = nodes };
        var spline = new Spline();
        var tiles = new MeshAlongSplineV2
        {
            spline = spline,
            meshTemplate = [GroundTile],
            stretchMeshes = true,
            // Neighbours overlap by their bevel, so that no groove between them catches a runner's foot.
            meshShift = -0.14f,
            castShadows = true,
        };
        // Symmetric handles, so that each node's outgoing handle is the spline's direction there, and the two curves agree.
        var splineNodes = nodes.Select((node, i) => new SplineNode(node.localPosition,
            i < nodes.Count - 1 ? node.startControlPointLocalPos : 2 * node.localPosition - node.endControlPointLocalPos));
        var portion = new Portion { bezierPath = path };
        var props = new List<SceneObject>();
        foreach (var (at, lane) in crates)
            props.Add(Along(path, at, lane, CrateBox()));
        foreach (var (at, lane) in coins ?? [])
            props.Add(Along(path, at, lane, Props.Coin().At(0, 1.3f, 0)));
        foreach (var (at, lane) in spinning ?? [])
            props.Add(Along(path, at, lane, Props.SpinningCoin().At(0, 1.3f, 0)));
        return new SceneObject(name, portion, new SceneObject("Path", path),
            new SceneObject("Ground", new SceneObject("Tiles", spline, new SplineNodes([.. splineNodes]), tiles)),
            new SceneObject("Props", [.. props]));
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

    /// <summary>The winner's crown, turning over the chest.</summary>
    private static SceneObject Crown()
    {
        var gold = Color.Hex(0xFFC228);
        var look = Models.Shared("Race crown", mesh => mesh.Cylinder(0.9f, 0.55f, bevel: 0.08f).Colored(gold)
            .Repeat(5, (m, i) => m.Cone(0.22f, 0.6f).At(0.8f * MathF.Cos(i * 1.2566f), 0.55f, 0.8f * MathF.Sin(i * 1.2566f)).Colored(gold))
            .Repeat(5, (m, i) => m.Sphere(0.14f).At(0.91f * MathF.Cos(i * 1.2566f + 0.63f), 0.28f, 0.91f * MathF.Sin(i * 1.2566f + 0.63f)).Colored(Color.Hex(0xFF5E5B))));
        var turning = Models.Model("Look", look, Models.Plastic).Rotated(12, 0, 0);
        var crown = new Crown { childTransform = turning.Transform, speed = 1.5f };
        return new SceneObject("Crown", crown, turning, Events.UpdateBool.Calls(crown.DoUpdate));
    }

    /// <summary>The reward chest behind the finish line. The player's runner opens it there, and wins once its coins have reached it.</summary>
    private static SceneObject Chest()
    {
        var box = Props.ChestBox(ChestCoins, out var chest);
        return new SceneObject("Chest", box.At(0, 0, 1.5f).Rotated(0, 180, 0).Scaled(1.3f), Crown().At(0, 4.2f, 1.5f),
            new SceneObject("Finish line", new FinishesRace { Chest = chest },
                new BoxCollider { Size = new(2 * Width, 4, 1.5f), Centre = new(0, 2, -1.5f), IsTrigger = true }));
    }
}
