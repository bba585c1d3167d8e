/*
 * Groups the settings for the end of a level: the success panel, the next-level button and the
 * coin reward, each a separate asset reached through the static members of SOSingleton.
 */
using Brisklane.Framework;
using Strideform.Engine.Maths;

namespace Brisklane.Internal.Settings.UI;

public sealed class PanelSuccessSettings : SOSingleton<PanelSuccessSettings>
{
    /// <summary>Seconds between the win and the panel.</summary>
    public float delay = 1;

    public float anglePanelSuccess = 9.1f;
    public Color panelSuccessBorderColor = Color.White;
    public Color panelSuccessMainColor = Color.Blue;
    public Color panelSuccessTextColor = Color.White;
    public Color panelSuccessRaduialRayonColor = Color.White;
}

/// <summary>
/// The type argument must be the class itself, because INIT casts the asset to it when registering.
/// </summary>
public sealed class ButtonNextLevelSettings : SOSingleton<ButtonNextLevelSettings>
{
    public Color buttonNextLevelOulineColor = Color.White;
    public Color buttonNextLevelTextColor = Color.White;
    public Color buttonNextLevelMainColor = DefaultColors.Magenta;
}

public sealed class RewardManagerSettings : SOSingleton<RewardManagerSettings>
{
    public bool useCoins = true;
    public bool showUiCoinsDuringGame = true;
    public bool giveCoinsWhenLevelCompleted = true;
}
