using System.Numerics;
using Brisklane.Framework;
using Brisklane.Strideform;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.MyNewGame;

/// <summary>One sample of a drawing: where the foot target was, in the world, and how long after the oldest sample.</summary>
public sealed class AnimationFrame(Vector3 position, float time)
{
    public Vector3 localPosition = position;
    public float time = time;
}

/// <summary>
/// The gait canvas. Dragging its hand icon leads the right foot round a circle and records the way; the start button
/// begins the level, and the two feet replay that way in turn. This half is the drawing; the other is the replay.
/// </summary>
public partial class CanvasAnimation : BkBehaviour
{
    private const float FadeInSeconds = 0.5f;
    private const float HintRadii = 1.1f;

    private static readonly Vector3 IconOffset = new(0, 0.105f, 0.015f);

    /// <summary>Seen through the main camera.</summary>
    public required UiCanvas canvas;

    public required CanvasGroup canvasGroup;
    public required Button startButton;

    /// <summary>Its name must contain "main": that is what makes a shape something to hold.</summary>
    public required Shape MainHandIcon;

    public required LineRenderer lineRenderer;
    public SceneObject? TutoUI;
    public required PlayerStrideform player;

    /// <summary>Its local x is the right foot's lane.</summary>
    public required SceneObject rightFootInitialPos;

    /// <summary>The circle's radius, as a fraction of the screen's width.</summary>
    public float circleScreenPercentage = 0.25f;

    /// <summary>From the middle of the screen to the circle's, in fractions of the width and height.</summary>
    public Vector2 screenCenterOffsetPercentage;

    /// <summary>The share of its way to the finger that the foot target covers in 1/60 s.</summary>
    public float _moveLerp = 0.5f;

    /// <summary>Only this many of a drawing's last seconds are kept.</summary>
    public float maxAnimationLength = 4;

    private readonly List<AnimationFrame> frames = [];
    private readonly List<Vector3> _mainPointsRightLeg = [];
    private readonly List<Vector3> _mainPointsLeftLeg = [];
    private Camera? _cam;
    private Shape? _currentIcon;
    private float _recordTime;
    private float _cameraHandDist;
    private bool buttonActivated;

    public static CanvasAnimation? instance => Singleton<CanvasAnimation>.Instance;

    /// <summary>True from the end of the fade-in.</summary>
    public bool IsDrawingActivated { get; private set; }

    /// <summary>The circle's centre, in pixels.</summary>
    public Vector2 ScreenCenter => Screen.Size * (screenCenterOffsetPercentage + new Vector2(0.5f));

    /// <summary>In pixels.</summary>
    public float CircleRadius => circleScreenPercentage * Screen.Width;

    public Transform? RightFootTarget => player.IK.RightFootTarget.OrNone();

    public Transform? LeftFootTarget => player.IK.LeftFootTarget.OrNone();

    /// <summary>The point of a camera-space canvas that covers a world point.</summary>
    public static Vector3 WordPosToScreenSpaceCameraPos(UiCanvas canvas, Camera camera, Vector3 worldPoint) => camera.ScreenToWorld(
        camera.WorldToScreen(worldPoint) with { Z = Vector3.Distance(canvas.Transform.Position, camera.Transform.Position) });

    /// <summary>Fades in; drawing is possible when that ends.</summary>
    public void ShowCanvas(float delay, float duration) =>
        Tween.Value(0, 1, duration, alpha => canvasGroup.Alpha = alpha).Delayed(delay).OnComplete(ActivateDrawing).For(this);

    public void SubscribeTouch()
    {
        UnsubscribeTouch();
        Touch.FingerUpdate.Add(OnFingerSwipe);
        Touch.FingerUp.Add(OnFingerUp);
    }

    public void UnsubscribeTouch()
    {
        Touch.FingerUpdate.Remove(OnFingerSwipe);
        Touch.FingerUp.Remove(OnFingerUp);
    }

    /// <summary>One step of drawing, for a finger at a screen position.</summary>
    public virtual void OnMove(Vector2 screenPosition)
    {
        if (_cam == null || RightFootTarget is not { } foot || (_currentIcon == null && !TryTakeIcon(screenPosition)))
            return;
        TutoUI?.SetActive(false);

        var offset = (screenPosition - ScreenCenter).LimitedTo(CircleRadius);
        var hand = _cam.ScreenToWorld((ScreenCenter + offset).WithZ(_cameraHandDist));
        foot.Position = Vector3.Mix(foot.Position, hand, _moveLerp * 60 * Time.Delta);
        if (_currentIcon == MainHandIcon)
            MainHandIcon.Transform.Position = WordPosToScreenSpaceCameraPos(canvas, _cam, foot.Position);

        // The knee is drawn to the rim, a quarter turn ahead of the finger.
        var ahead = offset.Normalized.Perpendicular;
        if (ahead.Length() < 0.01f)
            ahead.Y = 1;
        var knee = ScreenCenter + ahead.Normalized * (HintRadii * CircleRadius);
        player.IK.rightLegHint.Position = _cam.ScreenToWorld(knee.WithZ(_cameraHandDist));

        Record(foot.Position);
        lineRenderer.IsEnabled = true;
        lineRenderer.SetPoints(_mainPointsRightLeg);
    }

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Owner.Destroy();
            return;
        }
        Singleton<CanvasAnimation>.Instance = this;
        canvasGroup.Alpha = 0;
        _cam = Camera.Main;
        lineRenderer.IsEnabled = false;
        startButton.Owner.SetActive(false);
    }

    protected override void OnFirstFrame() => ShowCanvas(player.WaitStartDelay, FadeInSeconds);

    protected override void OnDestroy() => UnsubscribeTouch();

    private void ActivateDrawing()
    {
        if (_cam == null || RightFootTarget is not { } foot)
            return;
        MainHandIcon.Transform.Position = WordPosToScreenSpaceCameraPos(canvas, _cam, foot.LocalPosition + IconOffset);
        IsDrawingActivated = true;
        SubscribeTouch();
        // Said in the log, so that whoever drives the real window knows when a stroke is taken.
        Log.Info("The hand marker can be taken.");
        _cameraHandDist = Math.Abs(foot.LocalPosition.X - _cam.Transform.Position.X);
    }

    private void OnFingerSwipe(Finger finger) => OnMove(finger.Position);

    private void OnFingerUp(Finger finger)
    {
        if (_currentIcon == MainHandIcon)
        {
            rightLegMoved = fingerUp = true;
            Log.Info("The stroke ends.");
            ShowStartButton();
        }
        _currentIcon = null;
    }

    /// <summary>Taking an icon begins a new recording.</summary>
    private bool TryTakeIcon(Vector2 screenPosition)
    {
        var shape = UiPointer.AllUnder(screenPosition).Select(hit => hit.Get<Shape>()).FirstOrDefault(found => found != null);
        if (shape == null || !shape.Name.Contains("main", StringComparison.OrdinalIgnoreCase))
            return false;
        _currentIcon = shape;
        frames.Clear();
        _mainPointsRightLeg.Clear();
        _mainPointsLeftLeg.Clear();
        _recordTime = Time.SinceSceneLoad;
        return true;
    }

    private void Record(Vector3 point)
    {
        var now = Time.SinceSceneLoad;
        frames.Add(new(point, now - _recordTime));
        _mainPointsRightLeg.Add(point);
        _mainPointsLeftLeg.Add(point with { X = -point.X });

        while (frames.Count >= 2 && now - _recordTime > maxAnimationLength)
        {
            _recordTime += frames[1].time - frames[0].time;
            frames.RemoveAt(0);
            _mainPointsRightLeg.RemoveAt(0);
            _mainPointsLeftLeg.RemoveAt(0);
        }

        var oldest = frames[0].time;
        foreach (var frame in frames)
            frame.time -= oldest;
    }

    private void ShowStartButton()
    {
        if (buttonActivated)
            return;
        buttonActivated = true;
        Log.Info("The start button is shown.");
        startButton.Transform.LocalScale = new(0.1f);
        startButton.Owner.SetActive(true);
        startButton.Transform.TweenScale(1, 1).Eased(Ease.OutElastic);
    }
}
