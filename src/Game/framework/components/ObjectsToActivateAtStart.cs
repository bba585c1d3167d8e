using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Wakes objects on its first frame, when the rest of their scene has been created.</summary>
public sealed class ObjectsToActivateAtStart : Component
{
    public SceneObject[] toActivate = [];

    protected override void OnFirstFrame() => Array.ForEach(toActivate, each => each.SetActive(true));
}
