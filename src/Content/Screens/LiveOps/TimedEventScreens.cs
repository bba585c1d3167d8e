using System.Numerics;
using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>
/// The timed events on the home screen: the banner that announces one as it starts, with its picture flying to the button
/// it concerns, and the countdown badges beside the play and the shop buttons.
/// </summary>
public static class TimedEventScreens
{
    /// <summary>Where the play and the shop buttons stand on the home screen.</summary>
    private static readonly (float X, float Y) PlaySpot = (0, 640), ShopSpot = (110, 380);

    public static SceneObject Build(out TimedEventRelay relay)
    {
        var playBadge = PlayBadge(out var play);
        var shopBadge = ShopBadge(out var shop);
        var banner = Banner(out var view);
        var sheet = Ui.Sheet("Timed events", Sorting.Home + 1, playBadge, shopBadge, banner);
        relay = new TimedEventRelay { badges = [play, shop], view = view, home = sheet };
        return sheet;
    }

    private static SceneObject PlayBadge(out PlayButtonTemporaryEventsHandler badge)
    {
        var dock = Ui.Patch(230, 84, Theme.Shade).Named("Play event").With(
            Ui.Icon("coin", 70).At(-72, 2).As(out var gold),
            Ui.Icon("speed", 70).At(-72, 2).As(out var speed),
            Ui.Label("5:00", 46, 130).At(28, 3).Having(out Text timer));
        badge = new PlayButtonTemporaryEventsHandler
        {
            TriggeredEvents = [TemporaryEventType.GOLD_BONUS, TemporaryEventType.SPEED_BONUS],
            TimerDock = dock,
            Timer = timer,
            GoldIcon = gold,
            SpeedIcon = speed,
        };
        // Under the coin counter, clear of the drawing circle and of the level's caption.
        return new SceneObject("Play badge", RectTransform.Stretched(), badge).With(dock.Pin(Anchor.TopRight, -175, -230));
    }

    private static SceneObject ShopBadge(out ShopTemporaryEventsHandler badge)
    {
        var dock = Ui.Patch(230, 84, Theme.Shade).Named("Shop event").With(
            Ui.Icon("shop", 70).At(-72, 2).Having(out Image skin),
            Ui.Label("5:00", 46, 130).At(28, 3).Having(out Text timer));
        badge = new ShopTemporaryEventsHandler { TriggeredEvents = [TemporaryEventType.FREE_SKIN], TimerDock = dock, Timer = timer, SkinIcon = skin };
        // Over the shop button, beside the screen's edge rather than beside the walker's head.
        return new SceneObject("Shop badge", RectTransform.Stretched(), badge).With(dock.Pin(Anchor.Left, ShopSpot.X + 40, ShopSpot.Y + 150));
    }

    private static SceneObject Banner(out TemporaryEventsView view)
    {
        var bannerPicture = Selector("Banner picture", 120, out var bannerSelector);
        var ribbon = Ui.Ribbon("", Theme.Amber, 760, 150);
        var text = ribbon.Transform.Find("Label")!.Owner.Require<Text>();
        // Between the drawing circle and the upgrade cards: higher up it would cover the walker's head and the home buttons.
        var dock = Ui.Layer("Banner",
            ribbon.Pin(Anchor.Bottom, 60, 500),
            bannerPicture.Pin(Anchor.Bottom, -330, 500));

        var flying = Selector("Flying picture", 220, out var flyingSelector).Grouped(out var fade);
        var playSpot = Ui.Box("Play spot", 10, 10).Pin(Anchor.Bottom, PlaySpot.X, PlaySpot.Y).As(out var play);
        var shopSpot = Ui.Box("Shop spot", 10, 10).Pin(Anchor.Left, ShopSpot.X, ShopSpot.Y).As(out var shop);
        view = new TemporaryEventsView
        {
            VisualParentDock = dock,
            FXItemSelector = flyingSelector,
            BannerItemSelector = bannerSelector,
            FXCanvas = fade,
            EventText = text,
            PlayButtonReference = (RectTransform)play.Transform,
            ShopButtonReference = (RectTransform)shop.Transform,
            Banner = ribbon.Transform.Find("Band")!.Owner.Require<Slab>(),
            BannerMask = ribbon.Transform.Find("Tails")!.Owner.Require<RibbonTails>(),
            GoldBannerColor = Theme.Amber,
            SpeedBannerColor = Theme.Blue,
            SkinBannerColor = Theme.Violet,
            GoldBannerMaskColor = Theme.LipOf(Theme.Amber),
            SpeedBannerMaskColor = Theme.LipOf(Theme.Blue),
            SkinBannerMaskColor = Theme.LipOf(Theme.Violet),
        };
        return new SceneObject("Announcement", RectTransform.Stretched(), view).With(dock, flying.Inactive(), playSpot, shopSpot);
    }

    /// <summary>The picture of each event kind, one shown at a time.</summary>
    private static SceneObject Selector(string name, float size, out TemporaryEventItemSelector selector)
    {
        var skin = Ui.Icon("shop", size * 0.8f).Having(out Image icon);
        selector = new TemporaryEventItemSelector
        {
            GoldDock = Ui.Icon("coin", size),
            SpeedDock = Ui.Icon("speed", size),
            SkinDock = Ui.Box("Skin", size, size, Ui.Disc(size, Theme.Plain), skin),
            SkinIcon = icon,
        };
        return Ui.Box(name, size, size, selector, selector.GoldDock, selector.SpeedDock, selector.SkinDock);
    }
}

/// <summary>
/// Hands the timed events' refresh on in a fixed order: the coins and the shop first, so that the badges and the banner
/// find the doubled coins and the lent skin already in place.
/// </summary>
public sealed class TimedEventRelay : Component
{
    public List<TemporaryEventHandler> badges = [];
    public TemporaryEventsView? view;

    /// <summary>The badges and the banner belong to the home screen, and leave with it when play starts.</summary>
    public SceneObject? home;

    public void OnGameManagerStarted() => home?.SetActive(true);

    public void OnGameStarted(bool isStarted)
    {
        if (isStarted)
            home?.SetActive(false);
    }

    public void OnRefreshed(TemporaryEventType type, bool firstShow)
    {
        home?.SetActive(GameManager.instance?.gameHasStarted != true);
        RewardManager.instance?.OnTemporaryEventsRefreshed(type, firstShow);
        Shop.OnTemporaryEventTriggered(type, firstShow);
        foreach (var badge in badges)
            badge.OnTemporaryEventRefreshed(type, firstShow);
        view?.OnTemporaryEventRefreshed(type, firstShow);
    }
}
