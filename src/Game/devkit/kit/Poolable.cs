/*
 * Carries the spawned state of a pooled component. OnSpawn and OnDespawn invoke the event, then
 * the subclass hook, and set IsSpawned last, so both still see the previous state.
 */
using Strideform.Engine.Scenes;

namespace Corvel.Core.Pool;

public abstract class Poolable : Component
{
    public ResponseEvent onSpawn = [];
    public ResponseEvent onDespawn = [];

    [field: NotCopied]
    public bool IsSpawned { get; set; }

    public void OnSpawn()
    {
        onSpawn.Invoke();
        OnSpawnCustom();
        IsSpawned = true;
    }

    public void OnDespawn()
    {
        onDespawn.Invoke();
        OnDespawnCustom();
        IsSpawned = false;
    }

    public void Despawn() => Pool.Required.Despawn(this);

    protected virtual void OnDespawnCustom() { }

    protected virtual void OnSpawnCustom() { }
}
