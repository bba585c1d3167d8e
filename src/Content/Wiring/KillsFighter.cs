using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Player = Brisklane.Scrapwick.Player;

namespace Strideform.Content.Wiring;

/// <summary>A hazard: the player's fighter dies on touching it.</summary>
public sealed class KillsFighter : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetInParents<Player>() is { IsDead: false } player)
            player.RagdollControllerInstance.OnDeath();
    }
}
