using Brisklane.Framework;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Services;

/// <summary>
/// The hub through which the game reaches advertising, analytics and cross-promotion. It is made in the boot scene and lives
/// for the whole run. It never reports a failure: callbacks answer false, or run at once.
/// </summary>
public sealed partial class BkRelay : Component
{
    public required GlobalInt LEVEL_PLAYED_SINCE_WAKE_UP;

    /// <summary>Interstitials requested since launch, shown or not.</summary>
    public required GlobalInt FS_INTERSTITIAL_COUNT;
    public GlobalBool? useLoadingPage;
    public GlobalFloat? screenWidth;
    public GlobalFloat? screenHeight;
    public GlobalFloat? screenRatioWidthHeight;
    public GlobalFloat? screenRatioHeightWidth;

    /// <summary>Held for the scene; the hub does not raise it.</summary>
    public BkGameEventIntInt? initMenuManager;

    private AdsManager? adsManager;
    private BkAnalytics? analytics;
    private float lastTimeInterstitialShowed;
    private int numberOfPlayInThisSessionWithoutAds;

    /// <summary>Settable, because the loading page takes whichever hub it finds when none has come up.</summary>
    public static BkRelay? instance { get => Singleton<BkRelay>.Instance; set => Singleton<BkRelay>.Instance = value; }

    public static bool isInit => instance != null;

    /// <summary>Keeps the mediation shell idle; advertising goes through <see cref="BkAdsNetwork"/> alone.</summary>
    public static bool CAN_DISPLAY_ADS => false;

    public static bool IsRewardedVideoAvailable => BkAdsNetwork.instance?.IsReadyRV ?? false;

    /// <summary>This game's name in cross-promotion analytics.</summary>
    public static string appName => BkRelaySettings.Required.Name;

    public BkRelaySettings _BkRelaySettings => BkRelaySettings.Required;

    /// <summary>The holder of the remote-configuration data, on the hub's own object.</summary>
    public RemoteConfig? remoteConfig { get; private set; }

    /// <summary>The local-notification shell, on the hub's own object.</summary>
    public NotificationHelper? notificationHelper { get; private set; }

    public bool sceneCallBackInitialisationDone { get; private set; }

    public bool adsListenerInitDone { get; private set; }

    /// <summary>Carries whether the network answers.</summary>
    public ResponseEvent<bool> OnNetVerified { get; } = [];

    /// <summary>Starts the cross-promotion client, if it is switched on. Nothing raises it yet.</summary>
    public ResponseEvent OnRemoteConfigUpdated { get; } = [];

    /// <summary>Calls back at once: the game never waits for an interstitial, and every request is passed on.</summary>
    public static void ShowInterstitial(Action? MyInterstitialCompleteCallback, bool ignoreConditions = false, string? tag = null)
    {
        Log.Info("BKRELAY - ShowInterstitial");
        BkAdsNetwork.instance?.ShowInterstitial();
        instance?.FS_INTERSTITIAL_COUNT.value += 1;
        MyInterstitialCompleteCallback?.Invoke();
    }

    /// <summary>Calls back once, with true only when the video was watched to its end.</summary>
    public static void ShowRewardedVideo(Action<bool>? OnSuccess, string RewardedType = "")
    {
        if (BkAdsNetwork.instance is { } network)
            network.ShowRV(OnSuccess);
        else
            OnSuccess?.Invoke(false);
    }

    /// <summary>The hub offers no continue; the revive popup is <see cref="ContinueScreen"/>.</summary>
    public static void ShowPopupContinue(Action<bool>? onRewardedVideoSuccess) => onRewardedVideoSuccess?.Invoke(false);

    public static void OnGameStarted(int currentLevel) => instance?.analytics?.OnGameStarted(currentLevel);

    public void OnLevelCompleted(int currentLevel, bool levelCompleted, int score) =>
        analytics?.OnGameFinished(currentLevel, levelCompleted, score);

    public void OnMainSceneWillBeReloaded() => numberOfPlayInThisSessionWithoutAds++;

    /// <summary>The pacing rule for interstitials, for a caller that wants one.</summary>
    public bool CanDisplayAds()
    {
        var settings = _BkRelaySettings;
        if (Time.RealNow <= settings.minTimeFirstInterstitial)
            return Verdict(false, "the game started less than 30 secs => do not show FS");
        if (numberOfPlayInThisSessionWithoutAds >= settings.numberOfGamePlayedToShowInterstitial)
            return Verdict(true, "the player play more than 3 times without ads");
        if (lastTimeInterstitialShowed <= settings.minTimeBetweenInterstitial)
            return Verdict(false, "last FS was shown in the 30 seconds => do not show FS");
        return Verdict(true, "no condition of false");

        static bool Verdict(bool canDisplay, string reason)
        {
            Log.Info($"BKRELAY - CanDisplayAds = {(canDisplay ? "true" : "false")} because {reason}");
            return canDisplay;
        }
    }

    public void ResetCanDisplayAdsCondition() => (lastTimeInterstitialShowed, numberOfPlayInThisSessionWithoutAds) = (0, 0);

    /// <summary>Scene notices need nothing from the hub; the flag only records that the step was taken.</summary>
    public void InitSceneCallbacks() => sceneCallBackInitialisationDone = true;

    /// <summary>The adapter hears the advertising service itself; the flag only records that the step was taken.</summary>
    public void InitAdsListener() => adsListenerInitDone = true;

    // Kept for scenes that wire them; the hub has nothing to do at these moments.
    public void OnGameManagerStarted() { }

    public void ResetSettingsFPS() { }

    public void LoadMainScene() { }

    public void LoadingPageFillAmountImageDone() { }

    protected override void OnCreate()
    {
        // Even a second hub, about to go, restarts the counts: the boot scene has been loaded again.
        LEVEL_PLAYED_SINCE_WAKE_UP.value = 0;
        FS_INTERSTITIAL_COUNT.value = 0;
        if (isInit && instance != this)
        {
            Owner.Destroy();
            return;
        }

        adsManager = Get<AdsManager>();
        analytics = Get<BkAnalytics>();
        remoteConfig = Get<RemoteConfig>();
        notificationHelper = Get<NotificationHelper>();
        Time.Scale = 1;
        Tween.GlobalTimeScale = 1;
        instance = this;
        InitSceneCallbacks();
        Owner.KeepAcrossLoads();
    }

    protected override void OnFirstFrame()
    {
        MeasureScreen();
        adsManager?.DOStart();
        OnNetVerified.Add(NetVerified);
        Platform.Reachability.Changed.Add(OnReachabilityStatusChanged);
        OnNetVerified.Invoke(Platform.Reachability.IsReachable);
        // The services start with or without a network.
        OnNetVerified.Invoke(true);
    }

    protected override void OnFrame() => lastTimeInterstitialShowed += Time.UnscaledDelta;

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            Preferences.Save();
    }

    protected override void OnQuit() => Preferences.Save();

    private void MeasureScreen()
    {
        // A minimised window has no shape.
        var (width, height) = ((float)Screen.Width, (float)Screen.Height);
        if (width <= 0 || height <= 0)
            return;
        screenWidth?.value = width;
        screenHeight?.value = height;
        screenRatioWidthHeight?.value = width / height;
        screenRatioHeightWidth?.value = height / width;
    }

    private void OnReachabilityStatusChanged(bool isVerified) => OnNetVerified.Invoke(isVerified);

    private void NetVerified(bool isOk)
    {
        if (!isOk)
            return;
        OnNetVerified.Remove(NetVerified);
        OnRemoteConfigUpdated.Add(RemoteConfigUpdated_ShowCrossPromo);
        OnRemoteConfigUpdated.Add(RemoteConfig_AppRater);
        OnRemoteConfigUpdated.Add(RemoteConfig_Notifs);
        OnRemoteConfigUpdated.Add(RemoteConfig_UseLowResolution);
        OnRemoteConfigUpdated.Add(RemoteConfig_RatingPopup);
    }

    // The rater, notifications, resolution and rating popup take no remote switch in this game: each handler only lets go.
    private void RemoteConfig_AppRater() => OnRemoteConfigUpdated.Remove(RemoteConfig_AppRater);

    private void RemoteConfig_Notifs() => OnRemoteConfigUpdated.Remove(RemoteConfig_Notifs);

    private void RemoteConfig_UseLowResolution() => OnRemoteConfigUpdated.Remove(RemoteConfig_UseLowResolution);

    private void RemoteConfig_RatingPopup() => OnRemoteConfigUpdated.Remove(RemoteConfig_RatingPopup);
}
