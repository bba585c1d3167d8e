using System.Numerics;
using Brisklane.Ragdolls;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Scrapwick;

/// <summary>Picks its opponent afresh in every frame.</summary>
public sealed class KickModule : StrikeModule
{
    public bool canKick = true;

    /// <summary>Always none: a kick never gets as far as aiming.</summary>
    public Transform? CurrentHitTarget => null;

    public bool IsKicking => !HasFinishedStrike;

    public void Kick() { }

    public bool IsEnemyBehind(HitTargetManager other) =>
        Vector3.Dot((other.Transform.Position - ActiveRagdoll.RagdollPosition).Normalized, ActiveRagdoll.RagdollForward) <= 0;

    public override void OnUpdate()
    {
        if (canKick && HasFinishedStrike)
            EnemyHitTargetManager = FindOpponent(null);
    }
}
