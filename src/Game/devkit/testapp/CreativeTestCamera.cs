/*
 * Turns slider values from 0 to 1 into changes of the camera rig, measured from a saved neutral
 * pose. The camera panel's methods reach the pivot through Rig, which finds it and saves the pose
 * when the pivot is new, so they do nothing visible while no rig is loaded. The two other
 * components stand apart from it: one tints a swatch from a typed code, the other shows, pulses
 * and hides a booster button.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Cameras;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Devkit;

/// <summary>
/// The overlay's camera panel: zoom, tilt and turn the rig's pivot and change the field of view, each slider neutral at its
/// middle. The pivot's neutral pose is read once for each rig, so that opening the panel again does not compound a change.
/// </summary>
public sealed class CreativeTestCamera : Component
{
    public Slider? cameraZoomSlider, cameraRotXSlider, cameraRotYSlider, cameraFOVSlider;

    [NotCopied] public float cameraZoom = 0.5f;
    [NotCopied] public Vector3 cameraZoomSaved = new(0.3f);
    [NotCopied] public Vector3 cameraRotationSaved = new(13, 0, 0);
    /// <summary>
    /// Holds both angles, so that moving one slider keeps what the other has set.
    /// </summary>
    [NotCopied] public Vector3 currentCameraRotation;
    [NotCopied] public CreativeTest? creativeTest;
    [NotCopied] public bool initCamera;
    [NotCopied] public Transform? cameraParent;
    [NotCopied] public Camera? mainCamera;
    [NotCopied] public float cameraFOVSaved;
    /// <summary>
    /// The pivot that the saved values belong to; a different pivot makes Rig read them afresh.
    /// </summary>
    [NotCopied] private Transform? _savedFor;

    public void ChangeCameraZoom(float value)
    {
        cameraZoom = value;
        // The factor is the square of twice the value: 0.5 gives 1, 1 gives 4 and 0.25 gives a
        // quarter of the saved scale.
        if (Rig() is { } rig)
            rig.LocalScale = cameraZoomSaved * (2 * value) * (2 * value);
    }

    public void ChangeCameraRotX(float value)
    {
        // Spans 90 degrees either way from neutral: with a saved tilt of 13, a value of 0.75 gives
        // 45 + 13 = 58.
        currentCameraRotation.X = (value - 0.5f) * 180 + cameraRotationSaved.X;
        Rig()?.LocalEulerAngles = currentCameraRotation;
    }

    public void ChangeCameraRotY(float value)
    {
        currentCameraRotation.Y = (value - 0.5f) * 180 + cameraRotationSaved.Y;
        Rig()?.LocalEulerAngles = currentCameraRotation;
    }

    /// <summary>Through the camera's brain when virtual cameras drive it, which would otherwise set it back.</summary>
    public void ChangeCameraFOV(float value)
    {
        if (Rig() == null || mainCamera == null)
            return;
        // Spans 50 either way: 0.6 gives a shift of about 10. The brain takes the bare shift,
        // while a plain camera needs the saved angle added, so 60 becomes 70.
        var shift = (value - 0.5f) * 100;
        if (mainCamera.Get<CameraBrain>() is { } brain)
            brain.FieldOfViewShift = shift;
        else
            mainCamera.FieldOfView = shift + cameraFOVSaved;
    }

    public void Reset()
    {
        cameraZoom = 0.5f;
        cameraZoomSlider?.Value = 0.5f;
        cameraRotXSlider?.Value = 0.5f;
        cameraRotYSlider?.Value = 0.5f;
        cameraFOVSlider?.Value = 0.5f;
        // Zoom and rotation are also applied directly, so they return to neutral even where a
        // slider is not assigned.
        ChangeCameraZoom(cameraZoom);
        currentCameraRotation = cameraRotationSaved;
        Rig()?.LocalEulerAngles = currentCameraRotation;
    }

    public void CheckCreativeTest() => creativeTest = GameManager.instance?._creativeTest.OrNone();

    protected override void OnCreate() => initCamera = false;

    protected override void OnEnable()
    {
        // The kept zoom is applied again because the rig may be a new one, whose scale is still
        // neutral.
        CheckCreativeTest();
        if (Rig() != null)
            ChangeCameraZoom(cameraZoom);
    }

    /// <summary>The pivot of the loaded scene's rig, its neutral pose saved the first time it is seen.</summary>
    private Transform? Rig()
    {
        // Looks for a pivot only when none is held, and takes the first child of the camera
        // parent.
        if (cameraParent.OrNone() == null)
            cameraParent = MainCameraParent.instance is { Transform.ChildCount: > 0 } rig ? rig.Transform.Children[0] : null;
        if (cameraParent is not { } pivot)
            return null;
        // Must come before the caller changes the pivot, or the changed pose would be saved as
        // neutral.
        if (pivot != _savedFor)
        {
            _savedFor = pivot;
            cameraZoomSaved = pivot.LocalScale;
            cameraRotationSaved = currentCameraRotation = pivot.LocalEulerAngles;
            mainCamera = MainCameraParent.instance?.mainCamera;
            cameraFOVSaved = mainCamera?.FieldOfView ?? 60;
            mainCamera?.Get<CameraBrain>()?.Pivot = pivot;
        }
        return pivot;
    }
}

/// <summary>A swatch of a typed colour code.</summary>
public sealed class CreativeInputColor : Component
{
    public required Image backgroundImage;
    public required Text currentColor;

    public void UpdateColor(string code)
    {
        // An empty code leaves the swatch as it was; an unreadable one turns it white.
        if (CreativeTestCanvas.GetColorFromString(code) is { } color)
            backgroundImage.Color = color;
    }

    protected override void OnFirstFrame()
    {
        if (currentColor.Content.Length > 0)
            UpdateColor(currentColor.Content);
    }
}

/// <summary>A booster offer that pulses while shown; no game here uses it.</summary>
public sealed class BoosterButton : Component
{
    public UiCanvas? canvas;
    public required RectTransform objectToHide;
    public PooledBehaviour? boosterAtStartFX;

    [NotCopied] public bool hasStarted;

    public void ShowButton()
    {
        // Stops a running pulse or shrink first, so that two tweens do not drive the same scale.
        Tween.Kill(objectToHide);
        objectToHide.Owner.SetActive(true);
        objectToHide.LocalScale = Vector3.One;
        objectToHide.TweenScale(new Vector3(1.25f), 0.25f).Eased(Ease.OutQuad).Looped(Tween.Forever, LoopKind.Yoyo);
        hasStarted = false;
    }

    /// <summary>
    /// Hides at once when fast, otherwise after shrinking for a quarter of a second. With
    /// desactivate the canvas object is destroyed at the end, not just switched off.
    /// </summary>
    public void HideButton(bool fast, bool desactivate)
    {
        Tween.Kill(objectToHide);
        if (fast)
            Hidden(desactivate);
        else
            objectToHide.TweenScale(Vector3.Zero, 0.25f).Eased(Ease.InQuad).OnComplete(() => Hidden(desactivate));
    }

    public void HideFX()
    {
        if (boosterAtStartFX?.poolInstanceForTemplate is not { } pool)
            return;
        // Hands only the effects that are still active back to their pool.
        foreach (var effect in pool.allObjects.Where(effect => effect.Owner.IsActive))
            pool.AddObject(effect);
    }

    public void Deactivate() => Owner.SetActive(false);

    protected override void OnDisable() => Tween.Kill(objectToHide);

    protected override void OnDestroy() => Tween.Kill(objectToHide);

    private void Hidden(bool desactivate)
    {
        objectToHide.Owner.SetActive(false);
        if (desactivate)
            canvas?.Owner.Destroy();
    }
}
