/*
 * Entry and exit steps for the states on either side of the walk. The two that precede it pin the
 * torso through HoldForDrawing and leave it pinned, since the unfreezing is done by the walking
 * state's Enter. The two that can follow it stop movement through Halt.
 */
using Strideform.Engine.Tweens;

namespace Brisklane.Strideform.State_Machine.States;

/// <summary>The gait is drawn in this state.</summary>
public sealed class WaitForStartPlayerState : PlayerState
{
    private const float OpeningShotSeconds = 0.1f;

    public override void Enter(PlayerStrideform player)
    {
        HoldForDrawing(player);
        player.After(OpeningShotSeconds, () =>
        {
            player.ShowThrough(player.drawingCam);
            // ShowThrough resets only the player's own two cameras, so the opening camera's
            // priority is cleared here, or it would go on competing with the drawing camera.
            PlayerStrideform.OpeningCamera?.Priority = 0;
        }).Unscaled();
    }

    public override void Exit(PlayerStrideform player) => player.ragdollController.OnStart();
}

/// <summary>Lasts one frame, and hands over to the left foot, with which the replay begins.</summary>
public sealed class BeingDrawnPlayerState : PlayerState
{
    public override void Enter(PlayerStrideform player)
    {
        HoldForDrawing(player);
        player.ShowThrough(player.drawingCam);
    }

    public override void Exit(PlayerStrideform player)
    {
        player.ragdollController.OnStart();
        (player.IK.RightLegIKWeight, player.IK.LeftLegIKWeight) = (0, 1);
    }
}

public sealed class GameOverPlayerState : PlayerState
{
    public override void Enter(PlayerStrideform player)
    {
        Halt(player);
        player.ragdollController.OnDeath();
    }
}

public sealed class SuccessPlayerState : PlayerState
{
    public override void Enter(PlayerStrideform player) => Halt(player);
}
