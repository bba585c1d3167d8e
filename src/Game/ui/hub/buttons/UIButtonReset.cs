using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;

namespace Brisklane.Ui;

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
