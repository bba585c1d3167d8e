/*
 * Shows and hides the start button's container as the game manager starts, a level begins and the
 * upgrade tutorial comes and goes. OnCreate registers the instance and removes a button the
 * settings don't use; after that the event handlers switch the container directly or through
 * Decide. One delayed tween, which brings the container back, is shared by all of them: Decide and
 * ReactivateLogic kill a pending one before it can overturn the new state.
 */
using Brisklane.Framework;
using Brisklane.Internal;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>The menus' start button, for games that begin with one. It steps aside while the upgrade tutorial plays.</summary>
public sealed class UIButtonStart : PaintedButton
{
    /// <summary>
    /// Inclusive: at level 9 the button returns after ten seconds, at level 10 at once.
    /// </summary>
    private const int LastLevelThatWaits = 9;
    private const float SecondsUntilShownAgain = 10;

    public SceneObject? container;
    public SceneObject? buttonStartLarge;
    public GlobalSceneObject? buttonStartGO;
    public GlobalBool? isShowingUpgradeHandTuto;
    public GlobalBool? useButtonToStart;
    public BkGameEvent? onClickedStartButton;

    private Tween? tweenActivateAfterUpgradeCompetence;

    public static UIButtonStart? instance => Singleton<UIButtonStart>.Instance;

    private bool IsUsed => useButtonToStart is { value: true };

    public override void Setup()
    {
        if (ButtonStartSettings.instance is { } look)
            Paint(look.buttonStartOulineColor, look.buttonStartTextColor, look.buttonStartMainCOlor);
    }

    public void OnClicked()
    {
        HapticHelper.MediumImpact();
        onClickedStartButton?.Raise();
        container?.SetActive(false);
    }

    /// <summary>
    /// Up to level 1 the container is shown whatever useButtonToStart says. From level 2 a running
    /// tutorial hides it for a while, and otherwise the setting decides.
    /// </summary>
    public void OnGameManagerStarted()
    {
        if (CurrentLevel.Get() <= 1)
        {
            Owner.SetActive(true);
            container?.SetActive(true);
        }
        else if (IsUsed && isShowingUpgradeHandTuto is { value: true })
        {
            OnShowUiHandUpgradeTuto();
        }
        else
        {
            container?.SetActive(IsUsed);
        }
    }

    public void OnGameHasStarted(bool isStarted)
    {
        if (isStarted)
            Decide(isShown: false);
    }

    public void OnShowUiHandUpgradeTuto()
    {
        container?.SetActive(false);
        ReactivateLogic();
    }

    public void OnHideUiHandUpgradeTuto() => container?.SetActive(true);

    public void OnUpgradeCompetenceLevel(string competence) => Decide(isShown: false);

    public void OnAnimUpgradeCompleted() => Decide(isShown: true);

    /// <summary>
    /// A missing container spares the button's object even when the setting is off.
    /// </summary>
    public void ActivateLogic()
    {
        container?.SetActive(IsUsed);
        if (!IsUsed && container != null)
            Owner.Destroy();
    }

    /// <summary>Brings the button back; a new player is first given time to follow the tutorial.</summary>
    public void ReactivateLogic()
    {
        // Without this, two requests in a row would leave two timers, and the older would show the
        // button too early.
        tweenActivateAfterUpgradeCompetence?.Kill();
        if (CurrentLevel.Get() > LastLevelThatWaits)
            container?.SetActive(true);
        else
            tweenActivateAfterUpgradeCompetence = this.After(SecondsUntilShownAgain, () => container?.SetActive(true)).Unscaled();
    }

    protected override void OnCreate()
    {
        Singleton<UIButtonStart>.Instance = this;
        buttonStartGO?.value = Owner;
        if (!App.IsPlaying)
            return;
        if (ButtonStartSettings.instance is { largeButtonStart: false })
            buttonStartLarge?.Destroy();
        ActivateLogic();
    }

    protected override void OnFirstFrame()
    {
        Setup();
        if (IsUsed)
            container?.SetActive(true);
    }

    /// <summary>
    /// A timer left running could switch the container on after this component was disabled.
    /// </summary>
    protected override void OnDisable() => tweenActivateAfterUpgradeCompetence?.Kill();

    private void Decide(bool isShown)
    {
        container?.SetActive(isShown);
        tweenActivateAfterUpgradeCompetence?.Kill();
    }
}
