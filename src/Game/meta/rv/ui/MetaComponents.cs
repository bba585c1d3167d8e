namespace Brisklane.Meta;

/// <summary>A button that breathes while it is enabled.</summary>
public sealed class ButtonAnimationScale : Component
{
    [NotCopied]
    private Vector3 _scale = Vector3.One;

    protected override void OnCreate() => _scale = Transform.LocalScale;

    protected override void OnEnable() =>
        Tween.To(() => Transform.LocalScale, scale => Transform.LocalScale = scale, _scale * 1.1f, 0.3f).Looped(Tween.Forever, LoopKind.Yoyo).For(this);

    protected override void OnDisable()
    {
        this.KillTweens();
        Transform.LocalScale = _scale;
    }
}

/// <summary>The icon of a video button, with a spinner while no video is ready.</summary>
public sealed class RVLoadingIcon : Component
{
    public SceneObject? iconToHideIfNoRv;
    public required Image loadingIcon;

    public void OnRewardedVideoLoadComplete(bool isLoaded)
    {
        if (!isLoaded)
            return;
        iconToHideIfNoRv?.SetActive(true);
        StopSpinner();
    }

    protected override void OnCreate() => loadingIcon.IsEnabled = false;

    protected override void OnEnable()
    {
        iconToHideIfNoRv?.SetActive(false);
        StopSpinner();
        if (!BkRelay.IsRewardedVideoAvailable)
        {
            loadingIcon.IsEnabled = true;
            loadingIcon.Transform.TurnForever(new(0, 0, -360), 1);
        }
        // The button stands ready whatever the spinner showed, as it always has.
        OnRewardedVideoLoadComplete(true);
    }

    protected override void OnDisable() => StopSpinner();

    private void StopSpinner()
    {
        loadingIcon.IsEnabled = false;
        loadingIcon.Transform.KillTweens();
        loadingIcon.Transform.LocalRotation = Quaternion.Identity;
    }
}

/// <summary>Says that no video is available, until its button is pressed.</summary>
public sealed class PopUpNoRvAvailable : Component
{
    public required SceneObject canvas;
    public Text? text;
    public bool firstShow = true;

    public static PopUpNoRvAvailable? instance => Singleton<PopUpNoRvAvailable>.Instance;

    public static void SHOW()
    {
        if (instance is not { } popup)
            return;
        if (popup.firstShow)
            popup.text?.Content = BkLocalizationManager.Translate("RV_NOT_AVAILABLE");
        popup.firstShow = false;
        popup.canvas.SetActive(true);
    }

    public static void HIDE() => instance?.canvas.SetActive(false);

    public void OnClickedOk() => canvas.SetActive(false);

    protected override void OnCreate() => Singleton<PopUpNoRvAvailable>.Instance = this;
}

/// <summary>A tutorial hand of two pictures, up and down, that alternate and bounce.</summary>
public sealed class TutoContainer : Component
{
    public List<Image> images = [];

    public void ShowTuto() => StartRoutine(Alternate());

    protected override void OnDisable() => StopRoutines();

    private IEnumerator<Wait> Alternate()
    {
        for (var step = 0; images.Count >= 2; step++)
        {
            images[0].Owner.SetActive(step % 2 == 0);
            images[1].Owner.SetActive(step % 2 == 1);
            if (step % 2 == 1)
                Tween.To(() => Transform.LocalScale, scale => Transform.LocalScale = scale, Vector3.One * 1.5f, 0.075f).Looped(2, LoopKind.Yoyo).For(this);
            yield return Wait.RealSeconds(0.15f);
        }
    }
}

/// <summary>The day and night pictures of a button, from a stored flag that nothing in the game writes.</summary>
public sealed class ButtonNightMode : Component
{
    public SceneObject? imageNight, imageSun;

    public static bool isNightMode => Preferences.GetBool("isNightMode");

    public void OnClickedNightMode() => Refresh();

    protected override void OnFirstFrame() => Refresh();

    private void Refresh()
    {
        imageNight?.SetActive(!isNightMode);
        imageSun?.SetActive(isNightMode);
    }
}

/// <summary>The titles of up to three shop pages over the page selector, which is out of the way with fewer than two.</summary>
public sealed class SubCategoryDotsZone : Component
{
    public required CanvasGroup canvasGroup;
    public List<Text> textButtonCategories = [];

    protected override void OnFirstFrame()
    {
        var pages = CategoryData.instance?.subCategories ?? [];
        if (pages.Count < 2)
        {
            (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (0, false, false);
            return;
        }
        (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (1, true, true);
        for (var k = 0; k < 3 && k < textButtonCategories.Count; k++)
        {
            var label = textButtonCategories[k];
            label.Owner.Parent?.SetActive(k < pages.Count);
            if (k < pages.Count)
                label.Content = BkLocalizationManager.Translate(pages[k].title);
        }
    }
}

/// <summary>The base of a button that shows and hides by its canvas group.</summary>
public abstract class UIButtonAbstract : Component
{
    public required CanvasGroup canvasGroup;

    public static MenuManagerSettings? settings => MenuManagerSettings.instance;

    public virtual void Setup() { }

    public virtual void Show()
    {
        canvasGroup.KillTweens();
        (canvasGroup.Alpha, canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (1, true, true);
    }

    public virtual void Hide()
    {
        canvasGroup.KillTweens();
        (canvasGroup.IsInteractable, canvasGroup.CatchesTouches) = (false, false);
        Tween.To(() => canvasGroup.Alpha, alpha => canvasGroup.Alpha = alpha, 0, 0.3f).OnComplete(OnHideCompleted).For(canvasGroup);
    }

    public virtual CanvasGroup GetCanvasGroup() => canvasGroup;

    public virtual void OnClicked() { }

    protected virtual void OnHideCompleted() => Owner.SetActive(false);

    protected override void OnFirstFrame() => Setup();
}

/// <summary>Kept for the video docks that carry it: it refreshes nothing, its routine ending as soon as it starts.</summary>
public sealed class RVRoutineRefresher : Component
{
    public SceneObject? RVDock;

    protected override void OnEnable() => StartRoutine(Refresh());

    private static IEnumerator<Wait> Refresh()
    {
        yield break;
    }
}

/// <summary>Kept for the declining buttons that carry it; the button is always shown.</summary>
public sealed class ButtonNoThanksVisibility : Component
{
    public Text? text;
}

/// <summary>Kept for the video icons that carry it; the spinner is <see cref="RVLoadingIcon"/>.</summary>
public sealed class RVLoadingSprite : Component;
