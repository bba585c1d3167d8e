using System.Globalization;
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>
/// A countdown badge on a home button, shown while an event of one of its types runs, and gone when the event ends.
/// </summary>
public class TemporaryEventHandler : Component
{
    public List<TemporaryEventType> TriggeredEvents = [];
    public SceneObject? TimerDock;
    public Text? Timer;

    // The event's start and length: its end is not stored as a date, which a start near the calendar's end would overflow.
    private DateTime _startDate;
    private double _duration;
    private int _shownSeconds = -1;

    public virtual void OnTemporaryEventRefreshed(TemporaryEventType type, bool firstShow)
    {
        if (!TriggeredEvents.Contains(type))
        {
            TimerDock?.SetActive(false);
            OnEventNotTriggered(type, firstShow);
            return;
        }

        TimerDock?.SetActive(true);
        (_startDate, _duration) = (TemporaryEventsManager.Instance?.LastEvent.Date ?? WallClock.Now, TemporaryEventsManager.Instance?.DurationInSeconds ?? 0);
        _shownSeconds = -1;
        UpdateTimer();
        OnEventTriggered(type, firstShow);
    }

    protected virtual void OnEventTriggered(TemporaryEventType type, bool firstShow) { }

    protected virtual void OnEventNotTriggered(TemporaryEventType type, bool firstShow) { }

    /// <summary>Minutes and seconds, as in 4:05.</summary>
    public static string Countdown(int seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");

    protected override void OnCreate() => TimerDock?.SetActive(false);

    protected override void OnFrame()
    {
        if (TimerDock is { IsActiveInHierarchy: true })
            UpdateTimer();
    }

    private void UpdateTimer()
    {
        var remaining = _duration - _startDate.Since(WallClock.Now).TotalSeconds;
        if (remaining <= 0)
        {
            TimerDock?.SetActive(false);
            return;
        }

        // Whole seconds, rounded up, so that the badge reads 0:01 in its last second and never 0:00.
        var seconds = (int)Math.Ceiling(remaining);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        Timer?.Content = Countdown(seconds);
    }
}
