using System.Numerics;
using Corvel.Core.Utilities;
using Strideform.Engine.Scenes;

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
