using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Framework;

/// <summary>
/// The root of a pooled template, and of its instances. The pool is kept on the template, so everyone must use the same
/// one (see <see cref="AssetStore.Cached"/>). Until <see cref="InitPool"/> has been called, every take gives none.
/// </summary>
public class PooledBehaviour : TemplateBehaviour
{
    /// <summary>How many instances are made along with the pool.</summary>
    public int prepoolTotal;

    /// <summary>Frames between those instances; 0 makes them all at once.</summary>
    public int frameBetweenSpawn;

    /// <summary>The highest index, from 0, of an instance after which no wait follows.</summary>
    public int numOfInstanceWithNoWait;

    /// <summary>On a template: its pool, while that lives.</summary>
    [field: NotCopied]
    public ObjectPool? poolInstanceForTemplate { get => field.OrNone(); private set; }

    /// <summary>On an instance: the pool that made it, while that lives.</summary>
    [field: NotCopied]
    public ObjectPool? Pool { get => field.OrNone(); internal set; }

    [field: NotCopied]
    internal bool IsInPool { get; set; }

    /// <summary>Runs at every take, before the instance is placed.</summary>
    public virtual void OnSpawned() { }

    public virtual void OnDespawned() { }

    /// <summary>Makes the pool, unless it lives already. It dies with its parent; without one it lasts for the run.</summary>
    public void InitPool(Transform? allPoolParent = null)
    {
        if (poolInstanceForTemplate != null)
            return;
        poolInstanceForTemplate = ObjectPool.GetPool(this, allPoolParent);
        Routine.Start(Prefill(poolInstanceForTemplate));
    }

    public T? GetPooledInstance<T>() where T : PooledBehaviour => (T?)poolInstanceForTemplate?.GetObject();

    public T? GetPooledInstance<T>(Vector3 position) where T : PooledBehaviour =>
        (T?)poolInstanceForTemplate?.GetObject(position);

    public T? GetPooledInstance<T>(Quaternion rotation) where T : PooledBehaviour =>
        (T?)poolInstanceForTemplate?.GetObject(rotation);

    public T? GetPooledInstance<T>(Vector3 position, Quaternion rotation) where T : PooledBehaviour =>
        (T?)poolInstanceForTemplate?.GetObject(position, rotation);

    public T? GetPooledInstance<T>(Transform? parent, bool worldPositionStays) where T : PooledBehaviour =>
        (T?)poolInstanceForTemplate?.GetObject(parent, worldPositionStays);

    /// <summary>Returns every active instance of this template, whoever took it.</summary>
    public void DespawnAll() => poolInstanceForTemplate?.DespawnAll();

    public List<PooledBehaviour> GetAllObjects() => [.. poolInstanceForTemplate?.allObjects ?? []];

    /// <summary>An instance without a pool is destroyed instead; one that is in its pool already stays as it is.</summary>
    public void ReturnToPool()
    {
        if (Pool is { } pool)
            pool.AddObject(this);
        else
            Owner.Destroy();
    }

    // All are held until the last is made; otherwise the pool would hand out the same one every time.
    private IEnumerator<Wait> Prefill(ObjectPool pool)
    {
        List<PooledBehaviour> held = [];
        for (var k = 0; k < prepoolTotal && pool.Exists(); k++)
        {
            held.Add(pool.GetObject());
            if (frameBetweenSpawn > 0 && k > numOfInstanceWithNoWait)
                yield return Wait.Frames(frameBetweenSpawn);
        }
        foreach (var instance in held)
            instance.ReturnToPool();
    }
}
