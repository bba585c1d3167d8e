namespace Strideform.Engine.Services;

public enum AdKind { Banner, Interstitial, Rewarded }

public enum AdEnding { Unknown, Skipped, Completed }

public enum AdError { NotInitialized, Unavailable, NothingToShow, NotLoaded, Playback }

/// <summary>Hears how requests end: on the main thread, and never during the request itself.</summary>
public interface IAdListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdError error, string message);

    void OnAdLoaded(string placement) { }

    void OnAdFailedToLoad(string placement, AdError error, string message) { }

    void OnAdShowStart(string placement) { }

    void OnAdShowClick(string placement) { }

    void OnAdShowFailure(string placement, AdError error, string message);

    void OnAdShowComplete(string placement, AdEnding ending);
}

public interface IAdvertising
{
    void Initialize(string gameId, bool isTest, bool loadsPerPlacement, IAdListener listener);

    /// <summary>Loads a full-screen placement.</summary>
    void Load(AdKind kind, string placement, IAdListener listener);

    bool IsReady(string placement);

    void Show(string placement, IAdListener listener);

    void LoadBanner(string placement, Action onLoaded, Action<string> onError);

    /// <summary>Shows a loaded banner at the bottom centre of the screen; the callbacks hear what becomes of it.</summary>
    void ShowBanner(string placement, Action? onClicked = null, Action? onHidden = null, Action? onShown = null);
}
