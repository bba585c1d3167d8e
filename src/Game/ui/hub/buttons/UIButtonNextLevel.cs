using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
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
        canvasGroup.TweenAlpha(0, 0.3f).OnComplete(() => Owner.SetActive(false));
        canvasGroup.SetUsable(false);
    }
}

public sealed class UIButtonNextLevel : SuccessPanelButton
{
    public void Hide()
    {
        canvasGroup.KillTweens();
        DOFadeOut();
    }
}

/// <summary>Plays a won level again.</summary>
public sealed class UIButtonReset : SuccessPanelButton
{
    public GlobalBool? useResetButton;
    public Image? imageIcon;

    public override void Setup()
    {
        base.Setup();
        if (ButtonNextLevelSettings.instance is { } look)
            imageIcon?.Color = look.buttonNextLevelTextColor;
    }

    public override void Show()
    {
        canvasGroup.Alpha = 0;
        base.Show();
    }

    /// <summary>The win has already advanced the level number; this takes it back. The wiring asks for the reload.</summary>
    public void OnClicked()
    {
        CurrentLevel.Required.currentLevel--;
        Log.Info("to do to do to do");
    }

    public void OnClickedButtonNextLevel() => DOFadeOut();

    protected override void OnCreate()
    {
        if (useResetButton is not { value: true })
            SUtil.DestroyIfInPlayMode(Owner);
    }
}
