namespace Brisklane.Meta;

/// <summary>The shop's one category: up to three pages of skins.</summary>
public sealed class CategoryData : SOSingleton<CategoryData>
{
    public SubCategorySkinData? _CurrencySubCat;
    public SubCategorySkinData? _RVSubCat;
    public SubCategorySkinData? _ChestRoomSubCat;

    /// <summary>The pages that are switched on. A place in this list is the page index used throughout the shop.</summary>
    public List<SubCategorySkinData> subCategories =>
        [.. new[] { _CurrencySubCat, _RVSubCat, _ChestRoomSubCat }.OfType<SubCategorySkinData>().Where(page => page.isActive)];

    public void DoOnAllItems(Action<Item> action)
    {
        foreach (var page in subCategories)
            page.DoOnAllItems(action);
    }
}
