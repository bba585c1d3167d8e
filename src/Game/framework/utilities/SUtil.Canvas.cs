using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

public static partial class SUtil
{
    public static RectTransform? rectTransform(this Component component) => component.Transform as RectTransform;

    /// <summary>Shows a group and activates its object. Like the others of its kind, it does nothing outside play.</summary>
    public static void EnableCG(this CanvasGroup group, float alpha = 1, bool interactable = true, bool blocksInput = true)
    {
        if (!isPlaying)
            return;
        (group.Alpha, group.IsInteractable, group.CatchesTouches) = (alpha, interactable, blocksInput);
        group.Owner.SetActive(true);
    }

    /// <summary>Hides a group and deactivates its object.</summary>
    public static void DisableCG(this CanvasGroup? group)
    {
        if (!isPlaying || !group.Exists())
            return;
        (group.Alpha, group.IsInteractable, group.CatchesTouches) = (0, false, false);
        group.Owner.SetActive(false);
    }

    /// <summary>Fades from nothing to <paramref name="alpha"/>, calls back, and then shows the group fully.</summary>
    public static void EnableCGWithAnim(this CanvasGroup? group, float duration, Action? callback = null, float alpha = 1)
    {
        if (!isPlaying || !group.Exists())
            return;
        group.Alpha = 0;
        Fade(group, alpha, duration, callback, settle: () => EnableCG(group));
    }

    /// <summary>Fades to <paramref name="alpha"/>, calls back, and then hides the group fully.</summary>
    public static void DisableCGWithAnim(this CanvasGroup group, float duration, Action? callback = null, float alpha = 0)
    {
        if (isPlaying)
            Fade(group, alpha, duration, callback, settle: () => DisableCG(group));
    }

    private static void Fade(CanvasGroup group, float alpha, float duration, Action? callback, Action settle) =>
        group.TweenAlpha(alpha, duration).OnComplete(() =>
        {
            callback?.Invoke();
            settle();
            group.KillTweens();
        });
}
