/*
 * Runs the loading bar as a chain of handlers on the active scene's change. Creep subscribes
 * Hurry, Hurry gives way to Leave once it finds a BkRelay, and Leave destroys the page. FillUp is
 * shared by the slow and the fast stage and replaces the running fill.
 */
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>
/// The page shown from the boot scene until the game scene. Its bar creeps along, hurries once the menu scene is up,
/// and goes with the page's parent, which must be kept across loads, at the next change of scene.
/// </summary>
public sealed class UILoadingPage : Component
{
    private const float FirstFill = 0.05f;

    public BkGameEvent? onLoadingPageFillAmountImageDone;
    public BkGameEvent? onLoadingPageStartAnim;
    public required GlobalBool useLogo;
    public required GlobalBool useLoadingPage;
    public required MenuManagerSettings settings;
    public CanvasGroup? CanvasGroup;
    public required Image background;
    public required Image fillImage;
    public required SceneObject LOGO;

    protected override void OnCreate() => fillImage.Fill = FirstFill;

    protected override void OnFirstFrame()
    {
        if (useLoadingPage.value)
            StartRoutine(Creep());
        else
            Owner.Destroy();
    }

    protected override void OnDisable()
    {
        // Either handler may be the registered one, depending on how far the page has come.
        SceneLoader.ActiveChanged.Remove(Hurry);
        SceneLoader.ActiveChanged.Remove(Leave);
    }

    private IEnumerator<Wait> Creep()
    {
        // Subscribed before the first wait, so a scene change during that frame is not missed.
        SceneLoader.ActiveChanged.Add(Hurry);
        CanvasGroup?.EnableCG();
        yield return Wait.Frame;

        background.Color = settings.loadingPageBackgroundColor;
        LOGO.SetActive(useLogo.value);
        fillImage.Fill = FirstFill;
        // From 0.05 the bar gains 0.095 a second, so it stands at 0.525 after 5 s.
        FillUp(seconds: 10);
    }

    private void Hurry()
    {
        Log.Info($"{nameof(UILoadingPage)} {nameof(Hurry)}");
        // Hurry stays subscribed in this case and tries again at the next change.
        if (SceneObject.Find<BkRelay>() is not { } hub)
            return;
        SceneLoader.ActiveChanged.Remove(Hurry);
        if (!BkRelay.isInit)
            BkRelay.instance = hub;

        var fill = FillUp(seconds: 2).OnStart(() => onLoadingPageStartAnim?.Raise()).OnComplete(AnnounceFull);
        // Speeding up from 1 to 10 over 0.3 s covers about 1.65 s of the 2 s fill, and the rest
        // takes some 0.035 s, so the bar is full after roughly a third of a second.
        Tween.To(() => fill.TimeScale, speed => fill.TimeScale = speed, 10, 0.3f).Eased(Ease.Linear).Unscaled().For(this);
        // Registered only here, so the page cannot leave before a relay has been found.
        SceneLoader.ActiveChanged.Add(Leave);
    }

    private Tween FillUp(float seconds)
    {
        fillImage.KillTweens();
        return fillImage.TweenFill(1, seconds).Eased(Ease.Linear).Unscaled();
    }

    private void AnnounceFull()
    {
        Log.Info("UiLoadingPage onLoadingPageFillAmountImageDone.Raise");
        onLoadingPageFillAmountImageDone?.Raise();
    }

    private void Leave()
    {
        Owner.SetActive(false);
        // A fill cut short here never completes, so the event for a full bar is not raised.
        fillImage.KillTweens();
        (Owner.Parent ?? Owner).Destroy();
    }
}
