using System.Globalization;
using Brisklane.Internal.Localization;

namespace Brisklane.Meta;

/// <summary>The upgrade of the offline earnings: its value is coins an hour, level^1.5.</summary>
public sealed class OfflineEarningsUpgradeButton : UpgradeButton
{
    public int coinByHour => (int)(GetValuePourcentForLevel(_level) + 1);

    /// <summary>The rate after the next purchase.</summary>
    public int coinByHourJustForDisplay => (int)(GetValuePourcentForLevel(_level + 1) + 1);

    public override float GetValuePourcentForLevel(int forLevel) => MathF.Pow(forLevel, 1.5f);

    public override void UpdateTexts()
    {
        if (AVAILABLE_SOON)
        {
            AvailableSoonLogic();
            return;
        }
        textPrice?.Content = IsAtMaxLevel ? "MAX" : string.Format(CultureInfo.InvariantCulture, "<sprite name=\"CoinUI\">{0}", price);
        textLevel?.Content = string.Format(CultureInfo.InvariantCulture, "{0}/" + BkLocalizationManager.Translate("hour"), coinByHourJustForDisplay);
    }
}
