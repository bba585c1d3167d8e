/*
 * Passes despawn events on to the pool manager, which is looked up once at creation; if none is
 * found then, the calls do nothing.
 */
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Lets events empty the pool manager's pools.</summary>
public sealed class BkPoolManagerEventHandler : Component
{
    private IBkPoolManager? _poolManager;

    public void DespawnAll() => _poolManager?.DespawnAll();

    public void MainSceneWillBeReloaded() => DespawnAll();

    protected override void OnCreate()
    {
        _poolManager = SceneObject.Find<IBkPoolManager>();
        Owner.KeepAcrossLoads();
    }
}
