using BKRELAY_ADS;

namespace Brisklane.Services;

/// <summary>Asks the mediation shell for a banner, were <see cref="BkRelay.CAN_DISPLAY_ADS"/> ever to allow it.</summary>
public sealed class AdsManager : Component
{
    private const string Reminder = "repear banner back";

    private bool adManagerIsInit;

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

    protected override void OnCreate() => Log.Info(Reminder);

    protected override void OnFirstFrame() => Log.Info(Reminder);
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
