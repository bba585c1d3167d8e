using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Corvel.Core.Pool;

/// <summary>Returns to the pool after a delay of real time, also while the game is paused.</summary>
public sealed class DelayedDespawnPoolable : Poolable
{
    public float despawnTime = 1;

    [NotCopied] private Tween? _despawn;

    protected override void OnSpawnCustom()
    {
        base.OnSpawnCustom();
        _despawn?.Kill();
        _despawn = this.After(despawnTime, Despawn).Unscaled();
    }

    // A despawn by other means cancels the pending one, which would otherwise take back this copy's next spawn.
    protected override void OnDespawnCustom()
    {
        base.OnDespawnCustom();
        _despawn?.Kill();
        _despawn = null;
    }
}
