/*
 * Paints a claim button and animates it in and out through scale and alpha together. Setup applies
 * the colours on the first frame, or keeps the authored ones when there is no settings asset.
 */
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A button of the coin popup, which drives its group directly.</summary>
public class UIButtonClaim : PaintedButton
{
    private const float Seconds = 0.3f;

    public required CanvasGroup canvasGroup;

    public override void Setup()
    {
        if (ButtonRvClaimSettings.instance is { } look)
            Paint(look.buttonRvCLaimOulineColor, look.buttonRvCLaimTextColor, look.buttonRvCLaimMainColor);
        canvasGroup.SetUsable(true);
    }

    public void Show()
    {
        Owner.SetActive(true);
        // Grows from nothing to twice the unit scale, not to the authored size.
        canvasGroup.Transform.SetAndDoScale(0, 2, Seconds);
        canvasGroup.FadeTo(1, Seconds);
        canvasGroup.SetUsable(true);
    }

    public void Hide()
    {
        // Stops a growth still under way from working against the shrink.
        canvasGroup.Transform.KillTweens();
        canvasGroup.Transform.TweenScale(0, Seconds);
        // The object stays active until the fade has completed, though it stops being usable at
        // once.
        canvasGroup.FadeTo(0, Seconds).OnComplete(() => Owner.SetActive(false));
        canvasGroup.SetUsable(false);
    }
}
