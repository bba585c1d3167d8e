using Strideform.Engine.Hosting;

namespace Strideform.Engine.Services;

public interface IAnalytics
{
    /// <summary>The values that <see cref="SetCohort"/> may be given, as configured for this game.</summary>
    IReadOnlyList<string> Cohorts { get; set; }

    /// <summary>Files this player's events under a cohort.</summary>
    void SetCohort(string cohort);

    void GameStarted(string level);

    void GameFinished(bool isCompleted, int score, string level);

    void Send(string eventName, IReadOnlyDictionary<string, object>? properties = null);
}

/// <summary>Each event is a line in the log; nothing leaves the machine.</summary>
public sealed class LoggedAnalytics : IAnalytics
{
    public IReadOnlyList<string> Cohorts { get; set; } = [];

    public void SetCohort(string cohort) => Write($"cohort {cohort}");

    public void GameStarted(string level) => Write($"game started, level={level}");

    public void GameFinished(bool isCompleted, int score, string level) =>
        Write($"game finished, level={level}, completed={isCompleted}, score={score}");

    public void Send(string eventName, IReadOnlyDictionary<string, object>? properties = null) =>
        Write($"{eventName}{string.Concat(properties?.Select(p => FormattableString.Invariant($", {p.Key}={p.Value}")) ?? [])}");

    // The values may come from a server, such as a promoted game's name.
    private static void Write(FormattableString line) => Log.Info("Analytics: " + Log.Escaped(FormattableString.Invariant(line)));
}
