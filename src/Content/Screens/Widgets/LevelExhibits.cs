using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Screens.Widgets.WidgetsScene;

namespace Strideform.Content.Screens.Widgets;

/// <summary>
/// The hub's own level HUD and end panels over a stretch of track, shown by the level's own events, since nothing here
/// can be walked, won or lost. Their buttons bring the showroom back.
/// </summary>
public static class LevelExhibits
{
    private const int Coins = 120;

    private static IMenuManager Hub => IMenuManager.instance!;

    public static SceneObject Ends()
    {
        var layer = Ui.Layer("Level");
        SceneObject? controls = null;
        controls = Controls(("Walk", Walk), ("Won", Won), ("Lost", Lost));
        return layer.With(controls,
            Events.ClickedNext.Calls(Return), Events.ClickedRetry.Calls(Return), Events.ClickedSkip.Calls(Return));

        // The page's title and back button would stand over the HUD.
        void Leave() => SetPageShown(false);

        void SetPageShown(bool isShown)
        {
            foreach (var piece in layer.Transform.Parent!.Children)
            {
                if (piece != layer.Transform)
                    piece.Owner.SetActive(isShown);
            }
            controls!.SetActive(isShown);
        }

        void Walk()
        {
            Leave();
            Started();
            for (var i = 0; i < 15; i++)
                RewardManager.DOCollectCoin();
            // Once the bar has grown in, as the walker's progress would.
            Hub.After(0.6f, () => Events.ForceProgressionFloat.Raise(0.45f));
        }

        void Won()
        {
            Leave();
            Started();
            Ended();
            RewardManager.ForceCoinsEarned(Coins);
            Events.LevelCompleted.Raise(Values.CurrentLevel.value, true, 0);
        }

        void Lost()
        {
            Leave();
            Started();
            Ended();
            Events.LevelCompleted.Raise(Values.CurrentLevel.value, false, 0);
        }

        void Return()
        {
            Hub.uiPanelSuccess.Setup();
            Hub.uiPanelGameOver.Setup();
            Ended();
            SetPageShown(true);
        }
    }

    /// <summary>As a level that has just begun: the level's HUD up, the home screen and its drawer away.</summary>
    private static void Started()
    {
        if (Values.GameHasStarted.value)
            return;
        var level = Math.Max(Values.CurrentLevel.value, 1);
        // The level flow tints the bar with the level's sky.
        if (IColorManager.instance?.GetColor(level, "sky1") is { } sky)
            (Settings.ProgressBar.colorCircle, Settings.ProgressBar.colorCircleOutline) = (sky, Color.Mix(sky, Color.Black, 0.5f));
        Events.InitMenuManager.Raise(level, 1);
        Events.GameManagerStarted.Raise();
        Events.GameHasStarted.Raise(true);
        Values.GameHasStarted.value = true;
    }

    private static void Ended()
    {
        if (!Values.GameHasStarted.value)
            return;
        Values.GameHasStarted.value = false;
        Events.GameHasStarted.Raise(false);
    }
}
