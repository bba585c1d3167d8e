/*
 * Builds the world map scene: two island pages with eight markers each, a screen canvas with a
 * title and a play button, and the camera, sun and sea. Build fills a WorldMapData with the pages
 * made by Page, which in turn calls Marker for each point of Path, and gives the data to a
 * WorldLevelManager. The manager chooses the current theme while the scene runs, and PageTitle
 * watches it to name the page. Materials for the three states of a level are passed along with
 * each theme, so markers can start as locked and be repainted.
 */
using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Internal.WorldMap;
using Strideform.Content.Catalogue;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Scenery.Models;

namespace Strideform.Content.Screens.WorldMap;

/// <summary>
/// The world map: islands of eight levels each, the page of the stored level in view, and a play button that hands over to
/// the menu scene, which leads into the game.
/// </summary>
public static class WorldMapScene
{
    /// <summary>
    /// Must equal the number of points in Path: the manager is told this number, while the markers
    /// and their data are made one for each point.
    /// </summary>
    private const int LevelsByPage = 8;

    /// <summary>Where the markers of a page stand, from its first level to its last.</summary>
    private static readonly Vector2[] Path =
        [new(-1.6f, 0), new(1.5f, 1.6f), new(-1.2f, 3.4f), new(1.7f, 5.1f), new(-1.4f, 6.9f), new(1.3f, 8.7f), new(-1.5f, 10.4f), new(1.2f, 12.2f)];

    private static Material Locked => Entry.Of(() => new Material { Color = Theme.Disabled }, name: "World map locked");

    private static Material Completed => Entry.Of(() => new Material { Color = Theme.Green }, name: "World map completed");

    private static Material Current => Entry.Of(() => new Material { Color = Theme.Amber, Glow = 0.2f }, name: "World map current");

    public static IEnumerable<SceneObject> Build()
    {
        Atmosphere.Current.Sky = Surfaces.Sky;
        var data = new WorldMapData { levelsByTheme = LevelsByPage };
        data.themeDatas =
        [
            Page("Lagoon isle", Color.Hex(0xFFE6A3), Color.Hex(0x14C8D4)),
            Page("Candy isle", Color.Hex(0xF9D2E8), Color.Hex(0x8E9BFF)),
        ];

        // The level is read once, as the scene is built. The play button does not exist yet, so
        // null only satisfies the required member until the button is assigned below, before the
        // scene is returned.
        var manager = new WorldLevelManager
        {
            worldMapData = data,
            currentLevel = new GlobalInt { value = Settings.CurrentLevel.currentLevel },
            buttonPlay = null!,
            animCurveClickPlay = Curve.EaseInOut(0, 0, 1, 1),
        };
        var play = Ui.Button("Play", "PLAY", Theme.Green, 560, 170).Pin(Anchor.Bottom, 0, 260);
        manager.buttonPlay = play.Transform;

        // The ribbon starts blank, because the page is not known until the manager has chosen a
        // theme; PageTitle then fills it in.
        var title = Ui.Ribbon(" ", Theme.Blue).Pin(Anchor.Top, 0, -250);
        var screen = Ui.Canvas("World map", Sorting.Screen,
            title.Labelled(out var titleText), new PageTitle { manager = manager, label = titleText },
            play.OnClick(manager.OnClickedButtonPlay));

        var camera = new SceneObject("Camera", new Camera { FieldOfView = 50, Layers = ~LayerMask.Of(LayersInt.UI) }).Tagged(Tags.MainCamera);
        // Tilted down by 60 degrees from a height of 19.5, the view's centre meets the ground at
        // about z = -5.9 + 19.5 / tan 60 = 5.4, near the middle of the path, which runs from 0 to
        // 12.2.
        return
        [
            camera.At(0, 19.5f, -5.9f).Rotated(60, 0, 0), Seascape.Sun().Owner, Seascape.Build(),
            new SceneObject("World", manager), screen.With(new LiftsCurtain()),
        ];
    }

    private static WorldMapThemeData Page(string name, Color ground, Color rim)
    {
        var groundPaint = new Material { Color = ground, Gloss = 0, Rim = 0 };
        // The colours are part of the mesh, so its key includes the page's name; with one key for
        // both, the islands could not differ. The stretch of 1.75 turns the radius of 4.6 into
        // 8.05 along z, so the ground reaches from -1.95 to 14.15 around the whole path.
        var island = Model("Island", Shared(("Island", name), mesh => mesh
            .Cylinder(4.6f, 0.6f, bevel: 0.25f, segments: 40).Colored(ground).At(0, -0.3f, 0)
            .Cylinder(4.9f, 0.9f, segments: 40).Colored(rim).At(0, -0.95f, 0)), Plastic).Scaled(1, 1, 1.75f).At(0, 0, 6.1f);
        var theme = new WorldMapTheme { matLocked = Locked, matCompleted = Completed, matCurrent = Current, matGround = groundPaint };
        var root = new SceneObject(name, theme, island);
        // A point's Y becomes depth along z, as the markers stand on flat ground. The last marker
        // is told so because no path leads on from it within the page.
        foreach (var (point, index) in Path.Select((point, index) => (point, index)))
            root.With(Marker(index == Path.Length - 1).At(point.X, 0, point.Y));
        return new WorldMapThemeData { Name = name, template = theme, datas = [.. Path.Select(_ => new ThemeData())] };
    }

    // The level's disc stands where the page lays it out: on a column, beside a pennant that shows whether the way on is done.
    private static SceneObject Marker(bool isLast)
    {
        // Thin in the mesh and wide in its scale, so that the current level's breathing, which adds to the scale, stays gentle.
        var disc = Model("Disc", Shared("World map disc", mesh => mesh.Cylinder(0.18f, 0.22f, bevel: 0.02f, segments: 28)), Locked).Scaled(3, 1, 3);
        // Shifted by half its width, so the mesh runs from 0 to 0.5 and its origin lies on the
        // edge at the pole.
        var pennant = Model("Pennant", Shared("World map pennant", mesh => mesh.Box(0.5f, 0.32f, 0.04f).At(0.25f, 0, 0)), Locked);
        // The scale brings the 120 by 80 text area down to about 1.08 by 0.72 world units.
        var number = new SceneObject("Number", new UiCanvas { Mode = CanvasMode.World }, new RectTransform { SizeDelta = new(120, 80) },
            new Text { Content = "", FontSize = 64, Outline = 0.09f, OutlineColor = Theme.Ink }).Scaled(0.009f);
        var sparkles = new SceneObject("Sparkles", new ParticleSystem
        {
            IsLooping = true,
            Rate = 10,
            Lifetime = 0.9f,
            Speed = 0.8f,
            Size = 0.12f,
            Cone = 25,
            GravityModifier = -0.05f,
            Material = new Material { Shading = Shading.Unlit, IsTransparent = true },
        }).Rotated(-90, 0, 0).At(0.237f, 1.8f, -0.45f);
        // One unit long from its origin, so its x scale is its length: from the first point to the
        // second, about 3.49. The last marker has none, and betweenLevel is then null.
        var bar = isLast ? null : Model("Path", Shared("World map path", mesh => mesh.Box(1, 0.08f, 0.42f).At(0.5f, 0.04f, 0)), Plastic);
        var marker = new WorldMapLevel
        {
            cylinderRenderer = disc.Require<Renderer>(),
            rendererBetweenObstacle = pennant.Require<Renderer>(),
            betweenLevel = bar?.Transform,
            particleCurrentLevel = sparkles.Require<ParticleSystem>(),
            textLevel = number.Require<Text>(),
        };
        // The white column carries the number, which floats above its top at 1.8; the thin dark
        // cylinder is the pennant's pole.
        var column = Model("Column", Shared("World map column", mesh => mesh
            .Cylinder(0.32f, 1.55f, segments: 20).Colored(Color.Hex(0xFFFFFF)).At(0.237f, 0.77f, -0.45f)
            .Cylinder(0.045f, 1.55f, segments: 8).Colored(Theme.Ink).At(0.5f, 0.77f, 0)), Plastic);
        return new SceneObject("Level", marker, column, disc, pennant, number.At(0.237f, 1.8f, -0.45f), sparkles, bar);
    }

    /// <summary>Names the page on show once the manager has chosen it.</summary>
    private sealed class PageTitle : Component
    {
        public required WorldLevelManager manager;
        public required Text label;

        /// <summary>
        /// Looks at every frame, so the title follows a change of theme; while there is none, the
        /// text stays as it is.
        /// </summary>
        protected override void OnFrame()
        {
            if (manager.currentTheme is { } theme)
                label.Content = theme.Name.ToUpperInvariant();
        }
    }
}
