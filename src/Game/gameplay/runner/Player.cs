/*
 * Subscribes to finger input when the start control is clicked and passes each finger delta to the
 * steering in PlayerBase. Success, failure, disabling and destruction release the input again. A
 * collision leads to Die, which goes through OnFail and then reports the game over.
 */
using Brisklane.Framework;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.MyNewGame;

/// <summary>The runner that the finger steers, from the start control until the run ends. It turns the camera with the path.</summary>
public sealed class Player : PlayerBase
{
    private bool _subscribed;

    public override void OnUpgradeCompetence(string s) { }

    public override void OnClickedButtonStart()
    {
        // A second start with the handlers still in place would otherwise add them twice and steer
        // twice for each finger movement.
        UnsubscribeTouch();
        Touch.FingerUpdate.Add(OnFingerSwipe);
        Touch.FingerDown.Add(OnFingerDown);
        Touch.FingerUp.Add(OnFingerUp);
        _subscribed = true;
        canRun = true;
        AnimRunning();
        if (MainCameraParent.instance?.smoothTransformConstraint is { } follow)
        {
            follow.IsEnabled = true;
            // OnLateUpdate turns the rig with the path, so the constraint must not turn it as
            // well.
            if (swipeControl)
                follow.FollowsRotation = false;
        }
    }

    public override void Init()
    {
        canRun = false;
        AnimIdle();
        // Turning mode steers towards _rot, so taking the present angles keeps the runner from
        // swinging back to an earlier heading.
        _rot = Transform.EulerAngles;
        base.Init();
    }

    public override void OnSuccess()
    {
        UnsubscribeTouch();
        base.OnSuccess();
    }

    public override void OnFail()
    {
        if (MainCameraParent.instance?.smoothTransformConstraint is { } follow)
            follow.IsEnabled = false;
        UnsubscribeTouch();
        canRun = false;
    }

    public override void Die()
    {
        // The base calls OnFail, so the camera and the touch input are let go before the game is
        // told.
        base.Die();
        GameManager.instance?.OnGameOver();
    }

    /// <summary>Steers by the finger's movement since the last frame.</summary>
    public void OnFingerSwipe(Finger finger) => OnMove(finger.Delta);

    public void OnFingerDown(Finger finger) { }

    public void OnFingerUp(Finger finger) { }

    public void UnsubscribeTouch()
    {
        if (!_subscribed)
            return;
        Touch.FingerUpdate.Remove(OnFingerSwipe);
        Touch.FingerDown.Remove(OnFingerDown);
        Touch.FingerUp.Remove(OnFingerUp);
        _subscribed = false;
    }

    /// <summary>The answer to the after-frame event: the camera rig turns with the path.</summary>
    public void OnLateUpdate(bool gameHasStarted)
    {
        if (!gameHasStarted || bezierPos == null || MainCameraParent.instance is not { } rig)
            return;
        var euler = rig.Transform.EulerAngles;
        // Pitch and roll are kept: a rig at (20, 0, 0) on a path with a yaw of 90 becomes (20, 90,
        // 0).
        rig.Transform.EulerAngles = euler with { Y = bezierPos.globalRotation.EulerAngles.Y };
    }

    protected override void OnDisable() => UnsubscribeTouch();

    protected override void OnDestroy()
    {
        UnsubscribeTouch();
        base.OnDestroy();
    }
}
