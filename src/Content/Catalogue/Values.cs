/*
 * Declares the game-wide values that screens, gameplay and Switches share. Each property asks
 * Entry for its value by name, and the factory, where there is one, supplies the starting state.
 * The GlobalPlayerPrefs types are kept in storage; the others are held in memory and start from
 * what is written here. Upgrades adds its own members to the same partial class, so names must be
 * unique across both.
 */
using Brisklane.Framework;
using Strideform.Engine.Maths;

namespace Strideform.Content.Catalogue;

/// <summary>The global values; see <see cref="Entry"/> for adding a feature's own.</summary>
public static partial class Values
{
    // Stored. The names are part of the keys, and must never change.
    public static GlobalPlayerPrefsInt CurrentLevel => Entry.Of(() => new GlobalPlayerPrefsInt());
    /// <summary>
    /// The 3 is handed over as a default and not assigned to value, which is the member Switches
    /// writes to when it overrides a stored number.
    /// </summary>
    public static GlobalPlayerPrefsInt LevelsPerPalette => Entry.Of(() => new GlobalPlayerPrefsInt(defaultValue: 3));
    public static GlobalPlayerPrefsInt WinLoseRatio => Entry.Of(() => new GlobalPlayerPrefsInt());
    public static GlobalPlayerPrefsInt GameCount => Entry.Of(() => new GlobalPlayerPrefsInt());

    // Written by the game as it runs.
    public static GlobalBool GameHasStarted => Entry.Of<GlobalBool>();
    public static GlobalFloat Progression => Entry.Of<GlobalFloat>();
    /// <summary>
    /// Gives its name explicitly, where the neighbours go by their property names, so renaming this
    /// property leaves the name it is looked up by unchanged.
    /// </summary>
    public static GlobalBool IsLevelBonus => Entry.Of<GlobalBool>("IS_LEVEL_BONUS");
    public static GlobalInt LevelsPlayedSinceLaunch => Entry.Of<GlobalInt>();
    public static GlobalInt InterstitialCount => Entry.Of<GlobalInt>();
    public static GlobalBool IsOldDevice => Entry.Of<GlobalBool>();
    public static GlobalFloat ScreenWidth => Entry.Of<GlobalFloat>();
    public static GlobalFloat ScreenHeight => Entry.Of<GlobalFloat>();
    public static GlobalFloat ScreenRatioWidthHeight => Entry.Of<GlobalFloat>();
    public static GlobalFloat ScreenRatioHeightWidth => Entry.Of<GlobalFloat>();

    // Tuning.
    public static GlobalInt BonusLevelFrequency => Entry.Of(() => new GlobalInt { value = 5 });
    /// <summary>
    /// Needs a factory because it starts as true; DisplayTextScore below has no starting value to
    /// give and does without.
    /// </summary>
    public static GlobalBool DisplayTextLevel => Entry.Of(() => new GlobalBool { value = true });
    public static GlobalBool DisplayTextScore => Entry.Of<GlobalBool>();
    public static GlobalBool UseLoadingPage => Entry.Of(() => new GlobalBool { value = true });
    public static GlobalBool UseLogo => Entry.Of(() => new GlobalBool { value = true });
    public static GlobalBool NO_SHADOW => Entry.Of<GlobalBool>();
    /// <summary>
    /// In and out are separate entries although both start black, so one can be overridden without
    /// the other.
    /// </summary>
    public static GlobalColor CurtainColorIn => Entry.Of(() => new GlobalColor { value = Color.Black });
    public static GlobalColor CurtainColorOut => Entry.Of(() => new GlobalColor { value = Color.Black });
    /// <summary>
    /// With the 0.3 of CurtainSecondsOut, the two moves take half a second together, before any
    /// delay.
    /// </summary>
    public static GlobalFloat CurtainSecondsIn => Entry.Of(() => new GlobalFloat { value = 0.2f });
    public static GlobalFloat CurtainSecondsOut => Entry.Of(() => new GlobalFloat { value = 0.3f });
    public static GlobalFloat CurtainDelayIn => Entry.Of<GlobalFloat>();
    public static GlobalFloat CurtainDelayOut => Entry.Of<GlobalFloat>();
}
