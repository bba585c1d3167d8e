using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>
/// The offer of a video before a level starts, from level 2 on, skipped on every fourth interstitial count. A watched
/// video takes the bonus for this level and tells gameplay.
/// </summary>
public sealed class StartRVButton : Component
{
    public GlobalBool? GameHasStarted;
    public required GlobalBool StartRVTaken;

    /// <summary>The interstitial counter that the services hub raises at each request.</summary>
    public GlobalInt? FS_INTERSTITIAL_SHOWN_COUNT;
    public SceneObject? Root;
    public SceneObject? RVDock;
    public BkGameEvent? OnStartRVTaken;
    public CurrentLevel? CurrentLevel;
    public int MinlevelToShow = 2;

    private static bool IsSwitchedOn => ABTestHandlerInterface.isInit && ABTestHandler.instance is { RV_START: true };

    public void OnGameManagerStarted()
    {
        StartRVTaken.Set(false);
        Refresh();
    }

    public void Refresh()
    {
        var level = (CurrentLevel ?? CurrentLevel.instance)?.currentLevel ?? 1;
        var shown = (FS_INTERSTITIAL_SHOWN_COUNT?.value ?? 0) % 4 != 3 && GameHasStarted is not { value: true } && IsSwitchedOn &&
            !StartRVTaken.value && level >= MinlevelToShow;
        if (shown)
            Root?.SetActive(true);
        else
            Hide();
    }

    public void Hide() => Root?.SetActive(false);

    public void OnRvShown(bool success)
    {
        if (!success)
            return;
        StartRVTaken.Set(true);
        Hide();
        OnStartRVTaken?.Raise();
    }

    public void OnRvClicked() { }

    public void OnABTesstInitialized() => Hide();

    protected override void OnCreate() => Owner.SetActive(false);

    protected override void OnEnable()
    {
        if (!IsSwitchedOn)
            Owner.SetActive(false);
    }
}
