/*
 * Drives the ad service from start-up to the answer that a rewarded video gives its caller.
 * Creation registers the instance and starts initialisation with this object as listener; success
 * starts a routine that, after a delay, loads the banner, the interstitial and the rewarded video
 * on successive frames. A loaded banner schedules its own display, while the other two wait for a
 * show request. Show results come back through the listener methods to Answer, which hands the
 * rewarded result to the one pending callback.
 */
using Brisklane.Framework;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Services;

/// <summary>
/// Adapts the advertising service to the game: it loads each placement once, shows the banner once, and turns the end of a
/// rewarded video into one bool. Its object must outlive the boot scene.
/// </summary>
public sealed class BkAdsNetwork : BkBehaviour, IAdListener
{
    private const float FirstLoadDelay = 5;
    private const float BannerShowDelay = 1;
    private const float BannerRetryDelay = 3;

    public bool _enablePerPlacementMode;
    public bool _testMode;
    public string banner_android = "Banner_Android";
    public string banner_iOs = "Banner_iOS";
    public string fs_android = "Interstitial_Android";
    public string fs_iOs = "Interstitial_iOS";
    public string rv_android = "Rewarded_Android";
    public string rv_iOs = "Rewarded_iOS";

    /// <summary>
    /// Null when no rewarded request is waiting. Answer takes it out before calling it, so one
    /// request gets at most one reply; a request replaced by a later one gets none.
    /// </summary>
    private Action<bool>? OnSuccess;
    private bool bannerShowed;

    public static BkAdsNetwork? instance => Singleton<BkAdsNetwork>.Instance;

    public bool IsReadyRV => Platform.Ads.IsReady(rv_ad);

    private static string _androidGameId => BkRelaySettings.Required.adsAndroidGameId;

    private static string IOSGameId => BkRelaySettings.Required.adsIosGameId;

    private string banner_ad => Platform.IsIos ? banner_iOs : banner_android;

    private string fs_ad => Platform.IsIos ? fs_iOs : fs_android;

    /// <summary>
    /// The iOS name is used only on iOS and the Android name everywhere else: with the defaults,
    /// Rewarded_iOS or Rewarded_Android. Answer compares against this value, so changing the names
    /// while a video is showing would lose its result.
    /// </summary>
    private string rv_ad => Platform.IsIos ? rv_iOs : rv_android;

    public void InitializeAds() =>
        Platform.Ads.Initialize(Platform.IsIos ? IOSGameId : _androidGameId, _testMode, _enablePerPlacementMode, this);

    public void LoadBanner() =>
        Platform.Ads.LoadBanner(banner_ad, ShowBannerOnce, error => Log.Info($"Ads: banner error: {error}"));

    public void LoadInterstitial()
    {
        Log.Info("Ads: loading the interstitial");
        Platform.Ads.Load(AdKind.Interstitial, fs_ad, this);
    }

    public void LoadRV() => Platform.Ads.Load(AdKind.Rewarded, rv_ad, this);

    public void ShowBannerAd() => Platform.Ads.ShowBanner(banner_ad, OnBannerClicked, OnBannerHidden, OnBannerShown);

    public void ShowInterstitial()
    {
        if (App.IsEditor)
            return;
        Log.Info("Ads: asking to show the interstitial");
        Platform.Ads.Show(fs_ad, this);
    }

    /// <summary>One callback can be pending; a later request replaces it.</summary>
    public void ShowRV(Action<bool>? _OnSuccess)
    {
        OnSuccess = _OnSuccess;
        // A video that isn't ready is answered with false at once, before this method returns.
        if (IsReadyRV)
            Platform.Ads.Show(rv_ad, this);
        else
            Answer(rv_ad, false);
    }

    /// <summary>The game reads no advertising identifier.</summary>
    public void GetAdsId() { }

    public void OnBannerLoaded() => Log.Info("Banner loaded");

    public void OnBannerError(string message)
    {
        Log.Info("Banner Error: " + message);
        this.After(BannerRetryDelay, LoadBanner).Unscaled();
    }

    public void OnInitializationComplete()
    {
        Log.Info("Ads: initialisation complete");
        StartRoutine(COStart());
    }

    /// <summary>
    /// Only logs: the load routine is not started, and no pending callback is answered.
    /// </summary>
    public void OnInitializationFailed(AdError error, string message) =>
        Log.Info($"Ads: initialisation failed: {error} - {message}");

    public void OnAdShowFailure(string placement, AdError error, string message) => Answer(placement, false);

    /// <summary>
    /// Any ending other than Completed counts as not watched.
    /// </summary>
    public void OnAdShowComplete(string placement, AdEnding ending) => Answer(placement, ending == AdEnding.Completed);

    protected override void OnCreate()
    {
        Singleton<BkAdsNetwork>.Instance = this;
        InitializeAds();
    }

    // Spread out, and kept clear of the launch.
    private IEnumerator<Wait> COStart()
    {
        yield return Wait.Seconds(FirstLoadDelay);
        LoadBanner();
        yield return Wait.Frame;
        LoadInterstitial();
        yield return Wait.Frame;
        LoadRV();
    }

    // The banner stays where it is whatever the player does with it.
    private void OnBannerClicked() { }

    private void OnBannerHidden() { }

    private void OnBannerShown() { }

    private void ShowBannerOnce()
    {
        OnBannerLoaded();
        Log.Info(bannerShowed ? "Ads: the banner will not be shown again" : "Ads: the banner will be shown");
        if (bannerShowed)
            return;
        // Set when the display is scheduled, not when it happens, so a second load that finishes
        // within the one-second delay cannot schedule another.
        bannerShowed = true;
        this.After(BannerShowDelay, ShowBannerAd).Unscaled();
    }

    private void Answer(string placement, bool wasWatched)
    {
        // Interstitials report to the same listener. Without this check, one that ends while a
        // rewarded request is pending would use up its callback.
        if (placement != rv_ad)
            return;
        // Cleared first: the callback may ask for the next video.
        (var pending, OnSuccess) = (OnSuccess, null);
        pending?.Invoke(wasWatched);
    }
}
