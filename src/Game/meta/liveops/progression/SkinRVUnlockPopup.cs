/*
 * Slides in a skin to be won and turns the player's answer into the step to the next level.
 * ShowSkinToBuy must run first, as it sets _currentSkin, without which OnRvSuccess grants nothing.
 * A successful video grants and wears the skin, a refusal skips it, and both end in LoadNextLevel
 * and then GoOn. LoadNextLevel sets _loading and ShowSkinToBuy clears it, so the first outcome of
 * a showing shuts out later ones.
 */
using System.Globalization;
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>Offers the skin of a full bar for one video; "no thanks" appears after three seconds.</summary>
public sealed class SkinRVUnlockPopup : Component
{
    public int NoThanksTimer = 3;
    public Image? iconSkinImage;
    public required SceneObject Root;
    public required RectTransform SkinDock;

    /// <summary>Turns the offered skin, where the popup shows it turning.</summary>
    public RotateObject? Rotation;
    public SceneObject? NoThanksButton;
    public BkGameEvent? onClickedNextLevelButton;

    [NotCopied]
    private bool _loading;

    [NotCopied]
    private Skin? _currentSkin;

    public void ShowSkinToBuy(Skin skin)
    {
        iconSkinImage?.Sprite = skin.icon;
        NoThanksButton?.SetActive(false);
        _currentSkin = skin;
        Rotation?.IsEnabled = true;
        _loading = false;
        // Placed at -3000 before Root is shown, so the skin is not seen at rest before the tween
        // brings it to 0.
        SkinDock.LocalPosition = SkinDock.LocalPosition with { X = -3000 };
        Root.SetActive(true);
        Tween.To(() => SkinDock.LocalPosition.X, x => SkinDock.LocalPosition = SkinDock.LocalPosition with { X = x }, 0, 0.3f)
            .Eased(Ease.OutBack).For(SkinDock);
        this.After(3, ShowNoThanks).Unscaled();
    }

    public void OnNoThanksClicked()
    {
        if (_loading)
            return;
        Rotation?.IsEnabled = false;
        LoadNextLevel(0.1f);
    }

    public void OnClaimClicked()
    {
        // _loading stays false while the video runs, so a failed one leaves the popup open for
        // another try or a refusal.
        if (!_loading)
            BkRelay.ShowRewardedVideo(OnRvSuccess, "SkinProgression");
    }

    public void OnRvSuccess(bool isSuccess)
    {
        // A result that arrives after a refusal, or a second success, must not grant the skin.
        if (!isSuccess || _currentSkin is not { } skin || _loading)
            return;
        BkAnalytics.TrackCustomEvent("RV_Watched", new() { ["source"] = "Skin_Progression" });
        BkAnalytics.TrackCustomEvent("Transaction", new()
        {
            ["game_count"] = BkAnalytics.instance?.gameCount ?? 0,
            ["type"] = "Skin",
            ["source"] = "RVProgression",
            ["balance"] = (Shop.Instance?.SkinCollected() ?? 1).ToString(CultureInfo.InvariantCulture),
        });
        if (Rotation != null)
        {
            // Stopped first, or the turning would work against the tween back to upright.
            Rotation.IsEnabled = false;
            Rotation.Transform.TweenLocalRotation(Quaternion.Identity, 0.3f);
        }
        HapticHelper.MediumImpact();
        skin.Collect(1);
        SkinManager.Wear(skin);
        Shop.Instance?.UpdateShop();
        Root.SetActive(false);
        LoadNextLevel(2);
    }

    public void LoadNextLevel(float delay)
    {
        _loading = true;
        this.After(delay, GoOn).Unscaled();
    }

    protected override void OnCreate() => Root.SetActive(false);

    private void ShowNoThanks()
    {
        // A claim settled within the three seconds must not bring the button back.
        if (!_loading)
            NoThanksButton?.SetActive(true);
    }

    // Three keys waiting open the chest room first, which leads on to the next level when it closes.
    private void GoOn()
    {
        // Already hidden after a claim; a refusal reaches this with the popup still open.
        Root.SetActive(false);
        if (ChestRoomKeysManager.Instance?.TryOpenChestRoom() == true)
            return;
        onClickedNextLevelButton?.Raise();
    }
}
