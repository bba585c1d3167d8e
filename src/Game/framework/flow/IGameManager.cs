using Brisklane.Devkit;
using Brisklane.Internal;
using Brisklane.Internal.Settings.UI;
using Brisklane.Internal.Sound;
using Brisklane.Services;
using Brisklane.Ui;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;
using TamboroPackages.Tech;

namespace Brisklane.Framework;

/// <summary>
/// Runs one load of the game scene: set up, playing, ended, reloading. It owns the game-has-started flag and tells the
/// rest of the game what happens through events, which its <see cref="GameManagerEventHandler"/> hands it.
/// </summary>
public abstract partial class IGameManager : BkBehaviour
{
    private const int LevelsWithCrossPromo = 3;

    public required GameManagerEventHandler _gameManagerEventHandler;

    /// <summary>0 at first, the level's own figure while playing, and 1 after a success.</summary>
    public required GlobalFloat progression;

    public required GlobalBool IS_LEVEL_BONUS;
    public required GlobalInt LEVEL_PLAYED_SINCE_WAKE_UP;
    public GlobalBool gameHasStartedGB = new();
    public GlobalBool? NO_SHADOW;
    public CanvasBackground? _canvasBackground;
    public LevelManager? levelManager;
    public SceneObject?[] toDisableAtStart = [];

    /// <summary>The creative-test overlay's way into this scene; the level flow itself never touches it.</summary>
    public CreativeTest? _creativeTest;

    private SceneLoad? _async;

    /// <summary>A change is announced before it is stored, so listeners still read the old value here.</summary>
    public bool gameHasStarted
    {
        get => gameHasStartedGB.value;
        set
        {
            if (value == gameHasStartedGB.value)
                return;
            gameHasStartedEvent?.Raise(value);
            gameHasStartedGB.value = value;
        }
    }

    /// <summary>Set by the first game over, for the rest of this load.</summary>
    public bool showingPopupContinue { get; private set; }

    public GlobalVariables? globalVariables => GlobalVariables.instance;

    public MenuManagerSettings? menuManagerSettings => MenuManagerSettings.instance;

    public IColorManager? colorManager => IColorManager.instance;

    /// <summary>The last number there is stays the level to play: a step past it would wrap round to level 1.</summary>
    private static void NextLevel() => LevelNumber = int.CreateSaturating((long)LevelNumber + 1);

    protected static int LevelNumber { get => CurrentLevel.Get(); set => CurrentLevel.Required.currentLevel = value; }

    public void SetGameHasStartedGB(GlobalBool? gb) => gameHasStartedGB = gb ?? gameHasStartedGB;

    /// <summary>Does nothing unless the level is being played, so a level is won once.</summary>
    public virtual void OnSuccess()
    {
        if (!gameHasStarted)
            return;
        GameEndedLogic();
        HapticHelper.Success();
        progression.value = 1;
        levelCompletedEvent?.Raise(LevelNumber, true, Score.value);
        NextLevel();
    }

    /// <summary>Does nothing unless the level is being played.</summary>
    public virtual void OnGameOver(string reasonOfGameOver = "")
    {
        if (!gameHasStarted || showingPopupContinue)
            return;
        gameOverWhyEvent?.Raise(reasonOfGameOver);
        OnGameOver_PopupContinueCallback(false);
        showingPopupContinue = true;
    }

    public virtual void OnGameWinLose(bool win)
    {
        HideTextScore();
        if (win)
            OnSuccess();
        else
            OnGameOver();
    }

    /// <summary>The answer to an offer to continue.</summary>
    public virtual void OnGameOver_PopupContinueCallback(bool success)
    {
        if (success)
            OnGameOver_PopupContinue_SUCCESS_Callback();
        else
            OnGameOver_PopupContinue_FAIL_Callback();
    }

    public virtual void OnGameOver_PopupContinue_SUCCESS_Callback() => gameHasStarted = true;

    public virtual void OnGameOver_PopupContinue_FAIL_Callback()
    {
        gameHasStarted = false;
        GameEndedLogic();
        HapticHelper.Failure();
        levelCompletedEvent?.Raise(LevelNumber, false, Score.value);
    }

    /// <summary>What a win and a loss share. The next load is asked for now, and held until the player wants it.</summary>
    public virtual void GameEndedLogic()
    {
        SoundManager.DespawnAll();
        if (_async == null)
        {
            _async = BkSceneManager.LoadScene(SceneIndex.Game);
            _async.AllowActivation = false;
        }
        gameHasStarted = false;
        IMenuManager.AnimOutTextComboCount(0.1f, 0);
    }

    public virtual void SkipLevel()
    {
        Log.Info("IGameManager ---> SkipLevel");
        NextLevel();
        ReloadLevel();
    }

    /// <summary>Loads the scene again behind the curtain. Of several requests during its fade, the last goes on.</summary>
    public virtual void ReloadLevel() => FadeManager.Required.DOFadeIn(FadeInGameEndCallBack);

    public virtual void FadeInGameEndCallBack()
    {
        ShowInterstitial();
        onMainSceneWillBeReload?.Raise();

        // Together, or a crash would leave the next level stored without the coins of this one. A save that fails
        // must not keep the curtain down: the player plays on, and the next save tries again.
        try
        {
            Preferences.Save();
            BinaryPrefs.ForceSave();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }

        this.After(1 / 60f, LeaveScene).Unscaled();
    }

    public virtual void ShowInterstitial() => BkRelay.ShowInterstitial(MyInterstitialCallback);

    public virtual void MyInterstitialCallback() => ResetTimeScales();

    /// <summary>Editor action.</summary>
    public void ForceGameSuccess() => ForceEnd(win: true);

    /// <summary>Editor action.</summary>
    public void ForceGameSOver() => ForceEnd(win: false);

    /// <summary>Editor action.</summary>
    public void ForceShowCrossPromo()
    {
        if (App.IsPlaying)
            BkRelay.ShowCrossPromo();
    }

    /// <summary>The framework's share of creation.</summary>
    protected void DOAwake()
    {
        if (NO_SHADOW is { value: true })
            Atmosphere.Current.HasShadows = false;
        _gameManagerEventHandler.DOAwake(this);
        ResetTimeScales();
        gameHasStartedGB.Set(false);
        foreach (var each in toDisableAtStart)
            each?.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        ResetTimeScales();
        if (!BkRelay.isInit)
        {
            BkSceneManager.LoadScene(SceneIndex.Boot);
            return;
        }

        if (++LEVEL_PLAYED_SINCE_WAKE_UP.value <= LevelsWithCrossPromo)
            this.After(0.1f, BkRelay.ShowCrossPromo).Unscaled();
        BkRelay.OnGameStarted(LevelNumber);
        FadeManager.Required.DOFadeOut();
        SetColors();
        GameManagerStarted();
    }

    protected override void OnDisable() => StopRoutines();

    private static void ResetTimeScales() => Time.Scale = Tween.GlobalTimeScale = 1;

    private void LeaveScene()
    {
        StopRoutines();
        _async ??= BkSceneManager.LoadScene(SceneIndex.Game);
        _async.AllowActivation = true;
        Tween.KillAll();
    }

    private void ForceEnd(bool win)
    {
        if (!App.IsPlaying)
            return;
        gameHasStarted = true;
        OnGameWinLose(win);
    }
}
