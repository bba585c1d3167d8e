using Brisklane.Framework;
using Brisklane.Ui;
using Strideform.Engine.Maths;
using static Brisklane.Internal.Settings.UI.PROGRESSION_BAR_TYPE;

namespace Brisklane.Internal.Settings.UI;

/// <summary>The widgets that can show progress through a level.</summary>
public enum PROGRESSION_BAR_TYPE { BAR, BAR_RACE, BAR_ICON, GRIDS, NOTHING }

/// <summary>What the menus and the in-level panel show, and in which colours.</summary>
public sealed class MenuManagerSettings : SOSingleton<MenuManagerSettings>
{
    public string bandeauBonusText = "BONUS LEVEL";
    public PROGRESSION_BAR_TYPE PROGRESSION_BAR_TYPE = BAR;

    /// <summary>Whether the strip of steps to the next bonus level is shown.</summary>
    public GlobalBool? USE_GRID_STEP_BONUS;

    public ProgressBarSettings? progressBarSettings;
    public ProgressBarRaceSettings? progressBarRaceSettings;
    public ProgressBarGridSettings? progressBarGridSettings;
    public ProgressBarIconSettings? progressBarIconSettings;
    public GridBonusSettings? gridBonusSettings;
    public ITextScoreInGame? textScoreInGameUiTemplate;
    public Color loadingPageBackgroundColor = Color.Blue;

    /// <summary>Keeps the progress widget hidden until the game has started.</summary>
    public bool showProgressionWhenGameHasStarted = true;

    public GlobalBool? displayTextLevel;
    public GlobalBool? displayTextScore;
    public Color textLevelColor = Color.White;
    public Color textScoreColor = Color.White;
    public Color bonusLevelBandeauColor = DefaultColors.Magenta;
    public Color bonusLevelProgressionBackColor = Color.Blue;
    public Color bonusLevelProgressionFillColor = DefaultColors.Magenta;

    public bool IS_NOTHING => PROGRESSION_BAR_TYPE == NOTHING;

    public bool IS_BAR => PROGRESSION_BAR_TYPE == BAR;

    public bool IS_BAR_RACE => PROGRESSION_BAR_TYPE == BAR_RACE;

    public bool IS_BAR_ICON => PROGRESSION_BAR_TYPE == BAR_ICON;

    public bool IS_GRID => PROGRESSION_BAR_TYPE == GRIDS;

    public bool _displayTextLevel => displayTextLevel is { value: true };

    public bool _displayTextScore => displayTextScore is { value: true };

    // Which of the widgets' own settings an editor offers.
    public bool _showProgressBarSettings => IS_BAR;

    public bool _showProgressBarRaceSettings => IS_BAR_RACE;

    public bool _showProgressBarGridSettings => IS_GRID;

    public bool _showProgressBarIconSettings => IS_BAR_ICON;

    public bool _showGridBonusSettings => IS_BAR_ICON;
}

internal static class DefaultColors
{
    public static Color Magenta => new(1, 0, 1);

    public static Color Yellow => new(1, 0.9215686f, 0.01568627f);
}
