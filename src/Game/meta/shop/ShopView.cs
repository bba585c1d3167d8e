/*
 * Ties the shop model to what is on screen. Init hooks the show and hide events and must come
 * before the first Show or hide; CreateVisualShop then builds the category's grid and fills it.
 * ShowCategory opens the screen and picks the page, DisplayPayment switches between four payment
 * areas, and UpdateSkinPreview swaps the model or icon of the worn skin. PopPreview animates
 * whatever copy previewInstance holds, so the show, hide and preview code share that field and its
 * target scale.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Internal.Localization;
using Brisklane.Services;
using Strideform.Engine.Animation;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>
/// The shop screen: the paged grid of the category, the payment area of the current page, its title, and a preview of
/// the worn skin. The model and the purchase flow drive it through the operations here.
/// </summary>
public sealed class ShopView : MetaScopeView<ShopView>
{
    public SceneObject? shopCamera;
    public ScrollRectSwipe? scrollRect;
    public Transform? subCategoryDotZoneParent;

    /// <summary>Holds the text that names the page in view, where the screen has one.</summary>
    public SceneObject? header;

    public Text? titleText;
    public SceneObject? paymentArea, chestRoomArea, comingSoonArea, RVArea;
    public Text? chestRoomText, comingSoonText;
    public PaymentPicker? paymentPicker;
    public RVButton? rvButton;
    public RVOnlyButton? rvOnlyButton;

    /// <summary>Where the copy of the previewed skin stands.</summary>
    public Transform? previewPlaceholder3D;

    /// <summary>Plays the skin manager's idle clip on the copy.</summary>
    public ClipPlayer? previewAnimationComponent;

    public Image? preview2D;
    public ParticleSystem? confetti;
    public BkGameEvent? OnShopClosed, OnShopOpened;
    public Image? backgroundImage, categoryBackgroundImage, bannerBackgroundImage, topBarImage;
    public List<Image> categoryButtonImages = [], lineImages = [];
    public GameplaySkinsBanner? gameplaySkinsBanner;
    public List<CategoryVisual>? categories;
    /// <summary>
    /// The last payment shown, kept so that UpdatePayment can draw it again.
    /// </summary>
    public Payment? payment;
    public SceneObject? previewInstance;
    /// <summary>
    /// The full size of the current copy, which the show animation returns to after a hide has
    /// shrunk it to 0.
    /// </summary>
    public float previewInstanceLocalScale = 1;

    /// <summary>The screen's canvas, switched off while the shop is away.</summary>
    public SceneObject? canvas;

    [NotCopied]
    private Shop? shop;

    public override string ModuleName => "Shop";

    /// <summary>
    /// Meant to run once: the handlers are lambdas that nothing removes, so a second call would
    /// raise the opened and closed events twice.
    /// </summary>
    public override void Init()
    {
        base.Init();
        // Looked up while the shop is away, when its object is switched off and a search would not find it.
        Singleton<ShopView>.Instance ??= this;
        // The canvas stays on through the fade-out and goes off only when the fade has ended with
        // the view hidden.
        OnTransitionFinished += () =>
        {
            if (!m_Visible)
                canvas?.SetActive(false);
        };
        // The handlers read canvas when they run, so it may still be null here and be found later
        // by CreateVisualShop.
        OnShow += () =>
        {
            shopCamera?.SetActive(true);
            canvas?.SetActive(m_Visible);
            StartRoutine(PopPreview(previewInstanceLocalScale, true, 0));
            OnShopOpened?.Raise();
        };
        OnHide += FirstHide;
        OnHide += () =>
        {
            shopCamera?.SetActive(false);
            // An inactive or disabled view starts no routine, and the copy then keeps its size.
            if (Owner.IsActiveInHierarchy && IsEnabled)
                StartRoutine(PopPreview(0, false, 0));
            OnShopClosed?.Raise();
        };
    }

    /// <summary>
    /// Call it once per screen: it adds a click handler to the purchase button, and a second one
    /// would request two purchases per tap.
    /// </summary>
    public void CreateVisualShop(ShopData shopData)
    {
        categories = [];
        // References set beforehand win; the search includes inactive objects because ShowArea
        // switches areas off.
        chestRoomText ??= chestRoomArea?.GetInChildren<Text>(includeInactive: true);
        comingSoonText ??= comingSoonArea?.GetInChildren<Text>(includeInactive: true);
        titleText ??= header?.GetInChildren<Text>(includeInactive: true);
        canvas ??= Owner.GetInParents<UiCanvas>()?.Owner;
        shop = Shop.Instance;
        rvOnlyButton?.UpdateValue();
        rvButton?.UpdateValue(shopData.RVBonusCurrency, ABTestHandler.instance != null ? shopData.ABTestRVBonusValue : shopData.RVBonusValue);
        paymentPicker?.buttonPicker.Clicked.Add(RequestPurchase);
        if (scrollRect != null && CategoryData.instance?.AddShopCategory(scrollRect, subCategoryDotZoneParent) is { } visual)
            categories.Add(visual);
        UpdateShopView(shopData);
        // The shop outlives the screen's object being switched off, so it runs the fitting, once the frame has laid the screen out.
        shop?.StartRoutine(Resize(shopData));
    }

    public void RequestPurchase() => (shop ?? Shop.Instance)?.RequestPurchase();

    public void ShowCategory(CategoryData? categoryData)
    {
        if (categories == null || categoryData == null)
            return;
        // Read before Show, which changes it: a shop already on screen gets no OnShow, so its
        // preview is refreshed below instead.
        var wasVisible = m_Visible;
        if (!wasVisible)
            Show(nameof(ShopView));
        foreach (var category in categories)
        {
            // The match is by name, so the visual's object must carry the name of its category.
            if (category.Owner.Name == categoryData.Name)
                category.Show();
            else
                category.Hide();
        }
        if (wasVisible)
            UpdateSkinPreview((shop ?? Shop.Instance)?.currentlyUsedSkins.GetValueOrDefault(categoryData));
        var pages = categoryData.subCategories;
        // Opens on the first page that holds a used skin: if only the third does, page is 2.
        // Without one, FindIndex gives -1 and Max turns it into 0.
        var page = Math.Max(pages.FindIndex(p => p.skins.Exists(skin => skin.isUsed)), 0);
        UpdateCategoryColorsData(categoryData);
        scrollRect?.ChangePage(page, true);
    }

    /// <summary>
    /// Replaces the preview copy; null clears it and hides both the 3D and the 2D place.
    /// </summary>
    public void UpdateSkinPreview(Skin? skin)
    {
        // A first copy grows from 0 over the whole fade. One that replaces another starts at 0.8
        // of its size with 0.8 of the fade already spent, so that changing skins gives only a
        // short pop.
        var (startScale, offset) = (0f, 0f);
        if (previewInstance != null)
        {
            previewInstance.Destroy();
            previewInstance = null;
            (startScale, offset) = (0.8f, 0.8f * m_FadeInDuration);
        }
        if (skin == null)
        {
            previewPlaceholder3D?.Owner.SetActive(false);
            preview2D?.Owner.SetActive(false);
            return;
        }
        // A skin without a model, or a screen without a placeholder, falls back to the flat icon.
        var is3D = skin.skin != null && previewPlaceholder3D != null;
        gameplaySkinsBanner?.Display(false);
        previewPlaceholder3D?.Owner.SetActive(is3D);
        preview2D?.Owner.SetActive(!is3D);
        if (is3D)
        {
            previewInstance = Template.Instantiate(skin.skin!, previewPlaceholder3D);
            previewInstanceLocalScale = skin.scaleInShopPreview;
            previewInstance.Transform.LocalPosition = Vector3.Zero;
            previewInstance.Transform.LocalScale = Vector3.One * (startScale * previewInstanceLocalScale);
            if (previewAnimationComponent != null && SkinManager.Instance?.previewIdleAnimation is { } idle)
            {
                previewAnimationComponent.Animator = previewInstance.GetInChildren<Animator>();
                previewAnimationComponent.Play(new(idle, Fade: 0));
            }
            // While the view is off the copy stays at its start scale, and the pop in OnShow
            // brings it to full size.
            if (Owner.IsActiveInHierarchy && IsEnabled)
                StartRoutine(PopPreview(previewInstanceLocalScale, true, offset));
        }
        else if (preview2D != null)
        {
            (preview2D.Sprite, preview2D.Color) = (skin.icon, Color.White);
        }
    }

    public void UpdateCategoryColorsData(CategoryData? category)
    {
        // A category without colours leaves those of the previous one in place.
        if (category?.colorsData is not { } colors)
            return;
        backgroundImage?.Color = colors.backgroundColor;
        bannerBackgroundImage?.Color = colors.bannerBackgroundColor;
        categoryBackgroundImage?.Color = colors.categoryBackgroundColor;
        topBarImage?.Color = colors.topBarColor;
        lineImages.ForEach(image => image.Color = colors.slotBackgroundColor);
        categoryButtonImages.ForEach(image => image.Color = colors.topBarColor);
    }

    public void UpdateShopView(ShopData? shopData)
    {
        if (shopData == null || categories == null || CategoryData.instance is not { } category)
            return;
        foreach (var visual in categories)
        {
            if (visual.Exists())
                visual.UpdateCategory(category);
        }
    }

    /// <summary>
    /// Null leaves the current area as it is.
    /// </summary>
    public void DisplayPayment(Payment? shown)
    {
        if (shown == null)
            return;
        payment = shown;
        switch (shown)
        {
            case PaymentCurrency currency:
                DisplayPaymentArea();
                paymentPicker?.Display(currency);
                rvButton?.UpdateInteractivity();
                break;
            case PaymentChestRoom chestRoom:
                DisplayChestRoomArea();
                chestRoomText?.Content = chestRoom.message;
                break;
            case PaymentComingSoon comingSoon:
                DisplayComingSoonArea();
                comingSoonText?.Content = comingSoon.message;
                break;
            case PaymentRV:
                DisplayRVOnlyArea();
                rvOnlyButton?.UpdateInteractivity();
                break;
        }
    }

    public void UpdatePayment() => DisplayPayment(payment);

    public void DisplayPaymentArea() => ShowArea(paymentArea);

    public void DisplayChestRoomArea() => ShowArea(chestRoomArea);

    public void DisplayComingSoonArea() => ShowArea(comingSoonArea);

    public void DisplayRVOnlyArea() => ShowArea(RVArea);

    /// <summary>
    /// Gives -1 when there are no categories or none is active and enabled.
    /// </summary>
    public int GetCurrentCategoryIndex() => categories?.FindIndex(c => c.Owner.IsActiveInHierarchy && c.IsEnabled) ?? -1;

    public int GetCurrentSubCategoryIndex() => scrollRect?.CurrentPage ?? 0;

    /// <summary>
    /// ShopPurchaseHelper turns this off while the highlight runs and on again afterwards, also
    /// after a failure; taps and page swipes are blocked separately.
    /// </summary>
    public void EnableInteractivity(bool enable)
    {
        m_Group.IsInteractable = enable;
        scrollRect?.m_Interactable = enable;
    }

    public void SelectToggle(Skin skin) => categories?.Find(c => c.Owner.IsActiveInHierarchy && c.IsEnabled)?.SelectToggle(skin);

    /// <summary>
    /// Null clears the highlight, as the purchase does at its end.
    /// </summary>
    public void SelectSkin(Skin? skin)
    {
        // An index of 0 or more proves that categories is not null.
        if (GetCurrentCategoryIndex() is >= 0 and var index)
            categories![index].SelectSkin(skin);
    }

    public void UpdateSubCategoryTitle()
    {
        // The upper-cased title is what gets looked up: "Hats" is translated as "HATS".
        if (titleText != null && (shop ?? Shop.Instance)?.GetCurrentSubCategoryData() is { } page)
            titleText.Content = BkLocalizationManager.Translate(page.title.ToUpperInvariant());
    }

    /// <summary>The reward animation of a purchase: it returns nothing, so the purchase does not wait for it.</summary>
    public Task? OnSkinAquired()
    {
        HapticHelper.Failure();
        // Stopped first, so that a burst still playing from an earlier purchase starts over.
        confetti?.Stop();
        confetti?.Play();
        return null;
    }

    protected override void OnFirstFrame() => (shop ?? Shop.Instance)?.OnSkinAcquired += OnSkinAquired;

    /// <summary>
    /// The shop can outlive this screen and would otherwise go on calling a destroyed view.
    /// </summary>
    protected override void OnDestroySpecific() => Shop.Instance?.OnSkinAcquired -= OnSkinAquired;

    // The first hide comes while the view is hidden already, so no fade ends it: the canvas goes off at once.
    private void FirstHide()
    {
        canvas?.SetActive(m_Visible);
        // Later hides do fade, and cutting the canvas here would hide that.
        OnHide -= FirstHide;
    }

    private IEnumerator<Wait> Resize(ShopData shopData)
    {
        yield return Wait.Frame;
        if (CategoryData.instance is not { } category)
            yield break;
        foreach (var visual in categories ?? [])
        {
            if (visual.Exists())
                visual.ResizeSubCategories(shopData.line, shopData.column, category);
        }
    }

    /// <summary>
    /// Leaves at most one area on; if the wanted area is not set, the others still go off.
    /// </summary>
    private void ShowArea(SceneObject? shown)
    {
        foreach (var area in new[] { paymentArea, chestRoomArea, comingSoonArea, RVArea })
            area?.SetActive(area == shown);
    }

    /// <summary>
    /// Scales the copy from its present size to the target, with offset as the time already spent.
    /// </summary>
    private IEnumerator<Wait> PopPreview(float target, bool isShow, float offset)
    {
        var duration = isShow ? m_FadeInDuration : m_FadeOutDuration;
        if (previewInstance == null)
            yield break;
        var elapsed = Math.Clamp(offset, 0, duration);
        var start = previewInstance.Transform.LocalScale;
        var end = Vector3.One * target;
        if (start == end)
            yield break;
        while (elapsed < duration)
        {
            // The copy can be destroyed between two frames by UpdateSkinPreview.
            if (previewInstance == null)
                yield break;
            var t = Scalar.Clamp01(elapsed / duration);
            // Squaring t makes the change start slowly: halfway through the time, a quarter of the
            // way is done.
            previewInstance.Transform.LocalScale = start + (end - start) * (t * t);
            elapsed += Time.Delta;
            yield return Wait.Frame;
        }
        // The loop stops short of t = 1, so the exact size is set here; with a duration of 0 this
        // is the only step.
        previewInstance?.Transform.LocalScale = end;
    }
}
