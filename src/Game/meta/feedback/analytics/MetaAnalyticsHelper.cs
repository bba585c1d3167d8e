/*
 * Splits the strings into event names, which begin with meta_, and property keys, which do not.
 * They are compile-time constants, so a calling assembly holds its own copy of each value and
 * picks up a changed one only when it is rebuilt.
 */
namespace Brisklane.Meta;

/// <summary>The names of the meta-game's analytics events and of their properties.</summary>
public static class MetaAnalyticsHelper
{
    public const string MetaRVMOpen = "meta_rvm_open";
    public const string MetaRVMClose = "meta_rvm_close";
    public const string MetaPackCollected = "meta_pack_collected";
    public const string MetaItemCollected = "meta_item_collected";
    public const string MetaRVWatched = "meta_rv_watched";

    public const string Source = "source";
    public const string ModuleName = "module_name";
    public const string ModuleOpenId = "module_open_id";
    public const string ModuleOpenCount = "module_open_count";
    public const string PackName = "pack_name";
    public const string Pack = "pack";
    public const string ItemName = "item_name";
    public const string Item = "item";
    public const string ItemQuantity = "item_quantity";
    public const string RvType = "rv_type";
}
