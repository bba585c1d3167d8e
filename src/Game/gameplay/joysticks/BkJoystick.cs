/*
 * Turns finger events into a ring, a thumb and a stream of move responses. EnableTouch must be
 * called before any finger is heard; then a touch sets the origin, each update smooths the
 * finger's position, measures the drag from the origin, moves the ring as the mode asks and
 * reports speed times direction, and lifting ends the move. All fingers share one set of state
 * fields. Sizes come from the settings through UpdateJoystickSize, which runs on creation and must
 * be called again when the settings change.
 */
using System.Numerics;
using Corvel.Mobile;
using Strideform.Engine.Assets;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Internal;

/// <summary>
/// STATIC leaves the ring where the finger went down, DRAG pulls it along once the finger is beyond
/// the drag radius, and SWIPE makes it chase the finger and takes the speed from how far it lags.
/// </summary>
public enum JOYSTICK_MODE
{
    STATIC = 0,
    DRAG = 1,
    SWIPE = 2,
}

/// <summary>The framework joystick's tuning. Radii are fractions of the canvas's reference height.</summary>
public sealed class BkJoystickSettings : ConfigAsset
{
    private const float Least = 0.001f;

    public JOYSTICK_MODE joystickMode = JOYSTICK_MODE.DRAG;
    public float canvasGroupAlpha;
    public float joystickRadius = 0.055f;
    public float thumbRadius = 0.5825f;
    public float dragRadius = 0.135f;
    public float deadRadius = 0.02f;
    public float joysticklerp = 1;
    public float dragLerp = 1;
    public float swipeLerp = 1;
    public float swipeCoef = 1;
    public float swipeMaxSpeed = 10;

    public void OnBeforeSerialize() => Sanitise(afterLoading: false);

    /// <summary>Settings are loaded when they enter the asset store.</summary>
    protected override void OnEnable() => OnAfterDeserialize();

    public void OnAfterDeserialize() => Sanitise(afterLoading: true);

    /// <summary>
    /// A drag radius of zero or less is raised only after loading, so saving leaves it as typed.
    /// The ring is limited first because the dead zone is cut to fit it: a ring and dead zone both
    /// of 0.02 give a dead zone of 0.019.
    /// </summary>
    private void Sanitise(bool afterLoading)
    {
        joystickRadius = joystickRadius <= 0 ? Least : Math.Min(joystickRadius, 1);
        dragRadius = Math.Min(dragRadius, 1);
        if (afterLoading && dragRadius <= 0)
            dragRadius = Least;
        // A dead zone as wide as the ring would leave no span to divide the speed by.
        if (joystickRadius <= deadRadius)
            deadRadius = joystickRadius - Least;
    }
}

/// <summary>
/// A floating joystick for every finger: it appears where a finger goes down, its thumb follows within the ring, and it
/// reports a speed along the drag through its responses. On a device it is never drawn.
/// </summary>
public class BkJoystickInterface : Component
{
    public required BkJoystickSettings settings;
    public ResponseEvent onMoveStart = [];
    public ResponseEvent<Vector2> onMove = [];
    public ResponseEvent onMoveEnd = [];
    public ResponseEvent onShortTap = [];
    public CanvasGroup? canvasGroup;
    public required RectTransform rectTransform;
    public required RectTransform thumbRect;

    /// <summary>The thumb's object.</summary>
    public Transform? thumbTransform;

    public required UiCanvas canvasScaler;

    [NotCopied] public Camera? cam;
    [NotCopied] public float ratioScreenToWorldX = 1;
    [NotCopied] public Vector2 startPosition;
    [NotCopied] public float joystickSize;
    [NotCopied] public float dragSize;
    [NotCopied] public float deadSize;
    [NotCopied] public bool touchDown;
    [NotCopied] public Vector2 joystickPos;
    [NotCopied] public Vector2 dif;
    [NotCopied] public Vector2 difNorm;
    [NotCopied] public float dist;
    [NotCopied] public float thumbDist;
    [NotCopied] public float speed;
    [NotCopied] public Vector2 joystickPosLerp;
    [NotCopied] public Vector2 dragPosLerp;
    [NotCopied] public Vector2 swipePosLerp;

    /// <summary>
    /// The settings act as diameters, hence the halving. A reference height of 1000 with the
    /// default settings gives a ring radius of 27.5, a dead radius of 10 and a drag radius of 95,
    /// which counts from the centre and so includes the ring.
    /// </summary>
    public virtual void UpdateJoystickSize()
    {
        var height = canvasScaler.ReferenceSize.Y;
        joystickSize = height * settings.joystickRadius * 0.5f;
        dragSize = joystickSize + height * settings.dragRadius * 0.5f;
        deadSize = height * settings.deadRadius * 0.5f;
        rectTransform.SizeDelta = new(2 * joystickSize);
        thumbRect.SizeDelta = rectTransform.SizeDelta * settings.thumbRadius;
    }

    public virtual void HideJoystick()
    {
        if (canvasGroup != null)
            canvasGroup.Alpha = 0;
    }

    /// <summary>Seen only in the editor.</summary>
    public virtual void ShowJoystick()
    {
        if (canvasGroup != null)
            canvasGroup.Alpha = App.IsEditor ? settings.canvasGroupAlpha : 0;
    }

    /// <summary>For scene wiring: a scene that steers by the joystick switches it on.</summary>
    public virtual void EnableJoystick(bool isEnabled)
    {
        Log.Info("enable joystick");
        if (isEnabled)
            EnableTouch();
        else
            DisableTouch();
    }

    public virtual void EnableTouch()
    {
        // Removing the handlers first keeps a second call from subscribing them twice, which would
        // report each move double.
        DisableTouch();
        Touch.FingerDown.Add(OnTouchStart);
        Touch.FingerUp.Add(OnTouchUp);
        Touch.FingerUpdate.Add(OnSwipe);
        Touch.FingerTap.Add(OnSimpleTap);
    }

    public virtual void DisableTouch()
    {
        Touch.FingerDown.Remove(OnTouchStart);
        Touch.FingerUp.Remove(OnTouchUp);
        Touch.FingerUpdate.Remove(OnSwipe);
        Touch.FingerTap.Remove(OnSimpleTap);
    }

    public virtual void OnTouchStart(Finger finger)
    {
        joystickPos = finger.Position;
        touchDown = true;
        onMoveStart.Invoke();
        startPosition = finger.Position;
        rectTransform.PlaceAtScreen(startPosition);
        thumbRect.PlaceAtScreen(startPosition);
        // All smoothed points start at the finger, so the first update does not sweep in from
        // where the last touch ended.
        joystickPosLerp = dragPosLerp = swipePosLerp = startPosition;
        ShowJoystick();
    }

    public virtual void OnTouchUp(Finger finger)
    {
        touchDown = false;
        onMoveEnd.Invoke();
        HideJoystick();
    }

    public virtual void OnSwipe(Finger finger)
    {
        joystickPos = finger.Position;
        joystickPosLerp = Vector2.Lerp(joystickPosLerp, joystickPos, PerSixtieth(settings.joysticklerp));
        dif = (joystickPosLerp - startPosition) * ratioScreenToWorldX;
        dist = dif.Length();
        var held = Math.Clamp(dist, 0, joystickSize);
        thumbDist = joystickSize > 0 ? held / joystickSize : 0;
        // Speed runs from 0 at the dead zone's edge to 1 at the ring's. With a ring of 27.5 and a
        // dead zone of 10, a drag of 20 gives 10 / 17.5, about 0.57, and one of 50 is held at 27.5
        // and gives 1.
        speed = joystickSize > deadSize ? Math.Max(0, (held - deadSize) / (joystickSize - deadSize)) : 0;
        switch (settings.joystickMode)
        {
            case JOYSTICK_MODE.DRAG when dist > dragSize:
                // The goal lies just far enough along the drag to leave the finger at the drag
                // radius: at a distance of 115 with a radius of 95, the ring is drawn 20 towards
                // it.
                dragPosLerp = Vector2.Lerp(dragPosLerp, startPosition + dif.Normalized * (dist - dragSize), PerSixtieth(settings.dragLerp));
                startPosition = dragPosLerp;
                break;
            case JOYSTICK_MODE.SWIPE:
                // Replaces the speed found above, so the dead zone has no say here. The lag is
                // measured before the ring catches up on the next line; a lag of 55 on a ring of
                // 27.5 gives 2 at a coefficient of 1.
                speed = joystickSize > 0
                    ? Math.Min((swipePosLerp - joystickPosLerp).Length() / joystickSize * settings.swipeCoef, settings.swipeMaxSpeed)
                    : 0;
                swipePosLerp = Vector2.Lerp(swipePosLerp, joystickPosLerp, PerSixtieth(settings.swipeLerp));
                startPosition = swipePosLerp;
                break;
        }
        rectTransform.PlaceAtScreen(startPosition);
        difNorm = dif.Normalized;
        // The product is the drag held to the ring's radius, so the thumb's centre stays within
        // the ring however far the finger goes.
        thumbRect.PlaceAtScreen(startPosition + difNorm * thumbDist * joystickSize);
        onMove.Invoke(speed * difNorm);
    }

    public void OnSimpleTap(Finger finger) => onShortTap.Invoke();

    protected override void OnCreate()
    {
        if (!App.IsPlaying)
            return;
        cam = Camera.Main;
        HideJoystick();
        UpdateJoystickSize();
    }

    /// <summary>
    /// Nothing here subscribes again on enabling, so a joystick that was switched off needs a new
    /// call to EnableTouch.
    /// </summary>
    protected override void OnDisable()
    {
        if (App.IsPlaying)
            DisableTouch();
    }

    protected override void OnDestroy()
    {
        if (App.IsPlaying)
            DisableTouch();
    }

    /// <summary>
    /// Scales a factor meant for a sixtieth of a second to the length of this frame: 0.5 becomes
    /// 0.25 at 120 frames a second and 1 at 30. The clamp keeps a long frame from overshooting the
    /// goal.
    /// </summary>
    private static float PerSixtieth(float factor) => Math.Clamp(factor * 60 * Time.Delta, 0, 1);
}

public sealed class BkJoystick : BkJoystickInterface
{
    protected override void OnCreate() => base.OnCreate();
}
