using System.Globalization;

namespace Brisklane.Meta;

/// <summary>Counts won levels towards the next skin: ten fill the bar.</summary>
public static class SkinProgressionManager
{
    private const string SaveKey = "TamboroSkinProgressionSave";

    /// <summary>The wins towards the next skin, 0 to 9; a stored count outside that range, which only damage leaves, reads as 0.</summary>
    public static int progress { get => BinaryPrefs.GetInt(SaveKey) is >= 0 and < 10 and var stored ? stored : 0; set => BinaryPrefs.SetInt(SaveKey, value); }

    public static float ProgressPercent => progress / 10f;

    public static void DoProgress() => progress = (progress + 1) % 10;

    /// <summary>The chest room's skins come first while it has more than two left, then the video page's.</summary>
    public static Skin? GetNextSkin()
    {
        if (ABTestHandlerSO.instance is not { showStorePage3: true } || Shop.Instance is not { } shop)
            return null;
        var chestRoom = shop.GetSkinsToUnlockInCategory(typeof(PaymentChestRoom));
        var video = shop.GetSkinsToUnlockInCategory(typeof(PaymentRV));
        return chestRoom.Count > 2 ? chestRoom[0]
            : video.Count > 2 ? video[0]
            : chestRoom.Count > 0 ? chestRoom[0]
            : video.FirstOrDefault();
    }
}

/// <summary>The bar towards the next skin in the coin popup of a won level.</summary>
public sealed class SkinProgressionView : Component
{
    public required SceneObject Root;
    public required Image ProgressImage;
    public List<Image> SkinImages = [];
    public Text? Text;
    public BkGameEventSkin? OnSkinProgressionReadyEvent;
    public required CanvasGroup ParentGroup;
    public SceneObject? FX;
    public SceneObject? ButtonsDock;
    public RectTransform? SkinDock;

    [NotCopied]
    private float _tweenProgress;

    /// <summary>The fill that the bar's art shows for a share of the way.</summary>
    public static float DisplayedFill(float progress) => progress switch
    {
        >= 1 => 1,
        >= 0.85f => 0.8f,
        >= 0.75f => 0.75f,
        < 0.15f => 0.2f,
        < 0.25f => 0.25f,
        _ => progress,
    };

    public void Refresh()
    {
        if (SkinProgressionManager.GetNextSkin() is not { } next)
        {
            Hide();
            return;
        }
        GiveButtonsBack();
        FX?.SetActive(false);
        foreach (var image in SkinImages)
            image.Sprite = next.icon;
        Root.SetActive(true);

        var old = SkinProgressionManager.ProgressPercent;
        SkinProgressionManager.DoProgress();
        var reached = SkinProgressionManager.progress == 0 ? 1 : SkinProgressionManager.ProgressPercent;
        Show(old);
        ProgressImage.Fill = 0;
        _tweenProgress = 0;
        Tween.To(() => ProgressImage.Fill, fill => ProgressImage.Fill = fill, DisplayedFill(reached), 0.5f).Delayed(0.5f).For(ProgressImage);
        Tween.To(() => _tweenProgress, value => Show(old + (reached - old) * (_tweenProgress = value)), 1, 0.5f).Delayed(0.5f).For(this);
        if (reached < 1)
            return;

        ButtonsDock?.SetActive(false);
        ParentGroup.IsInteractable = false;
        this.After(1, () =>
        {
            FX?.SetActive(true);
            if (SkinDock is { } dock)
                Tween.To(() => dock.LocalScale, scale => dock.LocalScale = scale, dock.LocalScale * 1.1f, 0.25f).Looped(2, LoopKind.Yoyo).For(dock);
        });
        this.After(2, () => Tween.To(() => ParentGroup.Alpha, alpha => ParentGroup.Alpha = alpha, 0, 0.3f).OnComplete(() => Offer(next)).For(ParentGroup));
    }

    /// <summary>
    /// Leaves the bar out of this showing of the popup, as on a bonus level, which does not move it: the claim buttons are
    /// there, whatever the last full bar did to them.
    /// </summary>
    public void Hide()
    {
        GiveButtonsBack();
        Root.SetActive(false);
    }

    // The popup is shared by every won level, so the last full bar must not leave its buttons hidden or its group faded and dead.
    private void GiveButtonsBack()
    {
        ButtonsDock?.SetActive(true);
        (ParentGroup.Alpha, ParentGroup.IsInteractable, ParentGroup.CatchesTouches) = (1, true, true);
    }

    private void Show(float share) => Text?.Content = ((int)MathF.Floor(share * 100 + 1e-4f)).ToString(CultureInfo.InvariantCulture) + "%";

    private void Offer(Skin next)
    {
        if (RewardManager.instance is { } rewards)
        {
            CurrencyManager.Instance?.AddToMainCurrency(rewards.coinsEarned);
            rewards.coinsEarned = 0;
        }
        OnSkinProgressionReadyEvent?.Raise(next);
    }
}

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
        if (!_loading)
            BkRelay.ShowRewardedVideo(OnRvSuccess, "SkinProgression");
    }

    public void OnRvSuccess(bool isSuccess)
    {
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
        if (!_loading)
            NoThanksButton?.SetActive(true);
    }

    // Three keys waiting open the chest room first, which leads on to the next level when it closes.
    private void GoOn()
    {
        Root.SetActive(false);
        if (ChestRoomKeysManager.Instance?.TryOpenChestRoom() == true)
            return;
        onClickedNextLevelButton?.Raise();
    }
}
