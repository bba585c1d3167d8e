/*
 * Starts the hub, keeps one of them alive across scenes and turns level events into score changes
 * and HUD updates. OnCreate either destroys a second hub or runs DOAwake, which registers the
 * instance and resets the HUD through INIT. On the first frame a routine waits for the level
 * manager and then loads the game scene. From then on a scene load runs both OnSceneLoaded and
 * INIT. Points and level results arrive through the On... methods, which change the shared Score
 * and invoke the response events.
 */
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>
/// The persistent UI hub. It hands the menu scene over to the game scene, holds the HUD, and answers the level's events.
/// Other code reaches it through the static entry points, each of which forwards to a virtual body.
/// </summary>
public partial class IMenuManager : Component
{
    public required MenuManagerSettings settings;
    public required Camera UI_CAM;
    public required UiCanvas canvas;
    public required CanvasGroup menuManagerCanvasGroup;
    public required SceneObject uiPanelInGame;
    public required UIPanelSuccess uiPanelSuccess;
    public required UIPanelGameOver uiPanelGameOver;

    /// <summary>The congratulation and combo text.</summary>
    public required Text textComboCount;

    public GlobalBool? NO_TEXT_SCORE;

    /// <summary>While true, every scene load and unload flips the UI camera.</summary>
    public GlobalBool? NO_UI;
    public GlobalBool? isOldDevice;
    public GlobalBool? useSceneCamInsteadOfUICam;
    public GlobalVector3? textScorePosition;

    /// <summary>Receives the UI camera's object, for others to find.</summary>
    public GlobalSceneObject? uiCam;
    public List<SavePositionAwakeAndResetOnEnable> _savePositionAwakeAndResetOnEnableList = [];
    public ResponseEvent doOnStart = [];
    public OnScoreUpdated onScoreUpdated = [];
    public OnBestScoreUpdated onBestScoreUpdated = [];
    /// <summary>
    /// Handed to Unscaled for the combo text and progression tweens; while true, they do not follow
    /// the game's time scale.
    /// </summary>
    public bool tweenIndependantTimeScale = true;
    public bool isAwake;

    public ContinueScreen? _continueScreen;
    public UIConfettis? uiConfettis;
    public PanelMunition? panelMunition;
    public UITutorial? uiTutorial;
    public Progression? progression;
    public CanvasGroup? gameModeSelectionCanvasGroup;
    public Text? textDiamond;
    public Text? textNewBestScore;

    /// <summary>
    /// Taken from the settings in DOAwake. While it is null, no pool is made and no floating text
    /// appears.
    /// </summary>
    private ITextScoreInGame? textScoreInGameUITemplate;
    /// <summary>
    /// The number on screen, which INIT reads again from the preferences.
    /// </summary>
    private int diamondCount;

    /// <summary>
    /// Null until DOAwake has registered a hub.
    /// </summary>
    public static IMenuManager? instance => Singleton<IMenuManager>.Instance;

    /// <summary>The main camera of the scene loaded last.</summary>
    public Camera? cam { get; private set; }

    public virtual void DOAwake()
    {
        if (isAwake)
            return;
        // Both clocks return to normal speed, whatever slowed or stopped them before.
        Time.Scale = Tween.GlobalTimeScale = 1;
        SceneLoader.Unloaded.Add(FlipUiCamera);
        SceneLoader.Loaded.Add(FlipUiCamera);
        // The HUD stays invisible until LoadGameScene or a scene load sets the alpha back to 1.
        menuManagerCanvasGroup.Alpha = 0;
        uiCam?.value = UI_CAM.Owner;
        Score.value = 0;
        // Must be set before InitUIPool below, which does nothing without a template.
        textScoreInGameUITemplate = settings.textScoreInGameUiTemplate;

        textComboCount.SetShown(false);
        uiPanelInGame.SetActive(true);
        foreach (var panel in (UIPanelLevelEndInterface[])[uiPanelSuccess, uiPanelGameOver])
        {
            // The panels themselves are switched on and only their containers are hidden, so their
            // components are live before there is anything to see.
            panel.SetShown(true);
            panel.IsEnabled = true;
            panel.container.Hide();
        }

        SceneLoader.Loaded.Add(OnSceneLoaded);
        // The hub's own routine loads another scene, which would otherwise take the hub away with
        // the old one.
        Owner.KeepAcrossLoads();
        // From here on the static entry points reach this hub.
        Singleton<IMenuManager>.Instance = this;
        InitUIPool();
        INIT();
    }

    /// <summary>Runs at set-up and after every scene load.</summary>
    public virtual void INIT()
    {
        textNewBestScore.SetShown(false);
        diamondCount = Preferences.GetInt("DIAMOND_COUNT");
        textDiamond?.Content = $"{diamondCount}";
        // Scale zero keeps the combo text out of sight, even when it is active, until an animation
        // sets its scale.
        textComboCount.Transform.SetScale(0);
        gameModeSelectionCanvasGroup.SetShown(false);
        // Done again after a load because the main camera may belong to the new scene. A missing
        // flag leaves the canvas camera alone.
        if (useSceneCamInsteadOfUICam is { value: true })
            canvas.Camera = Camera.Main;
    }

    /// <summary>
    /// Pooled texts get the combo text's parent, which places them beside it in the hub.
    /// </summary>
    public virtual void InitUIPool() => textScoreInGameUITemplate?.InitPool(textComboCount.Transform.Parent);

    public virtual void DespawnUIPool() => textScoreInGameUITemplate?.DespawnAll();

    public virtual void OnGameManagerStarted()
    {
        _HideCongrats();
        uiConfettis?.Hide();
    }

    public virtual void OnGameStarted(bool started)
    {
        if (started)
            DO_ON_START();
    }

    public virtual void OnLevelCompleted(int level, bool success, int score)
    {
        // The result is settled first, so the best score is already saved when the confetti
        // appears. It is taken from Score, not from the score argument.
        OnLevelCompleted(level, success);
        if (success)
            uiConfettis?.Show();
    }

    /// <summary>Keeps the score, without the confetti.</summary>
    public virtual void OnLevelCompleted(int level, bool success)
    {
        // These are the static entry points, so the call reaches the virtual bodies of the
        // registered hub.
        if (success)
            OnSuccess(level);
        else
            OnGameOver(level);
    }

    public virtual void OnAddPoint(int pointToAdd)
    {
        // Adding 5 points asks for a "+5" at textScorePosition, or at the zero vector when that is
        // missing. NO_TEXT_SCORE can still suppress it, and the score counts either way.
        if (textScoreInGameUITemplate != null)
            SpawnTextInGameUI($"+{pointToAdd}", textScorePosition?.value ?? default);
        Score.score += pointToAdd;
        // Listeners get the total after the addition, not the points added.
        onScoreUpdated.Invoke(Score.score);
    }

    public virtual void DO_ON_START()
    {
        // The start event stays silent when the application is not in play mode.
        if (App.IsPlaying)
            doOnStart.Invoke();
    }

    protected override void OnCreate()
    {
        // Positions are recorded before anything else here can move the elements.
        foreach (var element in _savePositionAwakeAndResetOnEnableList)
            element.INIT();
        // A hub already marked for destruction does not block a new one. A second hub next to a
        // live one destroys its own object and never registers.
        if (instance is { IsDoomed: false } other && other != this)
            Owner.Destroy();
        else
            DOAwake();
    }

    protected override void OnFirstFrame() => StartRoutine(LoadGameScene());

    protected override void OnDisable()
    {
        SceneLoader.Loaded.Remove(OnSceneLoaded);
        SceneLoader.Loaded.Remove(INIT);
    }

    protected override void OnQuit() => Log.Info("IMenuManager OnApplicationQuit");

    private IEnumerator<Wait> LoadGameScene()
    {
        if (!App.IsPlaying)
            yield break;
        menuManagerCanvasGroup.Alpha = 1;
        // DOAwake has already called INIT directly, so it joins the load event only now, in time
        // for the game scene.
        SceneLoader.Loaded.Add(INIT);
        textNewBestScore.SetShown(false);
        progression?.IsEnabled = false;
        yield return Wait.Frame;
        // Waits without a time limit: the game scene is not loaded until a level manager exists
        // and reports itself initialised.
        yield return Wait.Until(static () => LevelManagerInterface.instance is { isInit: true });
        yield return Wait.Frames(2);
        BkSceneManager.LoadScene(SceneIndex.Game);
    }

    /// <summary>
    /// One unload and one load flip the camera twice, which leaves it as it was before the scene
    /// change.
    /// </summary>
    private void FlipUiCamera()
    {
        if (NO_UI is { value: true })
            UI_CAM.Owner.SetActive(!UI_CAM.Owner.IsActive);
    }

    private void OnSceneLoaded()
    {
        menuManagerCanvasGroup.Alpha = 1;
        cam = Camera.Main;
        // Floating texts live in the hub and outlast their level, so those still showing are taken
        // back here.
        DespawnUIPool();
    }

    public sealed class OnScoreUpdated : ResponseEvent<int>;

    public sealed class OnBestScoreUpdated : ResponseEvent<int>;
}
