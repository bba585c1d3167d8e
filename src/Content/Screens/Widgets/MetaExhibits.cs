/*
 * Builds three showroom pages out of ready-made widgets: tabbed upgrades, skin cheats with two
 * resizable grids, and coin and skin rewards. Each page method makes the visuals first, catches
 * the parts it needs through out variables, hands them to the widget's component, and returns one
 * layer whose Controls call that component's methods. The coin button works on the shared
 * CurrencyManager and the tabs take their levels from Values, so neither state belongs to the
 * page. ResizesGrids holds both grids of the skins page and keeps their rows, columns and visible
 * cells in step.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Screens.Widgets.WidgetsScene;

namespace Strideform.Content.Screens.Widgets;

/// <summary>The economy's pieces that the home screen does not use: the tabbed upgrade panel and the skin cheats.</summary>
public static class MetaExhibits
{
    /// <summary>Three tabs over one buy button and one video button. Its levels are its own, apart from the home cards'.</summary>
    public static SceneObject TabbedUpgrades()
    {
        // The offsets are 320 apart and a tab is 280 wide, which leaves gaps of 40; the row spans
        // -460 to 460 and so fits the panel's width of 1000.
        IncrementalPanelButton[] tabs =
        [
            Tab("SPEED", "speed", Theme.Blue, Values.TabSpeedLevel, -320),
            Tab("FORCE", "force", Theme.Coral, Values.TabForceLevel, 0),
            Tab("OFFLINE", "time", Theme.Amber, Values.TabOfflineLevel, 320),
        ];
        var buy = Ui.Button("Upgrade", "", Theme.Green, 520, 150).Showing(Ui.Label("", 64, 400).Having(out Text price));
        var video = Ui.VideoButton("UpgradeVideo", "FREE", 520, 150);
        // The buy and video buttons share one spot, so they would cover each other if both were
        // shown; the view below is given both of them.
        var panel = Ui.Panel("Tabbed upgrades", 1000, 760,
            Ui.Patch(960, 420, Theme.Well, 40).At(0, 60).Having(out Shape back),
            Ui.Label("", TypeSize.Title, 700).At(0, 150).Having(out Text description),
            Ui.Label("", 64, 500).At(0, 40).Having(out Text level),
            buy.At(0, -230), video.At(0, -230)).Grouped(out var group).At(0, -20);
        foreach (var tab in tabs)
            panel.With(tab.Owner);
        // The view finds nothing by itself here: each field must point at the very piece placed in
        // the panel above, or it would drive something that is not on show.
        var view = new IncrementalPanelView
        {
            Buttons = [.. tabs],
            _buyButton = buy.Require<Button>(),
            _rvButton = video.Require<Button>(),
            canvasGroup = group,
            panelBack = back,
            _textPrice = price,
            _textLevel = level,
            _descText = description,
        };
        // AddCoins changes only the currency and does not call the view, which is why Refresh has
        // a button of its own.
        return Ui.Layer("Upgrades", panel.With(view), Controls(("+100 coins", AddCoins), ("Refresh", view.Refresh)));
    }

    /// <summary>
    /// Gives or takes back every skin, for trying the shop; and the two grids that share out their space by rows and
    /// columns, square cells as the shop's pages have them, and stretched ones.
    /// </summary>
    public static SceneObject SkinCheats()
    {
        var cheats = new SkinCheatButton();
        // Each layout is used twice, as a component in the scene below and as the target of its
        // dynamic group. Both must be the same instance, because ResizesGrids reaches the cells
        // through the group's layout.
        var (square, stretched) = (new GridLayout { Spacing = new(16) }, new GridLayout { Spacing = new(16) });
        var fitted = new DynamicGridLayoutGroupCanvas { gridLayoutGroup = square };
        var filled = new DynamicGridLayoutGroup { gridLayoutGroup = stretched };
        var grids = new ResizesGrids { square = fitted, stretched = filled };
        // The cells hang directly from the object that carries the layout, since ResizesGrids
        // switches that object's children on and off by index; another child there would be
        // counted as a cell.
        return Ui.Layer("Skin cheats", cheats, grids,
            Ui.Body("Every skin, given or taken back. The shop's own screen is on the home screen.", TypeSize.Body, 860, Color.White).At(0, 520),
            Ui.Label("SQUARE", 52, 440).At(-240, 400),
            Ui.Label("STRETCHED", 52, 440).At(240, 400),
            Ui.Box("Square cells", 440, 440, new UiCanvas(), Ui.Layer("Grid", square, fitted).With(Cells(Theme.Amber))).At(-240, 130),
            Ui.Box("Stretched cells", 440, 440, stretched, filled).With(Cells(Theme.Green)).At(240, 130),
            Controls(("Unlock all", cheats.OnUnlockAllSkinsClicked), ("Lock all", cheats.OnLockAllSkinsClicked),
                ("Rows", grids.MoreRows), ("Columns", grids.MoreColumns)));
    }

    /// <summary>
    /// Twelve is three rows of four columns, the largest grid that ResizesGrids can ask for. Raise
    /// it together with the limits there.
    /// </summary>
    private static SceneObject[] Cells(Color color) => [.. Enumerable.Range(0, 12).Select(i => Ui.Patch(100, 100, color, 24, isOutlined: true))];

    /// <summary>Coin icons that burst out of the chest and fly to the counter, and the popup that announces a won skin.</summary>
    public static SceneObject Rewards()
    {
        var origin = Ui.Icon("key", 160).At(0, 200);
        // The coin target must already be in the scene when this page is built, because its Rect
        // is read at once and not on the first click.
        var destination = SceneObject.Find("Coin target")!.Rect;
        var icons = Ui.Layer("Icons");
        // The disc is in world units: the hub sees about ten of them from top to bottom.
        var animator = new ItemParticlesAnimator
        {
            itemToAnimateTemplate = Ui.Icon("coin", 90).Add(new ItemParticlesAnimation()),
            parentObjects = icons.Transform,
        };
        // Set after the initializer because the image is looked up on the template's own object,
        // which exists only once the icon has been built and the component added.
        animator.itemToAnimateTemplate.image = animator.itemToAnimateTemplate.Require<Image>();
        var features = new ButtonFeatures
        {
            origin = origin.Rect,
            destination = destination,
            coin = Items.Coins,
            coinQuantity = 12,
            animation = new ItemAnimationData
            {
                delayAppearing = 0.5f,
                delayGrouping = 0.6f,
                delayBetweenRewards = 0.05f,
                endScaleAppearing = Vector3.One,
                startScaleAppearing = Vector3.Zero,
                endScaleGrouping = new(0.6f),
                disc = new() { radiusMin = 1.5f, radiusMax = 2.6f, radiusFactor = 0.5f },
                speedAppearing = new() { curveTypeIndex = 5 },
                speedGrouping = new() { curveTypeIndex = 4 },
            },
        };
        var claim = Ui.Button("Claim", "CLAIM", Theme.Green, 520, 150).Pin(Anchor.Bottom, 0, 300);
        var popup = Ui.Popup("NEW SKIN", 860, 900, Ui.Picture(null, 420).At(0, 60).Having(out Image skin), claim);
        // The claim button already sits inside the popup; adding ButtonStandard now still reaches
        // it, as both refer to the same object.
        var claimer = new ItemClaimer { visuals = popup, image = skin, claimButton = claim.Add(new ButtonStandard { button = claim.Require<Button>() }) };
        var demo = new DemoButton { itemClaimer = claimer, skins = [.. Items.Skins] };
        // The claimer and the demo are attached to the layer around the popup, not to the popup,
        // so they stay active while it starts out hidden.
        return Ui.Layer("Rewards", origin, icons, animator, features,
            Controls(("Coins", features.AddCoins), ("New skin", demo.LaunchItemClaimer), ("Clear", features.Clear)),
            Ui.Layer("Claim popup", claimer, demo, popup.Inactive()));
    }

    /// <summary>
    /// Does nothing when there is no CurrencyManager instance.
    /// </summary>
    private static void AddCoins() => CurrencyManager.Instance?.AddToMainCurrency(100);

    /// <summary>
    /// Makes one tab and gives its component the button, slab and canvas group of that same object.
    /// The caller adds the tab to a panel through its Owner; x is the offset from the middle of the
    /// top edge.
    /// </summary>
    private static IncrementalPanelButton Tab(string name, string icon, Color color, GlobalPlayerPrefsInt stored, float x)
    {
        var tab = Ui.Button("Tab " + name, "", color, 280, 160).Showing(Ui.Icon(icon, 90).At(0, 18), Ui.Label(name, 40, 260).At(0, -50))
            .Grouped(out var group).Pin(Anchor.Top, x, 60);
        var config = new IncrementalPanelConfig { NAME = new() { value = name }, level = stored, VALUE_TO_USE = new() };
        return tab.Add(new IncrementalPanelButton { Config = config, Button = tab.Require<Button>(), canvasGroup = group, BG = tab.Require<Slab>() });
    }
}

/// <summary>Takes both grids of the skins page through one to three rows and one to four columns.</summary>
public sealed class ResizesGrids : Component
{
    public required DynamicGridLayoutGroupCanvas square;
    public required DynamicGridLayoutGroup stretched;

    /// <summary>
    /// Goes round 1, 2, 3 and back to 1: from the opening 2, 2 % 3 + 1 gives 3, and the next press
    /// gives 3 % 3 + 1 = 1. The result is never 0.
    /// </summary>
    public void MoreRows() => Set(square.line % 3 + 1, square.column);

    public void MoreColumns() => Set(square.line, square.column % 4 + 1);

    /// <summary>
    /// Writes the same size to both groups, then to the layouts beneath them. With 2 rows and 3
    /// columns, the cells at index 0 to 5 are shown and 6 to 11 hidden.
    /// </summary>
    private void Set(uint line, uint column)
    {
        (square.line, square.column, stretched.line, stretched.column) = (line, column, line, column);
        foreach (var grid in new[] { square.gridLayoutGroup!, stretched.gridLayoutGroup! })
        {
            grid.Columns = (int)column;
            for (var i = 0; i < grid.Transform.ChildCount; i++)
                grid.Transform.Children[i].Owner.SetActive(i < line * column);
        }
        // Comes last, so that the square grid updates from the new column count and the cells now
        // active.
        square.DOUpdate();
    }

    /// <summary>
    /// Opens at two rows of three. Until this runs, all the cells are as they were built.
    /// </summary>
    protected override void OnFirstFrame() => Set(2, 3);
}
