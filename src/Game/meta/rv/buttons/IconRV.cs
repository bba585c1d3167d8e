/*
 * Shows on one image whether a video is ready. UpdateDisplay sets sprite and colour together, then
 * starts the animation while loading or stops it once loaded.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech.EasedAnimations;

namespace Brisklane.Meta;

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
        // The spin can be stopped at any angle, so the rotation is reset to keep the play icon
        // upright.
        image.Transform.LocalRotation = Quaternion.Identity;
    }
}
