/*
 * Builds showroom pages for the free chest, the new-item popup and the start offer, together with
 * the small components that stand in for the game around them. The builders connect modules,
 * buttons and views, and the components supply what a running game would: a place in the mini-game
 * host, a switch turned on, a level start. The chest's view follows its module through events,
 * while the other helpers are called from the page's controls.
 */
using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Services;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Screens.Widgets.WidgetsScene;

namespace Strideform.Content.Screens.Widgets;

/// <summary>The free chest, whose switch the game never sets, and the video offer before a level, which stays off.</summary>
public static class LiveOpsExhibits
{
    public static SceneObject FreeChest()
    {
        // One callback object is shared: the module holds it, and it is also added to the chest's
        // button, so both sides refer to the same instance.
        var callback = new ChestCallback();
        var module = new FreeChest { data = LiveOps.FreeChestPrizes, openingSeconds = 1, animationCallback = callback };
        var chest = Ui.Button("Chest", "", Theme.Well, 460, 460).Showing(ChestFigure.Build(420, out var figure)).OnClick(module.Play);
        chest.Add(callback);
        var video = Ui.VideoButton("ChestVideo", "x3", 520, 140);
        var decline = Ui.Button("Close", "NO THANKS", Theme.Plain, 380, 100).OnClick(module.TurnDownRV);
        // The braces after OnRVEnded add a handler to the existing event instead of replacing it,
        // so the module hears the end of the video alongside any other listener.
        var videoButton = new ButtonRV { button = video.Require<Button>(), RVType = RewardedVideoType.MultiplyReward, OnRVEnded = { module.RVCompleted } };
        var declineButton = new ButtonStandard { button = decline.Require<Button>() };
        video.With(videoButton, new PlaysVideo { Placement = "FreeChest" }).Inactive();
        decline.With(declineButton).Inactive();
        // Both buttons belong to one named state, so the hub can treat them as a pair. They start
        // inactive, which leaves the chest itself as the only thing to press at first.
        module.buttonHub = new ButtonHub { states = [new() { name = "ButtonContinue", buttonHandlers = [videoButton, declineButton] }] };
        var room = new SceneObject(nameof(Brisklane.Meta.FreeChest), RectTransform.Stretched(), module, module.buttonHub, new FreeChestView { module = module, figure = figure })
            .With(chest.At(0, 120), video.Pin(Anchor.Bottom, 0, 560), decline.Pin(Anchor.Bottom, 0, 430));

        var dock = Ui.HomeButton("FreeChest", "star", "FREE CHEST");
        var button = new FreeChestButton { gameHasStarted = Values.GameHasStarted, buttonDock = dock };
        var home = new SceneObject("Free chest button", RectTransform.Stretched(), button).With(dock.OnClick(button.DisplayChest).Pin(Anchor.Right, -110, 380));
        // The home button is placed inactive and is woken by the joiner's SwitchOn, from the
        // control below.
        var joiner = new JoinsHost { module = module, button = home };
        return Ui.Layer("Free chest", joiner, room, home.Inactive(), Controls(("Meta on", joiner.SwitchOn)));
    }

    /// <summary>Offers a list of unlocked items to the new-item popup, which celebrates the first it has not shown yet.</summary>
    public static SceneObject NewItem()
    {
        // These same instances are also mounted on the scene objects below, so the list and the
        // scene refer to one set of items.
        var items = new List<UnlockPreviewItem?>
        {
            new() { sceneObjectToShowInUI = Levels.Props.Crate() },
            new() { sceneObjectToShowInUI = Levels.Props.Chest(0) },
        };
        var offers = new OffersNewItems { items = items };
        return Ui.Layer("New item", offers, new SceneObject("Wooden_Crate", items[0]), new SceneObject("Treasure_Chest", items[1]),
            Controls(("Unlock", offers.Offer)));
    }

    public static SceneObject StartOffer()
    {
        // A new flag for each build of the page, so an offer taken on an earlier page does not
        // count here.
        var taken = new GlobalBool();
        var video = Ui.VideoButton("StartVideo", "START BONUS", 620, 146);
        var offer = new StartRVButton
        {
            GameHasStarted = Values.GameHasStarted,
            StartRVTaken = taken,
            FS_INTERSTITIAL_SHOWN_COUNT = Values.InterstitialCount,
            Root = video,
            CurrentLevel = Settings.CurrentLevel,
            MinlevelToShow = 1,
        };
        video.With(new ButtonRV { button = video.Require<Button>(), RVType = RewardedVideoType.GetReward, OnRVEnded = { offer.OnRvShown } },
            new PlaysVideo { Placement = "StartBonus" });
        var shows = new ShowsStartOffer { offer = offer };
        var layer = Ui.Layer("Start offer", shows, new SceneObject("Offer", RectTransform.Stretched(), offer).With(video.At(0, 200)),
            Ui.Label("", TypeSize.Body).At(0, -40).Having(out Text count),
            Controls(("Level start", shows.LevelStart), ("Interstitial", shows.Interstitial)));
        // The label is created inside the layer expression, so it can only be handed over
        // afterwards; the component's count is nullable to cover the time before.
        shows.count = count;
        return layer;
    }
}

/// <summary>Hands the page's items to the hub's new-item popup.</summary>
public sealed class OffersNewItems : Component
{
    public List<UnlockPreviewItem?> items = [];

    /// <summary>
    /// Does nothing when no popup controller exists.
    /// </summary>
    public void Offer() => PanelNewItemUnlockedControllerSO.instance?.DONewItemPanelLogic(items);
}

/// <summary>Lends the hub's mini-game host to the free chest of the page, and switches on its home button.</summary>
public sealed class JoinsHost : Component
{
    public required FreeChest module;
    public required SceneObject button;

    public void SwitchOn()
    {
        // The switch is set before the button wakes. Turning the button off and on makes its
        // enabling run again even if it was already active, so it sees the new value on each
        // press.
        ABTestHandlerInterface.testingMeta = true;
        button.SetActive(false);
        button.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        // The membership test keeps the module from being listed twice. Without a host it is not
        // listed, but its object is put away in either case, to wait until it is opened.
        if (RVWrapper.Instance is { } host && !host.rvModules.Contains(module))
            host.rvModules.Add(module);
        module.Owner.SetActive(false);
    }
}

/// <summary>Plays the free chest's animations on its drawn chest: the lid flies open, and a declined chest shrinks away.</summary>
public sealed class FreeChestView : Component
{
    public required FreeChest module;
    public required ChestFigure figure;

    protected override void OnCreate()
    {
        // Subscribed for the component's whole life, not only while enabled, because it shares its
        // object with the module, which is deactivated on the first frame. OnDestroy removes the
        // same two handlers.
        module.Animated += Play;
        module.StateChanged += OnStateChange;
    }

    protected override void OnDestroy()
    {
        module.Animated -= Play;
        module.StateChanged -= OnStateChange;
    }

    private void OnStateChange(RVModuleState state)
    {
        // Only a return to idle shuts the lid; other states leave the figure as the animations put
        // it.
        if (state == RVModuleState.Idle)
            figure.Close();
    }

    private void Play(string animation)
    {
        // With several rewards, only the first is shown, and with none the figure gets the
        // default. The lid takes 0.7 of the module's opening time, so 0.7 s of the page's 1 s.
        // Other animation names are ignored.
        if (animation == "OpenIt")
            figure.Open(module.PickedRewards.FirstOrDefault(), module.openingSeconds * 0.7f);
        else if (animation == "Delete")
            figure.Vanish();
    }
}

/// <summary>Starts the offer as a level start would, with the offer's switch on; an interstitial moves the counter it reads.</summary>
public sealed class ShowsStartOffer : Component
{
    public required StartRVButton offer;
    public Text? count;

    public void Interstitial()
    {
        BkRelay.ShowInterstitial(null);
        // The offer is refreshed by hand so that it reads the counter again without waiting for a
        // level start.
        offer.Refresh();
    }

    /// <summary>
    /// Rewritten each frame, so it follows the counter without an event. A remainder of 3 after
    /// division by 4 reads as no offer: 3 and 7 do, while 0, 2 and 4 read as an offer. A missing
    /// counter shows 0 and an offer.
    /// </summary>
    protected override void OnLateFrame() =>
        count?.Content = $"INTERSTITIALS {offer.FS_INTERSTITIAL_SHOWN_COUNT?.value ?? 0}: {(offer.FS_INTERSTITIAL_SHOWN_COUNT?.value % 4 == 3 ? "NO OFFER" : "OFFER")}";

    public void LevelStart()
    {
        // The switch comes first, then the object is activated, then the start is reported, so the
        // offer meets its condition when it decides. Without a handler the switch is left alone
        // and the start still runs.
        if (ABTestHandler.instance is { } handler)
            handler.RV_START = true;
        offer.Owner.SetActive(true);
        offer.OnGameManagerStarted();
    }
}
