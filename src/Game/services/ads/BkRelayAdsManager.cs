namespace BKRELAY_ADS;

/// <summary>The place of an advertising mediator. None is attached, so it never has anything to show.</summary>
public sealed class BkRelayAdsManager : Component
{
    /// <summary>The mediator's debug canvas.</summary>
    public SceneObject? canvasAds;

    public static BkRelayAdsManager? instance => Singleton<BkRelayAdsManager>.Instance;

    public bool IsInterstitialReady() => false;

    public bool IsRewardedAdReady() => false;

    public void ShowBanner() { }

    protected override void OnCreate()
    {
        canvasAds?.SetActive(false);
        Singleton<BkRelayAdsManager>.Instance = this;
        Owner.KeepAcrossLoads();
        Name = "BKRELAY ADS MANAGER";
    }
}
