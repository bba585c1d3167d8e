/*
 * Plays an announcement when a refresh reports a newly started event. OnTemporaryEventRefreshed
 * resets the picture and banner, picks target, colours and text by type, then builds one sequence
 * that flies the picture and raises OnAnimationDone. A refresh without a new event raises that
 * signal after a short delay instead. The running sequence is kept in _anim, which a new
 * announcement or CancelAnimation kills and IsAnnouncing reads.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>
/// Announces an event as it starts: a banner in the event's colours, and the event's picture flying to the button that it
/// concerns. An event that only goes on, or no event, is passed over at once.
/// </summary>
public sealed class TemporaryEventsView : Component
{
    public SceneObject? VisualParentDock;
    public required TemporaryEventItemSelector FXItemSelector;
    public TemporaryEventItemSelector? BannerItemSelector;
    public CanvasGroup? FXCanvas;
    public Text? TitleText;
    public Text? EventText;
    public RectTransform? PlayButtonReference;
    public RectTransform? ShopButtonReference;
    public BkGameEventTemporaryEventTypeBool? OnAnimationDone;
    public Shape? Banner;
    public Image? BannerMask;
    public Color GoldBannerColor = Color.Hex(0xFFC228), SpeedBannerColor = Color.Hex(0x2FA4FF), SkinBannerColor = Color.Hex(0x9B5CFF);
    public Color GoldBannerMaskColor = Color.Hex(0xFFE69A), SpeedBannerMaskColor = Color.Hex(0xA5DEFF), SkinBannerMaskColor = Color.Hex(0xD7C2FF);

    [NotCopied] private Sequence? _anim;

    /// <summary>Whether the announcement is on screen; other popups wait for it.</summary>
    public bool IsAnnouncing => _anim is { IsActive: true } || VisualParentDock is { IsActiveInHierarchy: true };

    public void OnTemporaryEventRefreshed(TemporaryEventType type, bool firstShow)
    {
        if (type == TemporaryEventType.NONE || !firstShow)
        {
            this.After(0.1f, () => OnAnimationDone?.Raise(type, firstShow)).Unscaled();
            return;
        }

        // The old sequence must die before the reset, or its pending calls would raise the signal
        // for the previous event and hide the new banner midway.
        CancelRunning();
        FXItemSelector.Setup(type);
        BannerItemSelector?.Setup(type);
        VisualParentDock?.SetActive(false);
        FXItemSelector.Owner.SetActive(true);
        // An earlier flight leaves the picture at a button, so each one starts again from the
        // anchored origin.
        if (FXItemSelector.Transform is RectTransform fx)
            fx.AnchoredPosition = Vector2.Zero;
        FXCanvas?.Alpha = 0;

        RectTransform? target;
        Color banner, mask;
        string text;
        switch (type)
        {
            case TemporaryEventType.FREE_SKIN:
                if (Shop.Instance is not { } shop || !shop.HasSkinToUnlock())
                    return;
                (target, banner, mask, text) = (ShopButtonReference, SkinBannerColor, SkinBannerMaskColor, "TRY NEW SKIN!");
                break;
            case TemporaryEventType.SPEED_BONUS:
                (target, banner, mask, text) = (PlayButtonReference, SpeedBannerColor, SpeedBannerMaskColor, "SPEED X2!");
                break;
            // Only GOLD_BONUS among the named types arrives here, as NONE has already returned
            // above.
            default:
                (target, banner, mask, text) = (PlayButtonReference, GoldBannerColor, GoldBannerMaskColor, "GOLD X2!");
                break;
        }

        Banner?.Color = banner;
        BannerMask?.Color = mask;
        EventText?.Content = text;
        VisualParentDock?.SetActive(true);

        var piece = FXItemSelector.Transform;
        // Without a target the picture's own position is the goal, so it fades in and out on the
        // spot.
        var to = target?.Position ?? piece.Position;
        var anim = _anim = Tween.Sequence();
        if (FXCanvas != null)
        {
            anim.Insert(0.5f, FXCanvas.TweenAlpha(1, 0.3f));
            anim.Insert(1.8f, FXCanvas.TweenAlpha(0, 0.2f));
        }

        // The axes run apart to bend the path: Y ends at 0.9 + 0.6 = 1.5 seconds, X at 0.9 + 0.75
        // = 1.65, both before the fade-out starts at 1.8.
        anim.Insert(0.9f, piece.TweenPosition(Axis.Y, to.Y, 0.6f).Eased(Ease.Linear));
        anim.Insert(0.9f, piece.TweenPosition(Axis.X, to.X, 0.75f).Eased(Ease.InBack));
        anim.InsertCall(2, () =>
        {
            OnAnimationDone?.Raise(type, firstShow);
            FXItemSelector.Owner.SetActive(false);
        });
        // The banner outlasts the picture by 2.5 seconds, and IsAnnouncing stays true while it
        // shows.
        anim.InsertCall(4.5f, () => VisualParentDock?.SetActive(false));
        anim.For(this);
    }

    public void CancelAnimation()
    {
        if (_anim is not { IsActive: true })
            return;
        CancelRunning();
        VisualParentDock?.SetActive(false);
    }

    protected override void OnCreate() => VisualParentDock?.SetActive(false);

    private void CancelRunning()
    {
        _anim?.Kill();
        _anim = null;
    }
}
