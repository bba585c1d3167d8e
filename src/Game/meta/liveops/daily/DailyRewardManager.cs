using System.Globalization;
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

public enum RewardType
{
    Gold = 0,
    Skin = 1,
}

[Serializable]
public sealed class DailyReward
{
    public RewardType Type;

    /// <summary>The coins of a gold gift.</summary>
    public int Quantity;
}

/// <summary>The calendar of gifts, one a day.</summary>
public sealed class DailyRewardDatas : ConfigAsset
{
    /// <summary>Starts over after the last gift; without it the calendar ends there.</summary>
    public bool m_Loop;
    public List<DailyReward> Rewards = [];
}

/// <summary>
/// One gift a calendar day: the next becomes available at the midnight after the last claim. The first comes at the
/// midnight after the calendar first looked at its date, so a new player gets nothing on the first day.
/// </summary>
public sealed class DailyRewardManager : Component
{
    public const string LAST_DAILY_REWARD_DATE = "Tamboro_Last_Daily_reward_Date";
    public const string CURRENT_DAILY_INDEX = "Tamboro_CurrentDailyIndex";

    public required DailyRewardDatas RewardsData;
    public BkGameEvent? OnDailyRewardReadyEvent;

    /// <summary>Shows a won skin; by default the claim popup of the first rewarded-video module.</summary>
    public Action<Skin>? showSkin;

    private PendingCredits? _credits;

    public static DailyRewardManager? Instance => Singleton<DailyRewardManager>.Instance ??= SceneObject.FindAll<DailyRewardManager>().FirstOrDefault();

    /// <summary>
    /// The moment of the last claim, stored as a day count with its fraction. It is written with a "." and read with
    /// either separator, so a change of the device's language keeps it; an unreadable text counts as no claim.
    /// </summary>
    public DateTime LastCollectDate
    {
        get
        {
            var text = Preferences.GetString(LAST_DAILY_REWARD_DATE);
            if (double.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var days) &&
                days >= -657434 && days < LastReadableDay)
                return DateTime.FromOADate(Math.Round(days * 86_400_000) / 86_400_000);
            var now = WallClock.Now;
            LastCollectDate = now;
            return now;
        }
        set
        {
            // A day count starts at the year 100: a clock before it leaves nothing stored, which reads as no claim.
            if (value.Year >= 100)
                Preferences.SetString(LAST_DAILY_REWARD_DATE, value.ToOADate().ToString("R", CultureInfo.InvariantCulture));
        }
    }

    // A claim on the calendar's last day would leave no midnight after it, so that day reads as no claim.
    private static readonly double LastReadableDay = DateTime.MaxValue.Date.ToOADate();

    public int CurrentDailyIndex { get => Preferences.GetInt(CURRENT_DAILY_INDEX); set => Preferences.SetInt(CURRENT_DAILY_INDEX, value); }

    private PendingCredits Credits => _credits ??= new(this);

    public TimeSpan ElapsedTimeSinceLastCollect() => LastCollectDate.Since(WallClock.Now);

    /// <summary>From the midnight after the last claim on, or at once when the clock reads earlier than that claim.</summary>
    public bool IsRewardAvailable()
    {
        var (last, now) = (LastCollectDate, WallClock.Now);
        var isDue = now < last || (last.Date < DateTime.MaxValue.Date && now >= last.Date.AddDays(1));
        return isDue && CurrentDailyIndex >= 0 && CurrentDailyIndex < RewardsData.Rewards.Count;
    }

    /// <summary>Pays today's gift and moves the calendar on. An index outside the calendar does nothing.</summary>
    public void Claim()
    {
        var index = CurrentDailyIndex;
        if (index < 0 || index >= RewardsData.Rewards.Count)
            return;
        var reward = RewardsData.Rewards[index];
        if (reward.Type == RewardType.Skin)
            UnlockSkin();
        else
            ShowReward(reward.Quantity);

        // A skin gift with no skin left still moves on, or the calendar would stop there for good.
        index++;
        if (index >= RewardsData.Rewards.Count && RewardsData.m_Loop)
            index = 0;
        LastCollectDate = WallClock.Now;
        CurrentDailyIndex = index;
    }

    /// <summary>Flies the coins on the home screen once no other flight runs; they reach the balance a moment later.</summary>
    public void ShowReward(int amount) => Credits.Schedule(
        CurrencyManager.Instance?.MainCurrency, amount, 1.5f, static () => RewardManager.instance is { IsPlaying: true },
        () => DefaultMenuCoinUIAnimator.Instance?.PlayDefaultCoinAnim(amount));

    public void UnlockSkin()
    {
        if (NextSkin() is not { } skin)
            return;
        (showSkin ?? ShowOnClaimer)(skin);
        skin.Collect(0);
        SkinWearing.Wear(skin);
    }

    /// <summary>The skin that a skin gift gives: the next of the skin progression.</summary>
    public static Skin? NextSkin() => SkinProgressionManager.GetNextSkin();

    protected override void OnCreate()
    {
        if (Singleton<DailyRewardManager>.Instance is { } earlier && earlier != this && earlier.Exists())
            earlier.Owner.Destroy();
        Singleton<DailyRewardManager>.Instance = this;
    }

    protected override void OnFirstFrame()
    {
        if (ABTestHandlerSO.USE_DAILY_GIFT && IsRewardAvailable())
            OnDailyRewardReadyEvent?.Raise();
    }

    protected override void OnDestroy()
    {
        _credits?.PayAll();
        if (Singleton<DailyRewardManager>.Instance == this)
            Singleton<DailyRewardManager>.Instance = null;
    }

    protected override void OnQuit() => _credits?.PayAll();

    protected override void OnDisable() => _credits?.PayAll();

    private static void ShowOnClaimer(Skin skin) => RVWrapper.Instance?.rvModules.FirstOrDefault()?.itemClaimer?.ShowItem(skin);
}
