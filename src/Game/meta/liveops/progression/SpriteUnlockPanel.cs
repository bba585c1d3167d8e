/*
 * Fills a panel with an item's picture and translated name, plays the fanfare and sets the rays
 * turning. The panel starts hidden; Show opens it and keeps the caller's callback, which Close
 * runs before hiding the container.
 */
using Brisklane.Internal;
using Brisklane.Internal.Localization;
using Brisklane.Internal.Sound;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>Announces an unlocked item from its picture and name, under turning rays, until it is closed.</summary>
public sealed class SpriteUnlockPanel : SingletonMB<SpriteUnlockPanel>
{
    public Text? unlockedText;
    public Image? itemImage;
    public required SceneObject containerGO;
    public List<Image> radialImages = [];

    [NotCopied]
    private Action? _onCloseCallback;

    public void Show(Sprite? sprite, string itemName, Action? onCloseCallback)
    {
        HapticHelper.MediumImpact();
        // Overwritten even with null, so a callback from an earlier showing cannot run for this
        // item.
        _onCloseCallback = onCloseCallback;
        containerGO.SetActive(true);
        // The name is translated before it is put in capitals, so the lookup gets the key as it
        // was passed.
        unlockedText?.Content = BkLocalizationManager.Translate(itemName).ToUpperInvariant() + " "
            + BkLocalizationManager.Translate("UNLOCKED!").ToUpperInvariant();
        itemImage?.Sprite = sprite;
        SoundManager.PlayFX("SOUND_FANFARE");
        // The second argument grows by 3 per ray (5, 8, 11), so the rays turn out of step.
        for (var i = 0; i < radialImages.Count; i++)
            radialImages[i].Transform.TurnForever(new(0, 0, 360), 5 + 3 * i);
    }

    public void Close()
    {
        _onCloseCallback?.Invoke();
        containerGO.SetActive(false);
    }

    protected override void OnCreate() => containerGO.SetActive(false);
}
