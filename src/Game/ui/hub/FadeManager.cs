using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>
/// The curtain that hides the seam between two levels. It is created covering and outlives the scenes. Fades run on
/// unscaled time, and a new one replaces the one under way, whose callback then never runs.
/// </summary>
public sealed class FadeManager : Component
{
    public required GlobalColor colorIn;
    public required GlobalColor colorOut;

    /// <summary>Seconds; 0 or less leaves the screen uncovered and calls back at once.</summary>
    public required GlobalFloat durationIn;

    public required GlobalFloat durationOut;
    public required GlobalFloat delayIn;
    public required GlobalFloat delayOut;
    public required CanvasGroup canvasHidder;
    public required Image canvasImageHidder;

    public static FadeManager? instance => Singleton<FadeManager>.Instance;

    /// <inheritdoc cref="Singleton{T}.Required"/>
    public static FadeManager Required => Singleton<FadeManager>.Required;

    /// <summary>Covers the screen.</summary>
    public void DOFadeIn(Action? onCompleted = null)
    {
        if (durationIn.value > 0)
            ForcedAnimIn(durationIn.value, delayIn.value, onCompleted);
        else
            Withdraw(onCompleted);
    }

    /// <summary>Uncovers the screen.</summary>
    public void DOFadeOut(Action? onCompleted = null)
    {
        if (durationOut.value > 0)
            ForcedAnimOut(durationOut.value, delayOut.value, onCompleted);
        else
            Withdraw(onCompleted);
    }

    public void ForcedAnimIn(float forcedDuration, float forcedDelay, Action? onCompleted = null) =>
        Fade(colorIn.value, from: 0, to: 1, forcedDuration, blocks: true).Delayed(forcedDelay).OnComplete(onCompleted);

    public void ForcedAnimOut(float forcedDuration, float forcedDelay, Action? onCompleted = null) =>
        Fade(colorOut.value, from: 1, to: 0, forcedDuration, blocks: true)
            .Delayed(forcedDelay).OnComplete(() => Withdraw(onCompleted));

    public void DOFlash(Action? onCompleted = null) => DOFlash(Color.White, onCompleted);

    /// <summary>A brief wash of colour that lets touches through.</summary>
    public void DOFlash(Color color, Action? onCompleted = null) =>
        Fade(color, from: 0.5f, to: 0, duration: 0.3f, blocks: false).OnComplete(onCompleted);

    protected override void OnCreate()
    {
        Singleton<FadeManager>.Instance = this;
        Owner.KeepAcrossLoads();
        canvasHidder.EnableCG();
        canvasImageHidder.Color = colorIn.value;
        colorOut.value = colorIn.value = Color.Black;
    }

    private Tween Fade(Color color, float from, float to, float duration, bool blocks)
    {
        canvasHidder.KillTweens();
        canvasHidder.EnableCG(from, blocks, blocks);
        canvasImageHidder.Color = color;
        return canvasHidder.TweenAlpha(to, duration).Eased(Ease.Linear).Unscaled();
    }

    private void Withdraw(Action? onCompleted)
    {
        canvasHidder.KillTweens();
        canvasHidder.DisableCG();
        onCompleted?.Invoke();
    }
}
