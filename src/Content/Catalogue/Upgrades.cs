using System.Runtime.CompilerServices;
using Brisklane.Framework;
using Brisklane.Internal;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Maths;

namespace Strideform.Content.Catalogue;

/// <summary>
/// The three upgrades. "Speed" and "Force" give the walker a share, 0 to 1, of its extra push and leg strength;
/// "Offline Earnings" gives coins an hour. Their levels are stored under the names of their level values.
/// </summary>
public static partial class Settings
{
    public static UpgradeManagerSettings Upgrades => Entry.Of(() => new UpgradeManagerSettings
    {
        useUpgradeButtons = Flags.USE_UPGRADES,
        UpgradeButton1 = SpeedUpgrade,
        UpgradeButton2 = ForceUpgrade,
        UpgradeButton3 = OfflineEarningsUpgrade,
    });

    public static UpgradeButtonSO SpeedUpgrade => Upgrade("Speed", Values.SpeedLevel, Values.SpeedValue, Theme.Blue, price0: 10);

    public static UpgradeButtonSO ForceUpgrade => Upgrade("Force", Values.ForceLevel, Values.ForceValue, Theme.Coral, price0: 20);

    public static UpgradeButtonSO OfflineEarningsUpgrade =>
        Upgrade("Offline Earnings", Values.OfflineEarningsLevel, Values.OfflineEarningsValue, Theme.Amber, price0: 30);

    // The first level costs its base, and every level 20 more.
    private static UpgradeButtonSO Upgrade(
        string name, GlobalPlayerPrefsInt level, GlobalFloat value, Color color, int price0, [CallerMemberName] string entry = "") =>
        Entry.Of(() => new UpgradeButtonSO
        {
            Name = new GlobalString { value = name },
            AvailableSoon = new GlobalBool(),
            Colors = new GlobalListColor { value = [color, Theme.Green] },
            ColorsRV = new GlobalListColor { value = [Theme.Violet, Theme.Violet] },
            // A share that grows most over the first levels, so that each of them can be felt.
            AnimationCurve = new GlobalAnimationCurved { value = Curve.Through((0, 0), (10, 0.3f), (30, 0.6f), (100, 1)) },
            Level = level,
            Price0 = new GlobalInt { value = price0 },
            PriceBase = new GlobalInt(),
            PriceMult = new GlobalFloat { value = 1 },
            ValueToUse = value,
        }, name: entry);
}

public static partial class Values
{
    // Stored. The names are part of the keys, and must never change.
    public static GlobalPlayerPrefsInt SpeedLevel => Entry.Of(() => new GlobalPlayerPrefsInt());
    public static GlobalPlayerPrefsInt ForceLevel => Entry.Of(() => new GlobalPlayerPrefsInt());
    public static GlobalPlayerPrefsInt OfflineEarningsLevel => Entry.Of(() => new GlobalPlayerPrefsInt());

    /// <summary>Written by the upgrade cards for gameplay to read.</summary>
    public static GlobalFloat SpeedValue => Entry.Of<GlobalFloat>();

    public static GlobalFloat ForceValue => Entry.Of<GlobalFloat>();

    /// <summary>Coins an hour while the game is closed.</summary>
    public static GlobalFloat OfflineEarningsValue => Entry.Of<GlobalFloat>();

    // The tabbed panel of the showroom keeps levels of its own.
    public static GlobalPlayerPrefsInt TabSpeedLevel => Entry.Of(() => new GlobalPlayerPrefsInt());
    public static GlobalPlayerPrefsInt TabForceLevel => Entry.Of(() => new GlobalPlayerPrefsInt());
    public static GlobalPlayerPrefsInt TabOfflineLevel => Entry.Of(() => new GlobalPlayerPrefsInt());

    public static GlobalInt OfflineCoins => Entry.Of<GlobalInt>();
    public static GlobalInt OfflineSeconds => Entry.Of<GlobalInt>();
}
