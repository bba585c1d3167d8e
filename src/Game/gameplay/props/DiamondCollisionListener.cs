using Brisklane.Framework;
using Strideform.Engine.Physics;

namespace Brisklane.Gameplay;

/// <summary>Passes its trigger on to a diamond, so that the trigger can sit on another object.</summary>
public sealed class DiamondCollisionListener : BkBehaviour
{
    public required DiamondContainer diamondContainer;

    protected override void OnTriggerEnter(Collider other) => diamondContainer.DOOnTriggerEnter(other);
}
