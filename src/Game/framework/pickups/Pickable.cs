using Strideform.Engine.Physics;

namespace Brisklane.Framework;

/// <summary>A pooled object that counts every trigger it enters and every contact it begins as being picked up.</summary>
public class Pickable : PooledBehaviour
{
    public virtual void OnPicked() { }

    protected override void OnTriggerEnter(Collider other) => OnPicked();

    protected override void OnContactEnter(Contact contact) => OnPicked();
}
