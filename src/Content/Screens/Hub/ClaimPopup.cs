/*
 * Assembles the popup that pays out a won level's coins. Build makes the card with its count, rays
 * and buttons, hands the pieces to a UICollectRewardContainer, and then wires each button's click
 * back to that container, which must exist first. The wheel comes from its own helper with two
 * buttons of its own, wired in the same way. Callers get the container component and reach the
 * object to place through its Owner.
 */
using System.Numerics;
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>A won level's coins, the wheel of multipliers, and the buttons that claim them.</summary>
public static class ClaimPopup
{
    /// <summary>
    /// The slices' radius, from which the dial's other parts are sized: the white sector behind
    /// them has 267, and the outlined base strip is 2 x 247 + 40 = 534 wide.
    /// </summary>
    private const float WheelRadius = 247;

    /// <summary>Everything that can be pressed is under the child "Buttons".</summary>
    public static UICollectRewardContainer Build(RectTransform coinTarget, bool hasWheel = true)
    {
        // The wheel, both claim buttons and the refusal are all built whatever hasWheel says; the
        // flag is only passed on to the popup. The claim and video buttons are pinned to the same
        // spot, so they would cover each other if shown together.
        var card = Ui.Box("Coins won", 1080, 800,
            Ui.Rays(330, turns: false).Pin(Anchor.Bottom, 0, 690).Having(out Image rays),
            Ui.Patch(396, 128, Color.White).Pin(Anchor.Bottom, 0, 690).Having(out Image pill)
                .With(Ui.Patch(380, 112, Theme.Ink), Ui.Label("", 84, 330).At(0, 4).Having(out Text count)),
            Ui.Layer("Buttons",
                Wheel(out var wheel),
                Claim(Ui.Button("Claim", "CLAIM", Theme.Green, 620, 170), out var claim, isPainted: true).Pin(Anchor.Bottom, 0, 340),
                Claim(Ui.VideoButton("ClaimVideo", "CLAIM x5"), out var fixedOffer, isPainted: false).Pin(Anchor.Bottom, 0, 340),
                Ui.Button("Claim", "NO THANKS", Theme.Plain, 420, 100).Pin(Anchor.Bottom, 0, 170).Grouped(out var noThanks)));

        var popup = new UICollectRewardContainer
        {
            rewardIcon = pill,
            imageRadialRayon = rays,
            textCountCoins = count,
            targetUICoin = coinTarget,
            claimBtn = claim,
            claimRvBtn = fixedOffer,
            claimRvXXBtn = wheel,
            noThanksBtn = noThanks,
            useClaimWheelButton = hasWheel,
            onClickedNextLevelButton = Events.ClickedNext,
            // The multiplier's own event stays unanswered: this one does the multiplying, a coin at a time.
            onCollectCoin = Events.CollectCoin,
        };
        // Each way of claiming has its own handler, except that the wheel's plain button shares
        // the one for "NO THANKS": both decline the multiplier.
        claim.Owner.OnClick(popup.OnClickedClaim);
        fixedOffer.Owner.OnClick(popup.OnClickedClaimX5);
        noThanks.Owner.OnClick(popup.OnClickedNoThanks);
        wheel.buttonClaimXX.Owner.OnClick(popup.OnClickedClaimXX);
        wheel.buttonClaimX1.Owner.OnClick(popup.OnClickedNoThanks);
        card.Pin(Anchor.Bottom, 0, 400).Contained(popup).With(Events.VideoAvailable.Calls(popup.ONRvAvailable));
        // The popup has been put on the card by now, so its Owner is the whole card.
        return popup;
    }

    /// <summary>
    /// Adds the claim component and its group to a finished button. A painted button hands over its
    /// Slab as the main image; the video button passes null, so code using imageMain has to allow
    /// for that.
    /// </summary>
    private static SceneObject Claim(SceneObject button, out UIButtonClaim claim, bool isPainted) => button.Grouped(out var group)
        .With(claim = new UIButtonClaim { canvasGroup = group, imageMain = isPainted ? button.Require<Slab>() : null });

    private static SceneObject Wheel(out UIClaimWheel wheel)
    {
        // Children are listed from back to front. The needle's point is 150 long and shifted by
        // 75, so one end sits at the centre of its zero-sized parent, and turning that parent
        // swings the point around the dial's centre.
        var dial = Ui.Box("Dial", 0, 0,
            Ui.Patch(2 * WheelRadius + 40, 44, Color.White, 10, isOutlined: true).At(0, -2),
            Sector(WheelRadius + 20, Color.White).Tilted(90),
            Ui.Patch(2 * WheelRadius + 33, 24, Color.White, 0),
            Ui.Box("Slices", 0, 0).As(out var slices),
            Ui.Box("Needle", 0, 0, Ui.Box("Point", 150, 42, new Needle()).At(75, 0)).As(out var needle),
            Ui.Disc(66, Color.White).With(Ui.Patch(26, 26, Theme.Violet)));

        // The face is built from separate texts for the multiplier and the coins, so the wheel can
        // change either one alone. The button's own caption is left empty.
        var multiplied = Ui.Button("ClaimVideo", "", Theme.Violet, 780, 146).Showing(
            Ui.Icon("play", 96).At(-308, 0),
            Ui.Label("", 66, 340).At(-78, 2).Having(out Text multipliedText),
            Ui.Label("", 56, 250).At(232, 2).Having(out Text multipliedCoins));
        var plain = Ui.Button("Claim", "", Theme.Plain, 480, 100).Showing(
            Ui.Body("", 50, 170).At(-110, 0).Having(out Text plainText),
            Ui.Body("", 50, 210).At(100, 0).Having(out Text plainCoins));

        // The three lists are read side by side, one entry per slice, so they must stay equally
        // long. Index 2, the middle slice, has ratio 1, multiplier 5 and amber, and the values
        // fall away evenly to 2 at both ends.
        wheel = new UIClaimWheel
        {
            buttonClaimXX = WheelButton(multiplied, multipliedText, multipliedCoins),
            buttonClaimX1 = WheelButton(plain, plainText, plainCoins),
            arcTemplate = Sector(WheelRadius, Theme.Blue).Require<Shape>(),
            textTemplate = Ui.Label("", 62, 110).Require<Text>(),
            arrowTransform = needle.Rect,
            pieParent = slices.Transform,
            ratios = [1, 1, 1, 1, 1],
            textCoefs = [2, 3, 5, 3, 2],
            colors = [Theme.Blue, Theme.Green, Theme.Amber, Theme.Green, Theme.Blue],
            textPos = new(190, 0),
        };
        // The wheel component hangs on the layer that holds the dial and both its buttons, so the
        // layer can be handled as one unit.
        return Ui.Layer("Wheel of multipliers", wheel,
            dial.Pin(Anchor.Bottom, 0, 342), multiplied.Pin(Anchor.Bottom, 0, 222), plain.Pin(Anchor.Bottom, 0, 82));
    }

    /// <summary>
    /// A radial fill of 0.5 leaves half a disc. The box is twice the radius each way, so 247 gives
    /// 494 by 494.
    /// </summary>
    private static SceneObject Sector(float radius, Color color) => Ui.Box("Sector", 2 * radius, 2 * radius,
        new Shape { Color = color, FillMethod = FillMethod.Radial, Fill = 0.5f, OutlineWidth = 5, OutlineColor = Theme.Ink });

    /// <summary>
    /// Add hands back the new component where With hands back the object, so the result can go
    /// straight into the wheel's fields.
    /// </summary>
    private static UIButtonClaimWheel WheelButton(SceneObject button, Text text, Text coins) =>
        button.Grouped(out var group).Add(new UIButtonClaimWheel { canvasGroup = group, text = text, textCoin = coins });
}
