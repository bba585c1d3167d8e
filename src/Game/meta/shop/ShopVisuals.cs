using System.Globalization;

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

/// <summary>
/// A cell of the shop grid, a toggle: the skin in colour when owned, its grey shape and a lock otherwise, and an outline
/// when worn. Switching an owned cell on wears its skin.
/// </summary>
public sealed class SkinVisual : Component
{
    /// <summary>Cells stand a little larger than their place in the grid, and the one under the draw's focus a little less flat.</summary>
    public const float Scale = 1.1f;

    public Image? backgroundImage, skinIcon, placeholderIcon, LockedIcon, starImage;
    public SceneObject? SelectedOutline, LockedOutline;
    public required Toggle skinSelection;
    public Skin? mySkin;

    /// <summary>The rim of a graphic among the cell's children: narrow, and wide while the skin is worn.</summary>
    public Outline? outline;

    public void Initialize(Skin skin, ToggleGroup? group)
    {
        mySkin = skin;
        outline = Owner.GetInChildren<Outline>(includeInactive: true);
        skinSelection.Changed.Add(OnToggled);
        UpdateSkinVisual(skin);
        skinSelection.Group = group;
        skinSelection.IsOn = skin.isUsed;
        if (CategoryData.instance?.colorsData is { } colors)
            backgroundImage?.Color = colors.slotBackgroundColor;
        Transform.LocalScale = Vector3.One * Scale;
    }

    public void OnToggled(bool isOn)
    {
        if (mySkin != null)
            UpdateSelection(isOn, mySkin);
    }

    public void UpdateSkinVisual(Skin? skin)
    {
        Transform.LocalScale = Vector3.One * Scale;
        if (skin == null)
        {
            Owner.SetActive(false);
            return;
        }
        if (skin.isUsed && !skinSelection.IsOn)
            skinSelection.IsOn = true;
        // The skin is off already. Said aloud, a group that must keep one cell on would report this one chosen again.
        else if (!skin.isUsed && skinSelection.IsOn)
            skinSelection.SetWithoutNotice(false);
        Owner.SetActive(true);
        mySkin = skin;
        DisplaySkin(skin);
    }

    public void DisplaySkin(Skin skin)
    {
        Transform.LocalScale = Vector3.One * Scale;
        var isFree = skin == Shop.Instance?.FreeSkin;
        var isOpen = skin.isCollected || isFree;
        if (skinIcon != null)
        {
            placeholderIcon?.Sprite = skin.icon;
            skinIcon.Transform.LocalScale = Vector3.One * skin.iconScale;
            (skinIcon.Sprite, skinIcon.Color) = (skin.icon, Color.White);
        }
        if (placeholderIcon != null)
        {
            placeholderIcon.Transform.LocalScale = Vector3.One * skin.iconScale;
            placeholderIcon.Transform.LocalRotation = Quaternion.Identity;
            (placeholderIcon.Sprite, placeholderIcon.Color) = (skin.icon, new Color(0.5f, 0.5f, 0.5f, 1));
        }
        UpdateSelection(skin.isUsed, skin);
        skinIcon?.Owner.SetActive(isOpen);
        placeholderIcon?.Owner.SetActive(!isOpen);
        LockedIcon?.Owner.SetActive(!skin.isCollected);
        skinSelection.IsInteractable = isOpen;
        LockedOutline?.SetActive(!isOpen);
        SelectedOutline?.SetActive(skin.isUsed);
        LockedIcon?.Color = isFree ? Color.White.WithAlpha(0.25f) : Color.White;
    }

    /// <summary>Wearing is what switching an owned cell on does; only one skin is ever worn.</summary>
    public void UpdateSelection(bool value, Skin skin)
    {
        Transform.LocalScale = Vector3.One * Scale;
        outline?.EffectDistance = value ? new(10, -10) : new(2, -2);
        if (value && !skin.isUsed)
            SkinManager.Wear(skin);
        else if (!value)
            skin.IsUsed = false;
    }

    public void EnableInteractivity(bool enabled)
    {
        Transform.LocalScale = Vector3.One * Scale;
        skinSelection.IsInteractable = enabled;
    }
}

/// <summary>The tabs over the pages, with a marker that slides to the current one.</summary>
public sealed class ShopCategoryScrolling : SingletonMB<ShopCategoryScrolling>
{
    public RectTransform? CategorySelection;
    public List<RectTransform> CategoryPositions = [];
    public List<Text> CategoryTexts = [];
    public Color InactiveTextColor = new(0.8f, 0.85f, 1, 1);
    public Button? RightButton, LeftButton;
    public int _currentIndex;

    public void OnPageChanged(int categoryIndex, bool instant)
    {
        CategoryPositions = CategoryPositions.FindAll(tab => tab.Owner.IsActiveInHierarchy);
        _currentIndex = categoryIndex;
        CategorySelection?.KillTweens();
        var tab = Math.Min(CategoryPositions.Count - 1, categoryIndex);
        if (tab >= 0 && CategorySelection != null)
        {
            if (instant)
                CategorySelection.Position = CategoryPositions[tab].Position;
            else
            {
                var marker = CategorySelection;
                Tween.To(() => marker.Position, at => marker.Position = at, CategoryPositions[tab].Position, 0.2f).For(marker);
            }
        }
        RightButton?.IsInteractable = tab < CategoryPositions.Count - 1;
        LeftButton?.IsInteractable = tab != 0;
        for (var i = 0; i < CategoryTexts.Count; i++)
            CategoryTexts[i].Color = i == tab ? Color.White : InactiveTextColor;
    }

    public void OnLeftArrowClicked() => ShopView.Instance?.scrollRect?.ChangePage(_currentIndex - 1, false);

    public void OnRightArrowClicked() => ShopView.Instance?.scrollRect?.ChangePage(_currentIndex + 1, false);

    public void OnCategoryClicked(int index) => ShopView.Instance?.scrollRect?.ChangePage(index, false);
}
