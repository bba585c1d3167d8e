/*
 * Subclasses override the hooks they need: Setup runs on the first frame, Show takes effect at
 * once, and Hide fades for 0.3 s before OnHideCompleted switches the owner off.
 */
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>The base of a button that shows and hides by its canvas group.</summary>
public abstract class UIButtonAbstract : Component
{
    public required CanvasGroup canvasGroup;

    public static MenuManagerSettings? settings => MenuManagerSettings.instance;

    public virtual void Setup() { }

    /// <summary>
    /// Only the canvas group changes here; the owner's active state stays as it is.
    /// </summary>
    public virtual void Show()
    {
        canvasGroup.KillTweens();
        (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (1, true, true);
    }

    public virtual void Hide()
    {
        // Input is cut before the fade starts, so a button that is still fading can't be pressed.
        canvasGroup.KillTweens();
        (canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (false, false);
        Tween.To(() => canvasGroup.Alpha, alpha => canvasGroup.Alpha = alpha, 0, 0.3f).OnComplete(OnHideCompleted).For(canvasGroup);
    }

    public virtual CanvasGroup GetCanvasGroup() => canvasGroup;

    public virtual void OnClicked() { }

    protected virtual void OnHideCompleted() => Owner.SetActive(false);

    protected override void OnFirstFrame() => Setup();
}
