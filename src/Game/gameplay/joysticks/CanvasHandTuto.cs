/*
 * Draws a pointing hand that follows the touch position and scales with the press state, for
 * editor sessions only. OnCreate either publishes the component as the singleton or destroys its
 * owner, and the static helpers go through that singleton, so they do nothing while it is unset.
 * Touch handlers only flip isDown; OnFrame reads it and does the moving and scaling.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Gameplay;

/// <summary>For screen recordings in the editor: a pointing hand under the mouse, which shrinks while pressed.</summary>
public sealed class CanvasHandTuto : Component
{
    private const float PressedScale = 2;
    private const float RestingScale = 3;

    public required SceneObject fingerTuto;

    [NotCopied]
    public bool isDown;

    public static CanvasHandTuto? instance => Singleton<CanvasHandTuto>.Instance;

    public static Transform? trans => instance?.fingerTuto.Transform;

    public static void ShowAtPosition(Vector3 world)
    {
        // Without a main camera there is no projection to the screen, so the call leaves the hand
        // as it was.
        if (Camera.Main is { } camera)
            ShowAt(camera.WorldToScreen(world).XY);
    }

    public static void ShowAtPosition(Finger finger) => ShowAt(finger.Position);

    public static void HIDE() => instance?.Hide();

    public void Hide() => fingerTuto.SetActive(false);

    protected override void OnCreate()
    {
        if (!App.IsEditor)
        {
            // Returning before the singleton is set keeps instance free of an object that is being
            // destroyed.
            Owner.Destroy();
            return;
        }
        Singleton<CanvasHandTuto>.Instance = this;
        fingerTuto.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        Touch.FingerDown.Add(OnFingerDown);
        Touch.FingerUpdate.Add(OnFingerUpdate);
        Touch.FingerUp.Add(OnFingerUp);
    }

    protected override void OnFrame()
    {
        (fingerTuto.Transform as RectTransform)?.PlaceAtScreen(Touch.Position);
        var wanted = new Vector3(isDown ? PressedScale : RestingScale);
        // Covers a share of 30 * Delta of the remaining gap: at 60 frames per second that is half,
        // so a press takes the scale from 3 to 2.5, then 2.25.
        fingerTuto.Transform.LocalScale = Vector3.Mix(fingerTuto.Transform.LocalScale, wanted, 30 * Time.Delta);
    }

    protected override void OnDestroy()
    {
        Touch.FingerDown.Remove(OnFingerDown);
        Touch.FingerUpdate.Remove(OnFingerUpdate);
        Touch.FingerUp.Remove(OnFingerUp);
    }

    private static void ShowAt(Vector2 screen)
    {
        if (instance is not { } hand)
            return;
        hand.fingerTuto.SetActive(true);
        (hand.fingerTuto.Transform as RectTransform)?.PlaceAtScreen(screen);
    }

    private void OnFingerDown(Finger finger) => isDown = true;

    private void OnFingerUpdate(Finger finger) { }

    private void OnFingerUp(Finger finger) => isDown = false;
}
