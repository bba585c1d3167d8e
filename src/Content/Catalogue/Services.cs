using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Hosting;

namespace Strideform.Content.Catalogue;

public static partial class Events
{
    /// <summary>Raised when a rewarded video becomes ready, or stops being so.</summary>
    public static BkGameEventBool VideoAvailable => Entry.Of<BkGameEventBool>();
    public static BkGameEventBool InternetStatusChanged => Entry.Of<BkGameEventBool>();
    public static BkGameEvent CohortChanged => Entry.Of<BkGameEvent>();
}

public static partial class Values
{
    public static GlobalBool InternetStatus => Entry.Of<GlobalBool>();

    /// <summary>Off as shipped; here so that <c>--set</c> can try the cross-promotion against a server.</summary>
    public static GlobalBool CAN_DISPLAY_CROSS_PROMO => Entry.Of<GlobalBool>();
}

public static partial class Flags
{
    // The running tests. They switch nothing; their names are the cohorts.
    public static GlobalBool COHORT_A => Entry.Of(() => new GlobalBool(), BkABTests.RunningFolder);
    public static GlobalBool COHORT_B => Entry.Of(() => new GlobalBool(), BkABTests.RunningFolder);
}

public static partial class Settings
{
    /// <summary>The asset's name is the game's name in analytics.</summary>
    public static BkRelaySettings Relay => Entry.Of(name: "Strideform", make: () => new BkRelaySettings
    {
        _nameDefault = "Strideform",
        bundleIdentifierDefault = App.Deployment("STRIDEFORM_BUNDLE_ID"),
        iOS_appId = App.Deployment("STRIDEFORM_APP_ID"),
        BaseUrl = App.Deployment("STRIDEFORM_PROMO_SERVER") is { Length: > 0 } server
            ? server.TrimEnd('/') + "/api/application"
            : "",
        crossPromoToken = App.Deployment("STRIDEFORM_PROMO_TOKEN"),
        storePagePrefix = App.Deployment("STRIDEFORM_STORE_PAGE_PREFIX"),
        adsAndroidGameId = App.Deployment("STRIDEFORM_ADS_ANDROID_GAME_ID"),
        adsIosGameId = App.Deployment("STRIDEFORM_ADS_IOS_GAME_ID"),
        attributionKey_Android = App.Deployment("STRIDEFORM_ATTRIBUTION_ANDROID_KEY"),
        attributionKey_iOS = App.Deployment("STRIDEFORM_ATTRIBUTION_IOS_KEY"),
        StatsAndroidGameKey = App.Deployment("STRIDEFORM_STATS_ANDROID_GAME_KEY"),
        StatsAndroidSecretKey = App.Deployment("STRIDEFORM_STATS_ANDROID_SECRET_KEY"),
        StatsIosGameKey = App.Deployment("STRIDEFORM_STATS_IOS_GAME_KEY"),
        StatsIosSecretKey = App.Deployment("STRIDEFORM_STATS_IOS_SECRET_KEY"),
    });
}
