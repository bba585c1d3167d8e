using System.Globalization;
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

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
