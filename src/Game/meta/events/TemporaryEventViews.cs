using System.Globalization;

namespace Brisklane.Meta;

/// <summary>
/// A countdown badge on a home button, shown while an event of one of its types runs, and gone when the event ends.
/// </summary>
public class TemporaryEventHandler : Component
{
    public List<TemporaryEventType> TriggeredEvents = [];
    public SceneObject? TimerDock;
    public Text? Timer;

    // The event's start and length: its end is not stored as a date, which a start near the calendar's end would overflow.
    private DateTime _startDate;
    private double _duration;
    private int _shownSeconds = -1;

    public virtual void OnTemporaryEventRefreshed(TemporaryEventType type, bool firstShow)
    {
        if (!TriggeredEvents.Contains(type))
        {
            TimerDock?.SetActive(false);
            OnEventNotTriggered(type, firstShow);
            return;
        }

        TimerDock?.SetActive(true);
        (_startDate, _duration) = (TemporaryEventsManager.Instance?.LastEvent.Date ?? WallClock.Now, TemporaryEventsManager.Instance?.DurationInSeconds ?? 0);
        _shownSeconds = -1;
        UpdateTimer();
        OnEventTriggered(type, firstShow);
    }

    protected virtual void OnEventTriggered(TemporaryEventType type, bool firstShow) { }

    protected virtual void OnEventNotTriggered(TemporaryEventType type, bool firstShow) { }

    /// <summary>Minutes and seconds, as in 4:05.</summary>
    public static string Countdown(int seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");

    protected override void OnCreate() => TimerDock?.SetActive(false);

    protected override void OnFrame()
    {
        if (TimerDock is { IsActiveInHierarchy: true })
            UpdateTimer();
    }

    private void UpdateTimer()
    {
        var remaining = _duration - _startDate.Since(WallClock.Now).TotalSeconds;
        if (remaining <= 0)
        {
            TimerDock?.SetActive(false);
            return;
        }

        // Whole seconds, rounded up, so that the badge reads 0:01 in its last second and never 0:00.
        var seconds = (int)Math.Ceiling(remaining);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        Timer?.Content = Countdown(seconds);
    }
}

/// <summary>The play button's badge: a coin for the gold event, a lightning bolt for the speed event.</summary>
public sealed class PlayButtonTemporaryEventsHandler : TemporaryEventHandler
{
    public SceneObject? GoldIcon;
    public SceneObject? SpeedIcon;

    protected override void OnEventTriggered(TemporaryEventType type, bool firstShow)
    {
        base.OnEventTriggered(type, firstShow);
        GoldIcon?.SetActive(type == TemporaryEventType.GOLD_BONUS);
        SpeedIcon?.SetActive(type == TemporaryEventType.SPEED_BONUS);
    }
}

/// <summary>The shop button's badge, with the skin that the shop lends for the event.</summary>
public sealed class ShopTemporaryEventsHandler : TemporaryEventHandler
{
    public Image? SkinIcon;

    protected override void OnEventTriggered(TemporaryEventType type, bool firstShow)
    {
        base.OnEventTriggered(type, firstShow);
        if (SkinIcon != null && Shop.Instance?.freeSkin is { } skin)
            SkinIcon.Sprite = skin.icon;
    }
}

/// <summary>Shows the picture of one event type: gold, speed or the lent skin.</summary>
public sealed class TemporaryEventItemSelector : Component
{
    public SceneObject? GoldDock;
    public SceneObject? SpeedDock;
    public SceneObject? SkinDock;
    public Image? SkinIcon;

    public void Setup(TemporaryEventType type)
    {
        GoldDock?.SetActive(type == TemporaryEventType.GOLD_BONUS);
        SpeedDock?.SetActive(type == TemporaryEventType.SPEED_BONUS);
        SkinDock?.SetActive(type == TemporaryEventType.FREE_SKIN);
        SkinIcon?.Owner.SetActive(false);
    }

    /// <summary>The shop may pick its skin after the event was announced; the icon shows as soon as it has.</summary>
    protected override void OnFrame()
    {
        if (SkinIcon != null && SkinDock is { IsActiveInHierarchy: true } && !SkinIcon.Owner.IsActive && Shop.Instance?.freeSkin is { } skin)
        {
            SkinIcon.Sprite = skin.icon;
            SkinIcon.Owner.SetActive(true);
        }
    }
}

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

        CancelRunning();
        FXItemSelector.Setup(type);
        BannerItemSelector?.Setup(type);
        VisualParentDock?.SetActive(false);
        FXItemSelector.Owner.SetActive(true);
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
            default:
                (target, banner, mask, text) = (PlayButtonReference, GoldBannerColor, GoldBannerMaskColor, "GOLD X2!");
                break;
        }

        Banner?.Color = banner;
        BannerMask?.Color = mask;
        EventText?.Content = text;
        VisualParentDock?.SetActive(true);

        var piece = FXItemSelector.Transform;
        var to = target?.Position ?? piece.Position;
        var anim = _anim = Tween.Sequence();
        if (FXCanvas != null)
        {
            anim.Insert(0.5f, FXCanvas.TweenAlpha(1, 0.3f));
            anim.Insert(1.8f, FXCanvas.TweenAlpha(0, 0.2f));
        }

        anim.Insert(0.9f, piece.TweenPosition(Axis.Y, to.Y, 0.6f).Eased(Ease.Linear));
        anim.Insert(0.9f, piece.TweenPosition(Axis.X, to.X, 0.75f).Eased(Ease.InBack));
        anim.InsertCall(2, () =>
        {
            OnAnimationDone?.Raise(type, firstShow);
            FXItemSelector.Owner.SetActive(false);
        });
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
