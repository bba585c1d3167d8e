/*
 * Declares the feature flags through Entry.Flag, which makes each once and files it as validated
 * when on or cancelled when off. The folder is chosen after the command line's switch is applied,
 * so USE_SHOP=off lands among the cancelled. The property's name is what the switch matches, so
 * renaming a flag changes its switch too.
 */
using Brisklane.Framework;

namespace Strideform.Content.Catalogue;

/// <summary>The features as shipped. <c>--set USE_SHOP=off</c> switches one for a run.</summary>
public static partial class Flags
{
    public static GlobalBool USE_SOUND => Entry.Flag(true);
    public static GlobalBool TUTO_LEVEL => Entry.Flag(true);
    public static GlobalBool BONUS_LEVEL => Entry.Flag(true);
    public static GlobalBool USE_SHOP => Entry.Flag(true);
    public static GlobalBool SHOW_SHOP_PAGE_1 => Entry.Flag(true);
    public static GlobalBool SHOW_SHOP_PAGE_2 => Entry.Flag(true);
    public static GlobalBool SHOW_SHOP_PAGE_3 => Entry.Flag(true);
    public static GlobalBool USE_QUEST => Entry.Flag(true);
    public static GlobalBool USE_CHEST_ROOM => Entry.Flag(true);
    public static GlobalBool USE_WHEEL_OF_FORTUNE => Entry.Flag(true);
    public static GlobalBool USE_DAILY_GIFT => Entry.Flag(true);
    public static GlobalBool USE_PROGRESSION_SKIN_END => Entry.Flag(true);
    public static GlobalBool USE_UPGRADES => Entry.Flag(true);
    public static GlobalBool USE_GRID_STEP_BONUS => Entry.Flag(false);
    public static GlobalBool CONTRE_ABTEST => Entry.Flag(false);
}
