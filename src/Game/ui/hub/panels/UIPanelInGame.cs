/*
 * Runs the in-level panel around one progress widget, chosen at creation. OnGameManagerStarted
 * prepares logo, hint and caption and shows the container; OnGameHasStarted then clears logo,
 * caption and bonus banner for play. alreadyShown lets the preparation run once until a scene is
 * loaded or unloaded. When no start button is used, a finger listener raises the start event, and
 * progress calls pass to the widget in between.
 */
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>
/// The HUD of a level. It keeps the one progress widget that the settings ask for and forwards the level's progress to it,
/// shows the caption, logo and hint before the start, and announces a bonus level.
/// </summary>
public sealed class UIPanelInGame : UIPanelInterface
{
    private const float BareCaptionY = 640.64f;

    public BkGameEvent? onClickedStartButton;
    public GlobalBool? useLogo;
    public GlobalBool? displayTextLevel;

    /// <summary>When false, any touch outside the UI raises the start event.</summary>
    public GlobalBool? useButtonToStart;
    public GlobalBool? showTutoInEditor;
    public UITutoContainer? tutoContainer;
    public UILogo? logo;
    public UIGridManager? uiGridManager;
    public FillImage? fillImage;
    public FillImageRace? fillImageRace;
    public FillImageWithIcon? FillImageIcon;
    public UIBandeauSuccessGameOver? uiBandeauStartBonusLevel;
    public StarsPanel? starsPanel;

    public static UIPanelInGame? instance => Singleton<UIPanelInGame>.Instance;

    public UIProgression? currentUiProgression { get => field.OrNone(); private set; }

    /// <summary>Whether the panel has been set up for this load of the game scene.</summary>
    public bool alreadyShown { get; private set; }

    private static MenuManagerSettings Settings => MenuManagerSettings.Required;

    /// <summary>The widget, unless the settings ask for no bar.</summary>
    private UIProgression? Bar => Settings.IS_NOTHING ? null : currentUiProgression;

    /// <summary>
    /// An unset useButtonToStart counts as starting by touch.
    /// </summary>
    private bool StartsByTouch => useButtonToStart is not { value: true };

    public void OnGameManagerStarted()
    {
        if (alreadyShown)
            return;
        if (App.IsPlaying)
        {
            ShowLogo();
            tutoContainer.SetShown(StartsByTouch);
            if (StartsByTouch)
            {
                // Has to come before container.Show below, because ShowTuto gives up once this
                // panel is active.
                ShowTuto();
                // Removing first keeps a single registration when a scene was reloaded before any
                // touch took the listener off; a double one would raise the start event twice.
                Touch.FingerUpdate.Remove(OnTouchToStart);
                Touch.FingerUpdate.Add(OnTouchToStart);
            }

            var hasCaption = displayTextLevel is { value: true };
            // The step bonus grid hides the caption even when displayTextLevel is on.
            currentUiProgression?.textLevel.SetShown(hasCaption && Settings.USE_GRID_STEP_BONUS is not { value: true });
            // Restores the alpha that On_TouchStart faded to 0.
            currentUiProgression?.textLevel?.Alpha = hasCaption ? 1 : 0;
        }
        // Set outside play mode too, where the container's Show does nothing.
        alreadyShown = true;
        container.Show();
    }

    public void OnGameHasStarted(bool isStarted)
    {
        if (!isStarted)
            return;
        logo.OrNone()?.Hide();
        currentUiProgression?.textLevel.SetShown(false);
        // Matches only a banner that is on screen, so an ordinary level skips the collapse and the
        // bonus setup.
        if (uiBandeauStartBonusLevel is { Owner.IsActiveInHierarchy: true } banner)
        {
            // Stops an entrance still in progress, which would otherwise scale the banner up while
            // it is being squashed.
            banner.Transform.KillTweens();
            banner.text.KillTweens();
            banner.Get<CanvasGroup>()?.TweenAlpha(0, 0.48f).Eased(Ease.OutBack);
            // The fade ends at 0.48 seconds, just before the squash at 0.5, so the banner is
            // already transparent when it is deactivated.
            banner.Transform.TweenScale(Axis.Y, 0, 0.5f).Eased(Ease.OutBack).OnComplete(() => banner.SetShown(false));
            currentUiProgression?.DOSetupForBonusLevel();
        }
        alreadyShown = true;
        if (StartsByTouch)
            currentUiProgression?.OnGameHasStarted(true);
    }

    /// <summary>
    /// Uses currentUiProgression and not Bar, so the widget is activated and initialised even when
    /// the settings ask for no bar. The bar's own container, hidden by KeepOnlyCaption, stays
    /// hidden.
    /// </summary>
    public void Init(int currentLevel, int steps)
    {
        currentUiProgression.SetShown(true);
        currentUiProgression?.Init(currentLevel, steps);
    }

    /// <summary>
    /// Bar is null when the settings ask for no bar, which turns this call and the others that use
    /// it into no-ops.
    /// </summary>
    public void Increment() => Bar?.Increment();

    public void Increment(bool isPerfect) => Bar?.Increment(isPerfect);

    public void Increment(float pourcentToAdd) => Bar?.Increment(pourcentToAdd);

    /// <summary>
    /// The argument's type picks the overload: ForceProgression(1) is a step count and is dropped
    /// without a bar, while ForceProgression(1f) is a fraction and still arrives.
    /// </summary>
    public void ForceProgression(int currentProgression) => Bar?.ForceProgression(currentProgression);

    /// <summary>A fraction reaches even a hidden bar.</summary>
    public void ForceProgression(float currentProgression) => currentUiProgression?.ForceProgression(currentProgression);

    public void DecrementProgression(int amount) => Bar?.DecrementProgression(amount);

    public void DecrementProgression(float amount) => Bar?.DecrementProgression(amount);

    public void OnScoreUpdated() => Bar?.OnScoreUpdated();

    public void DOUIBonusLevelAnimATSTART(bool showBonusBandeau)
    {
        if (!showBonusBandeau)
        {
            uiBandeauStartBonusLevel.SetShown(false);
            return;
        }

        starsPanel.OrNone()?.Hide();
        currentUiProgression?.DOSetupForBonusLevel();
        // Deactivating first clears whatever scale an interrupted entrance left.
        uiBandeauStartBonusLevel.SetShown(false);
        uiBandeauStartBonusLevel.SetShown(true);
        container.Show();
        if (uiBandeauStartBonusLevel is not { } banner)
            return;
        // An earlier bonus start leaves the group faded to 0, perhaps with its tween running; both
        // are undone before the banner enters.
        banner.Get<CanvasGroup>().KillTweens();
        banner.Get<CanvasGroup>()?.Alpha = 1;
        banner.Transform.SetAndDoScale(0, 1, 1).Eased(Ease.OutElastic);
        banner.SlideIn();
    }

    public void DOOnStart()
    {
        if (Settings.IS_NOTHING)
            return;
        currentUiProgression?.DOOnStart();
        ShowTuto();
    }

    public void On_TouchStart()
    {
        if (displayTextLevel is { value: true })
            currentUiProgression?.textLevel?.TweenAlpha(0, 0.3f);
    }

    /// <summary>Only while the panel is still hidden, so a hint never appears in mid-level.</summary>
    public void ShowTuto()
    {
        if (!App.IsPlaying || Owner.IsActiveInHierarchy)
            return;
        // In the editor the hint needs showTutoInEditor; elsewhere it appears regardless.
        if (!App.IsEditor || showTutoInEditor is { value: true })
            tutoContainer.OrNone()?.Show();
        if (useLogo is { value: true })
            logo.OrNone()?.Hide();
    }

    public void ShowTuto(string forcedText) => tutoContainer.OrNone()?.Show(forcedText);

    /// <summary>
    /// A touch over the UI keeps the listener for a later one. The first touch elsewhere removes it
    /// before raising the event, so one registration starts the level once.
    /// </summary>
    public void OnTouchToStart(Finger finger)
    {
        if (finger.IsOverUi)
            return;
        Touch.FingerUpdate.Remove(OnTouchToStart);
        onClickedStartButton?.Raise();
        tutoContainer.OrNone()?.Hide();
    }

    protected override void OnCreate()
    {
        Singleton<UIPanelInGame>.Instance = this;
        // Outside play mode only the instance is registered, and no widget is destroyed.
        if (!App.IsPlaying)
            return;
        uiBandeauStartBonusLevel.SetShown(false);
        uiBandeauStartBonusLevel?.imagePanel.Color = Settings.bonusLevelBandeauColor;
        ChooseWidget();
        if (useLogo is not { value: true })
            logo?.Owner.Destroy();
        SceneLoader.Unloaded.Add(ForgetSetUp);
        SceneLoader.Loaded.Add(ForgetSetUp);
    }

    protected override void OnFirstFrame() => container.Hide();

    private void ForgetSetUp() => alreadyShown = false;

    private void ShowLogo()
    {
        if (useLogo is not { value: true } || !logo.Exists())
            return;
        logo.SetShown(true);
        logo.canvasGroup.Alpha = 1;
        logo.Transform.KillTweens();
        logo.Transform.SetScale(0.65f);
    }

    private void ChooseWidget()
    {
        // Any other type, including the one for no bar, falls back to fillImage, whose caption may
        // still be needed.
        currentUiProgression = Settings.PROGRESSION_BAR_TYPE switch
        {
            PROGRESSION_BAR_TYPE.BAR_RACE => fillImageRace,
            PROGRESSION_BAR_TYPE.BAR_ICON => FillImageIcon,
            PROGRESSION_BAR_TYPE.GRIDS => uiGridManager,
            _ => fillImage,
        };
        // Without a bar, Bar is null and every widget that exists is hidden.
        foreach (var widget in (UIProgression?[])[fillImage, fillImageRace, FillImageIcon, uiGridManager])
            widget.SetShown(widget == Bar);

        if (!Settings.IS_BAR_ICON)
            FillImageIcon?.Owner.Destroy();
        if (!Settings.IS_GRID)
            uiGridManager?.Owner.Destroy();
        // With neither flag set, the icon bar and the grid are destroyed and fillImage stays. With
        // either set, fillImage goes too. fillImageRace is only ever hidden here.
        if (Settings.IS_BAR_ICON || Settings.IS_GRID)
            fillImage?.Owner.Destroy();
        if (Settings.IS_NOTHING && fillImage != null)
            KeepOnlyCaption(fillImage);
    }

    /// <summary>
    /// Saves the level caption from a hidden bar by moving it up to the bar's parent, so it no
    /// longer depends on the bar being active.
    /// </summary>
    private static void KeepOnlyCaption(FillImage bar)
    {
        if (bar.textLevel is { } caption)
        {
            caption.Transform.SetParent(bar.Transform.Parent);
            caption.Transform.Position = bar.fillImage.Transform.Position;
            // Follows the reparenting because an anchored position is relative to the parent. X
            // stays where the fill image put it; only Y is replaced.
            caption.Rect.AnchoredPosition = caption.Rect.AnchoredPosition with { Y = BareCaptionY };
            caption.Alpha = 1;
            caption.SetShown(true);
        }
        bar.containerBar.SetShown(false);
    }
}
