using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Gameplay;

/// <summary>
/// Evens out the masses across every joint of a jointed body, so that a light limb hung on a heavy one is not thrown
/// about by it: each joint treats its own body as if it weighed what the body it hangs on weighs.
/// </summary>
public sealed class NormalizeMass : Component
{
    protected override void OnFirstFrame() => Apply(Transform);

    /// <summary>Evens out the joint on this object and on every object below it, depth first.</summary>
    public void Apply(Transform root)
    {
        if (root.Owner.Get<ConfigurableJoint>() is { ConnectedBody: { } connected } joint
            && root.Owner.Get<RigidBody>() is { } own)
        {
            joint.MassScale = connected.Mass / own.Mass;
            joint.ConnectedMassScale = 1;
        }
        foreach (var child in root.Children.ToArray())
            Apply(child);
    }
}
