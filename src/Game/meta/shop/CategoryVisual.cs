using System.Globalization;
using System.Numerics;
using Brisklane.Internal;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>
/// The category on the shop screen: one page visual per page that is switched on, side by side, and their dots. Every
/// cell of every page is in its toggle group, so that at most one skin shows as worn.
/// </summary>
public sealed class CategoryVisual : Component
{
    public bool enableSubCategoryDots = true;

    /// <summary>The strip that the page dots are made in.</summary>
    public SceneObject? subCategoryDotTemplate;

    /// <summary>The current page's dot is the circle, the others the outline.</summary>
    public Sprite? outlineSprite, circleSprite;

    public float dotSize = 30;
    public ShopView? shopView;
    public List<Image> subCategoryDotImages = [];
    public List<Payment> payments = [];
    public List<SubCategoryVisual> subCategoryVisuals = [];
    public SceneObject? subCategoryDotZone;
    public ScrollRectSwipe? scrollRect;
    public ToggleGroup? toggleGroup;
    public LayoutComponent? layoutGroup;

    public void Initialize(CategoryData category, Transform? dotsParent, ScrollRectSwipe scroll)
    {
        (shopView, scrollRect, payments, subCategoryVisuals) = (ShopView.Instance, scroll, [], []);
        (toggleGroup, layoutGroup) = (Get<ToggleGroup>(), Get<LayoutComponent>());
        foreach (var page in category.subCategories)
        {
            if (page.AddSubCategory(Transform, category.colorsData?.backgroundColor ?? Color.White) is not { } visual)
                continue;
            subCategoryVisuals.Add(visual);
            payments.Add(page.payment);
        }
        scroll.Content = Owner.Rect;
        UpdateToggleGroup(category);
        InitDots(category, dotsParent);
    }

    /// <summary>
    /// A skin worn but not owned, as a free skin is after its event, is taken off, and the first owned skin of its page put
    /// on. The group may leave every cell off only while no skin is owned or free.
    /// </summary>
    public void UpdateToggleGroup(CategoryData category)
    {
        var free = Shop.Instance?.FreeSkin;
        var mayAllBeOff = true;
        foreach (var page in category.subCategories)
        {
            foreach (var skin in page.skins)
            {
                if (skin.isUsed && !skin.isCollected && skin != free)
                {
                    skin.IsUsed = false;
                    if ((page.skins.Find(s => s.isCollected) ?? category.subCategories.SelectMany(p => p.skins).LastOrDefault(s => s.isCollected)) is { } owned)
                        SkinManager.Wear(owned);
                }
                if (skin.isCollected || skin == free)
                    mayAllBeOff = false;
            }
        }
        toggleGroup?.AllowsAllOff = mayAllBeOff;
    }

    public void InitDots(CategoryData category, Transform? dotsParent)
    {
        if (dotsParent != null && subCategoryDotTemplate != null)
        {
            subCategoryDotZone = Template.Instantiate(subCategoryDotTemplate, dotsParent);
            subCategoryDotZone.SetActive(enableSubCategoryDots);
        }
        var pages = category.subCategories;
        if (pages.Count > 0)
        {
            scrollRect?.OnPageChanged -= OnPageChanged;
            scrollRect?.OnPageChanged += OnPageChanged;
            subCategoryDotImages = [];
        }
        if (pages.Count <= 1 || subCategoryDotZone == null)
        {
            scrollRect?.IsClamped = true;
            return;
        }
        outlineSprite = Sprite.Named("outline");
        circleSprite = Sprite.Named("circle");
        if (!enableSubCategoryDots)
            return;
        for (var i = 0; i < pages.Count; i++)
            InstantiateDotsImage(i);
    }

    public void InstantiateDotsImage(int page)
    {
        var image = new Image { Sprite = page == 0 ? circleSprite : outlineSprite, CatchesTouches = false };
        var dot = new SceneObject("dot " + page.ToString(CultureInfo.InvariantCulture), new RectTransform { SizeDelta = new(dotSize) }, image);
        dot.Transform.SetParent(subCategoryDotZone!.Transform, false);
        dot.Transform.LocalScale = Vector3.One;
        subCategoryDotImages.Add(image);
    }

    public void Show()
    {
        Owner.SetActive(true);
        subCategoryDotZone?.SetActive(enableSubCategoryDots);
        scrollRect?.Content = Owner.Rect;
        // The pages are laid out anew, as the screen may have changed size while the shop was away.
        if (layoutGroup != null)
        {
            layoutGroup.IsEnabled = false;
            layoutGroup.IsEnabled = true;
        }
    }

    public void Hide()
    {
        Owner.SetActive(false);
        subCategoryDotZone?.SetActive(false);
    }

    /// <summary>Fits every page to the screen and its grid to the shop's rows and columns, or to the page's own.</summary>
    public void ResizeSubCategories(uint line, uint column, CategoryData category)
    {
        var pages = category.subCategories;
        for (var i = 0; i < subCategoryVisuals.Count; i++)
        {
            subCategoryVisuals[i].ResizeComponent();
            subCategoryVisuals[i].ResizeContent(line, column, i < pages.Count ? pages[i] : null, scrollRect);
        }
    }

    /// <summary>Highlights a cell of the current page; none puts every cell back.</summary>
    public void SelectSkin(Skin? skin)
    {
        if (shopView?.GetCurrentSubCategoryIndex() is int page && page >= 0 && page < subCategoryVisuals.Count)
            subCategoryVisuals[page].SelectSkin(skin);
        HapticHelper.LightImpact();
    }

    public void UpdateCategory(CategoryData category)
    {
        UpdateToggleGroup(category);
        var pages = category.subCategories;
        for (var i = 0; i < subCategoryVisuals.Count && i < pages.Count; i++)
            subCategoryVisuals[i].UpdateSubCategory(pages[i]);
    }

    /// <summary>Switches on the cell of the skin, on the first page that has one.</summary>
    public void SelectToggle(Skin skin)
    {
        foreach (var page in subCategoryVisuals)
        {
            if (page.GetSkinVisual(skin) is { } cell)
            {
                cell.skinSelection.IsOn = true;
                return;
            }
        }
    }

    public void OnPageChanged(int page)
    {
        if (!Owner.IsActiveInHierarchy || !IsEnabled)
            return;
        if (enableSubCategoryDots)
        {
            for (var i = 0; i < subCategoryDotImages.Count; i++)
                subCategoryDotImages[i].Sprite = i == page ? circleSprite : outlineSprite;
        }
        ShopCategoryScrolling.Instance?.OnPageChanged(page, false);
        if (page >= 0 && page < payments.Count)
        {
            shopView?.DisplayPayment(payments[page]);
            shopView?.UpdateSubCategoryTitle();
        }
        HapticHelper.LightImpact();
    }

    protected override void OnDestroy() => scrollRect?.OnPageChanged -= OnPageChanged;
}
