/*
 * Drives a horizontal pager with simulated touches and checks where it comes to rest and which
 * page changes it reports. The constructor nests a four-page pager in a vertically scrolling view
 * and leaves it on page 1, so that a drag has a neighbour on both sides. Drag plays a whole
 * gesture and then waits for the settling, after which the tests read the event list and the
 * content's position. The last test builds a second pager whose pages are themselves scrolling
 * lists.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;

namespace Strideform.Tests.Game.Framework;

public sealed class PagerTests : IDisposable
{
    private const float PageWidth = 400;

    private readonly Stage _stage = new();
    private readonly ScrollRectSwipe _pager;
    private readonly ScrollView _outer;
    private readonly List<int> _changes = [];

    public PagerTests()
    {
        var pages = Box(4 * PageWidth, 400, Box(1, 1), Box(1, 1), Box(1, 1), Box(1, 1));
        // With anchor and pivot both at the left edge, page n rests at X = -400 * n, which is the
        // sum the assertions use.
        pages.Rect.AnchorMin = pages.Rect.AnchorMax = pages.Rect.Pivot = Anchor.Left;
        var column = Box(PageWidth, 3000, Box(PageWidth, 400, _pager = new() { Content = pages.Rect }, pages));
        var list = Box(540, 960, _outer = new() { Content = column.Rect }, column);
        // The reference size equals the screen size so that touch distances and canvas units are
        // the same.
        Box(540, 960, new UiCanvas { ReferenceSize = Screen.Size }, list).Spawn();
        _stage.Frames();
        _pager.ChangePage(1, instant: true);
        // Subscribed only after the move to page 1, so the list holds nothing but what a test
        // causes.
        _pager.OnPageChanged += _changes.Add;
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Half a page is 200. Slow drags go by distance: -150 falls back to page 1 and -260 moves on
    /// to 2. -120 in 4 frames covers 30 a frame and turns the page by speed alone. -900 still moves
    /// just one page, and a drag of a single frame does not count as a flick. Falling back to page
    /// 1 is reported too.
    /// </summary>
    [Theory]
    [InlineData(-150, 60, 1)]
    [InlineData(-260, 60, 2)]
    [InlineData(-120, 4, 2)]
    [InlineData(120, 4, 0)]
    [InlineData(-900, 10, 2)]
    [InlineData(-100, 1, 1)]
    public void A_release_settles_on_a_whole_page_at_most_one_away(float distance, int frames, int page)
    {
        Drag(new(distance, 0), frames);

        Assert.Equal([page], _changes);
        Assert.Equal(-PageWidth * page, _pager.Content!.AnchoredPosition.X);
    }

    [Fact]
    public void A_drag_while_time_stands_still_has_no_speed()
    {
        // The same drag turns the page when time runs, as the row with -120 and 4 shows. With no
        // time passing there is no speed to go by, and 120 is less than half a page.
        Time.Scale = 0;
        Drag(new(-120, 0), frames: 4);

        Assert.Equal(-PageWidth, _pager.Content!.AnchoredPosition.X);
    }

    [Fact]
    public void A_locked_pager_decides_nothing()
    {
        _pager.m_Interactable = false;
        Drag(new(-300, 0), frames: 4);

        Assert.Empty(_changes);
    }

    [Fact]
    public void A_vertical_drag_scrolls_the_enclosing_view()
    {
        // Mostly vertical, so the pager has to leave the gesture to the view around it. The bound
        // of 150 leaves slack below the full 200.
        Drag(new(-20, 200), frames: 20);

        Assert.True(_outer.Content!.AnchoredPosition.Y > 150);
        Assert.Equal(1, _pager.CurrentPage);
    }

    [Fact]
    public void A_change_of_page_stays_within_the_pages_and_takes_the_other_pages_lists_back_to_their_tops()
    {
        var lists = Enumerable.Range(0, 3).Select(_ => new ScrollView()).ToArray();
        var pages = Box(3 * PageWidth, 400, [.. lists.Select(List)]);
        pages.Rect.AnchorMin = pages.Rect.AnchorMax = pages.Rect.Pivot = Anchor.Left;
        var pager = new ScrollRectSwipe { Content = pages.Rect };
        Box(540, 960, new UiCanvas { ReferenceSize = Screen.Size }, Box(PageWidth, 400, pager, pages)).Spawn();
        _stage.Frames();
        List<int> changes = [];
        pager.OnPageChanged += changes.Add;
        // Every list starts at its bottom, 0, so that a return to the top, 1, can be seen.
        Array.ForEach(lists, list => list.NormalizedPosition = Vector2.Zero);

        // Page 5 is past the end and becomes 2, the last index. Lists 0 and 1 go to their tops,
        // while the list on the page now shown keeps its place.
        pager.ChangePage(5, instant: true);

        Assert.Equal([2], changes);
        Assert.Equal(-2 * PageWidth, pages.Rect.AnchoredPosition.X);
        Assert.Equal([1, 1, 0], lists.Select(list => list.NormalizedPosition.Y));

        static SceneObject List(ScrollView list)
        {
            var column = Box(PageWidth, 2000);
            list.Content = column.Rect;
            return Box(PageWidth, 400, list, column);
        }
    }

    private static SceneObject Box(float width, float height, params ReadOnlySpan<Entity?> parts) =>
        new SceneObject("Box", new RectTransform { SizeDelta = new(width, height) }).With(parts);

    /// <summary>
    /// Moves in equal steps of by / frames with one frame after each, so the frame count sets the
    /// speed. The final 1.5 seconds let the pager come to rest before anything is asserted.
    /// </summary>
    private void Drag(Vector2 by, int frames)
    {
        var start = Screen.Size / 2;
        Touch.Press(start);
        _stage.Frames();
        for (var i = 1; i <= frames; i++)
        {
            Touch.Move(start + by * i / frames);
            _stage.Frames();
        }
        Touch.Release(start + by);
        _stage.Seconds(1.5f);
    }
}
