/*
 * Builds the panels shown when a level is won or lost, along with the hint and replay button they
 * use. Success and GameOver each make the visible container first, capturing its parts, then a
 * panel component that refers to them. Both finish in Listening, which puts the component on a
 * layer of its own and subscribes it to the level events. The visible container is a child of that
 * layer, so the subscriptions do not sit on the part that appears and disappears.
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

namespace Strideform.Content.Screens;

/// <summary>The panels of a won and of a lost level.</summary>
public static class EndPanels
{
    public static SceneObject Success(RectTransform coinTarget, out UIPanelSuccess panel)
    {
        // Two separate popups, one of which gets the skin bar. Both start inactive, and the panel
        // is given the plain one while the helper added at the end holds both.
        var (plain, withSkinBar) = (ClaimPopup.Build(coinTarget), ClaimPopup.Build(coinTarget));
        SkinProgressScreens.AddBar(withSkinBar);
        var shown = Panels.Container("Won", out var container,
            Ui.Wash(740, Color.Hex(0x1580E0), Color.Hex(0x1750BC), Color.Hex(0x1D2F8A)),
            Heading("LEVEL COMPLETE", Theme.Green, out var ribbon).As(out var heading),
            Ui.Layer("Onward", NextButton(out var next).Squashing(out var unlock), ReplayButton(out var replay)),
            plain.Owner.Inactive(),
            withSkinBar.Owner.Inactive());
        // A second handler on the same button, in addition to the one NextButton adds. It has to
        // wait until here because the replay component is made after the next button.
        next.Owner.OnClick(replay.OnClickedButtonNextLevel);

        panel = new UIPanelSuccess
        {
            container = container,
            panelParent = heading,
            uiBandeau = ribbon,
            buttonNextLevel = next,
            uiButtonReset = replay,
            uiCollectRewardContainer = plain,
            useRewardManager = Values.UseRewardManager,
            useResetButton = Values.UseResetButton,
        };
        // The helper needs the finished panel, so it is made last and added among the layer's
        // parts.
        return Listening(panel, "Success", shown, unlock,
            new UIPAnelSuccessABTestHelper { UIPanelSuccess = panel, DefaultContainer = plain, ABTestContainer = withSkinBar });
    }

    /// <summary>
    /// The video skip and the plain skip are pinned to the same spot, and the panel receives both,
    /// so they would overlap if shown together.
    /// </summary>
    public static SceneObject GameOver(out UIPanelGameOver panel)
    {
        var shown = Panels.Container("Lost", out var container,
            Ui.Wash(680, Color.Hex(0xFF8F7A), Color.Hex(0xD9485E), Color.Hex(0x7A2C62)),
            Heading("LEVEL FAILED", Theme.Coral, out var ribbon).As(out var heading),
            Hint(out var reason).Pin(Anchor.Bottom, 0, 520),
            Ui.Button("Retry", $"{InlineSprites.Tag("retry")} RETRY", Theme.Green, 620, 170).Pin(Anchor.Bottom, 0, 340)
                .OnClick(Events.ClickedRetry.Raise).Squashing(out var unlock),
            SkipForVideo().Pin(Anchor.Bottom, 0, 150).As(out var skipForVideo),
            Ui.Button("Skip", "SKIP", Theme.Plain, 480, 140).Pin(Anchor.Bottom, 0, 150).OnClick(Events.ClickedSkip.Raise).As(out var skip));

        var revive = ServiceScreens.RevivePopup(out var continueScreen);
        panel = new UIPanelGameOver
        {
            container = container,
            panelParent = heading,
            uiBandeau = ribbon,
            tutoGameOver = reason,
            buttonSkipLevelWithRV = skipForVideo,
            buttonSkipLevelWithoutRV = skip,
            continueScreen = continueScreen,
        };
        // Besides the events every end panel hears, this one takes GameOver, whose handler is
        // given the cause of the loss. The revive popup is a sibling of the container, not a part
        // of it.
        return Listening(panel, "Game over", shown, revive, unlock, Events.GameOver.Calls(panel.GameOverWhy));
    }

    /// <summary>A line of advice on a dark pill.</summary>
    public static SceneObject Hint(out UITutoContainer box)
    {
        var pill = Ui.Pill("", 820).Labelled(out var text).Grouped(out var group);
        // The component goes on the pill itself, so its group, text and background all belong to
        // the one object that is returned.
        return pill.With(box = new UITutoContainer { canvasGroup = group, text = text, imageBack = pill.Require<Shape>() });
    }

    /// <summary>
    /// One press does two things: it tells the replay component and raises the retry event, the
    /// same event the lost panel's retry button raises.
    /// </summary>
    public static SceneObject ReplayButton(out UIButtonReset replay)
    {
        var button = Ui.RoundButton("Replay", "retry", Theme.Green, 140).Pin(Anchor.Bottom, -420, 300).Grouped(out var group);
        replay = new UIButtonReset { canvasGroup = group, imageMain = button.Require<Slab>(), useResetButton = Values.UseResetButton };
        return button.With(replay).OnClick(replay.OnClicked).OnClick(Events.ClickedRetry.Raise);
    }

    // A panel outlives its level, and only its set-up takes it off the screen again.
    private static SceneObject Listening(UIPanelLevelEndInterface panel, string name, params ReadOnlySpan<Entity?> parts) =>
        Ui.Layer(name, panel, Events.GameManagerStarted.Calls(panel.Setup), Events.LevelCompleted.Calls(panel.OnLevelCompleted)).With(parts);

    /// <summary>
    /// The banner sits in a fixed box of 1000 by 300, and callers capture that box as the panel's
    /// parent, apart from the ribbon inside it.
    /// </summary>
    private static SceneObject Heading(string text, Color color, out UIBandeauSuccessGameOver ribbon) =>
        Ui.Box("Heading", 1000, 300, Panels.Banner(text, color, out ribbon)).Pin(Anchor.Top, 0, -330);

    private static SceneObject NextButton(out UIButtonNextLevel next)
    {
        var button = Ui.Button("Next", "NEXT", Theme.Green, 620, 170).Pin(Anchor.Bottom, 0, 300).Labelled(out var label).Grouped(out var group);
        next = new UIButtonNextLevel { canvasGroup = group, imageMain = button.Require<Slab>(), text = label };
        // Leaving the level is decided by LiveOpsScreens, so this button does not raise an event
        // of its own here.
        return button.With(next).OnClick(LiveOpsScreens.NextOrChestRoom);
    }

    /// <summary>
    /// Unlike the plain skip button, this one has no click handler that raises ClickedSkip. The
    /// event is handed to the skip component, whose OnRVDone is called when the rewarded video
    /// ends.
    /// </summary>
    private static SceneObject SkipForVideo()
    {
        var button = Ui.VideoButton("Skip", "SKIP", 480, 140).Grouped(out var group);
        var skip = new SkipLevelRVButton { canvasGroup = group, onClickedSkipLevelWithRVGameOverUI = Events.ClickedSkip };
        // Maps availability to visibility: an offer shows the button and a withdrawal hides it.
        // The VideoAvailable event triggers the refresh.
        var offer = new OfferedWithVideo { Offered = { skip.Show }, Withdrawn = { skip.Hide } };
        return button.With(skip, offer, Events.VideoAvailable.Calls(offer.Refresh),
            new ButtonRV { button = button.Require<Button>(), RVType = RewardedVideoType.SkipLevel, OnRVEnded = { skip.OnRVDone } },
            new PlaysVideo { Placement = "SkipLevel" });
    }
}
