/*
 * Describes the looks of the progress bars, the bonus strip, the stars and the fever gauge as
 * settings objects, each made by a factory passed to Entry.Of. The star elements in
 * ProgressExhibits read Stars from here. Colours and sprites partly repeat what the exhibits build
 * by hand, so a change of look may be needed in both.
 */
using Brisklane.Internal.Settings.UI;
using Brisklane.Ui;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Content.Catalogue;

// The looks of the widgets that the walking game leaves off.
public static partial class Settings
{
    public static ProgressBarRaceSettings RaceBar => Entry.Of(() => new ProgressBarRaceSettings
    {
        colorCircle = Theme.Coral,
        useTweenToAnimProgressionBar = true,
    });

    public static ProgressBarIconSettings IconBar => Entry.Of(() => new ProgressBarIconSettings
    {
        spriteBarIcon = Sprite.Named("flag"),
        scaleIcon = true,
        colorBarIconBack = Theme.Track,
        colorBarIconMain = Theme.Green,
    });

    public static ProgressBarGridSettings GridBar => Entry.Of(() => new ProgressBarGridSettings
    {
        colorCircle = Theme.Disabled,
        colorCircleOutline = Color.White,
        colorCircleStart = Theme.Green,
        colorCircleOutlineStart = Color.White,
        colorLineBackground = Theme.Track,
    });

    public static GridBonusSettings BonusStrip => Entry.Of(() => new GridBonusSettings
    {
        USE_GRID_STEP_BONUS = new() { value = true },
        colorInner = Theme.Blue,
    });

    /// <summary>
    /// These are the same two sprite names that StarRow gives its icons; keep them alike, or a star
    /// may change its picture once its settings are applied.
    /// </summary>
    public static StarPanelSettings Stars => Entry.Of(() => new StarPanelSettings
    {
        imageStarEmpty = Sprite.Named("star-empty"),
        imageStarFull = Sprite.Named("star"),
    });

    /// <summary>
    /// The coral and the "speed" icon match the round button built on the Fever page.
    /// </summary>
    public static FeverSettings Fever => Entry.Of(() => new FeverSettings
    {
        triggerFeverWithButton = true,
        incrementalSmoothSpeed = 4,
        feverIcon = Sprite.Named("speed"),
        feverBarBack = Theme.Track,
        feverButtonBackColor = Theme.Coral,
        feverButtonIconColor = Color.White,
    });
}
