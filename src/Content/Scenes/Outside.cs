using Brisklane.Services;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens;
using Strideform.Content.Wiring;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;

namespace Strideform.Content.Scenes;

/// <summary>The boot scene's objects that face the outside services.</summary>
public static class Outside
{
    /// <summary>Everything here shares the hub's object, and so its life: kept for the run, and never made twice.</summary>
    public static SceneObject Hub()
    {
        BkRelay.CAN_DISPLAY_CROSS_PROMO = Values.CAN_DISPLAY_CROSS_PROMO.value;
        var hub = new BkRelay
        {
            LEVEL_PLAYED_SINCE_WAKE_UP = Values.LevelsPlayedSinceLaunch,
            FS_INTERSTITIAL_COUNT = Values.InterstitialCount,
            useLoadingPage = Values.UseLoadingPage,
            screenWidth = Values.ScreenWidth,
            screenHeight = Values.ScreenHeight,
            screenRatioWidthHeight = Values.ScreenRatioWidthHeight,
            screenRatioHeightWidth = Values.ScreenRatioHeightWidth,
        };
        return new SceneObject("Relay", hub,
            new AdsManager(),
            new RemoteConfig(),
            new NotificationHelper(),
            new BkAdsNetwork(),
            new VideoAvailability { Changed = Events.VideoAvailable },
            new BkAnalytics { GAME_COUNT = Values.GameCount },
            Events.LevelCompleted.Calls(hub.OnLevelCompleted),
            Events.MainSceneWillBeReloaded.Calls(hub.OnMainSceneWillBeReloaded),
            // The level flow hides the promotion only for its own start button, which a walking level does not use.
            Events.GameHasStarted.Calls(hub.OnGameHasStarted),
            AdPlaceholders.Build(),
            ServiceScreens.OfflineNotice()).With(ServiceScreens.Promotion());
    }

    public static SceneObject ABTests()
    {
        Platform.Analytics.Cohorts = [Flags.COHORT_A.Name, Flags.COHORT_B.Name];
        return new("A/B tests", new ABTestHandler
        {
            _ABTestHandlerSO = Settings.FlagSet,
            _BkABTests = Settings.ABTests,
            _levelManager = Settings.Levels,
            _GlobalVariables = Settings.Globals,
            OnABTestInitialized = Events.ABTestInitialized,
        });
    }
}
