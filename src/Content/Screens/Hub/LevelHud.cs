using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens;

/// <summary>What is on screen during a level: its caption, the progress bar, the coins picked up, and a way to give up.</summary>
public static class LevelHud
{
    public static SceneObject Build(out UIPanelInGame panel)
    {
        var bar = ProgressBars.Plain();
        var hintBox = EndPanels.Hint(out var hint).Pin(Anchor.Top, 0, -345).Inactive();
        hint.tutoTexts = Values.Hints;
        var shown = Panels.Container("In level", out var container,
            bar.Owner.Pin(Anchor.Top, 0, -240),
            // Between the drawing circle and the upgrade cards, where it covers neither the walker nor a button.
            Panels.Banner("", Theme.Amber, out var banner, 520, 104).Pin(Anchor.Bottom, 0, 500).Grouped(out _),
            Tally());
        banner.isBonusBandeauAtStart = true;
        panel = shown.Add(new UIPanelInGame
        {
            container = container,
            fillImage = bar,
            uiBandeauStartBonusLevel = banner,
            displayTextLevel = Values.DisplayTextLevel,
            useButtonToStart = Values.UseButtonToStart,
            onClickedStartButton = Events.ClickedStart,
            // Outside the panel, which is still hidden when the hint is asked for.
            tutoContainer = hint,
        });

        return Ui.Layer("Level HUD", shown, hintBox, GiveUp(),
            Events.HideTextTuto.Calls(hint.ForceHideTuto),
            // Only the gait starts a level, and the drawing that starts it is done.
            Events.GameHasStarted.Calls(hint.ForceHideTuto),
            Events.LevelCompleted.Calls(hint.OnLevelCompleted),
            Events.InitMenuManager.Calls(panel.Init),
            // Hidden under the curtain, so that the next level sets it up from the start, hint and all.
            Events.MainSceneWillBeReloaded.Calls(container.Hide),
            Events.GameManagerStarted.Calls(bar.OnGameManagerStarted, panel.OnGameManagerStarted),
            Events.GameHasStarted.Calls(panel.OnGameHasStarted),
            // The panel itself grows the bar at the start; only the end is left to tell it.
            Events.LevelCompleted.Calls(bar.OnGameHasStarted, false),
            Events.LevelCompleted.Calls(bar.OnLevelCompleted),
            Events.ShowBonusBanner.Calls(panel.DOUIBonusLevelAnimATSTART),
            Events.IncrementProgression.Calls(panel.Increment),
            Events.IncrementProgressionBool.Calls((Action<bool>)panel.Increment),
            Events.IncrementProgressionFloat.Calls((Action<float>)panel.Increment),
            Events.ForceProgressionInt.Calls(panel.ForceProgression),
            Events.ForceProgressionFloat.Calls(panel.ForceProgression),
            Events.ShowTextScore.Calls(bar.ShowTextScore),
            Events.HideTextScore.Calls(bar.HideTextScore));
    }

    /// <summary>The template of the "+5" that rises when points are scored.</summary>
    public static ITextScoreInGame FloatingScore() =>
        Ui.Label("", TypeSize.Button, 400).Having(out Text text).Add(new ITextScoreInGame { text = text, colorPerfectText = Theme.Trail });

    private static SceneObject Tally() => Ui.Layer("Tally",
        Ui.Label("", 54, 180).Pin(Anchor.TopRight, -112, -236).Having(out Text label).Inactive(),
        new LevelTally { Tag = label.Owner, Label = label, IsUnderWay = Values.GameHasStarted });

    private static SceneObject GiveUp()
    {
        var button = Ui.RoundButton("Restart", "retry", Theme.Blue).Pin(Anchor.TopLeft, 104, -112);
        var back = new ButtonBackInGame { container = button, _mainSceneWillBeReloaded = Events.MainSceneWillBeReloaded };
        return Ui.Layer("Give up", back, button.OnClick(back.OnClickedButtonBackInGame),
            Events.GameManagerStarted.Calls(back.OnGameManagerStarted),
            Events.GameHasStarted.Calls(back.OnGameStarted));
    }
}
