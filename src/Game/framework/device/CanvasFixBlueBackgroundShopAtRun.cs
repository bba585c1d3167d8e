using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

/// <summary>A cover that keeps the shop's canvas from showing during start-up, and leaves as the loading page hurries.</summary>
public sealed class CanvasFixBlueBackgroundShopAtRun : Component
{
    /// <summary>Changes of scene since the first frame, up to two.</summary>
    public int sceneCount { get; private set; }

    public void OnLoadingPageStartAnim()
    {
        SceneLoader.ActiveChanged.Remove(Count);
        Require<CanvasGroup>().TweenAlpha(0, 0.15f).Eased(Ease.Linear).Unscaled().OnComplete(Owner.Destroy);
    }

    protected override void OnFirstFrame() => SceneLoader.ActiveChanged.Add(Count);

    private void Count()
    {
        if (++sceneCount >= 2)
            SceneLoader.ActiveChanged.Remove(Count);
    }
}
