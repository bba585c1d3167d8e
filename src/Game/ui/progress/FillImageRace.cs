using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Maths;

namespace Brisklane.Ui;

/// <summary>The bar of a race, in one colour.</summary>
public sealed class FillImageRace : FractionBar
{
    protected override bool IsAnimated => ProgressBarRaceSettings.Required.useTweenToAnimProgressionBar;

    protected override Color CircleColor => ProgressBarRaceSettings.Required.colorCircle;
}
