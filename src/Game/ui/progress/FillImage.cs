/*
 * Colours a FractionBar from ProgressBarSettings, giving the right circle and the optional borders
 * the outline colour until the base class repaints that circle on completion.
 */
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;

namespace Brisklane.Ui;

/// <summary>The plain bar, in the level's palette.</summary>
public sealed class FillImage : FractionBar
{
    public Image? imageRoundLeftBorder;
    public Image? imageRoundRightBorder;
    public Image? imageFillBorder;

    protected override bool IsAnimated => ProgressBarSettings.Required.useTweenToAnimProgressionBar;

    protected override Color CircleColor => ProgressBarSettings.Required.colorCircle;

    public override void Setup()
    {
        // Paints the right circle in CircleColor, so it must run before the loop that gives it the
        // outline colour.
        base.Setup();
        foreach (var image in (Image?[])[imageRoundRight, imageRoundLeftBorder, imageRoundRightBorder, imageFillBorder])
            image?.Color = ProgressBarSettings.Required.colorCircleOutline;
    }
}
