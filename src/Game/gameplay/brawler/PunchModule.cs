using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Scrapwick;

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
