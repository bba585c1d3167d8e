/*
 * Assembles the home screen's shop button, upgrade cards and offline earnings popup. The methods
 * build the visuals first, then create the component that drives them with references to those
 * visuals, and bind the clicks last, since a handler needs its component to exist. The components
 * come back through out parameters so that the caller can connect them further. Game state such as
 * the coins earned or whether play has started reaches them through shared values, not through
 * calls made here.
 */
using System.Numerics;
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>What the home screen offers of the economy: the shop's button, the three upgrade cards and the offline earnings.</summary>
public static class HomeMeta
{
    /// <summary>The round button on the left, with a badge while a skin is affordable.</summary>
    public static SceneObject ShopButton(out ShopButton button)
    {
        // The group is taken from the button itself, so the component can affect the button and
        // its badge together.
        var round = Ui.HomeButton("Shop", "shop", "SHOP").Grouped(out var group).With(Ui.Badge().As(out var badge));
        button = new ShopButton { Notification = badge, canvas = group, gameHasStarted = Values.GameHasStarted };
        // Sits on the full layer around the button, not on the button, and reaches it through this
        // reference.
        var handler = new ButtonMetasVisibilityHandler { shopButton = button };
        return Ui.Layer("Meta buttons", handler, round.OnClick(button.DisplayShop).With(button).Pin(Anchor.Left, 110, 380));
    }

    /// <summary>The cards under the GO! button, as in the picture: name, icon, level and price.</summary>
    public static SceneObject UpgradeCards(out UpgradeManager manager)
    {
        var upgrades = Settings.Upgrades;
        // Each card receives a function that makes its own kind of upgrade button, which ties the
        // card to one settings entry; the third card uses the entry named UpgradeButton3 although
        // its class is the offline one.
        UpgradeButton[] buttons =
        [
            Card("Speed", "SPEED", "speed", group => new UpgradeButton1 { _upgradeButtonSO = upgrades.UpgradeButton1, canvasGroup = group }, out var speed),
            Card("Force", "FORCE", "force", group => new UpgradeButton2 { _upgradeButtonSO = upgrades.UpgradeButton2, canvasGroup = group }, out var force),
            Card("Offline", "OFFLINE\nEARNINGS", "time",
                group => new OfflineEarningsUpgradeButton { _upgradeButtonSO = upgrades.UpgradeButton3, canvasGroup = group }, out var offline),
        ];
        // Cards 310 wide stand 340 apart, which leaves gaps of 30; the outer edges fall at 495
        // either side of the centre, inside the half width of 520.
        var row = Ui.Box("Upgrades", 1040, 380, speed.At(-340, 0), force.At(0, 0), offline.At(340, 0)).Pin(Anchor.Bottom, 0, 230);
        manager = new UpgradeManager { buttons = [.. buttons], gameHasStarted = Values.GameHasStarted };
        return row.Contained(manager);
    }

    /// <summary>The coins earned while the game was closed, to claim or to multiply by five for a video.</summary>
    public static SceneObject OfflinePopup(RectTransform coinTarget, out UICollectOfflineEarningsContainer popup)
    {
        var card = Ui.Popup("WELCOME BACK", 900, 760,
            Ui.Body("While you were away you earned", TypeSize.Body, 760).At(0, 140),
            Ui.Rays(260, turns: false).At(0, 0).Having(out Image rays),
            Ui.Patch(380, 120, Theme.Ink).At(0, 0).Having(out Image pill).With(Ui.Label("", 80, 340).At(0, 4).Having(out Text count)),
            Claim(Ui.VideoButton("ClaimVideo", "CLAIM x5", 600, 150), out var fiveTimes).Pin(Anchor.Bottom, 0, 230),
            Claim(Ui.Button("Claim", "CLAIM", Theme.Plain, 420, 110), out var claim).Pin(Anchor.Bottom, 0, 90));
        // The count text and the pill behind it are handed over separately: the component gets the
        // text to fill in and the pill as its reward icon. The coin target comes from the caller,
        // as it lies outside this popup.
        popup = new UICollectOfflineEarningsContainer
        {
            container = card,
            totalCoinsEarned = Values.OfflineCoins,
            spendTimeInSeconds = Values.OfflineSeconds,
            rewardIcon = pill,
            imageRadialRayon = rays,
            textCountCoins = count,
            targetUICoin = coinTarget,
            claimBtn = claim,
            claimRvBtn = fiveTimes,
            VALUE_TO_USE = Values.OfflineEarningsValue,
            OnUpdateCoinEvent = Events.CoinTotalUpdated,
        };
        // Claim gives back the component and not its object, so the click is bound through the
        // owner. This waits until here because the popup needs both claim buttons before it can
        // exist.
        claim.Owner.OnClick(popup.OnClickedClaim);
        fiveTimes.Owner.OnClick(popup.OnClickedClaimX5);
        return Ui.Sheet("Offline earnings", Sorting.Popup, card).Contained(popup);
    }

    /// <summary>
    /// Takes a function instead of a ready component because the component needs the card's canvas
    /// group, which exists only once the card has been built.
    /// </summary>
    private static UpgradeButton Card(string name, string title, string icon, Func<CanvasGroup, UpgradeButton> make, out SceneObject card)
    {
        // Kept in a variable because its shape is needed again below for greying. It is ten units
        // smaller than the button in both directions.
        var face = Ui.Patch(300, 360, Theme.Blue, 36, isOutlined: true).Named("Face");
        // The price tag and the video tag have the same size and position, so they cover each
        // other and only one should be visible at a time; the upgrade button receives the video
        // tag to control.
        card = Ui.Button(name, "", Theme.Plain, 310, 370).Showing(
            face,
            Ui.Rays(200, 0.2f, turns: false).At(0, 70),
            Ui.Label(title, 46, 280).At(0, 130),
            Ui.Icon(icon, 120).At(0, 40),
            Ui.Label("", 44, 280).At(0, -50).Having(out Text level),
            Ui.Patch(260, 90, Theme.Green, 30, isOutlined: true).At(0, -130).As(out var priceTag)
                .With(Ui.Label("", 50, 230).At(0, 2).Having(out Text price)),
            Ui.Patch(260, 90, Theme.Violet, 30, isOutlined: true).At(0, -130).As(out var videoTag)
                .With(Ui.Label($"{Ui.Video} FREE", 48, 230).At(0, 2)));
        card.Grouped(out var group);
        var button = make(group);
        // Starts hidden and is handed to the upgrade button as its tutorial hint, so showing it is
        // up to that component.
        var hint = Ui.Icon("hand", 150).At(90, -190).Inactive();
        card.With(hint);
        (button.textPrice, button.textLevel, button.rvText, button.buttonUpgradeTuto) = (price, level, videoTag, hint);
        // Only the card's face and the price tag are listed; the video tag keeps its colour.
        button.imagesToGreyScaleIfSoon = [face.Require<Shape>(), priceTag.Require<Shape>()];
        card.OnClick(button.OnClicked).With(button);
        return button;
    }

    /// <summary>
    /// The group is taken from the button before the argument of With is evaluated, so the new
    /// component already receives the button's own group.
    /// </summary>
    private static SceneObject Claim(SceneObject button, out UIButtonClaim claim) =>
        button.Grouped(out var group).With(claim = new UIButtonClaim { canvasGroup = group });
}
