using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Geometry;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Catalogue
{
    public static partial class Values
    {
        /// <summary>Keeps the pad's drawing in the preferences instead of the save store (<c>--set DrawingInPreferences=on</c>).</summary>
        public static GlobalBool DrawingInPreferences => Entry.Of<GlobalBool>();
    }

    public static partial class Events
    {
        /// <summary>
        /// The pad holds this as its meshCreatedEvent, and the hint box subscribes its
        /// ForceHideTuto to it, so both ends must use this same entry.
        /// </summary>
        public static BkGameEvent PadBodyBuilt => Entry.Of<BkGameEvent>();
    }
}

namespace Strideform.Content.Scenes
{
    /// <summary>The drawing pad: a stroke on the board becomes a flat or rounded body with colliders, kept over a restart.</summary>
    public static class DrawingScene
    {
        /// <summary>
        /// In this scene only the drawing plane is put on this layer; the board and the sheet are
        /// not.
        /// </summary>
        private const int PadLayer = LayersInt.Ground;
        private const int IconLayer = 3;
        /// <summary>
        /// The side of the square that takes the stroke. The collider and the sheet use it as it
        /// is, while the board and the ledge add 0.3, which leaves a rim of 0.15 on each side.
        /// </summary>
        private const float BoardSize = 4.6f;

        public static IEnumerable<SceneObject> Build()
        {
            // The mask takes in every layer but UI. The camera shares its height of 0.4 with the
            // board, the plane and the sheet, so move all four together or the board leaves the
            // middle of the view.
            var camera = new Camera { IsOrthographic = true, OrthographicSize = 4.2f, BackgroundColor = Color.Hex(0x7FD3F7), Layers = ~LayerMask.Of(LayersInt.UI) };
            var cameraObject = new SceneObject("Drawing camera", camera).Tagged(Tags.MainCamera).At(0, 0.4f, -12);
            // The box is 0.3 deep around z = 0.45, so its front face lies at 0.3.
            var board = new SceneObject("Board",
                new MeshRenderer { Mesh = new MeshBuilder().Box(BoardSize + 0.3f, BoardSize + 0.3f, 0.3f, bevel: 0.12f).Build(), Material = new Material { Color = Color.Hex(0xFFFFFF), Gloss = 0.1f, Glow = 0.25f } })
                .At(0, 0.4f, 0.45f);
            // The collider is 0.1 deep around z = 0.3, so its front lies at 0.25, just ahead of
            // the board's face. The sheet is set at that same depth.
            var plane = new SceneObject("Drawing plane", new BoxCollider { Size = new(BoardSize, BoardSize, 0.1f) }) { Layer = PadLayer }.At(0, 0.4f, 0.3f);
            var overlay = new SceneObject("Overlay",
                new SceneObject("Sheet", new MeshRenderer { Mesh = new MeshBuilder().Quad(BoardSize, BoardSize).Build(), Material = new Material { Color = Color.Hex(0xFFFFFF), Shading = Shading.Unlit } }))
                .At(0, 0.4f, 0.25f);
            var line = new LineRenderer { Width = 0.07f, StartColor = Theme.Trail, EndColor = Theme.Amber, EdgeWidth = 0.02f, EdgeColor = Theme.Ink, IsOnTop = true };
            var lineObject = new SceneObject("Stroke", line);

            var builder = Builder();
            // The builder is a component of the body's object and is also passed to the pad below,
            // so both work with one set of extrusion settings.
            var meshParent = new SceneObject("Body", builder).At(0, 0, 0);
            var outline = new BezierCurve { loop = true, segmentsSizes = "0.15", bezierNodesInfo = DefaultOutline() };
            var defaultBody = new SceneObject("Default body", outline,
                new LineRenderer { Width = 0.05f, StartColor = Theme.Disabled, EndColor = Theme.Disabled, IsLoop = true, UseWorldSpace = false },
                new ShowsOutline { curve = outline }).At(0, 0, 0.2f);
            // The switch is read once, while the scene is being built, and inverted: on means that
            // the binary store is not used. Changing it later has no effect on this pref object.
            var pref = new DrawingPref { drawingName = "drawing", _useTamboroBinaryPrefs = !Values.DrawingInPreferences.value };

            // Labelled and Grouped hand out the text and the canvas group that the hint box needs
            // on the next line, so the pill has to be made first.
            var hint = Ui.Pill("TRACE ONE CLOSED LOOP", 820).Labelled(out var hintText).Grouped(out var hintGroup).Pin(Anchor.Top, 0, -340);
            var hintBox = hint.Add(new UITutoContainer { canvasGroup = hintGroup, text = hintText, imageBack = hint.Require<Shape>() });
            // Ties the scene together: strokes are read through the camera and the plane, shown by
            // the line, and built by the builder under meshParent. The limits are in world units,
            // so they go with BoardSize: the smallest body, 0.4, is about 2% of the board's 4.6 ×
            // 4.6 = 21.16.
            var pad = new BkPolygonDrawingExtrusion
            {
                tuto = hintBox,
                drawingCamera = camera,
                drawingPlane = plane.Transform,
                planeCollider = plane.Require<BoxCollider>(),
                transparentDrawingPlane = overlay.Transform,
                lineRenderer = line,
                drawingParent = board.Transform,
                meshParent = meshParent,
                polygonExtrusion = builder,
                defaultBodyExtrusion = outline,
                drawingPref = pref,
                meshMaterial = new Material { Color = Color.Hex(0xFF7A45), Gloss = 0.55f, Rim = 0.3f },
                meshCreatedEvent = Events.PadBodyBuilt,
                playerPartLayer = IconLayer,
                maxLineLength = 7,
                minLineLength = 0.12f,
                minimumBodySurface = 0.4f,
                updateMeshEveryNFrame = 8,
            };
            var controls = new PadControls { pad = pad, ballMaterial = new Material { Color = Theme.Blue, Gloss = 0.6f } };
            // The centre is at y = 0.4 - 2.3 - 0.3 = -2.2 and the top at -2.1, just under the
            // board's lower edge at -2.05. The collider is 2 deep but the visible box only 1.2, so
            // things can rest a little beyond the edge that is seen.
            var ledge = new SceneObject("Ledge", new BoxCollider { Size = new(BoardSize + 0.3f, 0.2f, 2) },
                new MeshRenderer { Mesh = new MeshBuilder().Box(BoardSize + 0.3f, 0.2f, 1.2f, bevel: 0.08f).Build(), Material = new Material { Color = Theme.Green, Gloss = 0.2f } })
                .At(0, 0.4f - BoardSize / 2 - 0.3f, -0.2f);

            var canvas = Ui.Canvas("Pad", Sorting.Screen,
                Ui.Label("DRAW A SHAPE", TypeSize.Title).Pin(Anchor.Top, 0, -150),
                Ui.Body("One stroke, then watch it swell", TypeSize.Body).Pin(Anchor.Top, 0, -250),
                hint,
                Ui.Row("Shapes", 40,
                    Ui.Button("Flat", "FLAT", Theme.Blue, 300, 140).OnClick(controls.MakeFlat),
                    Ui.Button("Round", "ROUND", Theme.Blue, 300, 140).OnClick(controls.MakeRound),
                    Ui.Button("Drop", "DROP", Theme.Amber, 300, 140).OnClick(controls.DropBall)).Pin(Anchor.Bottom, 0, 360),
                Ui.Button("Close", "DONE", Theme.Green, 520, 150).OnClick(controls.CloseAndReopen).Pin(Anchor.Bottom, 0, 170));

            // An object made above joins the scene only by being listed here or by being a child
            // of one that is. The hint comes in with the canvas, and the sun is added by hand
            // because this scene builds no seascape or level flow.
            return
            [
                cameraObject, Seascape.Sun().Owner, board, plane, overlay, lineObject, meshParent, defaultBody,
                new SceneObject("Saved drawing", pref), new SceneObject("Pad", pad, controls, new OpensPad { pad = pad }, Events.PadBodyBuilt.Calls(hintBox.ForceHideTuto)), ledge, canvas,
            ];
        }

        /// <summary>
        /// How the pad builds: rounded, about 0.3 thick in the middle, in triangles small enough to look smooth, with one
        /// convex prism of collision for each triangle of the outline.
        /// </summary>
        public static PolygonExtrusion Builder() => new()
        {
            meshName = "Drawn body",
            extrudeMesh = true,
            extrusionType = PolygonExtrusion.ExtrusionType.SMOOTH,
            extrusionDepth = 0.35f,
            maxDistanceSDF = 0.6f,
            simplifyCurve = 0.02f,
            minTriangleAngle = 25,
            maxTriangleArea = 0.0085f,
            convexCollider = false,
            keepConcaveCollider = true,
        };

        /// <summary>A round-bellied figure that stands in until the player has drawn.</summary>
        private static List<BezierNodeInfo> DefaultOutline() => BezierNodeInfo.Through(
            new Vector2[] { new(0, 1.3f), new(0.8f, 0.9f), new(0.9f, -0.2f), new(0.55f, -1.1f), new(-0.55f, -1.1f), new(-0.9f, -0.2f), new(-0.8f, 0.9f) }
                .Select(point => new Vector3(point, 0)), loop: true, autoSmooth: 0.35f);
    }
}
