using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Names an object whose copy the new-item popup shows.</summary>
public sealed class UnlockPreviewItem : Component
{
    public SceneObject? sceneObjectToShowInUI;

    /// <summary>The text that the list of items already shown stores; saves hold it, so its form never changes.</summary>
    public string Identity => $"{Owner.Name} ({GetType().Name})";

    public SceneObject? GetObjectToShowInUI() => sceneObjectToShowInUI;
}
