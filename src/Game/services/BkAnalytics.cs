using System.Globalization;
using Brisklane.Framework;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Storage;

namespace Brisklane.Services;

/// <summary>
/// Counts games, keeps the best score, and tells the analytics service of game starts, game ends and promotions.
/// </summary>
public sealed class BkAnalytics : Component
{
    public const string TAG = "BkAnalytics";
    public const string PrefsHighScore = "BkRelay_HighScore";

    /// <summary>Reserved for a launch count; launches are counted by the time manager instead.</summary>
    public const string PrefsLaunchCount = "BkRelay_AppLaunchCount";

    /// <summary>Games started, ever.</summary>
    public required GlobalPlayerPrefsInt GAME_COUNT;
    public GlobalPlayerPrefsInt? GAME_START;

    /// <summary>Called at each game's end with the game count and whether the level was completed.</summary>
    public Action<int, bool>? OnGamePlayed;

    public static BkAnalytics? instance => Singleton<BkAnalytics>.Instance;

    /// <summary>True between a game's start and its end.</summary>
    public static bool HasGameStarted
    {
        get => App.Get<Statics>().HasGameStarted;
        set => App.Get<Statics>().HasGameStarted = value;
    }

    public int gameCount { get => GAME_COUNT.value; set => GAME_COUNT.value = value; }

    public int gameStart => GAME_START?.value ?? 0;

    public BkABTests? abTests => BkABTests.instance;

    public static void OnShowCrossPromo(string thisGame, string gameShowed) => Platform.Analytics.Send(
        "Cross Promo - OnShow", new Dictionary<string, object> { ["thisGame"] = thisGame, ["gameShowed"] = gameShowed });

    public static void OnClickedCrossPromo(string thisGame, string gameClicked) => Platform.Analytics.Send(
        "Cross Promo - OnClicked", new Dictionary<string, object> { ["thisGame"] = thisGame, ["gameClicked"] = gameClicked });

    /// <summary>
    /// Where the menus and the meta-game report what the player does. These events are deliberately sent nowhere.
    /// </summary>
    public static void TrackCustomEvent(
        string eventName, Dictionary<string, object>? eventProperties = null, string type = "custom")
    {
    }

    /// <summary>The bridge needs no start of its own: it counts and reports from the first game on.</summary>
    public void DOStart() { }

    public void OnGameStarted(int currentLevel)
    {
        HasGameStarted = true;
        gameCount++;
        Platform.Analytics.GameStarted(LevelText(currentLevel));
    }

    /// <param name="eventProperties">Not passed on: the service is told of a game's end without extra properties.</param>
    public void OnGameFinished(int currentLevel, bool levelComplete, int score, Dictionary<string, object>? eventProperties = null)
    {
        if (Preferences.GetFloat(PrefsHighScore) < score)
            Preferences.SetFloat(PrefsHighScore, score);

        var level = LevelText(currentLevel);
        var version = BkRelaySettings.instance?.bundleVersion;
        BkLog.Log(TAG, $"Game finished: completed = {levelComplete}, version = {version}, level = {level}, score = {score}");
        HasGameStarted = false;
        OnGamePlayed?.Invoke(gameCount, levelComplete);
        Platform.Analytics.GameFinished(levelComplete, score, level);
    }

    protected override void OnCreate() => Singleton<BkAnalytics>.Instance = this;

    private static string LevelText(int level) => level.ToString("00000", CultureInfo.InvariantCulture);

    private sealed class Statics
    {
        public bool HasGameStarted;
    }
}
