using Brisklane.Framework;
using Brisklane.Internal.Localization;
using Strideform.Engine.Canvas;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A piece of the HUD that is shown and hidden by its group.</summary>
public class UIElement : Component
{
    public required CanvasGroup canvasGroup;

    public virtual void Show()
    {
        FadeIn();
        StartAnim();
    }

    public virtual void Hide()
    {
        FadeOut();
        StopAnim();
    }

    public virtual void FadeIn() => canvasGroup.EnableCG();

    public virtual void FadeOut() => canvasGroup.DisableCG();

    public virtual void StartAnim() { }

    public virtual void StopAnim() { }
}

/// <summary>A hint before a level, the next of a list each time. After two seconds any touch fades it out.</summary>
public sealed class UITutoContainer : UIElement
{
    private const float LockedSeconds = 2;

    public required Text text;
    public required Image imageBack;
    public GlobalListString? tutoTexts;

    private bool canBeDisabled;
    private bool touchEnabled;

    public static UITutoContainer? instance => Singleton<UITutoContainer>.Instance;

    /// <summary>The hints taken so far, over all launches.</summary>
    private static int tutoIndex { get => Preferences.GetInt("BktutoIndex"); set => Preferences.SetInt("BktutoIndex", value); }

    private static ResponseEvent<Finger>[] TouchEvents => [Touch.FingerDown, Touch.FingerUpdate, Touch.FingerUp];

    public override void Show()
    {
        Owner.SetActive(true);
        SetText();
        EnableTouch();
        canBeDisabled = false;

        // The in-level panel shows the box while it is itself still hidden, where a routine could not run.
        StopAnimations();
        this.After(LockedSeconds, Unlock).Unscaled();
        imageBack.Transform.SetAndDoScale(1, 0.985f, 0.5f).Eased(Ease.InBack).Looped(Tween.Forever, LoopKind.Yoyo);
        canvasGroup.Alpha = 1;
    }

    /// <summary>The list still moves on by one.</summary>
    public void Show(string forcedText)
    {
        Show();
        SetText(forcedText);
    }

    public void SetText(string s) => text.Content = s;

    public void SetText() => SetText(GetTutoText());

    /// <summary>Empty when there are no hints.</summary>
    public string GetTutoText() =>
        tutoTexts?.value is [_, ..] hints ? BkLocalizationManager.Translate(hints.Get(Math.Max(tutoIndex++, 0))) : "";

    public override void Hide()
    {
        if (!canBeDisabled)
            return;
        DisableTouch();
        canvasGroup.FadeTo(0, 1).OnComplete(Vanish);
    }

    public void ForceHideTuto()
    {
        canBeDisabled = true;
        StopAnimations();
        Hide();
    }

    public void OnLevelCompleted(int level, bool isSuccess, int score) => Vanish();

    public void OnClickedStart() { }

    public void GameHasStarted(bool isStarted) { }

    public void EnableTouch() => Listen(true);

    public void DisableTouch() => Listen(false);

    protected override void OnCreate() => Singleton<UITutoContainer>.Instance = this;

    protected override void OnDisable() => DisableTouch();

    private void Listen(bool isListening)
    {
        if (touchEnabled == isListening)
            return;
        touchEnabled = isListening;
        foreach (var touchEvent in TouchEvents)
        {
            if (isListening)
                touchEvent.Add(Hide);
            else
                touchEvent.Remove(Hide);
        }
    }

    private void Unlock()
    {
        (canvasGroup.Alpha, canBeDisabled) = (1, true);
        EnableTouch();
    }

    private void StopAnimations()
    {
        this.KillTweens();
        canvasGroup.KillTweens();
        imageBack.Transform.KillTweens();
    }

    private void Vanish()
    {
        StopAnimations();
        Owner.SetActive(false);
    }
}
