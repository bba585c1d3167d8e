/*
 * Keeps one template's instances for reuse. GetPool builds the pool's own object, and each
 * GetObject overload goes through the plain one, which pops a waiting instance or copies the
 * template and then runs OnSpawned. AddObject switches an instance off, parks it under the pool
 * and lists it as waiting. _all holds waiting and taken instances alike, while _available holds
 * the waiting ones, which IsInPool marks.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>The instances of one template. It hands out the one returned last, and makes another only when it has none.</summary>
public sealed class ObjectPool : Component
{
    public required PooledBehaviour template;

    private readonly List<PooledBehaviour> _available = [];
    private readonly List<PooledBehaviour> _all = [];

    /// <summary>The instances in the pool, the next to be taken last.</summary>
    public IReadOnlyList<PooledBehaviour> availableObjects => _available;

    /// <summary>In order of making.</summary>
    public IReadOnlyList<PooledBehaviour> allObjects => _all;

    public int allObjectCount => _all.Count;

    public static ObjectPool GetPool(PooledBehaviour template, Transform? poolParent)
    {
        var pool = new ObjectPool { template = template };
        var rectangle = poolParent is RectTransform ? new RectTransform() : null;
        new SceneObject($"{template.Name} Pool", rectangle, pool).KeepAcrossLoads();
        // A pool under a rectangle keeps its local layout; under any other parent it keeps its
        // place in the world.
        if (poolParent != null)
            pool.Transform.SetParent(poolParent, keepWorld: rectangle == null);
        return pool;
    }

    public PooledBehaviour GetObject()
    {
        var instance = Pop() ?? Make();
        // A reused instance is already switched on here, and the overloads place it only
        // afterwards, so neither its enabling nor this hook can rely on the new position.
        instance.OnSpawned();
        return instance;
    }

    public PooledBehaviour GetObject(Transform? parent, bool worldPositionStays)
    {
        var instance = GetObject();
        instance.Transform.SetParent(parent, worldPositionStays);
        return instance;
    }

    public PooledBehaviour GetObject(Vector3 position)
    {
        var instance = GetObject();
        instance.position = position;
        return instance;
    }

    public PooledBehaviour GetObject(Quaternion rotation)
    {
        var instance = GetObject();
        instance.Transform.Rotation = rotation;
        return instance;
    }

    public PooledBehaviour GetObject(Vector3 position, Quaternion rotation)
    {
        var instance = GetObject(position);
        instance.Transform.Rotation = rotation;
        return instance;
    }

    public void AddObject(PooledBehaviour instance)
    {
        if (instance.IsInPool || instance.IsDoomed)
            return;
        // Set before the steps below, so that a return made while the instance is being switched
        // off is turned away and it is listed only once.
        instance.IsInPool = true;
        instance.Owner.SetActive(false);
        instance.Transform.SetParent(Transform, keepWorld: instance.Transform is not RectTransform);
        instance.OnDespawned();
        _available.Add(instance);
    }

    /// <summary>Adds an instance as the template has it: it is not deactivated, and no pool hook runs.</summary>
    public void DOInstantiate()
    {
        var instance = Make();
        instance.IsInPool = true;
        _available.Add(instance);
    }

    internal void DespawnAll()
    {
        // Destroyed instances must leave the list before the loop touches their owners.
        SceneManagerOnsceneUnloaded();
        // The count is taken beforehand, so instances that a despawn hook adds to the end are not
        // visited.
        for (int i = 0, count = _all.Count; i < count; i++)
        {
            if (_all[i].Owner.IsActive)
                AddObject(_all[i]);
        }
    }

    protected override void OnCreate() => SceneLoader.Unloaded.Add(SceneManagerOnsceneUnloaded);

    // Instances that were left under a scene's objects went down with it.
    private void SceneManagerOnsceneUnloaded()
    {
        _all.RemoveAll(static instance => instance.IsDestroyed);
        _available.RemoveAll(static instance => instance.IsDestroyed);
    }

    private PooledBehaviour? Pop()
    {
        while (_available is [.., var instance])
        {
            _available.RemoveAt(_available.Count - 1);
            // A doomed instance has already left the list, so it is dropped and the next one is
            // tried.
            if (instance.IsDoomed)
                continue;
            instance.IsInPool = false;
            instance.Owner.SetActive(true);
            return instance;
        }
        return null;
    }

    private PooledBehaviour Make()
    {
        var instance = Template.Copy(template);
        instance.Pool = this;
        _all.Add(instance);
        // Keeps the template's local position, rotation and scale under the pool.
        instance.Transform.SetParent(Transform, keepWorld: false);
        return instance;
    }
}
