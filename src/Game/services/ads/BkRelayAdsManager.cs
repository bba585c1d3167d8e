/*
 * Keeps the mediator's surface callable while doing nothing behind it: readiness checks return
 * false, and the load, show and event methods have empty bodies, so calling them changes neither
 * the banner flags nor the retry counters. The only work is done at creation, which hides the
 * debug canvas, registers the instance and keeps the owner across scene loads. Callers such as
 * AdsManager reach it through the nullable instance.
 */
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace BKRELAY_ADS;

/// <summary>
/// The place of an advertising mediator. None is attached, so it never has anything to show and its debug canvas stays
/// hidden; advertising goes through the ad network adapter.
/// </summary>
public sealed class BkRelayAdsManager : Component
{
    /// <summary>The mediator's debug canvas.</summary>
    public SceneObject? canvasAds;

    public Action<bool>? OnSuccess;
    public Button? showInterstitialButton;
    public Button? showRewardedButton;
    public Button? showRewardedInterstitialButton;
    public Button? showBannerButton;
    public Button? showMRecButton;
    public Button? mediationDebuggerButton;
    public Text? interstitialStatusText;
    public Text? rewardedStatusText;
    public Text? rewardedInterstitialStatusText;
    public bool isBannerShowing;
    public bool isMRecShowing;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int rewardedInterstitialRetryAttempt;

    /// <summary>
    /// Assigned in OnCreate, so code that may run earlier must allow for null, as AdsManager does
    /// with its null-conditional call.
    /// </summary>
    public static BkRelayAdsManager? instance => Singleton<BkRelayAdsManager>.Instance;

    public BkRelaySettings settings => BkRelaySettings.Required;

    public bool IsInterstitialReady() => false;

    public bool IsRewardedAdReady() => false;

    public void ShowCanvasAds() { }

    public void InitializeInterstitialAds() { }

    public void LoadInterstitial() { }

    public void ShowInterstitial() { }

    public void InitializeRewardedAds() { }

    public void LoadRewardedAd() { }

    /// <summary>
    /// The callback is neither kept nor invoked, so a caller must not hold up the game waiting for
    /// an answer from here. BkAdsNetwork.ShowRV does answer its callback.
    /// </summary>
    public void ShowRewardedAd(Action<bool>? onSuccess) { }

    public void InitializeBannerAds() { }

    public void ShowBanner() { }

    public void ToggleBannerVisibility() { }

    public void OnInterstitialLoadedEvent(string adUnitId) { }

    public void OnInterstitialFailedEvent(string adUnitId, int errorCode) { }

    public void InterstitialFailedToDisplayEvent(string adUnitId, int errorCode) { }

    public void OnInterstitialDismissedEvent(string adUnitId) { }

    public void OnRewardedAdLoadedEvent(string adUnitId) { }

    public void OnRewardedAdFailedEvent(string adUnitId, int errorCode) { }

    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, int errorCode) { }

    public void OnRewardedAdDisplayedEvent(string adUnitId) { }

    public void OnRewardedAdClickedEvent(string adUnitId) { }

    public void OnRewardedAdDismissedEvent(string adUnitId) { }

    public void OnRewardedAdReceivedRewardEvent(string adUnitId) { }

    protected override void OnCreate()
    {
        canvasAds?.SetActive(false);
        Singleton<BkRelayAdsManager>.Instance = this;
        // The registered instance lives on this object, so the object has to survive scene changes
        // for the instance to stay usable.
        Owner.KeepAcrossLoads();
        Name = "BKRELAY ADS MANAGER";
    }
}
