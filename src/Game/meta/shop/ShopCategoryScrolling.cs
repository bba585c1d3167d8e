/*
 * Keeps the tab row and the pager in step. The arrow and tab handlers only ask ShopView's
 * scrollRect for a page; OnPageChanged takes the resulting index and moves the marker, recolours
 * the texts and sets the arrows.
 */
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Tweens;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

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
        // Tabs that are switched off drop out of the list, so the index below counts active tabs.
        CategoryPositions = CategoryPositions.FindAll(tab => tab.Owner.IsActiveInHierarchy);
        _currentIndex = categoryIndex;
        // A slide still running would keep pulling the marker away from its new place.
        CategorySelection?.KillTweens();
        // With 3 tabs, page 5 gives tab 2; with no tabs it gives -1 and the marker stays put.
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
