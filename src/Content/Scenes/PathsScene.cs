/*
 * Assembles a scene of separate exhibits, one private builder for each, and returns their root
 * objects as a flat list. Builders mostly configure components and leave meshes, spawning and
 * movement to them. Two things pass between exhibits: the island's outline, which bounds the
 * garden's spawners, and the scatter and shatter components, whose methods the canvas buttons
 * call. The layer constants tie the spawners' rays and avoidance tests to the objects they must
 * find, so a layer has to change on both sides at once.
 */
using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Gameplay;
using Brisklane.Geometry;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Scenes;

/// <summary>
/// An island of paths: its ground extruded from an outline with a pond, a striped road bent round it with a ball riding
/// it, flags set along a lane, a bridge of tiles along a spline, trees and coins scattered inside, a road path drawn over
/// the water, a crate that shatters, and the two triangulation tests on show.
/// </summary>
public static class PathsScene
{
    /// <summary>
    /// The island's layer, and the only one the garden's rays look for when dropping trees and
    /// coins.
    /// </summary>
    private const int GroundLayer = LayersInt.Ground;
    /// <summary>
    /// Carried by each tree so that the coin spawner can tell trees from ground.
    /// </summary>
    private const int TreeLayer = 9;
    /// <summary>
    /// World heights in this scene are offsets from this level, so the exhibits rise and sink
    /// together with the sea.
    /// </summary>
    private static readonly float Ground = Seascape.SeaLevel + 0.3f;

    public static IEnumerable<SceneObject> Build()
    {
        // Pitched 38 degrees down from 15 above the ground, the view's centre meets the ground 15
        // / tan 38°, about 19.2, ahead: from z = -19 that is close to the island's middle.
        var camera = new SceneObject("Camera", new Camera { FieldOfView = 55, Layers = ~LayerMask.Of(LayersInt.UI) }).Tagged(Tags.MainCamera)
            .At(0, Ground + 15, -19).Rotated(38, 0, 0);
        // The island comes before the garden, which needs its outline.
        var island = Island(out var islandOutline);
        var road = Road();
        var lane = Lane();
        var bridge = Bridge();
        var garden = Garden(islandOutline, out var scatter);
        var (cross, ringSign) = TriangulationSigns();
        var wayOver = RoadOverWater();
        var crate = Crate(out var shatter);

        // Built after the garden and the crate, because the buttons bind to methods of components
        // made there. Only the shatter component is added here; the scatter one already sits on
        // the garden. Buttons 440 wide centred at -240 and 240 leave a gap of 40 between them.
        var canvas = Ui.Canvas("Paths", Sorting.Screen,
            Ui.Label("PATHS", TypeSize.Title).Pin(Anchor.Top, 0, -170),
            Ui.Button("Scatter", "SCATTER", Theme.Green, 440, 150).OnClick(scatter.Scatter).Pin(Anchor.Bottom, -240, 170),
            Ui.Button("Shatter", "SHATTER", Theme.Coral, 440, 150).OnClick(shatter.Shatter).Pin(Anchor.Bottom, 240, 170),
            shatter);

        return
        [
            camera, Seascape.Sun().Owner, Seascape.Build(), island, road, lane, bridge, garden, cross, ringSign, wayOver,
            crate, canvas,
        ];
    }

    /// <summary>An outline with a pond, extruded into a slab lying in the ground plane. The outline also bounds what is scattered.</summary>
    private static SceneObject Island(out BezierCurve outline)
    {
        // Wobble scales the radii by 0.88 to 1.12, so the nodes stay at least 3.7 from the centre,
        // and the pond's nodes reach no further than about 2.8 in x and 1.8 in y. Keep the hole
        // inside the outline when resizing either.
        outline = new BezierCurve { loop = true, segmentsSizes = "0.4", bezierNodesInfo = Blob(5.2f, 4.2f, 0.12f, 9) };
        var pond = new BezierCurve { loop = true, segmentsSizes = "0.3", bezierNodesInfo = Blob(1.1f, 0.8f, 0.05f, 6, centre: new(1.6f, 0.9f)) };
        // The pond's curve has an object of its own under the island, so it is moved and laid flat
        // together with the outline it cuts.
        var pondObject = new SceneObject("Pond", pond);
        // The collider must not be convex: a convex shape cannot have a hole, and would give the
        // garden's rays ground to hit over the pond.
        var island = new PolygonExtrusion
        {
            outsideBezierCurve = outline,
            holeBezierCurves = [pond],
            meshName = "Ground",
            extrudeMesh = true,
            extrusionDepth = 0.6f,
            polygonMaterial = new Material { Color = Color.Hex(0x7BD66B), Gloss = 0.1f },
            createMeshAtStart = true,
            convexCollider = false,
        };
        // Without this layer the garden's rays would not find the island.
        island.layer.Set(GroundLayer);
        // The quarter turn about x takes the outline's y to world z, so the pond centred at (1.6,
        // 0.9) lies at x = 1.6, z = 0.9.
        return new SceneObject("Island", outline, island, pondObject).At(0, Ground, 0).Rotated(90, 0, 0);
    }

    /// <summary>A bevelled slab bent round a loop, in stripes, with a ball riding it.</summary>
    private static SceneObject Road()
    {
        var cream = new Material { Color = Color.Hex(0xFFE2B0), Gloss = 0.2f };
        var white = new Material { Color = Color.Hex(0xFFFAF0), Gloss = 0.2f };
        // These nodes already carry their world height, and the road's object stays at the origin.
        // Moving that object as the island is moved would add the height twice.
        var roadPath = new BezierCurve { loop = true, segmentsSizes = "0.25", bezierNodesInfo = Ring(6.6f, 5.4f, 8, Ground + 0.35f) };
        var road = new BezierMeshBender
        {
            bezierCurve = roadPath,
            mesh = new MeshBuilder().Box(1.2f, 0.3f, 1.5f, bevel: 0.06f).Build(),
            materials = [cream, white],
            mergeMeshes = false,
            fillingMode = BezierMeshBender.FillingMode.StartToEnd,
            meshName = "Road",
        };
        // The shift is half the slab's height plus the ball's radius, 0.15 + 0.3 = 0.45, which
        // rests the ball on the road's surface. It follows the same curve object as the road, so
        // reshaping the path moves both.
        var rider = new ObjectAlongCurve { bezierCurve = roadPath, normalShift = 0.45f };
        var ball = new SceneObject("Rider", rider, new RidesPath { rider = rider, speed = 3 },
            new MeshRenderer { Mesh = new MeshBuilder().Sphere(0.3f).Build(), Material = new Material { Color = Theme.Coral, Gloss = 0.7f } });
        return new SceneObject("Road", roadPath, road, ball);
    }

    /// <summary>Flags along a lane across the island.</summary>
    private static SceneObject Lane() => new("Lane", new BezierCurve
    {
        segmentsSizes = "0.5",
        bezierNodesInfo = BezierNodeInfo.Through([new(-3.8f, Ground + 0.6f, -1.5f), new(-1, Ground + 0.6f, -2.6f), new(2, Ground + 0.6f, -1.8f), new(3.8f, Ground + 0.6f, -2.6f)], loop: false),
        spawnTemplatesAtStart = true,
        spawnTemplateList = [Flag(Theme.Coral), Flag(Theme.Amber), Flag(Theme.Blue)],
        shiftPosition = new(0, 0, 0.5f),
    });

    /// <summary>A bridge of tiles along a spline, out over the water.</summary>
    private static SceneObject Bridge()
    {
        // Created without nodes; they are given to the SplineNodes component on the same object.
        var spline = new Spline();
        var tiles = new MeshAlongSplineV2
        {
            spline = spline,
            meshTemplate = [Tile(Theme.Coral), Tile(Theme.Amber), Tile(Theme.Blue)],
            templateMode = TEMPLATE_MODE.YOYO,
            stretchMeshes = true,
            meshShift = -0.05f,
            castShadows = true,
        };
        // Each node is a pair of points at one height, which keeps the bridge level. The nodes' z
        // runs from -6 to -7.8, outside the road's nodes, which come no nearer than z = -5.4.
        return new SceneObject("Bridge", spline, tiles, new LaysTiles { tiles = tiles }, new SplineNodes([
            new(new(-9, Ground + 0.2f, -6), new(-7, Ground + 0.2f, -7.5f)),
            new(new(-3, Ground + 0.2f, -7.5f), new(0, Ground + 0.2f, -7.2f)),
            new(new(3.5f, Ground + 0.2f, -7.8f), new(6, Ground + 0.2f, -8.6f)),
        ]));
    }

    /// <summary>Trees and coins inside the island's outline, dropped onto its ground; coins keep clear of the trees.</summary>
    private static SceneObject Garden(BezierCurve islandOutline, out Scatters scatter)
    {
        // The ray points straight down and is limited to the ground layer, so a tree cannot land
        // on another tree or on the road. The template is not set here: it goes to the scatter
        // component below.
        var trees = new PoissonDiscSpawner { bezierPath = islandOutline, useRaycastToSpawn = true, layersToSpawn = LayerMask.Of(GroundLayer), raycastDirection = new(0, -20, 0) };
        // Coins can avoid only trees that already stand, so trees have to be spawned first. The
        // 0.7 test radius and a tree's 0.5 collider together keep a coin about 1.2 from the
        // trunk's axis.
        var coins = new BezierPointSpawner
        {
            bezierPath = islandOutline,
            radiusBetweenPoints = 1.1f,
            hexagonalPositions = true,
            useRaycastToSpawn = true,
            layersToSpawn = LayerMask.Of(GroundLayer),
            layersToAvoid = LayerMask.Of(TreeLayer),
            radiusToTest = 0.7f,
            raycastDirection = new(0, -20, 0),
            spawnTemplateList = [Coin()],
        };
        scatter = new Scatters { trees = trees, tree = Tree(), coins = coins };
        return new SceneObject("Garden", trees, coins, scatter);
    }

    /// <summary>The triangulation tests, as two signs at the back.</summary>
    private static (SceneObject Cross, SceneObject Rings) TriangulationSigns()
    {
        // The shapes are flat, so both signs use double-sided materials and show whichever way
        // their triangles wind.
        var cross = new SceneObject("Cross sign", new TriangulationTest { material = new Material { Color = Theme.Violet, Gloss = 0.4f, IsDoubleSided = true } })
            .At(-7.2f, Ground + 0.5f, 6.5f).Scaled(0.1f).Rotated(0, 0, 0);
        var rings = new TriangulationNewTest { material = new Material { Color = Theme.Pink, Gloss = 0.4f, IsDoubleSided = true } };
        return (cross, new SceneObject("Ring sign", rings, new ShowsRings { test = rings }).At(6.2f, Ground + 2, 7).Scaled(0.6f));
    }

    /// <summary>A road path over the water, drawn by its line.</summary>
    private static SceneObject RoadOverWater()
    {
        // Made before the path, which takes its line renderer by reference; it is still added as a
        // child below so that it is part of the scene.
        var roadLine = new SceneObject("Road line",
            new LineRenderer { Width = 0.35f, StartColor = Theme.Coral, EndColor = Theme.Amber, EdgeWidth = 0.06f, EdgeColor = Theme.Ink, Material = new Material() });
        var wayOut = new RoadPath { line = roadLine.Get<LineRenderer>() };
        Vector3[] wayPoints = [new(-4, Ground + 0.1f, 8), new(-1, Ground + 0.1f, 9.5f), new(2, Ground + 0.1f, 8), new(4.5f, Ground + 0.1f, 9.5f)];
        // The path is assigned only its line. The points are joined to it just as children, in
        // array order, so reordering the array reorders them.
        return new SceneObject("Road path", [wayOut, new DrawsRoad { road = wayOut }, .. wayPoints.Select(p => new SceneObject("Point", new RoadPathPoint()).At(p)), roadLine]);
    }

    /// <summary>A crate that shatters into its triangles; the shatter component lives on the canvas, beside its button.</summary>
    private static SceneObject Crate(out ShattersOnTap shatter)
    {
        // The colour is in the mesh and the material sets only gloss.
        var crate = new SceneObject("Crate", new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(1.2f, 1.2f, 1.2f).Colored(Color.Hex(0xE8A25A)).Build(),
            Material = new Material { Gloss = 0.2f },
        }).At(-2.6f, Ground + 1.2f, 1.6f).Rotated(0, 25, 0);
        // The component sits on another object, so it has to be told which one to shatter.
        shatter = new ShattersOnTap { target = crate };
        return crate;
    }

    /// <summary>A wobbly closed outline in the xy plane.</summary>
    private static List<BezierNodeInfo> Blob(float width, float depth, float wobble, int nodes, Vector2 centre = default) => BezierNodeInfo.Through(
        Enumerable.Range(0, nodes).Select(i =>
        {
            var angle = i * MathF.Tau / nodes;
            // Three waves fit a full turn, so the outline closes without a step. The first of the
            // island's nodes has r = 1 + 0.12 × sin 0.5, about 1.06, and so x of about 5.5. The
            // pond's six nodes fall half a wave apart and alternate between about 1.02 and 0.98.
            var r = 1 + wobble * MathF.Sin(3 * angle + 0.5f);
            return new Vector3(centre.X + width * r * MathF.Cos(angle), centre.Y + depth * r * MathF.Sin(angle), 0);
        }), loop: true, autoSmooth: 0.35f);

    /// <summary>A closed loop in the ground plane at a height.</summary>
    private static List<BezierNodeInfo> Ring(float width, float depth, int nodes, float height) => BezierNodeInfo.Through(
        Enumerable.Range(0, nodes).Select(i =>
        {
            // The minus sign runs the loop from +x towards the camera's side: with eight nodes,
            // the third is at -90 degrees, z = -depth. It sets the order in which the path is
            // travelled.
            var angle = -i * MathF.Tau / nodes;
            return new Vector3(width * MathF.Cos(angle), height, depth * MathF.Sin(angle));
        }), loop: true, autoSmooth: 0.35f);

    /// <summary>
    /// The pole is raised by half its 1.6 height, so the object's origin is its foot. The cloth is
    /// shifted by half its width to start at the pole, and its top, at 1.55, stays just below the
    /// tip.
    /// </summary>
    private static SceneObject Flag(Color color) => new SceneObject("Flag",
        new MeshRenderer { Mesh = new MeshBuilder().Cylinder(0.05f, 1.6f).At(0, 0.8f, 0).Build(), Material = new Material { Color = Theme.Plain } },
        new SceneObject("Cloth", new MeshRenderer { Mesh = new MeshBuilder().Box(0.6f, 0.4f, 0.05f, bevel: 0.02f).At(0.3f, 1.35f, 0).Build(), Material = new Material { Color = color, Gloss = 0.3f } }));

    /// <summary>
    /// Inactive because it is a pattern for the bridge and should not show up itself.
    /// </summary>
    private static SceneObject Tile(Color color) => new SceneObject("Tile",
        new MeshRenderer { Mesh = new MeshBuilder().Box(1.4f, 0.35f, 1.8f, bevel: 0.08f).Build(), Material = new Material { Color = color, Gloss = 0.35f } }).Inactive();

    /// <summary>
    /// Colours are set part by part in the mesh, so one material serves trunk and leaves. The
    /// collider and the layer are what the coin spawner's avoidance test finds; without either,
    /// coins could land inside trees. The capsule spans 0 to 1.8 above the foot.
    /// </summary>
    private static SceneObject Tree() => new SceneObject("Tree",
        new MeshRenderer
        {
            Mesh = new MeshBuilder().Cylinder(0.12f, 0.5f).At(0, 0.25f, 0).Colored(Color.Hex(0xB07A4A))
                .Cone(0.55f, 1.2f).At(0, 0.5f, 0).Colored(Color.Hex(0x2FAE5A)).Cone(0.42f, 0.9f).At(0, 1.05f, 0).Colored(Color.Hex(0x45C46A)).Build(),
            Material = new Material { Gloss = 0.15f },
        },
        new CapsuleCollider { Radius = 0.5f, Height = 1.8f, Centre = new(0, 0.9f, 0) })
    { Layer = TreeLayer };

    /// <summary>
    /// The turn stands the disc on its edge. Its centre at 0.4 and radius of 0.28 leave it floating
    /// 0.12 above the point where it is dropped.
    /// </summary>
    private static SceneObject Coin() => new SceneObject("Coin",
        new MeshRenderer { Mesh = new MeshBuilder().Cylinder(0.28f, 0.08f, bevel: 0.02f).Rotated(90, 0, 0).At(0, 0.4f, 0).Build(), Material = new Material { Color = Theme.Amber, Gloss = 0.8f } });
}
