using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>One page of the shop, a screen wide: a grid with a cell for every enabled skin of the page, in its order.</summary>
public sealed class SubCategoryVisual : Component
{
    /// <summary>Fits the grid's rows and columns into the shop's scroll area.</summary>
    public DynamicGridLayoutGroupCanvas? dynamicGridLayoutGroupCanvas;

    public required Transform content;
    public List<SkinVisual> skinVisuals = [];
    public RectTransform? canvasRectTransform, scrollRectTransform;

    [NotCopied]
    private ToggleGroup? _toggleGroup;

    public void Initialize(SubCategoryData page, Transform category, Color background)
    {
        _toggleGroup = category.Owner.Get<ToggleGroup>();
        page.LoadPayment();
        if (page is not SubCategorySkinData skins || ShopData.instance?.skinVisualTemplate is not { } template)
            return;
        skinVisuals = [];
        foreach (var skin in skins.skins.Where(skin => skin.enabled))
        {
            var cell = Template.Instantiate(template, content);
            cell.Owner.Name = skin.itemName;
            cell.Initialize(skin, _toggleGroup);
            cell.starImage?.Owner.SetActive(false);
            skinVisuals.Add(cell);
        }
    }

    public void UpdateSubCategory(SubCategoryData page)
    {
        if (page is not SubCategorySkinData skins)
            return;
        var shown = skins.skins.Where(skin => skin.enabled).ToList();
        for (var i = 0; i < skinVisuals.Count; i++)
        {
            skinVisuals[i].UpdateSkinVisual(i < shown.Count ? shown[i] : null);
            if (page.payment is PaymentComingSoon)
                skinVisuals[i].EnableInteractivity(false);
        }
    }

    /// <summary>Makes the page as large as the canvas that holds it, so that the pager turns a whole page at a time.</summary>
    public void ResizeComponent()
    {
        canvasRectTransform ??= Owner.Parent?.GetInParents<UiCanvas>()?.Owner.Rect;
        if (canvasRectTransform != null)
            Owner.Rect.SizeDelta = canvasRectTransform.Size;
    }

    public void ResizeContent(uint line, uint column, SubCategoryData? page, ScrollRectSwipe? scroll)
    {
        if (dynamicGridLayoutGroupCanvas is not { } grid)
            return;
        grid.line = page is { line: not 0 } ? page.line : line;
        grid.column = page is { column: not 0 } ? page.column : column;
        if (scroll != null)
            grid.containerRectTransform = scrollRectTransform ??= scroll.Owner.Rect;
    }

    /// <summary>Raises one cell above the rest, as the purchase's draw passes over it; none puts every cell back.</summary>
    public void SelectSkin(Skin? skin)
    {
        foreach (var cell in skinVisuals)
            cell.Transform.LocalScale = skin != null && cell.mySkin == skin ? new(1.1f, 1.1f, 1) : Vector3.One;
    }

    public SkinVisual? GetSkinVisual(Skin skin) => skinVisuals.Find(cell => cell.mySkin == skin);
}
