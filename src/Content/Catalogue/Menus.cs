/*
 * Adds the menus' part of the catalogue: an event for the coin total, the values that steer the
 * menus, and the delays and colours of the end panels and buttons. The game-over panel takes its
 * two skip settings from Values. Entry applies a command-line switch before it returns a value, so
 * the panel is made with the switch already in force.
 */
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Brisklane.Ui;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Maths;

namespace Strideform.Content.Catalogue;

public static partial class Events
{
    /// <summary>
    /// It carries no amount, so a listener has to read the new total for itself.
    /// </summary>
    public static BkGameEvent CoinTotalUpdated => Entry.Of<BkGameEvent>();
}

public static partial class Values
{
    /// <summary>Off: only the gait canvas starts a walking level.</summary>
    public static GlobalBool UseButtonToStart => Entry.Of<GlobalBool>();
    /// <summary>
    /// A value that starts on needs a factory, since the plain Entry.Of leaves it as its
    /// constructor does. These are values and not flags: they are filed without a folder, so they
    /// stay out of the validated and cancelled tests.
    /// </summary>
    public static GlobalBool UseRewardManager => Entry.Of(() => new GlobalBool { value = true });
    public static GlobalBool CanSkipWithVideo => Entry.Of(() => new GlobalBool { value = true });
    public static GlobalBool CanSkipForFree => Entry.Of<GlobalBool>();
    public static GlobalBool UseResetButton => Entry.Of<GlobalBool>();
    public static GlobalBool FillBarOnSuccess => Entry.Of(() => new GlobalBool { value = true });
    public static GlobalBool NO_UI => Entry.Of<GlobalBool>();
    public static GlobalBool NO_TEXT_SCORE => Entry.Of<GlobalBool>();
    /// <summary>Shown in turn over the drawing circle, one a level.</summary>
    public static GlobalListString Hints => Entry.Of(() => new GlobalListString
    {
        value = ["FROM THE FOOT, LOOP UPWARDS", "A TALL LOOP WALKS BEST", "LIFT THE FOOT HIGH FOR STEPS", "A WIDE LOOP TAKES LONG STRIDES",
            "LOOP FORWARD, NOT BACK", "A QUICK LOOP IS A QUICK WALK"],
    });

    /// <summary>
    /// No position is given here, nor an object for UiCamera below; both start as their
    /// constructors leave them.
    /// </summary>
    public static GlobalVector3 TextScorePosition => Entry.Of<GlobalVector3>();
    public static GlobalSceneObject UiCamera => Entry.Of<GlobalSceneObject>();

    /// <summary>Its name is part of its key.</summary>
    public static GlobalPlayerPrefsBool VibrationEnabled => Entry.Of(() => new GlobalPlayerPrefsBool());
}

public static partial class Settings
{
    /// <summary>
    /// Nothing is overridden here, so its defaults are to be changed in RewardManagerSettings.
    /// </summary>
    public static RewardManagerSettings Rewards => Entry.Of<RewardManagerSettings>();

    /// <summary>
    /// The delay is a little longer than the 0.6 of the game-over panel.
    /// </summary>
    public static PanelSuccessSettings SuccessPanel => Entry.Of(() => new PanelSuccessSettings
    {
        delay = 0.8f,
        panelSuccessMainColor = Theme.Green,
        panelSuccessRaduialRayonColor = Color.White.WithAlpha(0.55f),
    });

    /// <summary>The delay is just long enough to watch the walker collapse.</summary>
    public static PanelGameOverSettings GameOverPanel => Entry.Of(() => new PanelGameOverSettings
    {
        delay = 0.6f,
        panelGameOverMainColor = Theme.Coral,
        canSkipLevelWithRvAtGameOverWithRV = Values.CanSkipWithVideo,
        canSkipLevelWithRvAtGameOverWithoutRV = Values.CanSkipForFree,
    });

    /// <summary>
    /// This button, the claim and start buttons and the success panel all take Theme.Green, so a
    /// change there recolours the four together.
    /// </summary>
    public static ButtonNextLevelSettings NextButton => Entry.Of(() => new ButtonNextLevelSettings { buttonNextLevelMainColor = Theme.Green });

    public static ButtonRvClaimSettings ClaimButton => Entry.Of(() => new ButtonRvClaimSettings { buttonRvCLaimMainColor = Theme.Green });

    public static ButtonStartSettings StartButton => Entry.Of(() => new ButtonStartSettings { buttonStartMainCOlor = Theme.Green });
}
