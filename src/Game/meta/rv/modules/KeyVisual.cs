/*
 * Keeps a key icon's lit state in isKeyEnable, which KeyArea reads to find a key to spend, and
 * mirrors it in sprite, tint and glow.
 */
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>One key icon of the room, with its glow while it can be spent.</summary>
public sealed class KeyVisual : Component
{
    public Image? image;
    public Sprite? keyEnable;
    public Sprite? keyDisable;
    public Color disableColor = new(0.2f, 0.2f, 0.25f, 0.45f);
    public Image? fadeLight;
    public bool isKeyEnable;

    public void Enable()
    {
        CheckImage();
        // Without a keyEnable sprite the current one stays and only the tint changes.
        if (image != null)
            (image.Sprite, image.Color) = (keyEnable ?? image.Sprite, Color.White);
        isKeyEnable = true;
        fadeLight?.Owner.SetActive(true);
    }

    public void Disable()
    {
        CheckImage();
        if (image != null)
            (image.Sprite, image.Color) = (keyDisable ?? image.Sprite, disableColor);
        isKeyEnable = false;
        fadeLight?.Owner.SetActive(false);
    }

    /// <summary>
    /// Switches the key rather than just asking: true means it was dark and is now lit, which
    /// KeyArea counts.
    /// </summary>
    public bool CanBeEnable()
    {
        if (isKeyEnable)
            return false;
        Enable();
        return true;
    }

    /// <summary>
    /// True only when a lit key went dark; UseAKey returns this answer.
    /// </summary>
    public bool CanBeDisable()
    {
        if (!isKeyEnable)
            return false;
        Disable();
        return true;
    }

    public void CheckImage() => image ??= Owner.Get<Image>();
}
