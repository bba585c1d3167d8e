using System.Numerics;
using Brisklane.MyNewGame;
using Brisklane.Strideform;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Characters;

/// <summary>
/// The screen on which the gait is drawn: a dashed circle round the legs, the hand marker on the near foot, a ghost hand
/// that shows a loop in the right direction, the bright line of the drawing, and the GO! button.
/// </summary>
public static class GaitCanvas
{
    public const int Order = 20;

    /// <summary>Bright yellow, edged in ink.</summary>
    public static readonly Color LineColor = Color.Hex(0xFFF45C);

    public static SceneObject Build(PlayerStrideform player)
    {
        var radius = Walker.CircleScreenShare * 1080;
        var centre = Walker.CircleOffset * new Vector2(1080, 1920);
        var line = new LineRenderer { Width = 0.16f, EdgeWidth = 0.05f, EdgeColor = Theme.Ink, StartColor = LineColor, EndColor = LineColor, IsOnTop = true };
        var hand = HandMarker();
        var start = Ui.Button("Start", "GO!", Theme.Green, 460, 160).At(0, 960 - 1414);
        var canvas = new UiCanvas { Mode = CanvasMode.CameraSpace, PlaneDistance = 2, SortingOrder = Order };
        var gait = new CanvasAnimation
        {
            canvas = canvas,
            canvasGroup = new CanvasGroup(),
            startButton = start.Require<Button>(),
            MainHandIcon = hand.Require<Shape>(),
            lineRenderer = line,
            player = player,
            rightFootInitialPos = player.IK.rightFootInitialPos.Owner,
            circleScreenPercentage = Walker.CircleScreenShare,
            screenCenterOffsetPercentage = Walker.CircleOffset,
            // The foot eases a quarter of the way to the finger a frame: a loop keeps its shape, while a finger's small
            // wiggle at the resting foot is recorded too small to shake the walker along.
            _moveLerp = 0.25f,
            // The weight passes from foot to foot over about half a second, so that one foot is not let go of before
            // the other has come down.
            ikWeightLerp = 0.08f,
            // A foot replays the whole recording before the other takes over, so the recording keeps only the last loop
            // or two: the feet take turns loop by loop, and a long drawing's first still press on the marker, which
            // would stand the foot still at every hand-over, drops out.
            maxAnimationLength = 1.9f,
        };
        var ghost = GhostHand(hand.Require<RectTransform>(), radius).As(out var tutorial);
        var ring = new HiddenOnStart();
        gait.TutoUI = tutorial;
        return new SceneObject("Gait",
            Ui.Box("Gait canvas", 1080, 1920, canvas, gait.canvasGroup, gait,
                Ui.Ring(radius).At(centre.X, centre.Y).With(ring),
                ghost,
                hand,
                start.OnClick(gait.OnButtonDown)),
            new SceneObject("Drawn line", line),
            Events.GameHasStarted.Calls(ring.OnGameHasStarted));
    }

    /// <summary>A white dot with a halo, and the pointing hand beside it. Its name makes it something to hold.</summary>
    private static SceneObject HandMarker() => Ui.Box("Main hand", 104, 104,
        new Shape { Color = Color.White, CornerRadius = Shape.Round, OutlineWidth = Theme.Outline, OutlineColor = Theme.Ink, CatchesTouches = true },
        Ui.Patch(150, 150, Color.White.WithAlpha(0.3f)).Named("Halo"),
        Ui.Icon("hand", 170).At(58, -76));

    /// <summary>
    /// The first loop to draw, counted from the marker in the circle's radii: up and over the top, down the front and back
    /// along the bottom, well under the foot, to the marker. Drawn at this pace, it wins the first levels.
    /// </summary>
    public static readonly (Vector2 Radii, float MarkerAngle, float Seconds) FirstLoop = (new(0.55f, 0.5f), 200 * Scalar.DegreesToRadians, 0.7f);

    /// <summary>A bright dot with the pointing hand beside it that traces the first loop from the marker, and a trail of dots behind it.</summary>
    private static SceneObject GhostHand(RectTransform marker, float radius)
    {
        var trail = Enumerable.Range(0, 10).Select(i => Ui.Patch(30 - 1.5f * i, 30 - 1.5f * i, LineColor.WithAlpha(0.85f - 0.07f * i)).Named("Trail")).ToArray();
        var ghost = Ui.Box("Ghost hand", 0, 0,
            new GhostLoop
            {
                Marker = marker,
                Radii = FirstLoop.Radii * radius,
                MarkerAngle = FirstLoop.MarkerAngle,
                Seconds = FirstLoop.Seconds,
                Trail = [.. trail.Select(dot => dot.Require<RectTransform>())],
            },
            Ui.Patch(60, 60, LineColor, isOutlined: true).Named("Dot"),
            Ui.Icon("hand", 150).At(50, -66));
        return Ui.Box("Ghost", 0, 0, [.. trail.Reverse(), ghost]);
    }
}
