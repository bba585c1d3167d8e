using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Framework;

/// <summary>Lets its scene show for a frame, then leaves for the one after the boot scene.</summary>
public sealed class LoadNextScene : Component
{
    protected override void OnFirstFrame() => StartRoutine(Leave());

    private static IEnumerator<Wait> Leave()
    {
        yield return Wait.Frame;
        BkSceneManager.LoadScene(SceneIndex.AfterBoot);
    }
}
