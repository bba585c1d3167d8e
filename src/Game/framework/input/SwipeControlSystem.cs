using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>
/// Turns the finger's gestures into three responses while the game runs: a move begins, a swipe moves by a delta in world
/// units along the screen, a move ends. Its start switch answers the game-has-started event.
/// </summary>
public sealed class SwipeControlSystem : Component
{
    public OnMoveStartHandler onMoveStart = [];
    public OnMoveHandler onMove = [];
    public OnMoveEndHandler onMoveEnd = [];

    /// <summary>Scales the swipe.</summary>
    public float fingerSpeedCoef = 1;

    [NotCopied]
    public Camera? cam;

    /// <summary>Screen pixels per world unit along x, at this object's position.</summary>
    [NotCopied]
    public float screenToWorldCoef;

    [NotCopied]
    public bool gameIsStarted;

    /// <summary>The last swipe, scaled.</summary>
    [NotCopied]
    public Vector3 swipe;

    /// <summary>Listens to the finger only while the game runs, and never twice.</summary>
    public void OnGameHasStarted(bool hasStarted)
    {
        gameIsStarted = hasStarted;
        Unsubscribe();
        if (!hasStarted)
            return;
        Touch.FingerDown.Add(OnFingerDown);
        Touch.FingerUp.Add(OnFingerUp);
        Touch.FingerSwipe.Add(OnFingerSwipe);
    }

    protected override void OnCreate() => cam = Camera.Main;

    protected override void OnFirstFrame()
    {
        if (cam == null)
            return;
        screenToWorldCoef = cam.WorldToScreen(Transform.Position + Vector3.Right).X - cam.WorldToScreen(Transform.Position).X;
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        Touch.FingerDown.Remove(OnFingerDown);
        Touch.FingerUp.Remove(OnFingerUp);
        Touch.FingerSwipe.Remove(OnFingerSwipe);
    }

    private void OnFingerDown(Finger finger) => onMoveStart.Invoke();

    private void OnFingerUp(Finger finger) => onMoveEnd.Invoke();

    private void OnFingerSwipe(Finger finger)
    {
        // A camera that sees no width along x gives no scale to divide by.
        if (!gameIsStarted || screenToWorldCoef == 0)
            return;
        var delta = finger.SwipeDelta / screenToWorldCoef * fingerSpeedCoef;
        swipe = new(delta.X, delta.Y, 0);
        onMove.Invoke(delta);
    }

    public sealed class OnMoveStartHandler : ResponseEvent;

    public sealed class OnMoveHandler : ResponseEvent<Vector2>;

    public sealed class OnMoveEndHandler : ResponseEvent;
}
