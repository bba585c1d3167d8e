using System.Numerics;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Places pooled instances at authored positions on its first frame.</summary>
public class Spawnable<T> : BkBehaviour where T : PooledBehaviour
{
    public required T template;
    public List<Vector3> localPositions = [];

    /// <summary>What the last <see cref="SpawnAll"/> placed.</summary>
    [field: NotCopied]
    public List<T> spawnedList { get; private set; } = [];

    public virtual void SpawnAll() => spawnedList = [.. localPositions.Select(Spawn).OfType<T>()];

    public virtual void MainSceneWillBeReloaded() => DespawnAll();

    public virtual void BkGameEvent_MainSceneWillBeReloaded() => DespawnAll();

    public virtual T? Spawn(Vector3 localPosition)
    {
        var instance = template.GetPooledInstance<T>(Transform, worldPositionStays: true);
        instance?.localPosition = localPosition;
        instance?.Owner.SetActive(true);
        return instance;
    }

    /// <summary>Returns every active instance of the template, not only this spawner's.</summary>
    public virtual void DespawnAll() => template.DespawnAll();

    protected override void OnCreate() => template.InitPool(BkPoolManager.instance?.Transform);

    protected override void OnFirstFrame() => SpawnAll();
}
