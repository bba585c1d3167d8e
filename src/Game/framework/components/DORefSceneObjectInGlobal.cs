using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Publishes an object through a global value, for those who cannot refer to it.</summary>
public sealed class DORefSceneObjectInGlobal : Component
{
    public SceneObject? sceneObjectToRegister;
    public required GlobalSceneObject globalSceneObject;

    protected override void OnCreate() => globalSceneObject.value = sceneObjectToRegister;
}
