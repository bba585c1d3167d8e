/*
 * Add1Fever adds to currentAmount and wakes the gauge; OnUpdate, called from outside, then moves
 * it through INCREMENT, PAUSE, DECREMENT and IDLE, and new points send it back to INCREMENT from
 * the later ones. Shown, kept in the shared FeverSettings, is what the bar draws, and it chases
 * currentAmount. Past 0.99 StartFever raises onFeverTriggered, at once or after a click on
 * ButtonFever. From then on isInFever blocks both points and updates until OnFeverDone or Init
 * empties the gauge.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

public enum FEVER_STATE { INCREMENT, DECREMENT, IN_FEVER, PAUSE, IDLE }

/// <summary>A gauge that fills with fever points, drains when they stop coming, and starts the fever when it is full.</summary>
public sealed class UIPanelFever : UIPanelInterface
{
    private const int FramesBetweenStates = 10;

    public required Image imageFill;
    public required GlobalBool useFever;
    public Image? imageBorder;
    public Image? imageBack;
    public Text? text;
    public ButtonFever? buttonFever;
    public BkGameEvent? onFeverTriggered;

    private Vector3 defaultScale;
    private float currentAmount;
    private float currentAlpha;
    private float currentTimeStamp;
    private float currentDecrementSpeed;
    private int frameStamp = 30;

    public static FeverSettings feverSettings => FeverSettings.Required;

    public FEVER_STATE STATE { get; private set; } = FEVER_STATE.IDLE;

    /// <summary>Whether the gauge is showing.</summary>
    public bool isEnabled { get; private set; }

    /// <summary>A fever is running, or waiting for its button.</summary>
    public bool isInFever { get; private set; }

    /// <summary>What the gauge shows, which trails the amount that the points have added.</summary>
    private static float Shown { get => feverSettings.currentValue; set => feverSettings.currentValue = value; }

    public void Init()
    {
        Shown = 0;
        Empty();
        container.Hide();
        Setup();
    }

    public void Setup()
    {
        imageBack?.Color = feverSettings.feverBarBack;
        imageFill.Sprite = feverSettings.gradientFever;
        imageBorder?.Color = feverSettings.feverBarBorder;
        text?.Color = feverSettings.feverBarTextColor;
        buttonFever.OrNone()?.Setup(feverSettings);
        STATE = FEVER_STATE.IDLE;
    }

    public void OnGameStarted(bool isStarted)
    {
        if (!isStarted)
            Init();
    }

    public void OnLevelCompleted(int level, bool success, int score) => Init();

    public void ResetFrameStamp() => frameStamp = FramesBetweenStates;

    public void Add1Fever()
    {
        if (isInFever)
            return;
        currentAmount += feverSettings.incrementalValue;
        currentTimeStamp = feverSettings.timeStamp;
        // Past the threshold the amount becomes 1, which lets Rise carry the bar beyond 0.99 and
        // start the fever.
        if (currentAmount > feverSettings.acceptableValueToTriggerFever)
            currentAmount = 1;
        // A gauge already rising needs only the larger amount and the renewed wait.
        if (STATE == FEVER_STATE.INCREMENT)
            return;

        ResetFrameStamp();
        (STATE, isEnabled, currentDecrementSpeed) = (FEVER_STATE.INCREMENT, true, feverSettings.decrementalSpeed);
        currentAmount = Math.Max(currentAmount, feverSettings.giveALittleBitFeverAt0);
        // Starts from the present alpha, so a gauge caught while fading does not jump.
        container.Show(currentAlpha, false, false);
    }

    public void OnUpdate()
    {
        if (!isEnabled || isInFever)
            return;
        switch (STATE)
        {
            case FEVER_STATE.INCREMENT: Rise(); break;
            case FEVER_STATE.PAUSE: Pause(); break;
            case FEVER_STATE.DECREMENT: Drain(); break;
        }
    }

    public void OnClickedTriggerButton()
    {
        onFeverTriggered?.Raise();
        isInFever = true;
        buttonFever.OrNone()?.Desactivate();
    }

    public void OnFeverDone()
    {
        Shown = currentAmount = 0;
        container.canvasGroup?.FadeTo(0, 0.3f);
        // Empty clears isInFever only when the bar has run down, so points added in those 0.3
        // seconds are ignored.
        imageFill.TweenFill(0, 0.3f).OnComplete(Empty);
    }

    protected override void OnCreate()
    {
        defaultScale = container.Transform.LocalScale;
        if (!useFever.value)
        {
            SUtil.DestroyIfInPlayMode(Owner);
            return;
        }
        container.Hide();
        if (!feverSettings.triggerFeverWithButton)
            SUtil.DestroyIfInPlayMode(buttonFever?.Owner);
    }

    protected override void OnFirstFrame() => Init();

    private void Empty() => (currentAmount, imageFill.Fill, currentAlpha, isEnabled, isInFever) = (0, 0, 0, false, false);

    /// <summary>Counts off one of the frames that every change of state waits for.</summary>
    private bool HasLingered()
    {
        // From 10, ten calls answer false; the eleventh answers true and starts the count again.
        if (frameStamp-- > 0)
            return false;
        ResetFrameStamp();
        return true;
    }

    private void Fade(float direction)
    {
        // fadeSpeed is a duration: at 0.5 a full fade takes half a second.
        currentAlpha += direction * Time.Delta / feverSettings.fadeSpeed;
        container.canvasGroup?.Alpha = currentAlpha;
    }

    private void Rise()
    {
        // The Lerp aims 0.1 above the amount, because one aimed at the amount itself would slow
        // down and might never reach it. With 0.4 shown, an amount of 0.5 and a step of 0.1, the
        // bar moves to 0.42. Once it has caught up, it lingers and then pauses.
        if (Shown > 0.99f)
            StartFever();
        else if (Shown < currentAmount)
            imageFill.Fill = Shown = float.Lerp(Shown, currentAmount + 0.1f, feverSettings.incrementalSmoothSpeed * Time.Delta);
        else if (HasLingered())
            STATE = FEVER_STATE.PAUSE;

        if (currentAlpha < 1)
            Fade(1);
    }

    private void Pause()
    {
        currentAlpha = 1;
        // A timeStamp of zero takes nothing off, but the wait is then over from the start.
        currentTimeStamp -= feverSettings.timeStamp > 0 ? Time.Delta / feverSettings.timeStamp : 0;
        if (currentTimeStamp <= 0 && HasLingered())
            STATE = FEVER_STATE.DECREMENT;
    }

    private void Drain()
    {
        if (Shown < 0)
        {
            Shown = imageFill.Fill = currentAmount = 0;
            return;
        }

        // The amount falls with the bar, so new points add to what is still shown, not to the old
        // total.
        imageFill.Fill = currentAmount = Shown -= currentDecrementSpeed * Time.Delta;
        currentDecrementSpeed += feverSettings.decrementalSpeedAcceleration * Time.Delta;
        if (Shown <= 0.03f)
            Fade(-1);
        if (currentAlpha > 0 || !HasLingered())
            return;
        (STATE, isEnabled, currentAlpha) = (FEVER_STATE.IDLE, false, 0);
        container.Hide();
    }

    private void StartFever()
    {
        (imageFill.Fill, STATE, isInFever, Shown, currentAmount) = (1, FEVER_STATE.IN_FEVER, true, 0, 0);
        if (feverSettings.triggerFeverWithButton && buttonFever.Exists())
        {
            // isInFever is already set, so the gauge stands still while the button waits; the
            // click raises the event.
            buttonFever.Activate(OnClickedTriggerButton);
            container.canvasGroup?.FadeTo(0, feverSettings.fadeSpeed);
            return;
        }

        // Restoring the scale kept at creation stops repeated throbs from leaving the panel at a
        // drifted size.
        container.Transform.TweenScale(1.2f, 0.15f).Relative().Looped(2, LoopKind.Yoyo)
            .OnComplete(() => container.Transform.LocalScale = defaultScale);
        onFeverTriggered?.Raise();
    }
}
