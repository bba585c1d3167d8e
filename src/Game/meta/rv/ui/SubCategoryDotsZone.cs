using Brisklane.Internal.Localization;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>The titles of up to three shop pages over the page selector, which is out of the way with fewer than two.</summary>
public sealed class SubCategoryDotsZone : Component
{
    public required CanvasGroup canvasGroup;
    public List<Text> textButtonCategories = [];

    protected override void OnFirstFrame()
    {
        var pages = CategoryData.instance?.subCategories ?? [];
        if (pages.Count < 2)
        {
            (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (0, false, false);
            return;
        }
        (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (1, true, true);
        for (var k = 0; k < 3 && k < textButtonCategories.Count; k++)
        {
            var label = textButtonCategories[k];
            label.Owner.Parent?.SetActive(k < pages.Count);
            if (k < pages.Count)
                label.Content = BkLocalizationManager.Translate(pages[k].title);
        }
    }
}
