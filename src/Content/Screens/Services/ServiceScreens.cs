/*
 * Puts together four small pieces of interface: a cross-promotion tile, an offline notice, a
 * revive popup and a cohort switcher. In each, the visual objects and the component that drives
 * them are given references to one another, and clicks are bound to the component's methods. The
 * offline notice and the cohort switcher also listen to shared game events, while the revive popup
 * hands its component back for the caller to start.
 */
using System.Numerics;
using Brisklane.Internal.UI;
using Brisklane.Services;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>The small screens of the outside services.</summary>
public static class ServiceScreens
{
    /// <summary>
    /// The cross-promotion's component and its pieces, for the hub's object. It keeps to the right of the drawing circle.
    /// </summary>
    public static Entity[] Promotion()
    {
        // Made ahead of the tree because two places need the same image: the masked layer that
        // draws it and the component that is given it as its target.
        var picture = new Image();
        // The name comes from a server, and is not to be read as markup.
        var name = Ui.Body("", 32, 220).Having(out Text nameText).With(new GameNameCrossPromo { text = nameText });
        nameText.IsRich = false;

        var view = Ui.Canvas("Cross-promotion", Sorting.Home,
            Ui.Button("Promotion", "", Theme.Plain, 250, 340).As(out var button).With(new AdviewCrossPromo())
                .Showing(
                    Ui.Patch(218, 240, Theme.Ink, radius: 28).At(0, 27)
                        .With(Ui.Layer("Screen", new Mask { CornerRadius = 28 },
                            Ui.Layer("Picture", picture, new RawImageCrossPromo { rawImage = picture }))),
                    name.At(0, -124))
                .With(Ui.Tag("AD", Theme.Blue, 100, 60).Pin(Anchor.TopLeft, 30, -4))
                .Pin(Anchor.Right, -142, -60));
        // The component needs the finished canvas as its container, so the button can be bound to
        // it only afterwards, on the next line.
        var promotion = new CrossPromo { CrossPromoContainer = view };
        button.OnClick(promotion.OnClicked);
        // The component comes first, then the canvas it controls and an object carrying the video
        // player; the caller has to attach all three.
        return [promotion, view, new SceneObject("Video player", new VideoPlayer())];
    }

    /// <summary>
    /// The canvas and its text are captured while the arguments are evaluated from left to right,
    /// so they must stay ahead of the checker that receives them. The checker shares its status
    /// through an event and a value, and is also told when the race starts.
    /// </summary>
    public static SceneObject OfflineNotice() => new("Internet checker",
        Ui.Canvas("Offline notice", Sorting.Popup, Ui.Pill("", 760).Labelled(out var text).Pin(Anchor.Top, 0, -460))
            .As(out var notice),
        new BkInternetChecker
        {
            OnInternetStatusChanged = Events.InternetStatusChanged,
            InternetStatus = Values.InternetStatus,
            canvasGO = notice,
            statusText = text,
        }.As(out var checker),
        Events.GameHasStarted.Calls(checker.OnRaceStarted));

    /// <summary>Goes on a canvas; whoever owns it calls <see cref="ContinueScreen.DOAwake"/>.</summary>
    public static SceneObject RevivePopup(out ContinueScreen screen)
    {
        // One group serves both the popup object and the screen component, so what the component
        // does to its group affects the whole popup.
        var group = new CanvasGroup();
        screen = new() { canvasGroup = group };
        return Ui.Popup("CONTINUE?", 860, 660,
            Ui.Body("Get up and walk on from here.", TypeSize.Body, 760).At(0, 140),
            Ui.VideoButton("Revive", "REVIVE").At(0, -10).OnClick(screen.OnClickedRevive),
            Ui.Button("Close", "NO THANKS", Theme.Plain, 420, 104).At(0, -190).OnClick(screen.OnClickedSkip))
            .With(group, screen).Inactive();
    }

    /// <summary>Its unseen button lies along the top edge, between the settings button and the coins.</summary>
    public static SceneObject CohortSwitcher()
    {
        var pickerCard = Ui.Panel("Cohort picker", 560, 330,
            Ui.Body("COHORT", TypeSize.Number, 480).At(0, 105),
            Ui.Button("Next cohort", " ", Theme.Blue, 480, 116).Labelled(out var picked).As(out var next),
            Ui.Body("Tap for the next, then validate.", 32, 500, Theme.Track).At(0, -100));
        // Its canvas group belongs to no object yet; it is attached to the card when the canvas is
        // put together below, and without that step it would have no effect on the card.
        var picker = new ButtonValidateABTest { canvasGroup = new(), text = picked };
        var confirm = Ui.Button("Cohort", " ", Theme.Green, 340, 110).Labelled(out var label);
        // Holds the picker, so the picker has to exist first. The cohort event passed here is the
        // shared one that other listeners can subscribe to.
        var switcher = new ButtonABTest
        {
            canvasGroup = new(),
            buttonValidateABTest = picker,
            text = label,
            onClickedButtonAbTestEvent = Events.CohortChanged,
        };
        // Tapping the card's button goes to the picker, whereas tapping the confirm button goes to
        // the switcher.
        next.OnClick(picker.OnClicked);

        return Ui.Canvas("Cohort switcher", Sorting.Home + 1,
            confirm.With(switcher.canvasGroup, switcher).OnClick(switcher.OnClicked).Pin(Anchor.Top, 0, -100),
            pickerCard.With(picker.canvasGroup, picker).Pin(Anchor.Top, 0, -345),
            Events.GameManagerStarted.Calls(switcher.OnGameManagerStarted),
            Events.GameHasStarted.Calls(switcher.OnGameStarted));
    }
}
