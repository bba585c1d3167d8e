using Brisklane;
using Brisklane.Devkit;
using Brisklane.Framework;
using Strideform.Content.Catalogue;
using Strideform.Content.Scenery;
using Strideform.Content.Wiring;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Scenes;

/// <summary>
/// What every level scene has: the camera rig, the sun, the seascape and the level-flow manager, all wired. List
/// <see cref="Roots"/> first, so that the manager and the level exist when the scene's other objects are created.
/// </summary>
public sealed class LevelFlow
{
    /// <param name="winsByProgression">
    /// Whether the walker's progress along the level is shown, and wins it. Without it a scene may show progress of its own
    /// on the level bar, and the bar's end declares nothing: the scene decides its win.
    /// </param>
    public LevelFlow(bool winsByProgression)
    {
        Rig = CameraRig();
        var sun = Seascape.Sun();
        var handler = EventHandler();
        Manager = new GameManager
        {
            _gameManagerEventHandler = handler,
            cameraParent = Rig,
            sceneLight = sun,
            progression = Values.Progression,
            IS_LEVEL_BONUS = Values.IsLevelBonus,
            LEVEL_PLAYED_SINCE_WAKE_UP = Values.LevelsPlayedSinceLaunch,
            NO_SHADOW = Values.NO_SHADOW,
            hideTextScore = Events.HideTextScore,
            showTextScore = Events.ShowTextScore,
            hideTextTuto = Events.HideTextTuto,
            DOShowUIBonusBandeauEvent = Events.ShowBonusBanner,
        };
        var progressionCheck = winsByProgression ? Events.UpdateBool.Calls(handler.ONUpdate) : null;
        var barWins = winsByProgression ? Events.ProgressionCompleted.Calls(handler.ProgressionCompleted) : null;
        Roots = [Rig.Owner, sun.Owner, Seascape.Build(), Wired(Manager, handler).With(progressionCheck, barWins)];
    }

    public GameManager Manager { get; }

    /// <summary>Rig, then "Pivot", then the main camera, all at the origin until the scene moves them.</summary>
    public MainCameraParent Rig { get; }

    public SceneObject[] Roots { get; }

    private static MainCameraParent CameraRig()
    {
        var camera = new Camera();
        var rig = new MainCameraParent { mainCamera = camera, OnAnimCamUpgradeUICompleted = Events.UpgradeAnimationDone };
        return new SceneObject("Camera rig", rig,
            Events.UpgradeBought.Calls(rig.OnUpgradeCompetence),
            new SceneObject("Pivot", new SceneObject("Camera", camera).Tagged(Tags.MainCamera))).Require<MainCameraParent>();
    }

    private static GameManagerEventHandler EventHandler() => new()
    {
        levelManager = Settings.Levels,
        gameHasStarted = Values.GameHasStarted,
        onGameManagerStarted = Events.GameManagerStarted,
        onMainSceneWillBeReload = Events.MainSceneWillBeReloaded,
        gameHasStartedEvent = Events.GameHasStarted,
        levelCompletedEvent = Events.LevelCompleted,
        gameOverWhyEvent = Events.GameOver,
        initMenuManager = Events.InitMenuManager,
        addFeverAmount = Events.AddFeverAmount,
        addPoint = Events.AddPoint,
        incrementProgression = Events.IncrementProgression,
        incrementProgressionBool = Events.IncrementProgressionBool,
        incrementProgressionFloat = Events.IncrementProgressionFloat,
        forceProgressionInt = Events.ForceProgressionInt,
        forceProgressionFloat = Events.ForceProgressionFloat,
        onFeverDone = Events.FeverDone,
    };

    private static SceneObject Wired(GameManager manager, GameManagerEventHandler handler) => new("Level flow", manager, handler,
        Events.ClickedStart.Calls(handler.OnClickedStartButton),
        Events.ClickedNext.Calls(handler.OnClickedNextLevelButtonSuccessUI),
        Events.ClickedRetry.Calls(handler.OnClickedRetryButtonGameOverUI),
        Events.ClickedSkip.Calls(handler.OnClickedSkipButtonGameOverUI),
        Events.GameWinLose.Calls(handler.OnGameWinLose),
        Events.FeverTriggered.Calls(handler.OnFeverStart),
        Events.SkinSelected.Calls(handler.OnSkinUpdated),
        Events.ShopOpened.Calls(handler.OnShopOpened),
        Events.ShopClosed.Calls(handler.OnShopClosed),
        Events.FixedUpdateBool.Calls(handler.ONFixedUpdate));
}
