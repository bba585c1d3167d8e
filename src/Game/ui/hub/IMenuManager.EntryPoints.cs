/*
 * Turns static calls into work on the current hub: a call looks up the instance, then goes to an
 * underscore-named virtual body, which a subclass may replace, or straight to one of the hub's
 * panels. The congratulation and combo bodies share one text, so a new animation first kills
 * tweens that would fight it. The score bodies work on Score and BestScore, and a lost level must
 * save before it resets.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

// Without a hub, or without the piece that it concerns, an entry point does nothing.
public partial class IMenuManager
{
    public static ContinueScreen? continueScreen => instance?._continueScreen;

    public static UiCanvas? CANVAS => instance?.canvas;

    public static UITutorial? UITutorial => instance?.uiTutorial;

    public static void DOCongrats(string s)
    {
        // A missing isOldDevice counts as false, so the text is held back only when the flag
        // exists and is true.
        if (instance is { isOldDevice: not { value: true } } hub)
            hub._DOCongrats(s);
    }

    public static void DOCongratsLONG(string s) => instance?._DOCongratsLONG(s);

    public static void HideCongrats() => instance?._HideCongrats();

    public static void AnimTextComboCount(string s, int comboCount) => instance?._AnimTextComboCount(s, comboCount);

    public static void AnimOutTextComboCount(float duration, float delay) => instance?._AnimOutTextComboCount(duration, delay);

    /// <summary>
    /// Gives null without a hub, while NO_TEXT_SCORE is true, or when the body has no text to give,
    /// so callers must expect null.
    /// </summary>
    public static ITextScoreInGame? SpawnTextInGameUI(string text, Vector3 screenPosition) =>
        instance is { NO_TEXT_SCORE: not { value: true } } hub ? hub._SpawnTextInGameUI(text, screenPosition) : null;

    public static void Add1Diamond() => instance?._Add1Diamond();

    /// <summary>
    /// Zero can mean a score of zero as well as no hub.
    /// </summary>
    public static int GetLastScore() => instance?._GetLastScore() ?? 0;

    public static void SaveLastScore(bool isSuccess) => instance?._SaveLastScore(isSuccess);

    public static void ResetLastScore() => instance?._ResetLastScore();

    public static void OnSuccess(int level) => instance?._OnSuccess(level);

    public static void OnGameOver(int level) => instance?._OnGameOver(level);

    public static void ShowProgression(float meters, Action? callback) => instance?._ShowProgression(meters, callback);

    public static void DOFadeOutProgression(float duration, float delay) => instance?._DOFadeOutProgression(duration, delay);

    public static void ForceOnStart() => instance?._ForceOnStart();

    public static void InitMunitionPanel(int count) => instance?.panelMunition.OrNone()?.Init(count);

    public static void UseOneMunition() => instance?.panelMunition.OrNone()?.DOUseOneMunition();

    /// <summary>
    /// Without a hub or a munition panel the answer is false, so the caller is told that it cannot
    /// shoot.
    /// </summary>
    public static bool CanUseMunition() => instance?.panelMunition.OrNone() is { canUseMunition: true };

    /// <summary>
    /// Without a hub the callback is never invoked, so a caller must not depend on it to go on.
    /// </summary>
    public static void ShowPopupContinue(Action<bool>? callback) => instance?.uiPanelGameOver.ShowPopupContinue(callback);

    public virtual void _DOCongrats(string s)
    {
        // Checked here too, because a call on the instance itself does not pass through the static
        // entry point.
        if (isOldDevice is not { value: true })
            Congratulate(s, scale: 1.1f, growSeconds: 0.65f, fadeDelay: 0.15f, fadeSeconds: 0.5f);
    }

    /// <summary>
    /// The fade ends together with the growth: 1 s of delay plus 1 s of fading matches 2 s of
    /// growing, as 0.15 + 0.5 matches 0.65 in the short form. Old devices get this one too.
    /// </summary>
    public virtual void _DOCongratsLONG(string s) => Congratulate(s, scale: 1.25f, growSeconds: 2, fadeDelay: 1, fadeSeconds: 1);

    public virtual void _HideCongrats()
    {
        // Removes a fade that is still waiting out its delay, so that the quick one below is alone
        // in driving the alpha.
        textComboCount.KillTweens();
        FadeComboText(0.15f, 0);
    }

    /// <summary>It neither activates the text nor touches its alpha.</summary>
    public virtual void _AnimTextComboCount(string s, int comboCount)
    {
        // A combo of zero or less hides the text instead of printing the number.
        if (comboCount <= 0)
        {
            textComboCount.SetShown(false);
            return;
        }
        textComboCount.Content = $"{s}{comboCount}";
        textComboCount.Transform.SetAndDoScale(1.25f, 1, 0.15f).Unscaled(tweenIndependantTimeScale);
    }

    public virtual void _AnimOutTextComboCount(float duration, float delay)
    {
        // Stops a pop still in progress from pulling against the shrink. The text stays active at
        // scale zero, and the next pop brings it back by setting the scale outright.
        textComboCount.Transform.KillTweens();
        textComboCount.Transform.TweenScale(0, duration).Delayed(delay).Unscaled(tweenIndependantTimeScale);
    }

    /// <summary>
    /// Null when the settings gave no template or the pool hands out nothing.
    /// </summary>
    public virtual ITextScoreInGame? _SpawnTextInGameUI(string text, Vector3 screenPosition) =>
        textScoreInGameUITemplate?.GetPooledInstance<ITextScoreInGame>()?.INIT(text, screenPosition);

    /// <summary>Diamonds are only counted on screen; the next scene load shows the stored number again.</summary>
    public virtual void _Add1Diamond()
    {
        diamondCount++;
        textDiamond?.Content = $"{diamondCount}";
        textDiamond?.Transform.Throb(1.1f, 0.15f);
    }

    /// <summary>
    /// This is the running score, so it reads zero once _OnGameOver has reset it.
    /// </summary>
    public virtual int _GetLastScore() => Score.value;

    public virtual void _SaveLastScore(bool isSuccess)
    {
        // A tie changes nothing: with a best of 50, a score of 50 returns here, while 51 is stored
        // and announced.
        if (BestScore.value >= Score.value)
            return;
        BestScore.value = Score.value;
        // Invoked after the store, so a listener that reads BestScore already finds the new value.
        onBestScoreUpdated.Invoke(BestScore.value);
    }

    public virtual void _ResetLastScore() => Score.value = 0;

    /// <summary>The score carries over a win.</summary>
    public virtual void _OnSuccess(int level) => SaveLastScore(true);

    public virtual void _OnGameOver(int level)
    {
        // Saving must come first, since after the reset there would be only zero to compare with
        // the best score.
        SaveLastScore(false);
        ResetLastScore();
    }

    public virtual void _ShowProgression(float meters, Action? callback)
    {
        SUtil.cumulatedScore_previous = SUtil.cumulatedScore;
        // Adds the whole metres plus one: 12.0 and 12.7 both add 13, and 0 adds 1. The totals move
        // even when there is no bar to show them.
        SUtil.cumulatedScore += (int)(meters + 1);
        if (progression == null)
        {
            // With no bar to fill, the callback runs at once, so that the caller's sequence still
            // continues.
            callback?.Invoke();
            return;
        }
        progression.IsEnabled = true;
        progression.DOFill(callback);
    }

    public virtual void _DOFadeOutProgression(float duration, float delay) =>
        progression?.canvasGroupParent.TweenAlpha(0, duration).Delayed(delay).Unscaled(tweenIndependantTimeScale);

    public virtual void _ForceOnStart() => DO_ON_START();

    private void Congratulate(string text, float scale, float growSeconds, float fadeDelay, float fadeSeconds)
    {
        textComboCount.SetShown(true);
        // An earlier fade has to die before the alpha is set, or it would go on dimming the new
        // text and hide it on completion.
        textComboCount.KillTweens();
        (textComboCount.Content, textComboCount.Alpha) = (text, 0.75f);
        textComboCount.Transform.SetAndDoScale(1, scale, growSeconds).Unscaled(tweenIndependantTimeScale);
        FadeComboText(fadeSeconds, fadeDelay);
    }

    /// <summary>
    /// Hides the text when the fade completes, not when it is killed, which is what lets a new
    /// message take over from a fading one.
    /// </summary>
    private void FadeComboText(float seconds, float delay) =>
        textComboCount.TweenAlpha(0, seconds).Delayed(delay).Unscaled(tweenIndependantTimeScale).OnComplete(() =>
        {
            textComboCount.SetShown(false);
            // Ends whatever still animates the text, since a fade can finish before a longer
            // growth does.
            textComboCount.KillAllTweens();
        });
}
