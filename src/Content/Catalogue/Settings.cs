/*
 * Makes the settings assets and wires them to the catalogue's values, flags and shop pages. Each
 * goes through Entry.Of, so one that is read inside another, as ProgressBar is in Menus, is the
 * same asset that direct readers get. Making one also makes what it refers to: FlagSet brings in
 * the three shop pages, and through them the skins.
 */
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Brisklane.Internal.Sound;
using Brisklane.Services;
using Strideform.Content.Screens;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Sounds;

namespace Strideform.Content.Catalogue;

/// <summary>The settings singletons; see <see cref="Entry"/> for adding a feature's own.</summary>
public static partial class Settings
{
    /// <summary>
    /// The level number comes from the entry in Values, not from this property, which would be a
    /// circle.
    /// </summary>
    public static CurrentLevel CurrentLevel => Entry.Of(() => new CurrentLevel { m_currentLevel = Values.CurrentLevel });

    public static Score Score => Entry.Of<Score>();

    public static BestScore BestScore => Entry.Of<BestScore>();

    /// <summary>Its levels are those of the scene that was launched.</summary>
    public static LevelManager Levels => Entry.Of(() => new LevelManager
    {
        TUTO_LEVEL = Flags.TUTO_LEVEL,
        BONUS_LEVEL = Flags.BONUS_LEVEL,
        levelBonusFrequency = Values.BonusLevelFrequency,
    });

    /// <summary>
    /// The table is built inside the factory, so SoundBank.Table runs when the entry is made and
    /// not at each read.
    /// </summary>
    public static SoundManagerDicoSoundSO Sounds => Entry.Of(() => new SoundManagerDicoSoundSO { dicSound = SoundBank.Table() });

    public static MenuManagerSettings Menus => Entry.Of(() => new MenuManagerSettings
    {
        PROGRESSION_BAR_TYPE = PROGRESSION_BAR_TYPE.BAR,
        progressBarSettings = ProgressBar,
        textScoreInGameUiTemplate = LevelHud.FloatingScore(),
        USE_GRID_STEP_BONUS = Flags.USE_GRID_STEP_BONUS,
        displayTextLevel = Values.DisplayTextLevel,
        displayTextScore = Values.DisplayTextScore,
        loadingPageBackgroundColor = Theme.Blue,
        bonusLevelBandeauColor = Theme.Amber,
        bonusLevelProgressionBackColor = Theme.Track,
        bonusLevelProgressionFillColor = Theme.Amber,
    });

    /// <summary>
    /// Its defaults live in its own class. A change made to this asset also reaches Menus, which
    /// refers to it.
    /// </summary>
    public static ProgressBarSettings ProgressBar => Entry.Of<ProgressBarSettings>();

    public static RemoteConfigDefaultValue RemoteDefaults => Entry.Of<RemoteConfigDefaultValue>();

    public static BkABTests ABTests => Entry.Of<BkABTests>();

    /// <summary>
    /// A new flag must be added here as well as in Flags to reach this handler. TUTO_LEVEL and
    /// BONUS_LEVEL go to Levels instead, and USE_GRID_STEP_BONUS to Menus. The page numbers must
    /// agree with the flags that the pages themselves use: 1 is coins, 2 is videos and 3 is the
    /// chest room.
    /// </summary>
    public static ABTestHandlerSO FlagSet => Entry.Of(() => new ABTestHandlerSO
    {
        _USE_SOUND = Flags.USE_SOUND,
        _USE_SHOP = Flags.USE_SHOP,
        _SHOW_SHOP_PAGE_1 = Flags.SHOW_SHOP_PAGE_1,
        _SHOW_SHOP_PAGE_2 = Flags.SHOW_SHOP_PAGE_2,
        _SHOW_SHOP_PAGE_3 = Flags.SHOW_SHOP_PAGE_3,
        _USE_QUEST = Flags.USE_QUEST,
        _USE_CHEST_ROOM = Flags.USE_CHEST_ROOM,
        _USE_WHEEL_OF_FORTUNE = Flags.USE_WHEEL_OF_FORTUNE,
        _USE_DAILY_GIFT = Flags.USE_DAILY_GIFT,
        _USE_PROGRESSION_SKIN_END = Flags.USE_PROGRESSION_SKIN_END,
        _CONTRE_ABTEST = Flags.CONTRE_ABTEST,
        _SubCategorySkinDataP01 = CoinPage,
        _SubCategorySkinDataP02 = VideoPage,
        _SubCategorySkinDataP03 = ChestRoomPage,
        _PaymentChestRoom = ChestRoomPayment,
    });
}
