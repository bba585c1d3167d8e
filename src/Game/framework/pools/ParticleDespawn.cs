using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Framework;

/// <summary>
/// Offers its object to the pool manager once its particles have died, and clears them when it is switched off.
/// </summary>
public sealed class ParticleDespawn : Component
{
    /// <summary>The one on this object when unset.</summary>
    public ParticleSystem? emitter;

    protected override void OnEnable() => StartRoutine(Watch(emitter ??= Require<ParticleSystem>()));

    protected override void OnDisable()
    {
        StopRoutines();
        emitter?.Clear();
    }

    private IEnumerator<Wait> Watch(ParticleSystem particles)
    {
        yield return Wait.Seconds(particles.StartDelay);
        yield return Wait.Until(() => !particles.IsAlive || !particles.Owner.IsActiveInHierarchy);
        if (particles.IsAlive)
            particles.Clear();
        else
            BkPoolManager.instance?.Despawn(Transform);
    }
}
