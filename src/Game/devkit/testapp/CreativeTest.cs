/*
 * Writes sky colours to the shared skybox material and moves a touch marker every late frame. The
 * colour methods act at once when called, while ShowThumbTracking only sets the state that
 * OnLateFrame reads. The joystick must have been looked up by ShowThumbTracking before the marker
 * can follow anything.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Devkit;

/// <summary>
/// The game scene's side of the creative-test overlay: the sky's gradient and the marker that follows the finger on the
/// screen joystick. The overlay finds it through the level flow.
/// </summary>
public sealed class CreativeTest : Component
{
    private const string TopColor = "_Color2", BottomColor = "_Color1";
    /// <summary>
    /// The idle marker is parked here, so its object can stay active between touches.
    /// </summary>
    private static readonly Vector3 OffScreen = new(-10000, -10000, 0);

    /// <summary>The touch marker.</summary>
    public RectTransform? playerTrackingPoint;
    public Camera? cam;
    public bool updatePlayerTracking;
    public float snapshotScale = 1;
    public Vector3 savedSnapShotScale = Vector3.One;
    public float newSnapShotScale = 1;
    public float cameraScale = 1;

    [NotCopied] public bool isInit;
    [NotCopied] public bool showThumbTracking;
    [NotCopied] public BkJoystick? joystick;
    [NotCopied] private bool _isJoystickSought;

    public Material? skyboxMat => GlobalVariables.instance?.skyboxMat;

    /// <summary>Applies only a whole gradient.</summary>
    public void ChangeBackGroundGradient(Color? top, Color? bottom)
    {
        // If either colour is unset, neither is written, so the sky never mixes a new half with an
        // old one.
        if (top is not { } high || bottom is not { } low)
            return;
        skyboxMat?.SetColor(TopColor, high);
        skyboxMat?.SetColor(BottomColor, low);
    }

    public void ChangeBackGroundColor(Color color) => ChangeBackGroundGradient(color, color);

    /// <summary>
    /// White stands for a missing skybox material, so callers get a colour in either case.
    /// </summary>
    public Color GetTopGradientColor() => skyboxMat?.GetColor(TopColor) ?? Color.White;

    public Color GetBottomGradientColor() => skyboxMat?.GetColor(BottomColor) ?? Color.White;

    public void ShowThumbTracking(bool isShown)
    {
        // The scene is searched on the first call only. Finding nothing counts as well, so a
        // joystick made later is not picked up.
        if (!_isJoystickSought)
            (joystick, _isJoystickSought) = (SceneObject.Find<BkJoystick>(), true);
        showThumbTracking = isShown;
        playerTrackingPoint?.Owner.SetActive(isShown);
    }

    public void INIT() => isInit = true;

    public void ShowPlayerTracking(bool isShown) { }

    public void ChangeSnapShotScale(float scale) { }

    public void OnCameraScaleChange(float scale) { }

    public void HideFog(bool isHidden) { }

    public void ChangeGradientColors(bool isOn) { }

    public void ChangePlayerColors(bool isOn) { }

    public void ChangeBackgroundColors(bool isOn) { }

    protected override void OnLateFrame()
    {
        if (playerTrackingPoint == null)
            return;
        // The marker follows only while a finger is down and tracking is on; in every other case
        // it goes back off screen.
        playerTrackingPoint.Position = joystick.OrNone() is { touchDown: true } touched && showThumbTracking
            ? new(touched.joystickPos.X, touched.joystickPos.Y, 0)
            : OffScreen;
    }
}
