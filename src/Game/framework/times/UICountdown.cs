using System.Globalization;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace TamboroPackages.Tech.Times;

/// <summary>
/// Counts down to a date on the wall clock. A saved countdown goes on while the game is closed, and ends at the next launch.
/// </summary>
public class UICountdown : Component
{
    /// <summary>The key in the save store.</summary>
    public string buttonKey = "";
    public Text? countdownDisplayText;
    public bool saveThisCountdown;
    public float tickPeriod = 1;

    private DateTime endDate = WallClock.Now;
    private Timer? timer;

    public event Action? OnCountdownEnded;

    public string countdownDisplayValue { get; private set; } = "";

    /// <summary>Under this key: whether the end is still to be announced at a launch.</summary>
    private string WaitKey => buttonKey + "_waitForDelay";

    private bool IsSaved => saveThisCountdown && buttonKey.Length > 0;

    public void StartCountdown()
    {
        Save(waitForDelayExpired: true);
        if (timer == null)
        {
            timer = new(tickPeriod, tickRate: 0, loop: true);
            timer.Looped += Tick;
        }
        timer.Start();
        Show();
    }

    /// <summary>Ends the countdown now, and announces that.</summary>
    public void ResetCountdown()
    {
        ResetEndDate();
        StopCountdown();
        Save(waitForDelayExpired: false);
        OnCountdownEnded?.Invoke();
    }

    public void StopCountdown() => timer?.Stop();

    public bool IsCountdownRunning() => TimeManager.GetIntervalSeconds(WallClock.Now, endDate) > 0;

    public DateTime GetEndDate() => endDate;

    public void SetEndDate(DateTime date) => endDate = date;

    public void ResetEndDate() => endDate = WallClock.Now;

    public void SetEndDateForTomorrow() => endDate = WallClock.Today.AddDays(1);

    public void AddTimeSpan(TimeSpan span) => endDate += span;

    public void AddDays(int days) => AddTimeSpan(TimeSpan.FromDays(days));

    public void AddHours(int hours) => AddTimeSpan(TimeSpan.FromHours(hours));

    public void AddMinutes(int minutes) => AddTimeSpan(TimeSpan.FromMinutes(minutes));

    public void AddSeconds(int seconds) => AddTimeSpan(TimeSpan.FromSeconds(seconds));

    protected override void OnFirstFrame()
    {
        if (buttonKey.Length == 0)
            Log.Error("You need to specify a buttonName for the save");

        // The date is stored in the device's culture, which may have changed since.
        if (!IsSaved || !DateTime.TryParse(BinaryPrefs.GetString(buttonKey), CultureInfo.CurrentCulture, out var saved))
            return;
        endDate = saved;
        if (IsCountdownRunning())
            StartCountdown();
        else if (BinaryPrefs.GetBool(WaitKey))
            ResetCountdown();
    }

    protected override void OnDestroy() => timer?.Dispose();

    private void Tick(Timer source)
    {
        Show();
        if (WallClock.Now <= endDate)
            return;
        source.Stop();
        OnCountdownEnded?.Invoke();
        SaveEndDate();
    }

    private void Show()
    {
        countdownDisplayValue = TimeManager.Required.GetCountdownDisplayValue(WallClock.Now, endDate);
        countdownDisplayText?.Content = countdownDisplayValue;
    }

    private void Save(bool waitForDelayExpired)
    {
        SaveEndDate();
        if (IsSaved)
            BinaryPrefs.SetBool(WaitKey, waitForDelayExpired);
    }

    private void SaveEndDate()
    {
        if (IsSaved)
            BinaryPrefs.SetString(buttonKey, endDate.ToString(CultureInfo.CurrentCulture));
    }
}
