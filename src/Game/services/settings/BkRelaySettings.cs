using System.Globalization;
using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;

namespace Brisklane.Services;

public enum LanguageTextInEditor
{
    English, French, Japanese, Chinese, German, Portugese, Spanish, Italian, Russian, Korean, Indonesian, Hindi, Hebrew, Arabic,
}

/// <summary>The share of the texture resolution that a build draws with.</summary>
public enum TextureGlobalQuality { FULL_RESOLUTION = 0, HALF_RESOLUTION = 1 }

/// <summary>Which of the publisher's developer accounts a build goes out under.</summary>
public enum AppStoreAccount { First, Second, Third, Fourth }

/// <summary>
/// The services' settings. Ids, keys, tokens and addresses belong to a deployment: empty here, and never logged.
/// </summary>
public sealed class BkRelaySettings : SOSingleton<BkRelaySettings>
{
    /// <summary>The editor's preference that holds a stand-in advertising id.</summary>
    public const string EditorPrefEditorIDFA = "EditorIDFA";

    public string adsAndroidGameId = "";
    public string adsIosGameId = "";
    public bool useAttribution = true;
    public string attributionKey_iOS = "";
    public string attributionKey_Android = "";

    // What a build shows while it starts; the desktop window starts without a splash screen.
    public bool enableSplashScreen;
    public Texture? ICON;
    public Sprite? SPLASHSCREEN;
    public string StatsIosGameKey = "";
    public string StatsIosSecretKey = "";
    public string StatsAndroidGameKey = "";
    public string StatsAndroidSecretKey = "";
    public MinnowkitSettings? minnowkitSettings;

    /// <summary>One team identifier for each <see cref="AppStoreAccount"/>.</summary>
    public string[] developerAccountIds = ["", "", "", ""];
    public AppStoreAccount APPSTORE_ACCOUNT;
    public string _nameDefault = "";
    public string bundleVersion = "1.0.0";
    public string bundleIdentifierDefault = "";
    public string iOS_appId = "";

    // The remote-configuration service keeps its own environment; these only record which one a build was made for.
    public string remoteConfigEnvironmentId = "";
    public string remoteConfigEnvironmentName = "";

    public bool overrideFpsSettings = true;
    public FpsSettings _60fps = new();

    /// <summary>The profile of an old device.</summary>
    public FpsSettings _30fps = new();
    public bool enableDepthBuffer_Android;

    // Phone build settings, carried for the platform builds; the desktop's drawing takes none of them.
    public bool enableMTRendering_iOS = true;
    public bool enableMTRendering_Android;
    public bool enableDepthBuffer_iOS;
    public int antiAliasing;
    public int shadowCascades;
    public bool useOldDiviceResolutionDown;
    public int fullResolutionRatio = 100;
    public int lowResolutionRatio = 100;
    public int pixelLightCount = 1;
    public TextureGlobalQuality masterTextureLimit = TextureGlobalQuality.HALF_RESOLUTION;

    public int numberOfGamePlayedToShowInterstitial = 3;
    public int minTimeBetweenInterstitial = 30;
    public int minTimeFirstInterstitial = 30;

    // For a rating prompt, which this game does not show.
    public int AppRaterDelayAfterLaunchInSeconds = 60;
    public int AppRaterPostponeCooldownInSeconds = 86400;
    public int AppRaterMinimumNumberOfGamesPlayed = 5;

    /// <summary>Joins <see cref="BaseUrl"/> and <see cref="iOS_appId"/>.</summary>
    public string urlModel = "{0}/{1}";

    /// <summary>The cross-promotion server, ending in "/api/application".</summary>
    public string BaseUrl = "";
    public string crossPromoToken = "";

    /// <summary>Followed by a game's id, the address of its page in the store.</summary>
    public string storePagePrefix = "";
    public bool canShowContinue = true;

    public LanguageTextInEditor CurrentLanguage { get; set; }

    /// <summary>A stand-in advertising id for the editor.</summary>
    public string editorIdfa { get; set; } = "";

    /// <summary>Where promotions are asked for; none while the deployment has not set that up.</summary>
    public string? requestUrl => urlModel.Length == 0 || BaseUrl.Length == 0 || bundleIdentifierDefault.Length == 0
        ? null
        : string.Format(CultureInfo.InvariantCulture, urlModel, BaseUrl, iOS_appId);

    public string appStoreAccountId =>
        developerAccountIds[(int)(Enum.IsDefined(APPSTORE_ACCOUNT) ? APPSTORE_ACCOUNT : AppStoreAccount.Fourth)];

    public string NameDefault => _nameDefault;

    public string _name => _nameDefault;

    public string bundleId => bundleIdentifierDefault;

    public string appId => bundleIdentifierDefault;

    public string iOSAppId => iOS_appId;

    /// <summary>The same on every platform.</summary>
    public bool enableDepthBuffer => enableDepthBuffer_Android;

    /// <inheritdoc cref="enableDepthBuffer"/>
    public string attributionKey => attributionKey_Android;

    public string AttributionKey_iOS => attributionKey_iOS;

    public string AttributionKey_Android => attributionKey_Android;

    public string statsIosGameKey => StatsIosGameKey;

    public string statsIosSecretKey => StatsIosSecretKey;

    public string statsAndroidGameKey => StatsAndroidGameKey;

    public string statsAndroidSecretKey => StatsAndroidSecretKey;

    /// <summary>No outside advertising package is ever present.</summary>
    public static bool TypeExists(string[] typeNames) => false;

    /// <summary>There is no outside advertising package to switch on.</summary>
    public void EnableBKRELAY_ADS() { }

    public override void INIT()
    {
        minnowkitSettings ??= AssetStore.LoadAll<MinnowkitSettings>().FirstOrDefault();
        base.INIT();
    }

    /// <summary>The id comes from a server, so it is escaped: it can name a game and nothing else.</summary>
    public string StorePageOf(string gameId) => storePagePrefix + Uri.EscapeDataString(gameId);

    public void SetFpsSettigns(bool isOldDevce)
    {
        if (overrideFpsSettings)
            (isOldDevce ? _30fps : _60fps).Apply();
    }

    public void Force60FPS() => _60fps.Apply();

    public void _OnAfterDeserialize() => canShowContinue = true;
}
