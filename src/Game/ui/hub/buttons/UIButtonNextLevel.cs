/*
 * Gives the success panel's buttons their colours and their fades. Setup paints from the settings
 * asset, or leaves the authored colours without one. Show activates the object before fading in,
 * and DOFadeOut deactivates it after fading out.
 */
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A button of the success panel. It fades, but is pressable or not at once.</summary>
public abstract class SuccessPanelButton : PaintedButton
{
    public required CanvasGroup canvasGroup;

    public override void Setup()
    {
        if (ButtonNextLevelSettings.instance is { } look)
            Paint(look.buttonNextLevelOulineColor, look.buttonNextLevelTextColor, look.buttonNextLevelMainColor);
    }

    public virtual void Show()
    {
        Owner.SetActive(true);
        canvasGroup.FadeTo(1, 0.5f);
        canvasGroup.SetUsable(true);
    }

    public void DOFadeOut()
    {
        // Deactivation waits for the fade's completion, while the line below blocks presses
        // immediately.
        canvasGroup.TweenAlpha(0, 0.3f).OnComplete(() => Owner.SetActive(false));
        canvasGroup.SetUsable(false);
    }
}

public sealed class UIButtonNextLevel : SuccessPanelButton
{
    public void Hide()
    {
        // Ends a fade-in still running, which would otherwise compete with the fade-out for the
        // alpha.
        canvasGroup.KillTweens();
        DOFadeOut();
    }
}
