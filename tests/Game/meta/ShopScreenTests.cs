/*
 * Drives the shop's cells, pages, dots and preview through the full menus, and tests its grid, tab
 * strip and meta buttons alone on a bare Stage. Opened brings the menus to a loaded, visible shop,
 * and CellsOn reads back which cells are switched on. Tests that change the catalogue do so after
 * the game has started, then let time pass or ask the shop to update before they look. The caller
 * disposes the game or stage that it creates.
 */
using Brisklane.Meta;
using Brisklane.Services;
using Strideform.Content.Catalogue;
using Strideform.Engine.Animation;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Game.Meta;

/// <summary>The shop screen's cells, grid, page dots and preview on the real menus, and its tab strip and meta buttons.</summary>
public sealed class ShopScreenTests
{
    [Fact]
    public void Switching_an_owned_cell_on_wears_its_skin_and_one_cell_of_all_pages_stays_on()
    {
        using var game = Opened();
        var (rookie, cowboy) = (Settings.CoinPage.skins[0], Settings.CoinPage.skins[1]);
        // A cell cannot be tapped until its skin is owned; collecting the skin makes it available
        // after a short wait.
        Assert.False(game.CanTap(cowboy.itemName));
        cowboy.Collect(1);
        game.Wait(0.1f);

        game.Tap(cowboy.itemName);
        game.Wait(0.1f);
        // Wearing a skin must agree in three places: the catalogue's isUsed marks, the cells that
        // are on, and the skin in the game's state.
        Assert.Equal([cowboy], Items.Skins.Where(skin => skin.isUsed));
        Assert.Equal([cowboy.itemName], CellsOn());
        Assert.Equal(cowboy.itemName, game.State.Skin);

        // Pressing the worn cell again leaves it on: a worn skin is only ever replaced.
        game.Tap(cowboy.itemName);
        game.Wait(0.1f);
        Assert.Equal([cowboy], Items.Skins.Where(skin => skin.isUsed));
        Assert.Equal([cowboy.itemName], CellsOn());

        game.Tap(rookie.itemName);
        game.Wait(0.1f);
        Assert.Equal([rookie], Items.Skins.Where(skin => skin.isUsed));
        Assert.Equal([rookie.itemName], CellsOn());
    }

    [Fact]
    public void A_coming_soon_page_s_cells_cannot_be_chosen_even_when_owned()
    {
        using var game = Opened();
        var page = Settings.ChestRoomPage;
        page.skins[0].Collect(1);
        page.payment = new PaymentComingSoon { message = "Soon" };
        // The skin was collected and the payment replaced behind the shop's back, so the visuals
        // need this update before the page is opened.
        Shop.Instance!.UpdateShop();
        game.Press("TabChest");
        game.Wait(1);
        Assert.False(game.CanTap(page.skins[0].itemName));
    }

    [Fact]
    public void The_preview_of_the_worn_skin_plays_the_idle_clip_and_the_hidden_shop_switches_its_canvas_off()
    {
        using var game = new Menus(level: 3);
        game.Until(() => Shop.Instance is { IsInitialized: true });
        var view = ShopView.Instance!;
        Assert.False(view.canvas!.IsActive);

        game.Press("Shop");
        game.Wait(1);
        Assert.True(view.canvas.IsActive);
        var animator = view.previewInstance!.GetInChildren<Animator>()!;
        Assert.Equal(SkinManager.Instance!.previewIdleAnimation!.Name, animator.StateName);
        // The whole walker stands there, in the skin's shoes rather than its own.
        var foot = animator.GetBone(Bone.LeftFoot)!.Owner;
        Assert.Equal((true, false), (foot.Transform.Find("Skin shoe")!.Owner.IsActive, foot.Transform.Find("Shoe")!.Owner.IsActive));
        var head = animator.GetBone(Bone.Head)!;
        // The state name alone would not prove that the clip runs; a head rotation that differs
        // half a second later does.
        var before = head.LocalRotation;
        game.Wait(0.5f);
        Assert.NotEqual(before, head.LocalRotation);

        game.Press("Close");
        game.Wait(1);
        Assert.False(view.canvas.IsActive);
    }

    [Fact]
    public void Every_page_is_one_pager_wide_and_its_grid_takes_the_page_s_own_rows_and_columns_over_the_shop_s()
    {
        using var game = new Menus(level: 3);
        game.Until(() => Shop.Instance is { IsInitialized: true });
        var category = ShopView.Instance!.categories!.Single();
        var pager = ShopView.Instance.scrollRect!.Owner.Rect.Size;
        Assert.All(category.subCategoryVisuals, page => Assert.Equal(pager, page.Owner.Rect.Size));

        // The pages are first spoiled to 10 by 10, so that the sizes checked afterwards must come
        // from ResizeSubCategories.
        category.subCategoryVisuals.ForEach(visual => visual.Owner.Rect.SizeDelta = new(10, 10));
        // Only the video page sets a column count of its own. It therefore gets 2 rows by 2
        // columns, while the pages around it take the 2 by 3 passed in.
        Settings.VideoPage.column = 2;
        category.ResizeSubCategories(2, 3, Settings.Category);
        Assert.All(category.subCategoryVisuals, page => Assert.Equal(pager, page.Owner.Rect.Size));
        var grids = category.subCategoryVisuals.Select(visual => visual.dynamicGridLayoutGroupCanvas!).ToList();
        Assert.Equal([(2u, 3u), (2u, 2u), (2u, 3u)], grids.Select(grid => (grid.line, grid.column)));
        Assert.All(grids, grid => Assert.Same(ShopView.Instance.scrollRect.Owner.Rect, grid.containerRectTransform));
    }

    /// <summary>
    /// Without switches there are three pages and a dot for each. Turning off pages 2 and 3 leaves
    /// one page, which has no dots and a clamped pager.
    /// </summary>
    [Theory]
    [InlineData("", 3)]
    [InlineData("SHOW_SHOP_PAGE_2=off SHOW_SHOP_PAGE_3=off", 0)]
    public void With_two_pages_or_more_the_first_dot_is_the_circle_and_with_one_there_are_none_and_the_pager_stops_at_its_ends(
        string switches, int dots)
    {
        using var game = new Menus(level: 3, switches: switches);
        game.Until(() => Shop.Instance is { IsInitialized: true });
        var category = ShopView.Instance!.categories!.Single();
        Assert.Equal(dots, category.subCategoryDotImages.Count);
        Assert.Equal(dots == 0, ShopView.Instance.scrollRect!.IsClamped);
        if (dots == 0)
            return;
        Assert.Equal(category.circleSprite, category.subCategoryDotImages[0].Sprite);
        Assert.All(category.subCategoryDotImages.Skip(1), dot => Assert.Equal(category.outlineSprite, dot.Sprite));

        game.Press("Shop");
        game.Press("TabVideos");
        game.Wait(1);
        // Going to the second page moves the circle to the second dot and returns the first to the
        // outline.
        Assert.Equal([category.outlineSprite, category.circleSprite, category.outlineSprite], category.subCategoryDotImages.Select(dot => dot.Sprite));
    }

    /// <summary>
    /// A cell's side is the length less both paddings and the gaps between cells, divided by their
    /// count. In the second row the width is (960 - 60 - 72) / 3 = 276 and the height is (620 - 60
    /// - 36) / 2 = 262. In the third, one column has no gap and keeps the full 900.
    /// </summary>
    [Theory]
    [InlineData(1000, 800, 2, 3, 0, 0, 333.333f, 400)]
    [InlineData(960, 620, 2, 3, 36, 30, 276, 262)]
    [InlineData(900, 900, 3, 1, 10, 0, 900, 293.333f)]
    public void The_grid_s_cells_fill_its_rows_and_columns_square_in_the_shop_and_as_they_come_otherwise(
        float width, float height, uint line, uint column, float spacing, float padding, float cellWidth, float cellHeight)
    {
        using var stage = new Stage();
        var grid = new GridLayout { Spacing = new(spacing), Padding = new(padding) };
        var fitted = new DynamicGridLayoutGroupCanvas { line = line, column = column, gridLayoutGroup = grid };
        var container = new SceneObject("Container", new RectTransform { SizeDelta = new(width, height) }, new UiCanvas(),
            new SceneObject("Grid", new RectTransform { SizeDelta = new(width, height) }, grid, fitted));
        stage.Spawn(RectTransform.Stretched(), new UiCanvas(), container);
        stage.Frames();

        // The fitted grid uses the shorter side for both directions, so 276 by 262 becomes 262 by
        // 262, whereas Cell returns the two sides as they come.
        var square = Math.Min(cellWidth, cellHeight);
        Assert.Equal(square, grid.CellSize.X, 0.01f);
        Assert.Equal(square, grid.CellSize.Y, 0.01f);
        var (w, h) = DynamicGridLayoutGroup.Cell(container.Rect.Size, grid, line, column);
        Assert.Equal((cellWidth, cellHeight), (w, h), (a, b) => Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f);
    }

    [Theory]
    [InlineData(1, "", false)]
    [InlineData(2, "", true)]
    [InlineData(2, "USE_SHOP=off", false)]
    public void The_shop_button_is_offered_from_level_2_and_without_the_shop_it_goes_for_good(int level, string switches, bool offered)
    {
        using var game = new Menus(level, switches);
        game.Wait(2);
        Assert.Equal(offered, game.CanTap("Shop"));

        // Without the shop the home screen's first switching on of the canvases has taken the button away already.
        var button = SceneObject.FindAll<ShopButton>(includeInactive: true).SingleOrDefault();
        // The button may already be gone when the shop is switched off, so the call is skipped on
        // null. At level 1 it still exists afterwards, although it is not offered.
        button?.DOEnableCanvas();
        game.Wait(0.1f);
        Assert.Equal(switches == "", button.Exists());
    }

    [Fact]
    public void The_tab_marker_stops_on_the_last_tab_for_a_page_beyond_it_and_a_tab_hidden_once_is_dropped_for_good()
    {
        using var stage = new Stage();
        var tabs = Enumerable.Range(0, 3).Select(i => new RectTransform()).ToList();
        // The tabs stand at x = 0, 100 and 200, so the marker's position tells which tab it is on.
        for (var i = 0; i < tabs.Count; i++)
            stage.Spawn(tabs[i]).Transform.Position = new(100 * i, 0, 0);
        var (marker, left, right) = (new RectTransform(), new Button(), new Button());
        stage.Spawn(marker);
        var labels = tabs.Select(_ => new Text()).ToList();
        var strip = stage.Add(new ShopCategoryScrolling
        {
            CategorySelection = marker,
            CategoryPositions = tabs,
            CategoryTexts = labels,
            RightButton = right,
            LeftButton = left,
        });

        // Page 5 has no tab, so the marker and the white text go to the last one at 200 and only
        // the left button works. The index itself stays 5 and is not cut to 2.
        strip.OnPageChanged(5, instant: true);
        Assert.Equal((200f, false, true, 5), (marker.Position.X, right.IsInteractable, left.IsInteractable, strip._currentIndex));
        Assert.Equal([strip.InactiveTextColor, strip.InactiveTextColor, Color.White], labels.Select(label => label.Color));

        // Changing page while the middle tab is hidden removes it from the list. Switching it on
        // again does not bring it back, so two positions remain and index 1 now means the tab at
        // 200.
        tabs[1].Owner.SetActive(false);
        strip.OnPageChanged(1, instant: false);
        stage.Seconds(0.3f);
        tabs[1].Owner.SetActive(true);
        strip.OnPageChanged(1, instant: true);
        Assert.Equal((200f, 2), (marker.Position.X, strip.CategoryPositions.Count));
    }

    [Fact]
    public void The_meta_buttons_wait_for_the_tests_and_are_then_switched_on_once()
    {
        using var stage = new Stage();
        ABTestHandlerInterface.isInit = false;
        var (wheel, chest) = (new RectTransform(), new RectTransform());
        var (wheelButton, chestButton) = (stage.Spawn(wheel), stage.Spawn(chest));
        var handler = stage.Add(new ButtonMetasVisibilityHandler { buttonWOF = wheel, freeChestButton = chest });
        stage.Frames(3);
        // Calling the handler directly while the tests are not ready must do nothing: both buttons
        // stay off and it does not count as initialised.
        handler.OnABTestInitialized();
        Assert.Equal((false, false, false), (wheelButton.IsActive, chestButton.IsActive, handler.isInit));

        ABTestHandlerInterface.isInit = true;
        stage.Frames(2);
        Assert.Equal((true, true, true, false), (wheelButton.IsActive, chestButton.IsActive, handler.isInit, handler.IsEnabled));
        // The handler has done its work and disabled itself, so a late call must not bring back a
        // button that was hidden since.
        wheelButton.SetActive(false);
        handler.OnABTestInitialized();
        Assert.False(wheelButton.IsActive);
    }

    /// <summary>
    /// The cells of all pages are put into one list, so a result with a single name also proves
    /// that no other page has a cell on.
    /// </summary>
    private static string[] CellsOn() =>
        [.. ShopView.Instance!.categories!.Single().subCategoryVisuals.SelectMany(page => page.skinVisuals)
            .Where(cell => cell.skinSelection.IsOn).Select(cell => cell.mySkin!.itemName)];

    /// <summary>
    /// The shop must be initialised before its button is pressed, and the wait for the coin tab
    /// makes sure the screen can be used on return. Ownership of the running game passes to the
    /// caller.
    /// </summary>
    private static Menus Opened()
    {
        var game = new Menus(level: 3);
        game.Until(() => Shop.Instance is { IsInitialized: true });
        game.Press("Shop");
        game.Until("TabCoins");
        return game;
    }
}
