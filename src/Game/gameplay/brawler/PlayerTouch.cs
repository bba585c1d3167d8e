using System.Numerics;
using Brisklane.Framework;
using Brisklane.Gameplay;
using Corvel.Mobile;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Timing;

namespace Brisklane.Scrapwick;

/// <summary>Steers the player's fighter by a drag: to the right is along the level, and upwards is away from the camera.</summary>
public sealed class PlayerTouch : TouchGameplay
{
    /// <summary>The speed gained in a second, for each unit of the drag.</summary>
    public float moveForce = 10;

    public required RagdollMover ragdollMover;
    public required RagdollController ragdollController;

    /// <summary>In the units of the gesture's source.</summary>
    public float deltaThresholdForMovingCamInSwipeDirection = 50;

    /// <summary>On the ground; zero while no finger is down.</summary>
    public Vector3 direction;

    /// <summary>Along the level or against it, for a drag that is sideways enough; otherwise zero.</summary>
    public Vector3 directionNoDepth;

    public override void OnMoveStart(Finger finger) => ragdollController.IsPlayerAndIsTouching = ragdollMover.IsAccelerating = true;

    public override void OnMove(Finger finger, Vector2 delta)
    {
        var along = GameManager.instance?.LevelInstance?.HorizontalDirectionInWorldSpace ?? Vector3.Right;
        direction = Quaternion.AngleAxis(-MathF.Atan2(delta.Y, delta.X) * Scalar.RadiansToDegrees, Vector3.Up) * along;
        directionNoDepth = Math.Abs(delta.X) < deltaThresholdForMovingCamInSwipeDirection ? Vector3.Zero : along * Scalar.Sign(delta.X);
        ragdollMover.ChangeVelocity(direction.Normalized, moveForce * Time.Delta * delta.Length());
        ragdollController.DeltaJoystickIsOk = delta.Length() > deltaThresholdForMovingCamInSwipeDirection;
    }

    public override void OnMoveEnd(Finger finger)
    {
        ragdollMover.IsAccelerating = false;
        ragdollController.TryPunchController();
        direction = directionNoDepth = Vector3.Zero;
        ragdollController.IsPlayerAndIsTouching = ragdollController.DeltaJoystickIsOk = false;
    }

    public override void OnShortTap(Finger finger) { }
}
