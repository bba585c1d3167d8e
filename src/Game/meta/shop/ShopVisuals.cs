namespace Brisklane.Meta;

/// <summary>The category on the shop screen: one page visual per page that is switched on, side by side, and their dots.</summary>
public sealed class CategoryVisual : Component
{
    public bool enableSubCategoryDots = true;

    /// <summary>A strip with one child per page, the current one lit.</summary>
    public SceneObject? subCategoryDotTemplate;

    public Color dotColor = Color.White, currentDotColor = Color.White;
    public List<Image> subCategoryDotImages = [];
    public List<Payment> payments = [];
    public List<SubCategoryVisual> subCategoryVisuals = [];
    public SceneObject? subCategoryDotZone;
    public ScrollRectSwipe? scrollRect;
    public ShopView? shopView;

    public void Initialize(CategoryData category, Transform? dotsParent, ScrollRectSwipe scroll)
    {
        (shopView, scrollRect, payments, subCategoryVisuals) = (ShopView.Instance, scroll, [], []);
        foreach (var page in category.subCategories)
        {
            if (page.AddSubCategory(Transform) is not { } visual)
                continue;
            subCategoryVisuals.Add(visual);
            payments.Add(page.payment);
        }
        scroll.Content = Owner.Rect;
        UpdateToggleGroup(category);
        InitDots(category, dotsParent);
    }

    /// <summary>
    /// A skin worn but not owned, as a free skin is after its event, is taken off, and the first owned skin of its page put on.
    /// </summary>
    public void UpdateToggleGroup(CategoryData category)
    {
        var free = Shop.Instance?.FreeSkin;
        foreach (var page in category.subCategories)
        {
            foreach (var skin in page.skins)
            {
                if (!skin.isUsed || skin.isCollected || skin == free)
                    continue;
                skin.IsUsed = false;
                if ((page.skins.Find(s => s.isCollected) ?? category.subCategories.SelectMany(p => p.skins).LastOrDefault(s => s.isCollected)) is { } owned)
                    SkinManager.Wear(owned);
            }
        }
    }

    public void InitDots(CategoryData category, Transform? dotsParent)
    {
        if (dotsParent != null && subCategoryDotTemplate != null)
        {
            subCategoryDotZone = Template.Instantiate(subCategoryDotTemplate, dotsParent);
            subCategoryDotZone.SetActive(enableSubCategoryDots && category.subCategories.Count > 1);
        }
        scrollRect?.OnPageChanged += OnPageChanged;
        subCategoryDotImages = [];
        if (subCategoryDotZone == null || category.subCategories.Count <= 1)
            return;
        for (var i = 0; i < subCategoryDotZone.Transform.ChildCount; i++)
        {
            var dot = subCategoryDotZone.Transform.Children[i].Owner;
            dot.SetActive(i < category.subCategories.Count);
            if (dot.Get<Image>() is { } image)
                subCategoryDotImages.Add(image);
        }
        PaintDots(0);
    }

    public void Show()
    {
        Owner.SetActive(true);
        subCategoryDotZone?.SetActive(enableSubCategoryDots && subCategoryVisuals.Count > 1);
        scrollRect?.Content = Owner.Rect;
    }

    public void Hide()
    {
        Owner.SetActive(false);
        subCategoryDotZone?.SetActive(false);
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

    /// <summary>Wears the skin whose cell it is.</summary>
    public void SelectToggle(Skin skin)
    {
        if (subCategoryVisuals.Find(page => page.GetSkinVisual(skin) != null)?.GetSkinVisual(skin) is { } cell)
            cell.UpdateSelection(true, skin);
    }

    public void OnPageChanged(int page)
    {
        if (!Owner.IsActiveInHierarchy || !IsEnabled)
            return;
        PaintDots(page);
        ShopCategoryScrolling.Instance?.OnPageChanged(page, false);
        if (page >= 0 && page < payments.Count)
        {
            shopView?.DisplayPayment(payments[page]);
            shopView?.UpdateSubCategoryTitle();
        }
        HapticHelper.LightImpact();
    }

    protected override void OnDestroy() => scrollRect?.OnPageChanged -= OnPageChanged;

    private void PaintDots(int page)
    {
        for (var i = 0; i < subCategoryDotImages.Count; i++)
            subCategoryDotImages[i].Color = i == page ? currentDotColor : dotColor;
    }
}

/// <summary>One page of the shop: a grid with a cell for every enabled skin of the page, in its order.</summary>
public sealed class SubCategoryVisual : Component
{
    public required Transform content;
    public List<SkinVisual> skinVisuals = [];

    public void Initialize(SubCategoryData page)
    {
        page.LoadPayment();
        if (page is not SubCategorySkinData skins || ShopData.instance?.skinVisualTemplate is not { } template)
            return;
        skinVisuals = [];
        foreach (var skin in skins.skins.Where(skin => skin.enabled))
        {
            var cell = Template.Instantiate(template, content);
            cell.Owner.Name = skin.itemName;
            cell.Initialize(skin);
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

    public void SelectSkin(Skin? skin)
    {
        foreach (var cell in skinVisuals)
            cell.Transform.LocalScale = skin != null && cell.mySkin == skin ? new(1.1f, 1.1f, 1) : Vector3.One;
    }

    public SkinVisual? GetSkinVisual(Skin skin) => skinVisuals.Find(cell => cell.mySkin == skin);
}

/// <summary>A cell of the shop grid: the skin in colour when owned, its grey shape and a lock otherwise, and an outline when worn.</summary>
public sealed class SkinVisual : Component
{
    public Image? backgroundImage, skinIcon, placeholderIcon, LockedIcon;
    public SceneObject? SelectedOutline, LockedOutline;
    public required Button skinSelection;
    public Skin? mySkin;

    public void Initialize(Skin skin)
    {
        mySkin = skin;
        skinSelection.Clicked.Add(OnClicked);
        UpdateSkinVisual(skin);
        if (CategoryData.instance?.colorsData is { } colors)
            backgroundImage?.Color = colors.slotBackgroundColor;
    }

    public void OnClicked()
    {
        if (mySkin != null)
            UpdateSelection(true, mySkin);
    }

    public void UpdateSkinVisual(Skin? skin)
    {
        if (skin == null)
        {
            Owner.SetActive(false);
            return;
        }
        Owner.SetActive(true);
        mySkin = skin;
        DisplaySkin(skin);
    }

    public void DisplaySkin(Skin skin)
    {
        var isFree = skin == Shop.Instance?.FreeSkin;
        var isOpen = skin.isCollected || isFree;
        if (skinIcon != null)
            (skinIcon.Sprite, skinIcon.Color) = (skin.icon, Color.White);
        if (placeholderIcon != null)
            (placeholderIcon.Sprite, placeholderIcon.Color) = (skin.icon, new Color(0.5f, 0.5f, 0.5f, 1));
        skinIcon?.Owner.SetActive(isOpen);
        placeholderIcon?.Owner.SetActive(!isOpen);
        LockedIcon?.Owner.SetActive(!skin.isCollected);
        LockedIcon?.Color = isFree ? Color.White.WithAlpha(0.25f) : Color.White;
        skinSelection.IsInteractable = isOpen;
        LockedOutline?.SetActive(!isOpen);
        SelectedOutline?.SetActive(skin.isUsed);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Wearing is what a tap on an owned cell does; only one skin is ever worn.</summary>
    public void UpdateSelection(bool value, Skin skin)
    {
        if (value && !skin.isUsed)
            SkinManager.Wear(skin);
        else if (!value)
            skin.IsUsed = false;
    }

    public void EnableInteractivity(bool enabled) => skinSelection.IsInteractable = enabled;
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
