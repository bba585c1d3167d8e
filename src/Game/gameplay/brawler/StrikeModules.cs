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

/// <summary>Stays with its opponent, and aims at the next of its hit targets in every frame.</summary>
public sealed class PunchModule : StrikeModule
{
    public float autoPunchAfterXSeconds = 1.5f;
    public bool canPunch = true;
    public bool autoPunch;

    private Tween? autoPunchDelayTween;

    public Transform? CurrentPunchTarget { get => field.OrNone(); private set; }

    public void Punch() { }

    /// <summary>Puts automatic punching off for a while.</summary>
    public void TryPunch()
    {
        autoPunch = false;
        autoPunchDelayTween?.Kill();
        autoPunchDelayTween = this.After(autoPunchAfterXSeconds, () => (autoPunch, autoPunchDelayTween) = (true, null)).Unscaled();
    }

    public override void OnUpdate()
    {
        if (!canPunch || !HasFinishedStrike)
            return;
        EnemyHitTargetManager = FindOpponent(EnemyHitTargetManager);
        CurrentPunchTarget = EnemyHitTargetManager?.GetNextTarget();
    }
}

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
