using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Returns to the boot scene as it is created.</summary>
public sealed class FakeScene : Component
{
    protected override void OnCreate() => BkSceneManager.LoadScene(SceneIndex.Boot);
}
