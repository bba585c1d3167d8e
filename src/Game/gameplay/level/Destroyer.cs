using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Strideform;
using Strideform.Engine.Physics;

namespace Brisklane.Gameplay;

/// <summary>The base of volumes that end whatever enters them.</summary>
public abstract class DestroyerBase : BkBehaviour;

/// <summary>Ends the run when the walker's body enters this volume.</summary>
public sealed class Destroyer : DestroyerBase
{
    /// <summary>Unset in level templates, which are built before any walker exists.</summary>
    public PlayerStrideform? player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer == LayersInt.Player)
            (player ?? GameManager.instance?.player)?.IsDead = true;
    }
}
