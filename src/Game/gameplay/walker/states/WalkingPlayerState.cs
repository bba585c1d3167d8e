/*
 * Turns the body's position into a heading, a velocity and a camera point on each logic update,
 * while a repeating tween checks progress on its own interval. The check only sets IsDead; the
 * state machine's transition to game over reads that flag, and leaving the state runs Exit, which
 * kills the tween.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Tweens;

namespace Brisklane.Strideform.State_Machine.States;

/// <summary>Releases the torso, steers it along the centre line, and ends a run that has stalled.</summary>
public sealed class WalkingPlayerState : PlayerState
{
    private Tween? _playerProgression;
    /// <summary>
    /// The z at entry or at the last check that passed; a failed check leaves it alone.
    /// </summary>
    private float _lastZ;

    public override void Enter(PlayerStrideform player)
    {
        player.ragdollController.PhysicalTorso.Constraints = Freeze.None;
        player.ragdollController.IsPlayerAndIsTouching = true;
        player.ragdollMover.IsAccelerating = true;
        player.ShowThrough(player.inGameCam);
        _lastZ = player.Position.Z;
        _playerProgression = Tween.Sequence()
            .AppendInterval(player.checkProgressionEveryXSeconds)
            .AppendCall(() => CheckProgression(player))
            .Looped(Tween.Forever)
            .For(player);
    }

    public override void LogicUpdate(PlayerStrideform player)
    {
        player.ragdollController.OnUpdate();

        var position = player.Position;
        var along = GameManager.instance?.LevelInstance?.HorizontalDirectionInWorldSpace ?? Vector3.Forward;
        var back = position.X < 0 ? Vector3.Right : Vector3.Left;
        // With maxXOffset 3, an x of 1.5 turns the heading halfway from the level's direction to
        // straight left.
        var heading = Vector3.Slerp(along, back, Math.Abs(position.X) / player.maxXOffset);
        player.ragdollMover.ChangeVelocity(heading.Normalized, player.SpeedDelta);
        player.ragdollController.DeltaJoystickIsOk = true;
        player.UpdateCamera(new(0, 0, position.Z));
    }

    public override void PhysicsUpdate(PlayerStrideform player) => player.ragdollController.OnFixedUpdate();

    public override void Exit(PlayerStrideform player)
    {
        _playerProgression?.Kill();
        _playerProgression = null;
        player.ragdollMover.IsAccelerating = false;
        player.ragdollController.IsPlayerAndIsTouching = false;
        player.ragdollController.DeltaJoystickIsOk = false;
    }

    private void CheckProgression(PlayerStrideform player)
    {
        // Walking backwards counts as no advance. With a threshold of 2 and a last z of 10,
        // reaching 11.9 ends the run, while 12 passes and becomes the new mark.
        var z = Math.Max(player.Position.Z, _lastZ);
        if (z - _lastZ < player.gameOverProgressionThresholdDistance)
            player.IsDead = true;
        else
            _lastZ = z;
    }
}
