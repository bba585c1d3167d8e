using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Gameplay;

/// <summary>Lets the colliders at and below this object pass through each other.</summary>
public sealed class RecursivePreventSelfCollisions : Component
{
    public bool preventCollision = true;

    protected override void OnCreate()
    {
        if (!preventCollision)
            return;
        var colliders = Owner.GetAllInChildren<Collider>();
        for (var i = 0; i < colliders.Length; i++)
        {
            for (var k = i; k < colliders.Length; k++)
                colliders[i].Ignore(colliders[k]);
        }
    }
}
