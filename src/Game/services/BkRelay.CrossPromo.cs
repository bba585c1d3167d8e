using Strideform.Engine.Hosting;
using Strideform.Engine.Timing;

namespace Brisklane.Services;

public sealed partial class BkRelay
{
    private const float PromotionPollSeconds = 0.1f;

    private AssetModel? assetModel;
    private IRestClient? restClient;
    private Routine? routineShowCrossPromo;

    /// <summary>The master switch. It is off as shipped: nothing is then requested or shown.</summary>
    public static bool CAN_DISPLAY_CROSS_PROMO
    {
        get => App.Get<Statics>().CanPromote;
        set => App.Get<Statics>().CanPromote = value;
    }

    /// <summary>The promotion that waits to be shown.</summary>
    public static AssetModel? ASSETMODEL { get => instance?.assetModel; set => instance?.assetModel = value; }

    public static bool assetModelIsAvailable => !string.IsNullOrEmpty(ASSETMODEL?.file_url);

    private CrossPromo? crossPromo => Get<CrossPromo>();

    /// <summary>Shows a promotion as soon as one is held, asking the server for one if need be.</summary>
    public static void ShowCrossPromo()
    {
        if (!CAN_DISPLAY_CROSS_PROMO || instance is not { } hub)
            return;
        if (!assetModelIsAvailable)
            hub.RequestNextPromotion();
        if (hub.crossPromo is not { } view)
            return;
        hub.routineShowCrossPromo?.Stop();
        hub.routineShowCrossPromo = hub.StartRoutine(COShowCrossPromo(view));
    }

    /// <summary>Hides the promotion and fetches the next.</summary>
    public static void HideCrossPromo()
    {
        if (!CAN_DISPLAY_CROSS_PROMO || instance is not { crossPromo: { } view } hub)
            return;
        hub.routineShowCrossPromo?.Stop();
        view.HideCrossPromo();
        hub.RequestNextPromotion();
    }

    /// <summary>Hides the promotion when a game starts; a game that ends keeps the promotion held for the next level.</summary>
    public void OnGameHasStarted(bool hasStarted)
    {
        if (hasStarted)
            HideCrossPromo();
    }

    public void SHOW_CROSS_PROMO_EDITOR() => ShowCrossPromo();

    /// <summary>Acts once, and only while the switch is on.</summary>
    public void StartRestClient()
    {
        if (restClient != null || !CAN_DISPLAY_CROSS_PROMO)
            return;
        restClient = PromoRestClient.CreateClientObject();
        CacheManager.CreateCacheIfNoExist();
        restClient.GetGameInfoAndDownload();
    }

    private static IEnumerator<Wait> COShowCrossPromo(CrossPromo view)
    {
        while (!CAN_DISPLAY_CROSS_PROMO || !assetModelIsAvailable)
            yield return Wait.RealSeconds(PromotionPollSeconds);
        view.ShowCrossPromo(ASSETMODEL);
    }

    private void RequestNextPromotion()
    {
        StartRestClient();
        assetModel = null;
        restClient?.GetGameInfoAndDownload();
    }

    private void RemoteConfigUpdated_ShowCrossPromo()
    {
        if (!CAN_DISPLAY_CROSS_PROMO)
            return;
        OnRemoteConfigUpdated.Remove(RemoteConfigUpdated_ShowCrossPromo);
        StartRestClient();
    }

    private sealed class Statics
    {
        public bool CanPromote;
    }
}
