using System.Numerics;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech.EasedAnimations;

namespace Brisklane.Meta;

/// <summary>Lets a video button be pressed only if a video is ready. It looks when it is shown, and when it is told of an end.</summary>
public sealed class ButtonRVVisual : Component
{
    public ButtonRV? rvButton;
    public IconRV? rvIcon;

    public void SetInteractivity(IMetaRVAnalytics? metaRV, bool isInteractable)
    {
        rvButton?.button.IsInteractable = isInteractable;
        rvIcon?.UpdateDisplay(isInteractable);
    }

    public void OnRVCompleted(IMetaRVAnalytics? metaRV, bool completed) => Refresh();

    public void Refresh() => SetInteractivity(null, BkRelay.IsRewardedVideoAvailable);

    protected override void OnEnable() => Refresh();

    protected override void OnFirstFrame()
    {
        if (rvButton != null)
            Refresh();
    }
}

/// <summary>The play icon of a video button, or a spinner while there is no video.</summary>
public sealed class IconRV : Component
{
    public required Image image;
    public Sprite? rvSprite;
    public Sprite? loadingSprite;
    public Color rvColor = Color.White;
    public Color loadingColor = Color.White;
    public required EasedAnimation genericAnimation;

    public void UpdateDisplay(bool isRVLoaded)
    {
        (image.Sprite, image.Color) = isRVLoaded ? (rvSprite, rvColor) : (loadingSprite, loadingColor);
        if (!isRVLoaded)
        {
            genericAnimation.StartAnimation();
            return;
        }
        genericAnimation.StopAnimation();
        image.Transform.LocalRotation = Quaternion.Identity;
    }
}
