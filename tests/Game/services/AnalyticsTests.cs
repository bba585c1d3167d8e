/*
 * Checks what the analytics component logs, counts and stores, on a stage without the game.
 * Starting a game raises the stored count, and finishing one reports the score, keeps it if it is
 * the best and notifies the listener. The stage's log stands for the service: what reached it
 * appears there as a line with the Analytics prefix.
 */
using Brisklane.Services;
using Strideform.Engine.Storage;

namespace Strideform.Tests.Game.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly BkAnalytics _analytics;

    /// <summary>
    /// Field initialisers run before the constructor, so the stage exists here. The name given to
    /// the counter becomes the end of its key in the preferences.
    /// </summary>
    public AnalyticsTests() =>
        _analytics = _stage.Add(new BkAnalytics { GAME_COUNT = new() { Name = "GameCount" } });

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Short numbers are padded with zeros, so 7 becomes 00007, while six digits pass through
    /// uncut.
    /// </summary>
    [Theory]
    [InlineData(7, "00007")]
    [InlineData(123, "00123")]
    [InlineData(123456, "123456")]
    public void A_level_is_reported_with_at_least_five_digits(int level, string text)
    {
        _analytics.OnGameStarted(level);
        _analytics.OnGameFinished(level, true, 3);
        Assert.Equal(
            [$"Analytics: game started, level={text}", $"Analytics: game finished, level={text}, completed=True, score=3"],
            _stage.Logged.Where(line => line.StartsWith("Analytics: game")));
    }

    [Fact]
    public void Games_are_counted_at_their_start_and_only_a_higher_score_is_kept()
    {
        List<(int Count, bool Completed)> played = [];
        _analytics.OnGamePlayed = (count, completed) => played.Add((count, completed));

        // A fresh install that ends a game it never started: nothing counted, no best score, and still the notice.
        _analytics.OnGameFinished(1, false, 0);
        Assert.False(Preferences.Has(BkAnalytics.PrefsHighScore));
        Assert.Equal(0, _analytics.gameCount);
        Assert.Equal([(0, false)], played);

        _analytics.OnGameStarted(1);
        Assert.True(BkAnalytics.HasGameStarted);
        _analytics.OnGameFinished(1, true, 12);
        _analytics.OnGameStarted(2);
        // A score of 5 follows a best of 12 and must not replace it.
        _analytics.OnGameFinished(2, false, 5);

        Assert.False(BkAnalytics.HasGameStarted);
        Assert.Equal(12, Preferences.GetFloat(BkAnalytics.PrefsHighScore));
        Assert.Equal(2, Preferences.GetInt("GlobalPlayerPrefsInt_GameCount"));
        // The count is the number of starts so far, so the finish without a start reports 0 and
        // the two real games report 1 and 2.
        Assert.Equal([(0, false), (1, true), (2, false)], played);
        Assert.Equal(3, _stage.Logged.Count(line => line.StartsWith("Analytics: game finished")));
    }

    [Fact]
    public void Custom_events_go_nowhere_and_promotion_events_reach_the_service()
    {
        // If this event reached the service, it would appear as a third line in the list below.
        BkAnalytics.TrackCustomEvent("Module_Open", new() { ["game_count"] = 3, ["module_Type"] = "Shop" });
        BkAnalytics.OnShowCrossPromo("this", "that");
        BkAnalytics.OnClickedCrossPromo("this", "other");
        Assert.Equal(
            ["Analytics: Cross Promo - OnShow, thisGame=this, gameShowed=that", "Analytics: Cross Promo - OnClicked, thisGame=this, gameClicked=other"],
            _stage.Logged.Where(line => line.StartsWith("Analytics: ")));
    }
}
