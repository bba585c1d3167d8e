using BKRELAY_ADS;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Services;

/// <summary>Asks the mediation shell for a banner, were <see cref="BkRelay.CAN_DISPLAY_ADS"/> ever to allow it.</summary>
public sealed class AdsManager : Component
{
    private const string Reminder = "repear banner back";

    public BkRelay? bkRelay;
    public bool DEBUG;

    private bool adManagerIsInit;

    public bool eventsAreInit { get; private set; }

    /// <summary>Set when the shell goes, which is at the end of the run.</summary>
    public bool applicationIsQuitting { get; private set; }

    public BkRelaySettings settings => BkRelaySettings.Required;

    public void InitEvents() => eventsAreInit = true;

    public void DOStart()
    {
        if (adManagerIsInit)
            return;
        adManagerIsInit = true;
        SHOW_BANNER();
    }

    public void SHOW_BANNER()
    {
        if (BkRelay.CAN_DISPLAY_ADS)
            BkRelayAdsManager.instance?.ShowBanner();
    }

    protected override void OnCreate()
    {
        InitEvents();
        Log.Info(Reminder);
    }

    protected override void OnFirstFrame() => Log.Info(Reminder);

    protected override void OnDestroy() => applicationIsQuitting = true;
}

public static class AdsUtils
{
    /// <summary>Shows nothing. It lets the caller go on only while advertising is switched off.</summary>
    public static void ShowInterstitial(Action? onComplete, bool ignoreConditions = false, string? interstitialType = null)
    {
        if (!ABTestHandlerSO.canShowAds)
            onComplete?.Invoke();
    }
}
