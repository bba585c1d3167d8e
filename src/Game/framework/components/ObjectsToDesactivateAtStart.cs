using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Hides objects on its first frame, when their create hooks have run.</summary>
public sealed class ObjectsToDesactivateAtStart : Component
{
    public SceneObject[] toDesactivate = [];

    protected override void OnFirstFrame() => Array.ForEach(toDesactivate, each => each.SetActive(false));
}
