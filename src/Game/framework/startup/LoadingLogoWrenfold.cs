using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

/// <summary>Fades the studio's logo away over every scene that is not part of the game's own round.</summary>
public sealed class LoadingLogoWrenfold : Component
{
    public required CanvasGroup canvasGroup;

    protected override void OnCreate()
    {
        Owner.KeepAcrossLoads();
        canvasGroup.Owner.SetActive(false);
        SceneLoader.ActiveChanged.Add(OnSceneChanged);
    }

    private void OnSceneChanged(Scene previous, Scene active)
    {
        if (active.BuildIndex < SceneIndex.FirstExtra)
            return;
        canvasGroup.KillTweens();
        canvasGroup.Alpha = 1;
        canvasGroup.Owner.SetActive(true);
        canvasGroup.TweenAlpha(0, 0.3f).OnComplete(() => canvasGroup.Owner.SetActive(false));
    }
}
