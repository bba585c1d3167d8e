/*
 * Turns the touch of one finger into a direction and strength, with tuning in JoystickData and
 * validators that decide which fingers count. OnCreate caches the sizes and, if initAtStart is
 * set, EnableTouch subscribes to the touch events. OnFingerDown then claims a finger through
 * JoystickManager, OnFingerUpdate smooths its position and raises onMove, and OnFingerUp releases
 * it. Sizes are cached in canvas units while positions are in screen pixels, so each update
 * converts before comparing them.
 */
using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Corvel.Mobile;

/// <summary>
/// Chooses what the base does during a gesture: STATIC leaves it where the finger landed, DRAG
/// pulls it along once the handle is too far away, and SWIPE makes it trail the handle constantly.
/// </summary>
public enum JOYSTICK_MODE
{
    STATIC = 0,
    DRAG = 1,
    SWIPE = 2,
}

/// <summary>The kit joystick's tuning. Radii are fractions of the canvas's reference height; lerps are per update.</summary>
public sealed class JoystickData : ConfigAsset
{
    public JOYSTICK_MODE joystickMode = JOYSTICK_MODE.DRAG;
    public float alpha;
    /// <summary>
    /// Used as the full width of the base, so the handle's reach from the centre is half of it: 0.2
    /// gives a reach of 0.1 of the reference height.
    /// </summary>
    public float joystickRadius = 1;
    public float handleRadiusPercentage = 1;
    public float deadRadius = 1;
    /// <summary>
    /// This and the other lerp coefficients are clamped to 0..1 on use: 1 follows at once, 0 never
    /// moves.
    /// </summary>
    public float handlePositionLerpCoeff = 1;
    /// <summary>
    /// Slack added to joystickRadius, not a radius from the centre; see dragSize.
    /// </summary>
    public float dragRadius = 1;
    public float dragPositionLerpCoeff = 1;
    public float swipePositionLerpCoeff = 1;
    public float swipeCoeff = 1;
    /// <summary>
    /// Caps the strength in SWIPE mode only; the other modes stay within 1.
    /// </summary>
    public float maxComputedDelta = 10;

    public float JoystickRadius => joystickRadius;
    public float HandleRadiusPercentage => handleRadiusPercentage;
    public float DeadRadius => deadRadius;
    public float HandlePositionLerpCoeff => handlePositionLerpCoeff;
    public float DragRadius => dragRadius;
    public float DragPositionLerpCoeff => dragPositionLerpCoeff;
    public float SwipePositionLerpCoeff => swipePositionLerpCoeff;
    public float SwipeCoeff => swipeCoeff;
    public float MaxComputedDelta => maxComputedDelta;
    public float Alpha => alpha;
    public JOYSTICK_MODE JoystickMode => joystickMode;
    public bool isDrag => joystickMode == JOYSTICK_MODE.DRAG;
    public bool isSwipe => joystickMode == JOYSTICK_MODE.SWIPE;
}

/// <summary>Says whether a joystick may take a finger.</summary>
public abstract class FingerRegisteringValidator : ConfigAsset
{
    /// <summary>
    /// Asked for taps as well as for new touches, but not again while a finger is held, so a drag
    /// may leave the accepted area.
    /// </summary>
    public abstract bool Validate(Finger finger);
}

/// <summary>
/// Accepts every finger, which has the same effect as leaving the joystick's validator null.
/// </summary>
public sealed class NullFingerRegisteringValidator : FingerRegisteringValidator
{
    public override bool Validate(Finger finger) => true;
}

public enum CompareMode
{
    GREATER = 0,
    LESS = 1,
}

/// <summary>Takes only fingers in a zone of the screen, given as fractions of its width and height.</summary>
public sealed class ScreenZoneFingerRegisteringValidator : FingerRegisteringValidator
{
    public float xPercentage;
    public float yPercentage;
    public CompareMode xPercentageCompareMode;
    public CompareMode yPercentageCompareMode;

    /// <exception cref="ArgumentException">A compare mode is neither of the two.</exception>
    public override bool Validate(Finger finger) =>
        Accepts(finger.Position.X / Screen.Width, xPercentage, xPercentageCompareMode)
        & Accepts(finger.Position.Y / Screen.Height, yPercentage, yPercentageCompareMode);

    /// <summary>
    /// Both comparisons are strict, so at a percentage of 0.5 a finger at exactly 0.5 passes
    /// neither mode. Validate joins the axes with &amp; rather than &amp;&amp;, so an invalid y
    /// mode throws even when x has already refused the finger.
    /// </summary>
    private static bool Accepts(float value, float percentage, CompareMode mode) => mode switch
    {
        CompareMode.GREATER => value > percentage,
        CompareMode.LESS => value < percentage,
        _ => throw new ArgumentException("The compare mode is invalid " + mode),
    };
}

/// <summary>
/// The kit's floating joystick. It holds one finger at a time, appears where that finger goes down, and reports the
/// direction of the drag, of length up to 1. On a device it is never drawn.
/// </summary>
public class Joystick : Component
{
    public required JoystickData settings;
    public FingerRegisteringValidator? fingerRegisteringValidator;
    public GestureBehavior? gesture;
    /// <summary>
    /// When false, touches are ignored until EnableTouch or ToggleTouch(true) is called.
    /// </summary>
    public bool initAtStart;
    public bool showDebug;
    public RectTransform? dragDebug;
    public RectTransform? deadDebug;
    public int debugFontSize = 50;
    public ResponseEvent<Finger> onMoveStart = [];
    public ResponseEvent<Finger, Vector2> onMove = [];
    public ResponseEvent<Finger> onMoveEnd = [];
    public ResponseEvent<Finger> onShortTap = [];
    public CanvasGroup? canvasGroup;
    public required UiCanvas canvasScaler;
    public required RectTransform joystickRect;
    public required RectTransform handleRect;
    public RectTransform? visualRect;

    [NotCopied] public Finger? currentFinger;
    [NotCopied] public Camera? cam;
    /// <summary>
    /// Like dragSize and deadSize, a full width in canvas units; OnFingerUpdate halves it and
    /// converts it to pixels.
    /// </summary>
    [NotCopied] public float joystickSize;
    [NotCopied] public float dragSize;
    [NotCopied] public float deadSize;
    [NotCopied] public Vector2 screenSize;
    [NotCopied] public bool touchDown;
    [NotCopied] public Vector2 fingerScreenPosition;
    [NotCopied] public Vector2 startScreenPosition;
    [NotCopied] public Vector2 handleScreenPositionLerped;
    [NotCopied] public Vector2 dragPositionLerped;
    [NotCopied] public Vector2 swipePositionLerped;
    [NotCopied] public Vector2 screenToCanvasScalerRatio;
    [NotCopied] public Vector2 lerpedDelta;
    [NotCopied] public float distance;
    [NotCopied] public float handleDistance;
    [NotCopied] public float computedDelta;
    [NotCopied] public Vector2 output;

    public GestureBehavior? Gesture => gesture;

    public void ToggleTouch(bool isEnabled)
    {
        if (isEnabled)
            EnableTouch();
        else
            DisableTouch();
    }

    public virtual void HideJoystick()
    {
        // Only the alpha changes, so the objects stay active and touch handling goes on unseen.
        if (canvasGroup != null)
            canvasGroup.Alpha = 0;
    }

    /// <summary>Seen only in the editor.</summary>
    public virtual void ShowJoystick()
    {
        if (canvasGroup != null)
            canvasGroup.Alpha = App.IsEditor ? settings.alpha : 0;
    }

    /// <summary>
    /// Caches everything that depends on the screen, canvas or settings. OnFingerUpdate reads only
    /// the cached sizes, so call this again after changing any of them.
    /// </summary>
    public virtual void UpdateJoystickSize()
    {
        screenSize = Screen.Size;
        // The lower bound of one pixel prevents a division by zero when the screen has no size.
        screenToCanvasScalerRatio = canvasScaler.ReferenceSize / Vector2.Max(screenSize, Vector2.One);
        var height = canvasScaler.ReferenceSize.Y;
        joystickSize = height * settings.joystickRadius;
        deadSize = height * settings.deadRadius;
        dragSize = joystickSize + height * settings.dragRadius;
        joystickRect.SizeDelta = new(joystickSize);
        if (visualRect != null)
            visualRect.SizeDelta = new(joystickSize);
        handleRect.SizeDelta = new(joystickSize * settings.handleRadiusPercentage);
        if (showDebug)
        {
            deadDebug?.SizeDelta = new(deadSize);
            dragDebug?.SizeDelta = new(dragSize);
        }
        // Runs whatever showDebug says, so that clearing the flag also hides the shapes.
        deadDebug?.Owner.SetActive(showDebug);
        dragDebug?.Owner.SetActive(showDebug);
    }

    public virtual void EnableTouch()
    {
        // Unsubscribing first keeps a second call from registering each handler twice; it also
        // drops a finger held at that moment.
        DisableTouch();
        Touch.FingerDown.Add(OnFingerDown);
        Touch.FingerUpdate.Add(OnFingerUpdate);
        Touch.FingerUp.Add(OnFingerUp);
        Touch.FingerTap.Add(OnFingerTap);
    }

    /// <summary>Lets go of a held finger too, so that the next one can be taken.</summary>
    public virtual void DisableTouch()
    {
        Touch.FingerDown.Remove(OnFingerDown);
        Touch.FingerUpdate.Remove(OnFingerUpdate);
        Touch.FingerUp.Remove(OnFingerUp);
        Touch.FingerTap.Remove(OnFingerTap);
        HideJoystick();
        // Without this the manager would go on counting the finger as used, and no joystick could
        // take it. onMoveEnd is not raised on this path.
        if (currentFinger != null)
            JoystickManager.InstanceWithoutSceneSearch?.UnregisterFinger(currentFinger);
        currentFinger = null;
        touchDown = false;
    }

    /// <summary>True while no finger is held, or for the one that is.</summary>
    public bool IsCurrentFinger(Finger finger) => currentFinger == null || currentFinger == finger;

    // Updates and lifts come only from the held finger: one that was refused at its touch must not steer.
    private bool Holds(Finger finger) => currentFinger != null && currentFinger == finger;

    protected override void OnCreate()
    {
        cam = Camera.Main;
        HideJoystick();
        UpdateJoystickSize();
        if (initAtStart)
            EnableTouch();
    }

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

    private void OnFingerDown(Finger finger)
    {
        var manager = JoystickManager.Instance;
        // A missing manager or validator refuses nothing, but a manager whose set is not ready
        // reports every finger as used.
        if (currentFinger != null || manager?.IsFingerUsed(finger) == true || fingerRegisteringValidator?.Validate(finger) == false)
            return;
        currentFinger = finger;
        manager?.RegisterFinger(finger);
        touchDown = true;
        fingerScreenPosition = startScreenPosition = finger.Position;
        // All smoothed positions start at the finger, so the first update does not glide in from
        // the previous gesture.
        handleScreenPositionLerped = dragPositionLerped = swipePositionLerped = finger.Position;
        joystickRect.PlaceAtScreen(startScreenPosition);
        handleRect.PlaceAtScreen(startScreenPosition);
        ShowJoystick();
        onMoveStart.Invoke(finger);
    }

    private void OnFingerUpdate(Finger finger)
    {
        if (!Holds(finger))
            return;
        // Canvas units per pixel, doubled to turn widths into radii. With a reference height of
        // 1000 on a 2000-pixel screen the ratio is 0.5 and this is 1, so a joystickSize of 200
        // gives a radius of 200 pixels.
        var pixels = screenToCanvasScalerRatio.Y * 2;
        var (radius, dead, drag) = (joystickSize / pixels, deadSize / pixels, dragSize / pixels);

        fingerScreenPosition = finger.Position;
        handleScreenPositionLerped = Vector2.Lerp(handleScreenPositionLerped, fingerScreenPosition, Scalar.Clamp01(settings.handlePositionLerpCoeff));
        lerpedDelta = handleScreenPositionLerped - startScreenPosition;
        var direction = lerpedDelta.Normalized;
        distance = lerpedDelta.Length();
        handleDistance = radius > 0 ? Math.Clamp(distance, 0, radius) / radius : 0;
        // The dead zone cuts the output without rescaling the rest: with radius 200 and dead 50, a
        // distance of 40 gives 0 and 50 gives 0.25. The handle still moves inside it.
        computedDelta = distance < dead ? 0 : handleDistance;

        if (settings.isSwipe)
        {
            // Replaces the value above, dead zone included, with the handle's lead over the
            // trailing point. A lead of 50 at radius 200 and swipeCoeff 2 gives 0.5. It is
            // measured before the trail moves; once the finger rests, the trail catches up and the
            // strength fades.
            computedDelta = radius > 0
                ? Math.Min((swipePositionLerped - handleScreenPositionLerped).Length() / radius * settings.swipeCoeff, settings.maxComputedDelta)
                : 0;
            swipePositionLerped = Vector2.Lerp(swipePositionLerped, handleScreenPositionLerped, Scalar.Clamp01(settings.swipePositionLerpCoeff));
            startScreenPosition = swipePositionLerped;
        }
        else if (settings.isDrag && distance > drag)
        {
            // The target leaves the handle exactly at the drag limit: at distance 300 and limit
            // 250 the base moves 50 pixels towards the handle, or 25 with a coefficient of 0.5.
            dragPositionLerped = Vector2.Lerp(dragPositionLerped, startScreenPosition + direction * (distance - drag),
                Scalar.Clamp01(settings.dragPositionLerpCoeff));
            startScreenPosition = dragPositionLerped;
        }

        joystickRect.PlaceAtScreen(startScreenPosition);
        handleRect.PlaceAtScreen(startScreenPosition + direction * handleDistance * radius);
        output = direction * computedDelta;
        onMove.Invoke(finger, output);
    }

    private void OnFingerUp(Finger finger)
    {
        if (!Holds(finger))
            return;
        // The finger is released before onMoveEnd is raised, so listeners already find the
        // joystick free.
        JoystickManager.InstanceWithoutSceneSearch?.UnregisterFinger(finger);
        currentFinger = null;
        touchDown = false;
        HideJoystick();
        onMoveEnd.Invoke(finger);
    }

    private void OnFingerTap(Finger finger)
    {
        // Passes with no finger held too, so a tap counts even if it is reported after the lift
        // has cleared currentFinger.
        if (IsCurrentFinger(finger) && fingerRegisteringValidator?.Validate(finger) != false)
            onShortTap.Invoke(finger);
    }
}
