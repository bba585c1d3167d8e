namespace Strideform.Content.Scenes;

/// <summary>The boot scene's objects that face the outside services.</summary>
public static class Outside
{
    public static SceneObject Hub() => new("Relay",
        new BkRelay
        {
            LEVEL_PLAYED_SINCE_WAKE_UP = Values.LevelsPlayedSinceLaunch,
            FS_INTERSTITIAL_COUNT = Values.InterstitialCount,
            useLoadingPage = Values.UseLoadingPage,
            screenWidth = Values.ScreenWidth,
            screenHeight = Values.ScreenHeight,
            screenRatioWidthHeight = Values.ScreenRatioWidthHeight,
            screenRatioHeightWidth = Values.ScreenRatioHeightWidth,
        }.As(out var hub),
        new AdsManager(),
        new BkAnalytics { GAME_COUNT = Values.GameCount },
        Events.LevelCompleted.Calls(hub.OnLevelCompleted),
        Events.MainSceneWillBeReloaded.Calls(hub.OnMainSceneWillBeReloaded));

    public static SceneObject AdNetwork() => new("Ad network", new BkAdsNetwork());

    public static SceneObject ABTests() => new("A/B tests", new ABTestHandler
    {
        _ABTestHandlerSO = Settings.FlagSet,
        _BkABTests = Settings.ABTests,
        _levelManager = Settings.Levels,
        _GlobalVariables = Settings.Globals,
        OnABTestInitialized = Events.ABTestInitialized,
    });
}
