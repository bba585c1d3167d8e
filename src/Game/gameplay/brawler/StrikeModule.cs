using System.Numerics;
using Brisklane.Ragdolls;

namespace Brisklane.Scrapwick;

/// <summary>Picks an opponent within reach. The strikes themselves do nothing; a scene's sensors decide what a hit is.</summary>
public abstract class StrikeModule : Module
{
    public float distanceThresholdForFight = 1;
    public List<Move> moves = [];

    public List<Move> leftMoves { get; private set; } = [];

    public List<Move> rightMoves { get; private set; } = [];

    public bool IsEnemy => ActiveRagdoll.IsEnemy;

    /// <summary>The opponent being fought.</summary>
    public HitTargetManager? EnemyHitTargetManager { get; protected set; }

    /// <summary>True from the first frame on, since no strike ever begins.</summary>
    protected bool HasFinishedStrike { get; private set; }

    public bool IsRelativeEnemy(HitTargetManager other) => other.IsEnemy != IsEnemy;

    protected override void OnFirstFrame()
    {
        leftMoves = moves.FindAll(move => move.isLeft);
        rightMoves = moves.FindAll(move => !move.isLeft);
        HasFinishedStrike = true;
    }

    /// <summary>The preferred opponent if it is alive and within reach, else the first that is.</summary>
    protected HitTargetManager? FindOpponent(HitTargetManager? preferred)
    {
        HitTargetManager? found = null;
        foreach (var other in HitTargetManager.All)
        {
            if ((found == null || other == preferred) && !other.Dead && IsRelativeEnemy(other)
                && Vector3.Distance(other.Transform.Position, ActiveRagdoll.RagdollPosition) <= distanceThresholdForFight)
                found = other;
        }
        return found;
    }
}
