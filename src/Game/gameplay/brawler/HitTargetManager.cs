using Brisklane.Ragdolls;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Scrapwick;

/// <summary>The points at which a fighter can be hit. It must hang below the fighter's punch module.</summary>
public sealed class HitTargetManager : Component
{
    /// <summary>At least one.</summary>
    public required List<Transform> targets;

    public required ActiveRagdoll ragdoll;

    private int _currentTargetIndex;
    private PunchModule? _punchModule;

    /// <summary>The enabled ones, in the order of enabling.</summary>
    public static Roster<HitTargetManager> All => App.Get<Roster<HitTargetManager>>();

    public bool IsEnemy => _punchModule is { IsEnemy: true };

    public Transform GetCurrentTarget => targets[_currentTargetIndex];

    public bool Dead => ragdoll.Dead;

    /// <summary>Goes round the targets, one a call.</summary>
    public Transform GetNextTarget()
    {
        var target = GetCurrentTarget;
        _currentTargetIndex = (_currentTargetIndex + 1) % targets.Count;
        return target;
    }

    protected override void OnCreate() => (_currentTargetIndex, _punchModule) = (0, Owner.GetInParents<PunchModule>());

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
