/*
 * Shows its container while a level is being played and, on a click, goes through an interstitial
 * to a reload. The click passes MyIntyersitialComeBack as the callback, and the reload happens
 * there.
 */
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>Gives up a level in mid-play and loads it again, without the curtain.</summary>
public sealed class ButtonBackInGame : Component
{
    public required BkGameEvent _mainSceneWillBeReloaded;
    public required SceneObject container;

    public void Show() => container.SetActive(true);

    public void Hide() => container.SetActive(false);

    public void OnGameManagerStarted() => Hide();

    public void OnGameStarted(bool isStarted) => container.SetActive(isStarted);

    public void OnClickedButtonBackInGame()
    {
        BkRelay.ShowInterstitial(MyIntyersitialComeBack);
        // Hidden right after the request, so the button cannot be clicked again while the reload
        // is pending.
        Hide();
    }

    public void MyIntyersitialComeBack()
    {
        BkAnalytics.TrackCustomEvent("ButtonBackInGame", null, "custom");
        // Raised before the load is requested, so listeners can still act on the running level.
        _mainSceneWillBeReloaded.Raise();
        BkSceneManager.LoadScene(SceneLoader.Active.BuildIndex);
    }

    protected override void OnCreate() => Hide();
}
