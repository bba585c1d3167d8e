/*
 * Puts an item's icon into the popup, moves it to the last sibling place and starts its
 * animations; a press of the claim button then hides it and raises OnClicked. Nothing here
 * collects the item.
 */
using Brisklane.Internal;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech.EasedAnimations;

namespace Brisklane.Meta;

/// <summary>A full-screen popup that shows a received item until it is claimed.</summary>
public sealed class ItemClaimer : Component
{
    public required SceneObject visuals;
    public Image? image;
    public required ButtonStandard claimButton;
    public List<EasedAnimation> animations = [];

    public delegate void ClaimClicked();

    public event ClaimClicked? OnClicked;

    public void ShowItem(Item item)
    {
        if (image != null)
            (image.Sprite, image.Color) = (item.icon, Color.White);
        HapticHelper.HeavyImpact();
        // With 4 children under the parent this gives 3, and without a parent 0.
        Transform.SiblingIndex = (Transform.Parent?.ChildCount ?? 1) - 1;
        ShowVisuals();
    }

    public void ShowVisuals()
    {
        visuals.SetActive(true);
        animations.ForEach(animation => animation.StartAnimation());
        // Removing first keeps a single subscription when the popup is shown again before a claim;
        // two would raise OnClicked twice for one press.
        claimButton.OnClicked -= ClaimPressed;
        claimButton.OnClicked += ClaimPressed;
    }

    public void ClaimPressed()
    {
        claimButton.OnClicked -= ClaimPressed;
        visuals.SetActive(false);
        OnClicked?.Invoke();
    }
}
