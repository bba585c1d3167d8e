using System.Globalization;
using Strideform.Engine.Timing;

namespace TamboroPackages.Tech.Times;

/// <summary>
/// Counts days and launches, and advances the timers. Its creation counts as a launch, so there must be just one a run;
/// <see cref="ONFixedUpdate"/> must hear the physics-step pump.
/// </summary>
public sealed class TimeManager : SingletonMB<TimeManager>
{
    public const string LastDayKey = "TimeManager_LastDay";
    public const string DayCountKey = "TimeManager_DayCount";
    public const string SessionCountKey = "TimeManager_SessionCount";
    public const string DailySessionCountKey = "TimeManager_DailySessionCount";

    public string suffixDays = "days";
    public string suffixHours = "h";
    public string suffixMinutes = "m";
    public string suffixSeconds = "s";

    private readonly List<Timer> timers = [];
    private readonly List<Timer> timersToAdd = [];
    private readonly List<Timer> timersToRemove = [];

    /// <summary>The days on which the game was launched.</summary>
    public static int DayCount => BinaryPrefs.GetInt(DayCountKey, 1);

    public static int SessionCount => BinaryPrefs.GetInt(SessionCountKey);

    public static int DailySessionCount => BinaryPrefs.GetInt(DailySessionCountKey);

    /// <summary>Never negative.</summary>
    public static TimeSpan GetInterval(DateTime start, DateTime end) => end > start ? end - start : TimeSpan.Zero;

    public static double GetIntervalSeconds(DateTime start, DateTime end) => GetInterval(start, end).TotalSeconds;

    public static bool IsDelayExpired(DateTime start, DateTime end) => start >= end;

    /// <summary>Counts this launch as the first of a new day.</summary>
    public static void IncreaseDayCount()
    {
        IncreaseDayCountExternal();
        CountSession();
    }

    /// <summary>Begins a new day within a launch.</summary>
    public static void IncreaseDayCountExternal()
    {
        // A clock before the year 100 has no day number to store: the day is then not remembered, and the next launch
        // counts as a new day.
        if (WallClock.Now is { Year: >= 100 } now)
            BinaryPrefs.SetDouble(LastDayKey, now.ToOADate());
        Increase(DayCountKey);
        BinaryPrefs.SetInt(DailySessionCountKey, 0);
    }

    /// <summary>Makes this the first launch of the first day.</summary>
    public static void ResetValues()
    {
        BinaryPrefs.SetInt(DayCountKey, 0);
        BinaryPrefs.SetInt(SessionCountKey, 0);
        IncreaseDayCount();
    }

    /// <summary>The time left in its largest unit, rounded up but for seconds; empty for the last second.</summary>
    public string GetCountdownDisplayValue(DateTime start, DateTime end)
    {
        var span = end - start;
        return span switch
        {
            { TotalDays: > 1 } => Show(span.TotalDays, span.Hours + span.Minutes + span.Seconds, suffixDays),
            { TotalHours: > 1 } => Show(span.TotalHours, span.Minutes + span.Seconds, suffixHours),
            { TotalMinutes: > 1 } => Show(span.TotalMinutes, span.Seconds, suffixMinutes),
            { TotalSeconds: > 1 } => Show(span.TotalSeconds, 0, suffixSeconds),
            _ => "",
        };

        static string Show(double total, int remainder, string suffix) =>
            ((int)total + Math.Sign(remainder)).ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>Takes effect at the next step. Of several requests for one timer, the last wins.</summary>
    public void AddTimer(Timer timer) => Request(timer, timersToAdd, cancelled: timersToRemove);

    /// <inheritdoc cref="AddTimer"/>
    public void RemoveTimer(Timer timer) => Request(timer, timersToRemove, cancelled: timersToAdd);

    public void ONFixedUpdate(bool gameStarted)
    {
        foreach (var timer in timersToAdd)
        {
            if (!timers.Contains(timer))
                timers.Add(timer);
        }
        foreach (var timer in timersToRemove)
            timers.Remove(timer);
        timersToAdd.Clear();
        timersToRemove.Clear();

        foreach (var timer in timers)
            timer.Update(Time.PhysicsStep);
    }

    protected override void OnCreate()
    {
        if (LastDay() == WallClock.Today)
            CountSession();
        else
            IncreaseDayCount();
    }

    private static void Request(Timer timer, List<Timer> queue, List<Timer> cancelled)
    {
        cancelled.Remove(timer);
        if (!queue.Contains(timer))
            queue.Add(timer);
    }

    /// <summary>None when nothing is stored, or nothing that is a date.</summary>
    private static DateTime? LastDay() =>
        BinaryPrefs.GetDouble(LastDayKey) is > 0 and var stored && stored < DateTime.MaxValue.Date.ToOADate()
            ? DateTime.FromOADate(stored).Date
            : null;

    private static void CountSession()
    {
        Increase(DailySessionCountKey);
        Increase(SessionCountKey);
    }

    private static void Increase(string key) => BinaryPrefs.SetInt(key, BinaryPrefs.GetInt(key) + 1);
}
