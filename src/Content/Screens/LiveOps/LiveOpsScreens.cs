/*
 * Assembles the live operations into one tree of sheets. Build makes the managers, then calls a
 * builder for each screen, taking through out parameters the components that other screens need,
 * and last subscribes methods to events on the Rules and Flow objects. Where buttons and logic
 * need each other, the component is created first, its methods go to the buttons, and the
 * remaining references are filled in once the pieces exist. The slice, chest, quest row and gift
 * builders return a component as a template, whose object carries the drawing.
 */
using System.Globalization;
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>
/// The live operations: the quests, the daily gift, the timed events, the chest room, the wheel of fortune, and the home
/// buttons that lead to them. The mini-games share one host that shows one at a time over everything else.
/// </summary>
public static class LiveOpsScreens
{
    /// <summary>Where the new-item popup's copy turns, out of every other camera's sight, and seen only by its own.</summary>
    public const int NewItemLayer = 13;

    /// <param name="shopButton">The home screen's shop button, which shows and hides with the others.</param>
    /// <param name="coinTarget">The coin counter, where the coins of every prize fly.</param>
    /// <param name="newItemStage">The popup's stage, which stands in the world outside the canvas.</param>
    public static SceneObject Build(ShopButton shopButton, RectTransform coinTarget, out SceneObject newItemStage)
    {
        // These instances are shared: GiftScreen takes daily, and the Rules object below both
        // holds the managers and subscribes their methods, so a second copy would miss the events.
        var quests = new QuestsManager { Config = LiveOps.Quests, gameHasStarted = Values.GameHasStarted, OfflineEarningsLevel = Values.OfflineEarningsLevel };
        var daily = new DailyRewardManager { RewardsData = LiveOps.DailyGifts };
        var events = new TemporaryEventsManager { CurrentLevel = Settings.CurrentLevel, OnTemporaryEventRefresh = TimedEvents.Refresh };

        // Both screens come before the won-item popup, because that call writes its claimer into a
        // field of wheelModule, which is unset until WheelScreen returns.
        var wheel = WheelScreen(out var wheelModule);
        var room = ChestRoomScreen(out var roomModule);
        var coinSource = Ui.Box("Coins from here", 10, 10);
        // The first module's won-item popup is also where the daily gift shows the skin that it gives.
        var wonItem = WonItemPopUp(out wheelModule.itemClaimer);
        // The wheel stays first in the list, because it is the module that was given the
        // itemClaimer. The coin source is a small box that goes into the mini-games sheet below.
        var host = new RVWrapper { rvModules = [wheelModule, roomModule], CoinParent = coinSource.Rect, CoinDestination = coinTarget };
        var panel = QuestsScreen(out var questsPanel);
        questsPanel.CoinDestination = coinTarget;
        var gift = GiftScreen(daily, out var giftView);
        var giftCoins = new DefaultMenuCoinUIAnimator { CoinsOrigin = giftView.calendar.ViewRoot.Rect, CoinsDestination = coinTarget };
        var buttons = HomeButtons(questsPanel, shopButton, out var visibility);
        var timed = TimedEventScreens.Build(out var relay);

        // Arguments are evaluated in order, so queue and canvas are assigned before later parts
        // use them. Host and HostCanvas go on this outermost layer and not on the canvas, so that
        // they stay active when HostCanvas switches the canvas off.
        return Ui.Layer("Live operations",
            new SceneObject("Rules", quests, daily, events, new ChestRoomKeysManager(),
                Events.GameHasStarted.Calls(quests.OnGameStart),
                Events.CollectCoin.Calls(quests.OnCollectCoin),
                Events.LevelCompleted.Calls(quests.OnGameEnded),
                Events.GameManagerStarted.Calls(events.DoRefreshEvents),
                Events.MainSceneWillBeReloaded.Calls(events.OnSceneReloaded),
                TimedEvents.Refresh.Calls(relay.OnRefreshed)),
            buttons,
            timed,
            KeysPopUp(),
            NewItemPopUp(out newItemStage),
            wonItem,
            Ui.Sheet("Mini-games", Sorting.Popup, wheel, room, coinSource).As(out var canvas),
            panel,
            gift.With(giftCoins),
            new SceneObject("Flow", new PopupQueue().As(out var queue), visibility, giftView, relay,
                Events.GameHasStarted.Calls(queue.OnGameStarted),
                Events.GameManagerStarted.Calls(relay.OnGameManagerStarted),
                Events.GameHasStarted.Calls(relay.OnGameStarted),
                Events.GameManagerStarted.Calls(visibility.OnGameManagerStarted),
                Events.GameHasStarted.Calls(visibility.OnGameStarted),
                Events.GameManagerStarted.Calls(giftView.OnGameManagerStarted)))
            .With(host, new HostCanvas { host = host, canvas = canvas });
    }

    /// <summary>The way on from a won level: into the chest room when three keys wait, which moves on itself when closed.</summary>
    public static void NextOrChestRoom()
    {
        // With no manager instance the call gives null, and null != true holds, so a missing
        // manager and a refusal both raise ClickedNext. After a true answer it is not raised here,
        // since the room holds the same event for its own closing.
        if (ChestRoomKeysManager.Instance?.TryOpenChestRoom() != true)
            Events.ClickedNext.Raise();
    }

    /// <summary>
    /// Two sets of buttons take turns at the foot of the card. They overlap, with spin at 260 and
    /// video at 250 from the bottom, so they must not show together: the listener ties spin and
    /// close to the Idle state, and the hub shows video and decline.
    /// </summary>
    private static SceneObject WheelScreen(out WheelOfFortune module)
    {
        module = new WheelOfFortune { data = LiveOps.WheelPrizes, rewardMultiplier = 3 };
        var slices = Ui.Box("Slices", 560, 560);
        // The cursor's box has no size and its patch, 190 wide, is moved by half of that, 95, so
        // one end sits at the dial's centre and turning the box sweeps the patch round like a
        // clock hand. The star disc comes last and covers that end.
        var dial = Ui.Box("Dial", 640, 640,
            Ui.Disc(640, Theme.Ink), Ui.Disc(610, Theme.Track),
            slices,
            Ui.Box("Cursor", 0, 0, Ui.Patch(190, 36, Theme.Amber, isOutlined: true).At(95, 0)).As(out var cursor),
            Ui.Disc(120, Color.White).With(Ui.Icon("star", 80)));
        var visual = new WheelOfFortuneVisual
        {
            module = module,
            visual = new() { sizeInPixel = 640, sliceIconsOffset = 130, sliceTextsOffset = 215, sliceColor = [Theme.Blue, Theme.Green, Theme.Pink, Theme.Prize] },
            sequence = new() { duration = 4, rotation = 4 },
            sliceTemplate = SliceTemplate(),
            sliceRoot = slices.Transform,
            cursorRoot = cursor.Transform,
            canvasGroupBackground = dial.Transform,
        };

        var spin = Ui.Button("Play", "SPIN", Theme.Green, 520, 150).OnClick(module.Play);
        var close = Ui.Button("Close", "CLOSE", Theme.Plain, 380, 100);
        var video = Ui.VideoButton("WheelVideo", "x3", 520, 140);
        var decline = Ui.Button("Close", "NO THANKS", Theme.Plain, 380, 100);
        // The braces add module.RVCompleted to what OnRVEnded already holds instead of replacing
        // it.
        var videoButton = new ButtonRV { button = video.Require<Button>(), RVType = RewardedVideoType.MultiplyReward, OnRVEnded = { module.RVCompleted } };
        var hub = Offer(module, video, videoButton, decline, "WheelOfFortune", out var offer);

        var idle = Ui.Layer("Idle", spin.Pin(Anchor.Bottom, 0, 260), close.Pin(Anchor.Bottom, 0, 120));
        var listener = new RVModuleListener { module = module, displayPairs = [new() { root = idle, state = RVModuleState.Idle }] };
        var card = Ui.Popup("WHEEL OF FORTUNE", 980, 1360, dial.At(0, 110), idle, offer);
        card.Add(new Button());
        close.OnClick(RVWrapperCalls.Hide);
        decline.OnClick(RVWrapperCalls.Hide);
        return new SceneObject(nameof(WheelOfFortune), RectTransform.Stretched(), module, visual, hub, listener).With(card);
    }

    /// <summary>A slice of the wheel: a sector in its colour with its highlight, and the prize's icon and amount on its median.</summary>
    private static WheelOfFortuneSlice SliceTemplate()
    {
        var face = new Shape { FillMethod = FillMethod.Radial, OutlineWidth = Theme.Outline, OutlineColor = Theme.Ink };
        var glow = new Shape { FillMethod = FillMethod.Radial, Color = Color.White };
        var slice = new WheelOfFortuneSlice { image = face, imageOverlay = glow, opacityOverlay = 0.35f };
        var box = Ui.Box("Slice", 560, 560, slice).With(
            Ui.Layer("Face", face, new SectorTurn { sector = face }).With(Ui.Layer("Glow", glow)),
            Ui.Icon("coin", 80).Having(out Image icon),
            Ui.Label("", 56, 180).Having(out Text label));
        (slice.rewardIcon, slice.label) = (icon, label);
        return box.Require<WheelOfFortuneSlice>();
    }

    private static SceneObject ChestRoomScreen(out ChestRoom module)
    {
        var grid = Ui.Box("Chests", 696, 696, new GridLayout { Columns = 3, CellSize = new(232, 232), Alignment = Anchor.Centre });
        // ToArray matters, because the keys are walked twice: for their KeyVisuals and for the row
        // on the page. A lazy Select would make new icons on the second walk, unknown to the
        // KeyArea.
        var keys = Enumerable.Range(0, 3).Select(_ => Ui.Icon("key", 84)).ToArray();
        var keyArea = new KeyArea { keys = [.. keys.Select(key => key.Add(new KeyVisual { image = key.Require<Image>(), disableColor = Theme.Ink.WithAlpha(0.45f) }))] };
        var bestIcon = Ui.Icon("coin", 120).At(0, 30);
        var chests = new ChestArea { chest = ChestTemplate(), chestGrid = grid };
        module = new ChestRoom
        {
            data = LiveOps.ChestPrizes,
            onClickedNextLevelButton = Events.ClickedNext,
            chestArea = chests,
            keyArea = keyArea,
            bestRewardArea = new BestRewardArea { image = bestIcon.Require<Image>() },
        };
        // keysShelf and bestAmount are filled in after the page is built, since they come out of
        // its pieces. The view then hides the shelf in any late frame in which no key is
        // available.
        var view = new ChestRoomView { room = module };
        var video = Ui.VideoButton("KeysVideo", "3 MORE KEYS", 620, 140);
        var decline = Ui.Button("Close", "NO THANKS", Theme.Plain, 380, 100).OnClick(RVWrapperCalls.Hide);
        var videoButton = new ButtonRV { button = video.Require<Button>(), RVType = RewardedVideoType.GetReward, OnRVEnded = { module.RVCompleted } };
        var hub = Offer(module, video, videoButton, decline, "ChestRoom", out var offer);
        // A page of its own rather than a card over a scrim: it opens over a won level's panel, whose claim buttons would
        // otherwise still show below the card.
        var page = Ui.Page("CHEST ROOM", Color.Hex(0x1D5FD6), Color.Hex(0x163A9E),
            Ui.Patch(300, 250, Theme.Prize, 36, isOutlined: true).Named("Best prize").Pin(Anchor.Top, 0, -560).With(
                Ui.Rays(140, 0.6f),
                bestIcon,
                Ui.Label("", TypeSize.Number, 260).At(0, -50).Having(out Text bestAmount),
                Ui.Tag("BEST PRIZE", Theme.Amber, 280, 64).Pin(Anchor.Bottom, 0, -10)),
            grid.At(0, -130),
            Ui.Patch(330, 110, Theme.Shade).Named("Keys").Pin(Anchor.Bottom, 0, 420).With(Ui.Row("Icons", 12, [.. keys])).As(out var shelf),
            offer);
        (view.keysShelf, view.bestAmount) = (shelf, bestAmount);
        return new SceneObject(nameof(ChestRoom), RectTransform.Stretched(), module, chests, keyArea, module.bestRewardArea, view, hub).With(page);
    }

    /// <summary>A closed chest of the grid, and the two reveals of what it held: an amount, or a large icon alone.</summary>
    private static Chest ChestTemplate()
    {
        var chest = new Chest { chestVisual = new ChestVisual(), chestHidderText = Reveal(84, withAmount: true), chestHidderBig = Reveal(130, withAmount: false) };
        var button = Ui.Button("Chest", "", Theme.Well, 216, 216).Showing(ChestFigure.Build(188, out var figure));
        // An animation travels from the chest's visual, through its Triggered event, to the
        // driver, which calls OpenLid or Giggle on the figure. The driver must therefore get the
        // visual and the figure of this same chest.
        button.With(chest, chest.chestVisual, new ChestFigureDriver { figure = figure, visual = chest.chestVisual });
        return chest;
    }

    /// <summary>
    /// Reveal(84, true) puts the icon 20 above the centre and the amount 58 below it; Reveal(130,
    /// false) centres the icon. The label is made in both cases, but in the second it stays out of
    /// the box and the hidder's text is null.
    /// </summary>
    private static ChestHidder Reveal(float icon, bool withAmount)
    {
        var label = Ui.Label("", 52, 200).At(0, -58).Having(out Text amount);
        var box = Ui.Box("Reveal", 200, 200, Ui.Rays(100, 0.5f), Ui.Icon("coin", icon).At(0, withAmount ? 20 : 0).Having(out Image image), withAmount ? label : null);
        var hidder = new ChestHidder { image = image, text = withAmount ? amount : null };
        return box.With(hidder, new RevealDriver { hidder = hidder }).Require<ChestHidder>();
    }

    /// <summary>The "ButtonContinue" group: the video offer and the way to decline it, shown by the module's hub.</summary>
    private static ButtonHub Offer(RVModule module, SceneObject video, ButtonRV videoButton, SceneObject decline, string placement, out SceneObject offer)
    {
        var declineButton = new ButtonStandard { button = decline.Require<Button>() };
        // Both buttons start inactive while the layer that holds them stays active, so the hub can
        // show them through their handlers.
        video.With(videoButton, new PlaysVideo { Placement = placement }).Inactive();
        decline.With(declineButton).Inactive();
        offer = Ui.Layer("ButtonContinue", video.Pin(Anchor.Bottom, 0, 250), decline.Pin(Anchor.Bottom, 0, 100));
        var hub = new ButtonHub { states = [new() { name = "ButtonContinue", buttonHandlers = [videoButton, declineButton] }] };
        // The module gets its hub here, but the caller still has to add the hub to an object and
        // the offer to its card or page.
        module.buttonHub = hub;
        return hub;
    }

    /// <summary>The celebration of an item unlocked for the first time: its copy over turning rays, and its name.</summary>
    private static SceneObject NewItemPopUp(out SceneObject stage)
    {
        var picture = new RenderTexture(720, 720);
        var turntable = new SceneObject("Turntable", new RotateObjectUnscaled { speed = 50, rotateAxis = Vector3.UnitY });
        // Stands 6.5 units off and is turned 180 degrees to face the turntable. With a field of 30
        // degrees it sees 2 × 6.5 × tan 15°, about 3.5 units, at that distance. The clear
        // background lets the popup's rays show around the item.
        var camera = new SceneObject("New item camera",
            new Camera { Target = picture, Clear = CameraClear.Color, BackgroundColor = Color.Clear, Layers = LayerMask.Of(NewItemLayer), FieldOfView = 30 });
        stage = new SceneObject("New item stage", turntable.At(0, -0.6f, 0), camera.At(0, 0.6f, 6.5f).Rotated(6, 180, 0)).At(0, -600, 0);

        // For i = 0, 1 and 2 the radii are 520, 410 and 300 and the opacities 0.22, 0.30 and 0.38.
        // They get no Spin, because the popup takes them as radialImages and two movers would
        // fight over one rotation.
        var rays = Enumerable.Range(0, 3).Select(i => Ui.Rays(520 - i * 110, 0.22f + 0.08f * i, turns: false)).ToArray();
        var popup = new PanelNewItemUnlocked { radialImages = [.. rays.Select(ray => ray.Require<Rays>())], scale = 1 };
        var container = Ui.Layer("New item", Ui.Scrim(),
            Ui.Box("Rays", 1040, 1040, [.. rays]).At(0, 120),
            Ui.Picture(new Sprite(picture), 800).At(0, 120),
            Ui.Label("", TypeSize.Title, 980).At(0, 470).Having(out Text title),
            Ui.Button("Close", "CONTINUE", Theme.Green, 520, 150).Pin(Anchor.Bottom, 0, 300).OnClick(popup.Close));
        (popup.text, popup.container, popup.containerGO, popup.objectToShowParent) = (title, container, container, turntable.Transform);
        // The layer must be the one in the camera's mask, or the copy would not appear in the
        // picture.
        var controller = new PanelNewItemUnlockedControllerSO { _listItemsAlreadyUnlocked = NewItems.AlreadyUnlocked, layer = NewItemLayer };
        return Ui.Sheet("New item", Sorting.Popup + 50, container).With(controller, popup);
    }

    /// <summary>A skin won as a prize or a gift, shown over the screen that gave it until the player claims it.</summary>
    private static SceneObject WonItemPopUp(out ItemClaimer claimer)
    {
        var claim = Ui.Button("ClaimItem", "CLAIM", Theme.Green, 520, 150).Pin(Anchor.Bottom, 0, 90);
        // Only this layer is switched off; the claimer sits on the sheet above it and stays
        // active. Showing the layer again replays the card's PopIn.
        var visuals = Ui.Layer("Won item", Ui.Popup("NEW SKIN", 860, 900, Ui.Picture(null, 420).At(0, 60).Having(out Image skin), claim)).Inactive();
        claimer = new ItemClaimer { visuals = visuals, image = skin, claimButton = claim.Add(new ButtonStandard { button = claim.Require<Button>() }) };
        // 260 puts it over the mini-games and the daily gift at 200 and the new-item popup at 250,
        // and under the flying coins at 300.
        return Ui.Sheet("Won item", Sorting.Popup + 60, visuals).With(claimer);
    }

    /// <summary>The three keys over the level, lit one after another as a key is picked up.</summary>
    private static SceneObject KeysPopUp()
    {
        var icons = Enumerable.Range(0, 3).Select(_ => Ui.Icon("key", 76).With(new KeyIcon())).ToArray();
        var shelf = Ui.Patch(270, 88, Theme.Shade).Named("Keys").With(Ui.Row("Icons", 6, [.. icons])).Pin(Anchor.TopRight, -475, -112);
        var popup = new KeyPopUp { m_KeyContainer = shelf, m_KeyIcons = [.. icons.Select(icon => icon.Require<KeyIcon>())] };
        return Ui.Sheet("Keys", Sorting.Hud, shelf).With(popup);
    }

    private static SceneObject QuestsScreen(out QuestsView panel)
    {
        var root = Ui.Popup("QUESTS", 980, 1400).Grouped(out var group);
        // Popup names its panel "Card" and this lookup relies on it: if the name changed there
        // alone, nothing would be found and the build would fail here.
        var card = root.Transform.Find("Card")!.Owner;
        var list = Ui.Column("Quest rows", 30).Pin(Anchor.Top, 0, -520);
        var marks = Ui.Row("Marks", 22);
        var big = Ui.Button("QuestChest", "CLAIM", Theme.Green, 460, 110);
        // The price and the claim button both go to 0, -150 in the reward box. The panel gets them
        // as its default dock and its claim dock, of which one is to show at a time.
        var price = Ui.Row("Reward", 10, Ui.Icon("coin", 64), Ui.Label("", TypeSize.Number, 200).Aligned(Anchor.Left).Having(out Text bigPrice));
        panel = new QuestsView
        {
            m_Group = group,
            QuestsParent = list.Rect,
            QuestUIElementTemplate = QuestRowTemplate(),
            DefaultGlobalQuestToggle = Ui.Picture(Sprite.Named("mark-undone"), 100).Named("Mark").Require<Image>(),
            GlobalQuestToggleParent = marks.Rect,
            DoneSprite = Sprite.Named("mark-done"),
            UndoneSprite = Sprite.Named("mark-undone"),
            GlobalQuestReward = bigPrice,
            GlobalQuestDefaultDock = price,
            GlobalQuestClaimDock = big,
        };
        big.OnClick(panel.ClaimGlobalReward);
        card.With(
            list,
            Ui.Patch(880, 430, Theme.Prize, 40, isOutlined: true).Named("Big reward").Pin(Anchor.Bottom, 0, 265).With(
                Ui.Label("BIG REWARD", 70, 520).Aligned(Anchor.Left).At(-150, 145),
                Ui.Body("", 42, 520).Aligned(Anchor.Left).At(-150, 80).Having(out Text bigText),
                ChestFigure.Build(230, out _).At(300, 100),
                marks.At(0, -35),
                price.At(0, -150),
                big.At(0, -150)),
            Ui.CloseButton().OnClick(panel.Close));
        (panel.GlobalQuestDesc, panel.CoinParent) = (bigText, price.Rect);
        return Ui.Sheet("Quests", Sorting.Screen, root).With(panel);
    }

    /// <summary>A quest's row: its icon, text and reward, its progress bar, and its skip offer or, once done, its claim.</summary>
    private static QuestUIElement QuestRowTemplate()
    {
        var row = new QuestUIElement();
        var claim = Ui.Button("QuestClaim", "CLAIM", Theme.Green, 240, 100).OnClick(row.OnClaimClicked);
        var skip = Ui.VideoButton("QuestSkip", "SKIP", 240, 100);
        skip.With(new ButtonRV { button = skip.Require<Button>(), RVType = RewardedVideoType.SkipLevel, OnRVEnded = { row.OnRVDone } },
            new PlaysVideo { Placement = "QuestSkip" });
        // Inset by 6, the width of the outline, the 420 × 56 bar leaves 408 × 44, hence the fill's
        // height of 44. The row gets this layer as ProgressParent, so a width measured on it is
        // 408.
        var inside = Ui.Layer("Inside").Stretch(6);
        // Both anchors and the pivot lie at the left middle, so the fill starts with no width and
        // grows to the right while its left end stays fixed.
        var fill = new SceneObject("Fill", new RectTransform { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f), SizeDelta = new(0, 44) },
            new BarFill { Color = Theme.Blue });
        var bar = Ui.Patch(420, 56, Theme.Track, isOutlined: true).Named("Bar").With(inside.With(fill), Ui.Label("", 36, 380).At(0, 2).Having(out Text progress));
        var look = new QuestRowLook { element = row, progress = progress, claim = claim, skip = skip };
        // Skip and claim stand at the same spot, 300, -38, but in layers of their own, which the
        // row holds as DefaultDock and ClaimDock to switch between them.
        var face = Ui.Patch(880, 230, Theme.Plain, 40, isOutlined: true).Named("Quest").With(
            Ui.Disc(130, Theme.Well).At(-355, 0).With(Ui.Icon("quest", 90).Having(out Image icon)),
            Ui.Body("", 44, 420).Aligned(Anchor.Left).At(-65, 50).Having(out Text desc),
            Ui.Row("Reward", 8, Ui.Icon("coin", 50), Ui.Body("", 44, 110).Aligned(Anchor.Left).Having(out Text reward)).At(310, 62),
            bar.At(-65, -40),
            Ui.Layer("Skip", skip.At(300, -38)).As(out var skipDock),
            Ui.Layer("Claim", claim.At(300, -38)).As(out var claimDock));
        (row.ProgressParent, row.ProgressFiller, row.DefaultDock, row.ClaimDock) = (inside.Rect, fill.Rect, skipDock, claimDock);
        (row.Desc, row.RewardQuantity, look.icon, look.face) = (desc, reward, icon, face.Require<Shape>());
        return face.With(row, look).Require<QuestUIElement>();
    }

    /// <summary>The seven days of the calendar, six in a grid and the rare last one below, with the claim under them.</summary>
    private static SceneObject GiftScreen(DailyRewardManager manager, out DailyGiftView view)
    {
        // Three columns of 280 take 840 of the 870 and two rows of 325 take 650 of the 660, so six
        // days fit and the last goes to the box below.
        var grid = Ui.Box("Days", 870, 660, new GridLayout { Columns = 3, CellSize = new(280, 325), Alignment = Anchor.Centre });
        var best = Ui.Box("Best day", 560, 300);
        var root = Ui.Popup("DAILY GIFT", 980, 1480, grid.Pin(Anchor.Top, 0, -520), best.Pin(Anchor.Bottom, 0, 420)).Inactive();
        // Calendar and popup need each other, so the popup is built first without its claim
        // button, which is added to the card once the calendar exists.
        var calendar = new DailyRewardView { GiftTemplate = GiftTemplate(), GridParent = grid.Transform, BestGiftParent = best.Transform, ViewRoot = root, manager = manager };
        // The view is not added to this sheet: Build puts it on the Flow object, where it is
        // active while the popup is off.
        view = new DailyGiftView { manager = manager, calendar = calendar };
        root.Transform.Find("Card")!.Owner.With(Ui.Button("ClaimGift", "CLAIM", Theme.Green, 520, 150).Pin(Anchor.Bottom, 0, 110).OnClick(calendar.OnClaimClicked));
        return Ui.Sheet("Daily gift", Sorting.Popup, root).With(calendar);
    }

    /// <summary>A day's box: a star, a crown for the last day, a tick once opened; open, it shows its coins or its skin.</summary>
    private static DailyRewardUIGift GiftTemplate()
    {
        // The closed picture and the open box share one place, and so do the coins and the skin
        // within the open box, so one of each pair is to show at a time.
        var box = Ui.Patch(250, 290, Theme.Well, 36, isOutlined: true).Named("Gift").With(
            Ui.Body("", TypeSize.Small, 230).Pin(Anchor.Top, 0, -34).Having(out Text day),
            Ui.Picture(null, 150).At(0, -20).Having(out Image closed),
            Ui.Box("Open", 230, 200,
                Ui.Rays(120, 0.6f).At(0, 0),
                Ui.Box("Coins", 230, 200, Ui.Icon("coin", 110).At(0, 20), Ui.Label("", TypeSize.Number, 220).At(0, -62).Having(out Text amount)).As(out var coins),
                Ui.Picture(null, 150).Having(out Image skin)).At(0, -20).As(out var open));
        return box.Add(new DailyRewardUIGift
        {
            SpriteImage = closed,
            DayText = day,
            OpenFX = open,
            OpenCoin = coins,
            OpenCoinText = amount,
            OpenSkin = skin,
            ClosedDefaultGift = Sprite.Named("star"),
            ClosedRareGift = Sprite.Named("crown"),
            OpenedGift = Sprite.Named("check"),
        });
    }

    private static SceneObject HomeButtons(QuestsView panel, ShopButton shop, out CallowayButtonsVisibility visibility)
    {
        var questsButton = Ui.HomeButton("Quests", "quest", "QUESTS").Grouped(out var questsGroup).With(Ui.Badge().As(out var badge).Inactive());
        var quests = new QuestsButton { gameHasStarted = Values.GameHasStarted, Notification = badge, canvas = questsGroup };
        questsButton.With(quests).OnClick(quests.DisplayQuests);
        // The panel is opened through QuestsInTurn and not by the button directly. The delegate
        // keeps that helper alive, as nothing else here refers to it.
        quests.openPanel = new QuestsInTurn { panel = panel }.Open;

        var wheelFace = Ui.HomeButton("Wheel", "wheel", "WHEEL");
        // ButtonWOF and WheelInTurn sit on a dock around the face, so hiding the face leaves them
        // running. A click goes to inTurn.Open, not to the ButtonWOF. A delay of 0.25 hours is 15
        // minutes.
        var wheel = new ButtonWOF { gameHasStarted = Values.GameHasStarted, m_Button = wheelFace, m_IGButtonIndex = 0, m_HoursDelay = 0.25f };
        var inTurn = new WheelInTurn { wheel = wheel };
        var wheelDock = new SceneObject("Wheel button", RectTransform.Stretched(), wheel, inTurn).With(wheelFace.OnClick(inTurn.Open).Pin(Anchor.Right, -110, 380));

        // Takes the shop button too, so that it comes and goes with the other two. Build adds this
        // component to the Flow object and subscribes it to the game's start.
        visibility = new CallowayButtonsVisibility { _currentLevel = Settings.CurrentLevel, _shopButton = shop, _buttonWOF = wheel, _questsButton = quests };
        return Ui.Sheet("Live operations buttons", Sorting.Home, questsButton.Pin(Anchor.Left, 110, 180), wheelDock);
    }
}

/// <summary>The timed events' refresh, heard by the coin counter and the badges.</summary>
public static class TimedEvents
{
    /// <summary>
    /// Looked up on every read, not once when the class is first used. Build reads it for the
    /// events manager and again for the relay's subscription.
    /// </summary>
    public static BkGameEventTemporaryEventTypeBool Refresh => Entry.Of<BkGameEventTemporaryEventTypeBool>();
}

/// <summary>The items that the new-item popup has already celebrated, by their identity texts.</summary>
public static class NewItems
{
    public static GlobalPlayerPrefsListString AlreadyUnlocked => Entry.Of<GlobalPlayerPrefsListString>();
}

/// <summary>Closes the mini-game host from a button.</summary>
public static class RVWrapperCalls
{
    /// <summary>
    /// Finds the host at the click and not when the button is wired, because the host is built
    /// after the screens whose buttons call this. Without a host the click does nothing.
    /// </summary>
    public static void Hide() => RVWrapper.Instance?.Hide();
}

/// <summary>Keeps the host's canvas off until a mini-game is shown.</summary>
public sealed class HostCanvas : Component
{
    public required RVWrapper host;
    public required SceneObject canvas;

    protected override void OnCreate()
    {
        // The host gets its canvas before that canvas goes off, so it holds what it must switch on
        // to show a mini-game.
        host.canvas = canvas;
        canvas.SetActive(false);
    }
}
