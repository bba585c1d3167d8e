/*
 * Keeps the state that progress widgets share and animates the bar and the score text. Init resets
 * the counters and ends in the virtual Setup, which applies the colours. Enabling the widget in
 * play gives the bar its starting width, and OnGameHasStarted grows or shrinks it if the settings
 * ask for that. The progress methods are empty here; a subclass overrides those it supports and
 * calls Complete at its end. The score text has its own path, in which showing and hiding go
 * through FadeScore.
 */
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>
/// The base of the progress widgets. It owns the level caption and the running score, and grows and retracts the bar as
/// play starts and stops. A widget answers the kinds of progress that it understands and ignores the rest.
/// </summary>
public class UIProgression : BkBehaviour
{
    private const float BarSeconds = 0.5f;
    private const float BarDelay = 0.15f;
    private const float ScoreFadeSeconds = 0.3f;

    public required RectTransform containerBar;
    public Text? textLevel;
    public Text? textScore;
    public GlobalBool? displayTextScore;

    /// <summary>Raised when the widget reaches its end, which the level flow takes as a win.</summary>
    public BkGameEvent? progressionCompletedEvent;
    public BkGameEvent? barTweenScaleInStart;
    public BkGameEvent? barTweenScaleInEnd;
    public BkGameEvent? barTweenScaleOutStart;
    public BkGameEvent? barTweenScaleOutEnd;

    // Written by the widget, for others to find its pieces.
    public GlobalSceneObject? uiProgressionBarRoundLeftGO;
    public GlobalSceneObject? uiProgressionBarRoundRightGO;
    public GlobalVector3? textScoreAnchoredPosition;
    public GlobalVector3? textScorePosition;

    /// <summary>
    /// The last throb of the score, kept so that OnScoreUpdated can tell whether it is still
    /// playing.
    /// </summary>
    private Tween? _scorePop;

    public static MenuManagerSettings settings => MenuManagerSettings.Required;

    public static PROGRESSION_BAR_TYPE PROGRESSION_BAR_TYPE => settings.PROGRESSION_BAR_TYPE;

    public bool completed { get; protected set; }

    public int currentStep { get; protected set; }

    public int steps { get; private set; }

    public virtual void Init(int currentLevel, int steps)
    {
        (completed, currentStep, this.steps) = (false, 0, steps);
        textLevel?.Content = $"LEVEL {currentLevel}";
        textLevel?.Transform.SetScale(1);
        textScore.SetShown(false);
        // Runs last so that an override sees the new steps, but it still comes before the rest of
        // a subclass's Init, such as the choice of cells in UIGridManager.
        Setup();
    }

    public virtual void Setup()
    {
        textLevel?.Color = settings.textLevelColor;
        textScore?.Color = settings.textScoreColor;
    }

    public virtual void Increment() { }

    public virtual void Increment(bool isPerfect) { }

    public virtual void Increment(float pourcentToAdd) { }

    public virtual void ForceProgression(float currentProgression) { }

    public virtual void ForceProgression(int currentProgressionInt) { }

    public virtual void DecrementProgression(int amount) { }

    public virtual void DecrementProgression(float amount) { }

    public virtual void OnLevelCompleted(int level, bool success, int score) { }

    public virtual void DOSetupForBonusLevel() { }

    public virtual void OnGameManagerStarted()
    {
        // Giving up a level reloads without killing tweens, so the bar may still be growing.
        containerBar.KillTweens();
        // Width 0 is for a bar that grows at the start of play; otherwise it must be 1 already,
        // since OnGameHasStarted then returns early. Height goes back to 1 because retracting
        // shrinks the whole bar while growing widens only X.
        containerBar.LocalScale = new(settings.showProgressionWhenGameHasStarted ? 0 : 1, 1, 1);
    }

    public virtual void OnGameHasStarted(bool isStarted)
    {
        if (!settings.showProgressionWhenGameHasStarted)
            return;
        if (isStarted)
        {
            barTweenScaleInStart?.Raise();
            Finish(containerBar.TweenScale(Axis.X, 1, BarSeconds).Eased(Ease.OutBounce), 1, barTweenScaleInEnd);
            return;
        }

        textLevel?.Transform.TweenScale(0, BarSeconds).Eased(Ease.InBack).Delayed(BarDelay);
        barTweenScaleOutStart?.Raise();
        Finish(containerBar.TweenScale(0, BarSeconds).Eased(Ease.InBack), 0, barTweenScaleOutEnd);

        // The delay and the ending are shared by both directions. The exact scale is set before
        // the event, so listeners find the bar at its final size.
        void Finish(Tween tween, float scale, BkGameEvent? ended) => tween.Delayed(BarDelay).OnComplete(() =>
        {
            containerBar.SetScale(scale);
            ended?.Raise();
        });
    }

    public void OnScoreUpdated()
    {
        if (settings.IS_NOTHING || textScore == null)
            return;
        textScore.Content = $"{Score.value}";
        // No throb is started while one is active, so quick score changes update the text without
        // stacking scales. The pattern also matches null, which lets the first update through.
        if (_scorePop is not { IsActive: true })
            _scorePop = textScore.Transform.Throb(1.2f, 0.1f).Unscaled();
    }

    public void DOOnStart()
    {
        if (!settings.IS_NOTHING)
            FadeScore(1);
    }

    public virtual void ShowTextScore()
    {
        textScore.SetShown(true);
        FadeScore(1);
    }

    /// <summary>
    /// Without a score text FadeScore returns null and nothing follows; otherwise the text stays
    /// shown until it has faded out.
    /// </summary>
    public virtual void HideTextScore() => FadeScore(0)?.OnComplete(() => textScore.SetShown(false));

    public void On_TouchStart()
    {
        // An unset displayTextScore counts as false, so the score is hidden.
        if (displayTextScore is { value: true })
            textScore?.TweenAlpha(1, 1);
        else
            textScore.SetShown(false);
    }

    protected void Complete()
    {
        // Set before the event, so that a listener which calls back into the widget already finds
        // it completed.
        completed = true;
        progressionCompletedEvent?.Raise();
    }

    protected override void OnCreate()
    {
        if (textScore != null)
        {
            textScore.Content = $"{Score.value}";
            textScore.SetShown(displayTextScore is { value: true });
            textScoreAnchoredPosition?.value = textScore.Rect.AnchoredPosition.WithZ();
            textScorePosition?.value = textScore.Transform.Position;
            // The text may be shown yet is fully transparent until a fade, such as the one in
            // DOOnStart, brings it in.
            if (!settings.IS_NOTHING)
                textScore.Alpha = 0;
        }
        // The plain caption gives way when the step-to-bonus option is on; an unset option counts
        // as off.
        if (App.IsPlaying)
            textLevel.SetShown(settings.USE_GRID_STEP_BONUS is not { value: true });
    }

    protected override void OnEnable()
    {
        if (App.IsPlaying)
            OnGameManagerStarted();
    }

    private Tween? FadeScore(float alpha)
    {
        textScore?.KillAllTweens();
        // Stopping the tweens can leave a throb halfway, so the scale is put back to 1 before the
        // fade.
        textScore?.Transform.SetScale(1);
        return textScore?.TweenAlpha(alpha, ScoreFadeSeconds).Unscaled();
    }
}
