using Brisklane.Devkit;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.MyNewGame;

/// <summary>A finish trigger that works once. Winning does not depend on it.</summary>
public sealed class LevelEnd : Component
{
    public required Collider triggerCollider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer == LayersInt.Default)
            triggerCollider.IsEnabled = false;
    }
}
