using Brisklane.Gameplay;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Shatters its target on a tap, and brings it back whole on the next, so that the effect can be seen again.</summary>
public sealed class ShattersOnTap : Component
{
    public required SceneObject target;

    public void Shatter()
    {
        if (target.IsActive)
            MeshTriangulator.Triangulate(target.Transform);
        else
            target.SetActive(true);
    }
}
