/*
 * Shrinks and fades the logo together over 0.3 seconds, then switches its object off once the fade
 * ends.
 */
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>The game's logo, shown before a level.</summary>
public sealed class UILogo : Component
{
    public required CanvasGroup canvasGroup;

    public void Hide()
    {
        Transform.TweenScale(0, 0.3f);
        canvasGroup.TweenAlpha(0, 0.3f).OnComplete(() => Owner.SetActive(false));
    }
}
