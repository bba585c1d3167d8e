using Corvel.Core.FSM.Scripted;
using Strideform.Engine.Physics;

namespace Brisklane.Strideform.State_Machine;

/// <summary>A state of the walking character.</summary>
public abstract class PlayerState : StateScripted<PlayerStrideform>
{
    /// <summary>Pins the torso, and lets the right foot follow the drawing.</summary>
    protected static void HoldForDrawing(PlayerStrideform player)
    {
        player.InitCameraPos();
        player.ragdollController.IsEnemy = false;
        player.IK.RightLegIKWeight = 1;
        player.ragdollController.PhysicalTorso.Constraints = Freeze.All;
    }

    protected static void Halt(PlayerStrideform player)
    {
        player.ragdollController.StopMoving();
        player.ragdollController.EnableMovement = false;
    }
}
