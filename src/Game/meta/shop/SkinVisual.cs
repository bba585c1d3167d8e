using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>
/// A cell of the shop grid, a toggle: the skin in colour when owned, its grey shape and a lock otherwise, and an outline
/// when worn. Switching an owned cell on wears its skin.
/// </summary>
public sealed class SkinVisual : Component
{
    /// <summary>Cells stand a little larger than their place in the grid, and the one under the draw's focus a little less flat.</summary>
    public const float Scale = 1.1f;

    public Image? backgroundImage, skinIcon, placeholderIcon, LockedIcon, starImage;
    public SceneObject? SelectedOutline, LockedOutline;
    public required Toggle skinSelection;
    public Skin? mySkin;

    /// <summary>The rim of a graphic among the cell's children: narrow, and wide while the skin is worn.</summary>
    public Outline? outline;

    public void Initialize(Skin skin, ToggleGroup? group)
    {
        mySkin = skin;
        outline = Owner.GetInChildren<Outline>(includeInactive: true);
        skinSelection.Changed.Add(OnToggled);
        UpdateSkinVisual(skin);
        skinSelection.Group = group;
        skinSelection.IsOn = skin.isUsed;
        if (CategoryData.instance?.colorsData is { } colors)
            backgroundImage?.Color = colors.slotBackgroundColor;
        Transform.LocalScale = Vector3.One * Scale;
    }

    public void OnToggled(bool isOn)
    {
        if (mySkin != null)
            UpdateSelection(isOn, mySkin);
    }

    public void UpdateSkinVisual(Skin? skin)
    {
        Transform.LocalScale = Vector3.One * Scale;
        if (skin == null)
        {
            Owner.SetActive(false);
            return;
        }
        if (skin.isUsed && !skinSelection.IsOn)
            skinSelection.IsOn = true;
        // The skin is off already. Said aloud, a group that must keep one cell on would report this one chosen again.
        else if (!skin.isUsed && skinSelection.IsOn)
            skinSelection.SetWithoutNotice(false);
        Owner.SetActive(true);
        mySkin = skin;
        DisplaySkin(skin);
    }

    public void DisplaySkin(Skin skin)
    {
        Transform.LocalScale = Vector3.One * Scale;
        var isFree = skin == Shop.Instance?.FreeSkin;
        var isOpen = skin.isCollected || isFree;
        if (skinIcon != null)
        {
            placeholderIcon?.Sprite = skin.icon;
            skinIcon.Transform.LocalScale = Vector3.One * skin.iconScale;
            (skinIcon.Sprite, skinIcon.Color) = (skin.icon, Color.White);
        }
        if (placeholderIcon != null)
        {
            placeholderIcon.Transform.LocalScale = Vector3.One * skin.iconScale;
            placeholderIcon.Transform.LocalRotation = Quaternion.Identity;
            (placeholderIcon.Sprite, placeholderIcon.Color) = (skin.icon, new Color(0.5f, 0.5f, 0.5f, 1));
        }
        UpdateSelection(skin.isUsed, skin);
        skinIcon?.Owner.SetActive(isOpen);
        placeholderIcon?.Owner.SetActive(!isOpen);
        LockedIcon?.Owner.SetActive(!skin.isCollected);
        skinSelection.IsInteractable = isOpen;
        LockedOutline?.SetActive(!isOpen);
        SelectedOutline?.SetActive(skin.isUsed);
        LockedIcon?.Color = isFree ? Color.White.WithAlpha(0.25f) : Color.White;
    }

    /// <summary>Wearing is what switching an owned cell on does; only one skin is ever worn.</summary>
    public void UpdateSelection(bool value, Skin skin)
    {
        Transform.LocalScale = Vector3.One * Scale;
        outline?.EffectDistance = value ? new(10, -10) : new(2, -2);
        if (value && !skin.isUsed)
            SkinManager.Wear(skin);
        else if (!value)
            skin.IsUsed = false;
    }

    public void EnableInteractivity(bool enabled)
    {
        Transform.LocalScale = Vector3.One * Scale;
        skinSelection.IsInteractable = enabled;
    }
}
