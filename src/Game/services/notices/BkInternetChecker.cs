using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;

namespace Brisklane.Services;

/// <summary>Mirrors the hub's view of the network into a flag and an event, and owns the offline notice.</summary>
public sealed class BkInternetChecker : Component
{
    public required BkGameEventBool OnInternetStatusChanged;
    public required GlobalBool InternetStatus;

    /// <summary>The notice. It shows only through <see cref="UpdateTextInfo"/>.</summary>
    public required SceneObject canvasGO;
    public required Text statusText;

    public static BkInternetChecker? instance => Singleton<BkInternetChecker>.Instance;

    public void UpdateTextInfo(string txt)
    {
        canvasGO.SetActive(true);
        statusText.Content = txt;
    }

    public void Hide() => canvasGO.SetActive(false);

    public void OnRaceStarted() => Hide();

    protected override void OnCreate()
    {
        Singleton<BkInternetChecker>.Instance = this;
        InternetStatus.Set(false);
        Hide();
    }

    protected override void OnFirstFrame()
    {
        if (Platform.Reachability.IsReachable)
            InternetStatus.Set(true);
        // Not before the next scene: the hub starts by announcing a network whether or not there is one.
        SceneLoader.ActiveChanged.Add(FollowHub);
    }

    private void FollowHub()
    {
        if (BkRelay.instance is not { } hub)
            return;
        SceneLoader.ActiveChanged.Remove(FollowHub);
        hub.OnNetVerified.Add(OnNetVerified);
    }

    private void OnNetVerified(bool isOnline)
    {
        InternetStatus.value = isOnline;
        OnInternetStatusChanged.Raise(isOnline);
    }
}
