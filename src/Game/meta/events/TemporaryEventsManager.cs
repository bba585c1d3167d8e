using System.Globalization;
using System.Text.Json;
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>The running or last event: its type and its start.</summary>
public sealed class TemporaryEventsState
{
    public TemporaryEventType EventType;
    public DateTime Date;

    public TemporaryEventsSave ToSave() => new() { LastEventEventTypeIndex = (int)EventType, LastEventLaunchDate = Date.ToBinary() };
}

/// <summary>The stored form of the last event. Players' saves hold these two names, in this order.</summary>
public sealed class TemporaryEventsSave
{
    public int LastEventEventTypeIndex { get; set; }
    public long LastEventLaunchDate { get; set; }

    public TemporaryEventsState ToState() =>
        new() { EventType = (TemporaryEventType)LastEventEventTypeIndex, Date = DateTime.FromBinary(LastEventLaunchDate) };
}

/// <summary>
/// Starts a short bonus event now and then, at most one decision a load of the game scene, and tells the listeners of the
/// refresh event which one runs. The last event is saved, so it goes on over a restart.
/// </summary>
public sealed class TemporaryEventsManager : Component
{
    public const string TemporaryEventsSave = "TamboroTemporaryEventsSave";

    public CurrentLevel? CurrentLevel;
    public BkGameEventTemporaryEventTypeBool? OnTemporaryEventRefresh;
    public int DurationInSeconds = 300;
    public int MinDurationBetweenEvents = 600;
    public int MinLevel = 6;
    public float PercentToAppear = 0.2f;

    private TemporaryEventsState _lastEvent = new() { EventType = TemporaryEventType.GOLD_BONUS, Date = DateTime.MinValue };
    private bool _hasSkipFirstShow;
    private bool _refreshDone;

    public static TemporaryEventsManager? Instance => Singleton<TemporaryEventsManager>.Instance;

    public TemporaryEventsState LastEvent => _lastEvent;

    /// <summary>Whether an event of this type started less than its duration ago.</summary>
    public bool IsEventActif(TemporaryEventType type) =>
        ABTestHandlerSO.instance != null && _lastEvent.Date.Since(WallClock.Now).TotalSeconds < DurationInSeconds && _lastEvent.EventType == type;

    public void OnSceneReloaded() => _refreshDone = false;

    public void DoRefreshEvents()
    {
        if (ABTestHandlerSO.instance == null || _refreshDone || PanelNewItemUnlockedControllerSO.IsShowing)
            return;
        _refreshDone = true;
        var elapsed = _lastEvent.Date.Since(WallClock.Now).TotalSeconds;
        if (elapsed < DurationInSeconds)
        {
            OnTemporaryEventRefresh?.Raise(_lastEvent.EventType, false);
            _hasSkipFirstShow = true;
            return;
        }

        if (elapsed <= DurationInSeconds + MinDurationBetweenEvents)
        {
            OnTemporaryEventRefresh?.Raise(TemporaryEventType.NONE, false);
            return;
        }

        var level = CurrentLevel?.currentLevel ?? 1;
        if (!_hasSkipFirstShow || level < MinLevel)
        {
            _hasSkipFirstShow = true;
            return;
        }

        if (level == MinLevel || Chance.Value <= PercentToAppear)
        {
            _lastEvent = new() { EventType = (TemporaryEventType)Chance.Range(0, 3), Date = WallClock.Now };
            OnTemporaryEventRefresh?.Raise(_lastEvent.EventType, true);
            Save();
            return;
        }

        OnTemporaryEventRefresh?.Raise(TemporaryEventType.NONE, false);
    }

    protected override void OnCreate()
    {
        Singleton<TemporaryEventsManager>.Instance = this;
        Load();
    }

    protected override void OnDestroy()
    {
        if (Singleton<TemporaryEventsManager>.Instance == this)
            Singleton<TemporaryEventsManager>.Instance = null;
    }

    private void Load()
    {
        var text = BinaryPrefs.GetString(TemporaryEventsSave);
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            if (JsonSerializer.Deserialize<TemporaryEventsSave>(text) is { } save)
                _lastEvent = save.ToState();
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            // A damaged record counts as none: the first refresh then finds the gap long past.
        }
    }

    private void Save()
    {
        try
        {
            BinaryPrefs.SetString(TemporaryEventsSave, JsonSerializer.Serialize(_lastEvent.ToSave()));
        }
        catch (Exception error)
        {
            Log.Error("Something went wrong in TemporaryEvents saving " + error.Message);
        }
    }
}
