using Brisklane.Internal.Settings.UI;
using Brisklane.Meta;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech.Items;

namespace Brisklane.Framework;

/// <summary>
/// Connects the level-flow manager to the event bus: it hands the manager its events, and its responses, which the scene
/// binds to listeners and controls, lead to the manager's operations. Until there is a manager they do nothing.
/// </summary>
public sealed class GameManagerEventHandler : Component
{
    public LevelManager? levelManager;
    public BkGameEvent? onGameManagerStarted;
    public BkGameEvent? onMainSceneWillBeReload;
    public BkGameEventBool? gameHasStartedEvent;
    public BkGameEventIntBoolInt? levelCompletedEvent;
    public BkGameEventString? gameOverWhyEvent;
    public BkGameEventIntInt? initMenuManager;
    public BkGameEvent? addFeverAmount;
    public BkGameEventInt? addPoint;
    public BkGameEvent? incrementProgression;
    public BkGameEventBool? incrementProgressionBool;
    public BkGameEventFloat? incrementProgressionFloat;
    public BkGameEventInt? forceProgressionInt;
    public BkGameEventFloat? forceProgressionFloat;
    public BkGameEvent? onFeverDone;
    public GlobalBool? gameHasStarted;

    /// <summary>The shop's own events, which the scene's listeners hear; the manager is not handed them.</summary>
    public BkGameEvent? onShopOpened;

    public BkGameEvent? onShopClosed;

    public IGameManager? iGM { get; private set; }

    public MenuManagerSettings? menuManagerSettings => MenuManagerSettings.instance;

    public IColorManager? colorManager => IColorManager.instance;

    public CurrentLevel? _currentLevel => CurrentLevel.instance;

    /// <summary>Overwrites the manager's events with these, set or not.</summary>
    public void DOAwake(IGameManager manager)
    {
        Log.Info("GameManagerEventHandler DO AWAKE");
        iGM = manager;
        manager.levelManager = levelManager;
        manager.onGameManagerStarted = onGameManagerStarted;
        manager.onMainSceneWillBeReload = onMainSceneWillBeReload;
        manager.gameHasStartedEvent = gameHasStartedEvent;
        manager.levelCompletedEvent = levelCompletedEvent;
        manager.gameOverWhyEvent = gameOverWhyEvent;
        manager.initMenuManager = initMenuManager;
        manager.addFeverAmount = addFeverAmount;
        manager.addPoint = addPoint;
        manager.incrementProgression = incrementProgression;
        manager.incrementProgressionBool = incrementProgressionBool;
        manager.incrementProgressionFloat = incrementProgressionFloat;
        manager.forceProgressionInt = forceProgressionInt;
        manager.forceProgressionFloat = forceProgressionFloat;
        manager.onFeverDone = onFeverDone;
        manager.SetGameHasStartedGB(gameHasStarted);
    }

    public void ProgressionCompleted() => iGM?.OnUiProgessionCompletedEventCallback();

    public void OnClickedStartButton() => iGM?.OnClickedButtonStart();

    public void OnClickedNextLevelButtonSuccessUI() => iGM?.ReloadLevel();

    public void OnClickedRetryButtonGameOverUI() => iGM?.ReloadLevel();

    public void OnClickedSkipButtonGameOverUI() => iGM?.SkipLevel();

    public void OnFeverStart() => iGM?.OnFeverTriggered();

    /// <summary>Bound to the flag's change event; the manager already knows, since it made the change.</summary>
    public void GameHasStarted(bool started) { }

    public void ONUpdate(bool gameHasStarted) => iGM?.ONUpdate(gameHasStarted);

    public void ONFixedUpdate(bool gameHasStarted) => iGM?.ONFixedUpdate(gameHasStarted);

    public void OnGameWinLose(bool isWin) => iGM?.OnGameWinLose(isWin);

    public void OnSkinUpdated(Skin skin) => iGM?.OnSkinUpdated(skin);

    public void OnShopOpened() => iGM?.OnShopOpened();

    public void OnShopClosed() => iGM?.OnShopClosed();
}
