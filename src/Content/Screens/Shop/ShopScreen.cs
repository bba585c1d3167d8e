using System.Numerics;
using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Animation;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using TamboroPackages.Tech;

namespace Strideform.Content.Screens;

/// <summary>
/// The skin shop over the home screen: the worn skin on its stand, the three pages of six under their tabs, and the buy
/// buttons of the page in view.
/// </summary>
public static class ShopScreen
{
    private const float Cell = 262;
    private const float PageWidth = 960, PageHeight = 620;

    /// <summary>Where the previewed skin turns, out of every other camera's sight, and seen only by its own.</summary>
    public const int PreviewLayer = 12;

    private static readonly Vector3 StagePosition = new(0, -300, 0);

    /// <summary>The screen, and the shop's model and purchase flow, which live with the catalogue, as does the preview stage.</summary>
    public static SceneObject Build(out Shop shop, out ShopPurchaseHelper purchases, out SceneObject stage)
    {
        var picture = new RenderTexture(800, 800);
        var turntable = new SceneObject("Turntable", new RotateObjectUnscaled { speed = 40, rotateAxis = Vector3.UnitY }, new ClipPlayer());
        var camera = new SceneObject("Shop camera",
            new Camera { Target = picture, Clear = CameraClear.Color, BackgroundColor = Color.Clear, Layers = LayerMask.Of(PreviewLayer), FieldOfView = 30 });
        // Looking a little down from the front, so that the podium's top shows, and far enough back that the tallest hat
        // stays clear of the title above it.
        stage = new SceneObject("Shop preview", Characters.SkinPieces.Podium(), turntable, camera.At(0, 4.26f, 15.2f).Rotated(7, 180, 0))
            .At(StagePosition).OnLayer(PreviewLayer);
        // The pager is a canvas of its own, so that a page, which takes the size of its canvas, is exactly one pager wide.
        var pager = Ui.Box("Pages", PageWidth, PageHeight, new UiCanvas(), new Mask(), new ScrollRectSwipe().As(out var scroll)).At(0, -290);
        var dots = Ui.Box("Dots", 200, 40).At(0, -630);
        var preview = Ui.Picture(null, 440).At(0, 450).Having(out Image portrait);
        var live = Ui.Picture(new Sprite(picture), 800).At(0, 440);

        var view = new ShopView
        {
            m_Group = new CanvasGroup(),
            scrollRect = scroll,
            subCategoryDotZoneParent = dots.Transform,
            preview2D = portrait,
            previewPlaceholder3D = turntable.Transform,
            previewAnimationComponent = turntable.Require<ClipPlayer>(),
            shopCamera = camera,
        };
        var screen = Ui.Sheet("Shop", Sorting.Screen,
            Ui.Backdrop(Color.Hex(0x49C6FF), Color.Hex(0xBCE8FF)),
            Ui.Rays(1000).At(0, 470),
            Ui.Sparkle(60).At(-380, 640), Ui.Sparkle(40).At(330, 420), Ui.Sparkle(30).At(-300, 300),
            preview,
            live,
            Ui.Label("SHOP", TypeSize.Title).Pin(Anchor.Top, -215, -112),
            Balance(),
            Ui.Panel("Cards", 1040, 1020).Pin(Anchor.Bottom, 0, 530),
            Tabs(out var tabs),
            pager,
            dots,
            PaymentArea(out var picker, out var bonus).Pin(Anchor.Bottom, 0, 120).As(out var coinArea),
            VideoArea(out var videoOnly).Pin(Anchor.Bottom, 0, 120).As(out var videoArea),
            Ui.Body("", TypeSize.Body, 900).Pin(Anchor.Bottom, 0, 130).Having(out Text chestRoomText).Named("Chest room"),
            Ui.Body("", TypeSize.Body, 900).Pin(Anchor.Bottom, 0, 130).Having(out Text comingSoonText).Named("Coming soon"),
            Ui.BackButton().OnClick(HideShop),
            new ParticleSystem().As(out var confetti),
            view);
        (view.paymentArea, view.RVArea, view.chestRoomArea, view.comingSoonArea) =
            (coinArea, videoArea, chestRoomText.Owner, comingSoonText.Owner);
        (view.chestRoomText, view.comingSoonText, view.paymentPicker, view.rvButton, view.rvOnlyButton) =
            (chestRoomText, comingSoonText, picker, bonus, videoOnly);
        view.confetti = confetti;
        screen.Add(view.m_Group);

        shop = new Shop { shopData = Settings.ShopData, shopView = view };
        purchases = new ShopPurchaseHelper { shop = shop, shopView = view };
        shop.shopPurchaseHelper = purchases;
        return screen;
    }

    /// <summary>One page: a grid of cells, which the shop fills and fits to its rows and columns.</summary>
    public static SceneObject PageTemplate()
    {
        var layout = new GridLayout { Columns = 3, CellSize = new(Cell), Spacing = new(36), Padding = new(30), Alignment = Anchor.Centre };
        var grid = Ui.Box("Grid", PageWidth, PageHeight, layout, new DynamicGridLayoutGroupCanvas { gridLayoutGroup = layout });
        return Ui.Box("Page", PageWidth, PageHeight, grid)
            .With(new SubCategoryVisual { content = grid.Transform, dynamicGridLayoutGroupCanvas = grid.Require<DynamicGridLayoutGroupCanvas>() });
    }

    /// <summary>The row of pages that the pager slides, and one toggle group for all their cells.</summary>
    public static CategoryVisual CategoryTemplate()
    {
        var dots = Ui.Row("Dots", 24);
        var category = Ui.Box("Category", PageWidth, PageHeight, new StackLayout { Spacing = 0, FitsContent = true }, new ToggleGroup());
        // The pager moves the row by its left edge, a page at a time.
        (category.Rect.AnchorMin, category.Rect.AnchorMax, category.Rect.Pivot) = (Anchor.Left, Anchor.Left, Anchor.Left);
        return category.Add(new CategoryVisual { subCategoryDotTemplate = dots });
    }

    /// <summary>A skin's cell: its portrait when owned, its grey shape and a lock when not, a tick when worn.</summary>
    public static SkinVisual CellTemplate()
    {
        var cell = Ui.ToggleButton("Cell", Theme.Owned, Cell, Cell).Showing(
            Ui.Box("Worn", Cell, Cell,
                Ui.Patch(Cell, Cell, Theme.Worn, 40, isOutlined: true),
                Ui.Disc(70, Theme.Green).Pin(Anchor.TopRight, -20, -20).With(Ui.Icon("check", 48))).As(out var worn),
            Ui.Picture(null, Cell - 40).Having(out Image placeholder),
            // A sticker's rim round the portrait, which the worn cell widens.
            Ui.Picture(null, Cell - 40).Having(out Image icon).With(new Outline { EffectColor = Color.White, EffectDistance = new(2, -2) }),
            Ui.Icon("lock", 110).At(0, -30).Having(out Image locked),
            Ui.Patch(Cell, Cell, Theme.Disabled.WithAlpha(0.35f), 40, isOutlined: true).As(out var lockedOutline));
        return cell.Add(new SkinVisual
        {
            skinSelection = cell.Require<Toggle>(),
            backgroundImage = null,
            skinIcon = icon,
            placeholderIcon = placeholder,
            LockedIcon = locked,
            LockedOutline = lockedOutline,
            SelectedOutline = worn,
        });
    }

    private static void HideShop() => Shop.Instance?.Hide();

    /// <summary>The coin balance in the top right corner, where the home screen keeps it too.</summary>
    private static SceneObject Balance()
    {
        var counter = Ui.Counter("coin").Pin(Anchor.TopRight, -175, -112).Labelled(out var amount).Named("Balance");
        return counter.With(new CurrencyCounter { icon = counter.Transform.Find("coin")!.Require<Image>(), amount = amount });
    }

    private static SceneObject Tabs(out ShopCategoryScrolling tabs)
    {
        var (names, controls) = (new[] { "COINS", "VIDEOS", "CHEST" }, new[] { "TabCoins", "TabVideos", "TabChest" });
        var labels = new List<Text>();
        var places = new List<RectTransform>();
        var strip = Ui.Patch(960, 96, Theme.Track, isOutlined: true).At(0, 60).Named("Tabs");
        var marker = Ui.Patch(310, 80, Theme.Blue).At(-320, 0).Named("Marker");
        strip.With(marker);
        for (var i = 0; i < names.Length; i++)
        {
            var tab = Ui.Box(controls[i], 310, 80, new Button(), Ui.Label(names[i], 48, 290).Having(out Text label)).At(-320 + 320 * i, 0);
            tab.OnClick(OnTab, i);
            strip.With(tab);
            (labels, places) = ([.. labels, label], [.. places, tab.Rect]);
        }
        tabs = new ShopCategoryScrolling { CategorySelection = marker.Rect, CategoryPositions = places, CategoryTexts = labels };
        return strip.With(tabs);
    }

    private static void OnTab(int index) => ShopCategoryScrolling.Instance?.OnCategoryClicked(index);

    private static SceneObject PaymentArea(out PaymentPicker picker, out RVButton bonus)
    {
        // The prices sit beside their coin, read from the start of the label so that the two stay together at any length.
        var buy = Ui.Button("Buy", "", Theme.Green, 560, 170).Showing(
            Ui.Label("UNLOCK RANDOM", 52, 500).At(0, 30),
            Ui.Icon("coin", 64).At(-50, -32).Having(out Image priceIcon),
            Ui.Label("", 56, 200).At(90, -32).Having(out Text price));
        price.Alignment = Anchor.Left;
        picker = new PaymentPicker { buttonPicker = buy.Require<Button>(), paymentValue = price, paymentIcon = priceIcon };
        var video = Ui.Button("BonusVideo", "", Theme.Violet, 330, 170).Showing(
            Ui.Icon("play", 72).At(-112, 0), Ui.Label("", 60, 150).At(-2, 0).Having(out Text amount), Ui.Icon("coin", 64).At(112, 0).Having(out Image bonusIcon));
        bonus = new RVButton { buttonPicker = video.Require<Button>(), value = amount, icon = bonusIcon };
        var rv = new ButtonRV { button = video.Require<Button>() };
        rv.OnRVEnded.Add(bonus.OnRVEnded);
        video.With(rv, new PlaysVideo { Placement = "ShopRVBonus" }, bonus);
        return Ui.Box("Coin payment", 1000, 180, buy.At(-200, 0), video.At(320, 0), picker);
    }

    private static SceneObject VideoArea(out RVOnlyButton videoOnly)
    {
        var button = Ui.VideoButton("BuyVideo", "UNLOCK RANDOM", 700, 170);
        videoOnly = new RVOnlyButton { buttonPicker = button.Require<Button>() };
        button.OnClick(videoOnly.ShowRewardedVideo);
        return Ui.Box("Video payment", 1000, 180, button, videoOnly);
    }
}
