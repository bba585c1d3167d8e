using Brisklane.Framework;
using Strideform.Engine.Assets;

namespace Brisklane.Services;

/// <summary>
/// What the publisher's remote switches stand at until a server says otherwise. The game itself reads none of them.
/// </summary>
public sealed class RemoteConfigDefaultValue : SOSingleton<RemoteConfigDefaultValue>
{
    public bool TAMBORO_TESTING = true;
    public bool show_ads;
    public bool receive_cross_promo;
    public bool activateNotification = true;
    public bool RATING_POPUP = true;
    public int numberOfGamePlayedToShowInterstitial = 3;
    public int minTimeBetweenInterstitial = 30;
    public int minTimeFirstInterstitial = 30;
    public int AppRaterDelayAfterLaunchInSeconds = 60;
    public int AppRaterPostponeCooldownInSeconds = 86400;
    public int AppRaterMinimumNumberOfGamesPlayed = 10;
    public bool useOldDiviceResolutionDown;
    public int lowResolutionRatio = 100;
    public int fullResolutionRatio = 100;
}

/// <summary>Marks the version of the services kit in the assets.</summary>
public sealed class BkRelayVersion : ConfigAsset;
