using Brisklane.Framework;
using Strideform.Engine.Assets;

namespace Brisklane.Internal;

public sealed class UpgradeManagerSettings : SOSingleton<UpgradeManagerSettings>
{
    /// <summary>When false, the upgrade buttons and the offline earnings remove themselves.</summary>
    public required GlobalBool useUpgradeButtons;

    public required UpgradeButtonSO UpgradeButton1;
    public required UpgradeButtonSO UpgradeButton2;
    public required UpgradeButtonSO UpgradeButton3;
}

/// <summary>One upgrade: its look, its price and its effect.</summary>
public sealed class UpgradeButtonSO : ConfigAsset
{
    /// <summary>The name that the player reads.</summary>
    public new required GlobalString Name;

    public required GlobalBool AvailableSoon;
    public required GlobalListColor Colors;

    /// <summary>The button's colours while it costs a video.</summary>
    public required GlobalListColor ColorsRV;

    public required GlobalAnimationCurved AnimationCurve;
    public required GlobalPlayerPrefsInt Level;
    public required GlobalInt Price0;
    public required GlobalInt PriceBase;
    public required GlobalFloat PriceMult;

    /// <summary>The effect at the saved level.</summary>
    public required GlobalFloat ValueToUse;
}
