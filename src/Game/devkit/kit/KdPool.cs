using Corvel.Core.Utilities;

namespace Corvel.Core.Pool;

/// <summary>
/// A ring of inactive copies for each entry, made when the pool starts. A spawn hands out the copy handed out longest ago;
/// every copy stays in its ring for the life of the pool.
/// </summary>
public sealed class Pool : MonoSingleton<Pool>
{
    public List<PoolObject> poolObjects = [];

    /// <summary>What a spawn returns when it has nothing to give.</summary>
    public required Poolable nullPoolable;

    /// <summary>Whether a spawn may take back a copy that is still out.</summary>
    public bool recycle;

    [NotCopied] private Dictionary<PoolObject, Queue<Poolable>> poolDictionnary = [];

    protected override void Init()
    {
        base.Init();
        poolDictionnary = [];
        foreach (var entry in poolObjects)
        {
            var queue = new Queue<Poolable>();
            for (var i = 0; i < entry.size; i++)
            {
                var copy = Template.Instantiate(entry.poolable);
                copy.Owner.SetActive(false);
                queue.Enqueue(copy);
            }
            poolDictionnary[entry] = queue;
        }
    }

    public Poolable Spawn(PoolObject entry, Vector3 position, Quaternion rotation)
    {
        if (!poolDictionnary.TryGetValue(entry, out var queue) || queue.Count == 0)
            return nullPoolable;

        var copy = queue.Dequeue();
        if (copy.IsSpawned)
        {
            if (!recycle)
            {
                queue.Enqueue(copy);
                return nullPoolable;
            }
            copy.Despawn();
        }

        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.Owner.SetActive(true);
        copy.OnSpawn();
        queue.Enqueue(copy);
        return copy;
    }

    /// <summary>The copy keeps its place in its ring.</summary>
    public void Despawn(Poolable poolable)
    {
        poolable.OnDespawn();
        poolable.Owner.SetActive(false);
    }
}

/// <summary>One entry of the pool: a template and how many copies to make of it.</summary>
public sealed class PoolObject : ConfigAsset
{
    public required Poolable poolable;
    public int size = 1;

    public Poolable Spawn(Vector3 position, Quaternion rotation) => Pool.Required.Spawn(this, position, rotation);
}

public abstract class PoolObjectBase : ConfigAsset
{
    public abstract int Size { get; }

    public abstract Poolable PoolableInstance { get; }
}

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

public sealed class NullPoolable : Poolable;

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

/// <summary>Returns to the pool when its clip has played to the end.</summary>
public sealed class OnAnimationEndPoolable : Poolable
{
    public required ClipTransition clip;
    public required ClipPlayer player;

    protected override void OnSpawnCustom()
    {
        base.OnSpawnCustom();
        if (player.Play(clip) is not { } state)
            return;
        state.Phase = 0;
        state.Ended.Clear();
        state.Ended.Add(Despawn);
    }
}
