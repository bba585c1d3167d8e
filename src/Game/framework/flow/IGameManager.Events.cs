using Brisklane.Meta;
using Brisklane.MyNewGame;
using Brisklane.Services;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using TamboroPackages.Tech.Items;

namespace Brisklane.Framework;

// What the manager tells the rest of the game, and the responses that a game may take up.
public abstract partial class IGameManager
{
    public BkGameEvent? hideTextScore;
    public BkGameEvent? showTextScore;
    public BkGameEvent? hideTextTuto;
    public BkGameEventBool? DOShowUIBonusBandeauEvent;

    // Overwritten by the event handler at creation.
    public BkGameEvent? onGameManagerStarted;
    public BkGameEvent? onMainSceneWillBeReload;
    public BkGameEventBool? gameHasStartedEvent;

    /// <summary>Carries the level just played, whether it was won, and the score.</summary>
    public BkGameEventIntBoolInt? levelCompletedEvent;

    public BkGameEventString? gameOverWhyEvent;

    /// <summary>Carries the level and its number of steps.</summary>
    public BkGameEventIntInt? initMenuManager;

    public BkGameEvent? addFeverAmount;
    public BkGameEventInt? addPoint;
    public BkGameEvent? incrementProgression;
    public BkGameEventBool? incrementProgressionBool;
    public BkGameEventFloat? incrementProgressionFloat;
    public BkGameEventInt? forceProgressionInt;
    public BkGameEventFloat? forceProgressionFloat;
    public BkGameEvent? onFeverDone;

    public virtual void GameManagerStarted() => onGameManagerStarted?.Raise();

    public virtual void ShowTextScore() => showTextScore?.Raise();

    public virtual void HideTextScore() => hideTextScore?.Raise();

    public virtual void _DOUIBonusLevelAnim(bool show) => DOShowUIBonusBandeauEvent?.Raise(show);

    public virtual void IncrementProgression() => incrementProgression?.Raise();

    public virtual void IncrementProgression(bool isPerfect) => incrementProgressionBool?.Raise(isPerfect);

    public virtual void IncrementProgression(float pourcentToAdd) => incrementProgressionFloat?.Raise(pourcentToAdd);

    public virtual void ForceProgression(float currentProgression) => forceProgressionFloat?.Raise(currentProgression);

    public virtual void ForceProgression(int currentProgressionInt) => forceProgressionInt?.Raise(currentProgressionInt);

    public virtual void AddFeverAmount() => addFeverAmount?.Raise();

    public virtual void AddPoint(int point) => addPoint?.Raise(point);

    public virtual void OnFeverDone() => onFeverDone?.Raise();

    public virtual void OnClickedButtonStart() => ONStart();

    /// <summary>Does not start the level; whoever knows that the player is ready sets <see cref="gameHasStarted"/>.</summary>
    public virtual void ONStart()
    {
        if (!gameHasStarted)
            BkRelay.HideCrossPromo();
    }

    public virtual void OnUiProgessionCompletedEventCallback() => OnSuccess();

    public virtual void OnSkinUpdated(Skin skin) => Log.Info($"IGameManager ---> OnSkinUpdated : {skin.itemName}");

    public virtual void OnShopOpened() => BkRelay.HideCrossPromo();

    public virtual void OnShopClosed() { }

    /// <summary>Puts a skin on a runner. This base leaves the runner as it is; a game that dresses one overrides it.</summary>
    public virtual void UpdatePlayerSkin(PlayerBase playerP, Skin skin, bool atStart = false) { }

    // Hooks that a scene may bind a control or an animation's end to; the framework itself gives them nothing to do.

    public void ForceShowButtonStart() { }

    public void OnUpgradeCompetenceLevel(string competence) { }

    public void AnimUpgradeCompleted() { }

    public virtual void OnFeverTriggered() { }

    public virtual void ONUpdate(bool gameHasStarted) { }

    public virtual void ONFixedUpdate(bool gameHasStarted) { }

    public virtual void DisableLevel() { }

    /// <summary>Tints the materials registered with the palettes.</summary>
    public virtual void SetColors()
    {
        if (colorManager == null)
            Log.Warning("no ColorManager");
        colorManager?.SetColors(LevelNumber);
    }

    public virtual void SetUiColors()
    {
        if (menuManagerSettings?.progressBarSettings is { } bar && colorManager?.GetColor(LevelNumber, "sky1") is { } sky)
            (bar.colorCircle, bar.colorCircleOutline) = (sky, Color.Mix(sky, Color.Black, 0.5f));
    }
}
