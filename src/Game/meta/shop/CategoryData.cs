using Brisklane.Framework;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>The shop's one category: up to three pages of skins.</summary>
public sealed class CategoryData : SOSingleton<CategoryData>
{
    public CategoryColorsData? colorsData;

    /// <summary>The template of the category's view.</summary>
    public CategoryVisual? categoryTemplate;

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

    /// <summary>Builds the category's view as the scroll area's content.</summary>
    public CategoryVisual? AddShopCategory(ScrollRectSwipe scrollView, Transform? dotsParent)
    {
        if (categoryTemplate == null)
            return null;
        var visual = Template.Instantiate(categoryTemplate, scrollView.Transform);
        visual.Owner.Name = Name;
        visual.Initialize(this, dotsParent, scrollView);
        return visual;
    }
}
