using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Internal.Localization;
using Brisklane.Internal.Sound;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>
/// The popup of a newly unlocked item: its copy, enlarged, over rays that turn at different speeds, under a title that
/// names it. Closing it destroys the copy.
/// </summary>
public sealed class PanelNewItemUnlocked : Component
{
    public Text? text;

    /// <summary>The popup's container, handed to the controller, which shows it.</summary>
    public SceneObject? container;
    public SceneObject? containerGO;
    public List<Image> radialImages = [];
    public Transform? objectToShowParent;
    public BkGameEvent? OnCloseUnlockPopup;

    /// <summary>How many times larger than in the world the copy shows.</summary>
    public float scale = 200;

    [NotCopied] private SceneObject? instantiateObjectToShow;

    public SceneObject? Shown => instantiateObjectToShow;

    /// <summary>The item's name, upper-cased with blanks for underscores, then "UNLOCKED!".</summary>
    public static string Title(string itemType) =>
        BkLocalizationManager.Translate(itemType.ToUpperInvariant()).ToUpperInvariant().Replace('_', ' ') + " " +
        BkLocalizationManager.Translate("UNLOCKED!").ToUpperInvariant();

    public void Show(Transform? objectToShow, string itemType)
    {
        text?.Content = Title(itemType);
        instantiateObjectToShow = objectToShow?.Owner;
        SoundManager.PlayFX(SoundFX.SOUND_FANFARE);
        for (var i = 0; i < radialImages.Count; i++)
        {
            // Each ray turns at its own pace, so that together they shimmer.
            var ray = radialImages[i].Transform;
            ray.KillTweens();
            ray.LocalRotation = Quaternion.Identity;
            ray.TurnForever(new(0, 0, 360), 5 + 3 * i);
        }

        if (objectToShow != null && objectToShowParent != null)
        {
            objectToShow.SetParent(objectToShowParent, keepWorld: false);
            objectToShow.LocalPosition = Vector3.Zero;
            objectToShow.LocalRotation = Quaternion.Identity;
            objectToShow.LocalScale *= scale;
        }
    }

    public void Close()
    {
        instantiateObjectToShow.OrNone()?.Destroy();
        instantiateObjectToShow = null;
        containerGO?.SetActive(false);
        OnCloseUnlockPopup?.Raise();
    }

    protected override void OnFirstFrame()
    {
        containerGO?.SetActive(false);
        if (PanelNewItemUnlockedControllerSO.instance is { } controller)
        {
            controller.mySceneObject ??= container;
            controller.panelNewItemUnlocked ??= this;
        }
    }
}
