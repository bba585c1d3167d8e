using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Returns to the boot scene on its first frame.</summary>
public sealed class EmptySceneScript : Component
{
    protected override void OnFirstFrame() => BkSceneManager.LoadScene(SceneIndex.Boot);
}
