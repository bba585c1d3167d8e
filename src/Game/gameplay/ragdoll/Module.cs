using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Ragdolls;

/// <summary>Adds a behaviour to a ragdoll. The controller calls the three hooks only while the character is in play.</summary>
public abstract class Module : Component
{
    /// <summary>When unset, the one on this object.</summary>
    public ActiveRagdoll? _activeRagdoll;

    public ActiveRagdoll ActiveRagdoll => _activeRagdoll ??= Require<ActiveRagdoll>();

    public virtual void OnDeath() { }

    public virtual void OnUpdate() { }

    public virtual void OnFixedUpdate() { }

    protected override void OnCreate()
    {
        if ((_activeRagdoll ??= Get<ActiveRagdoll>()) == null)
            Log.Warning("No ActiveRagdoll could be found for this module.");
    }
}

public static class Auxiliary
{
    /// <summary>The level direction of a vector; zero for a vertical one.</summary>
    public static Vector3 GetFloorProjection(Vector3 vector) => (vector with { Y = 0 }).Normalized;
}
