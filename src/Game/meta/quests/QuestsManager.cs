using System.Text.Json;
using System.Text.Json.Serialization;
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Assets;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

public enum QuestType
{
    DrawXTime = 0,
    DrawXSmall = 1,
    DrawXLong = 2,
    WinXTime = 3,
    EndXTime = 4,
    GrabXCoins = 5,
    BreakXArms = 6,
    DrawOnlyOnceXTime = 7,
    StayFirstXTime = 8,
    ComeBackXTime = 9,
    PlayXMinutes = 10,
}

/// <summary>One quest of the catalogue.</summary>
public sealed class QuestData : ConfigAsset
{
    public QuestType Type;
    public float ObjectiveParameter = 1;
    public float SecondaryParameter;

    /// <summary>Only the amount of its first content counts: quests always pay coins.</summary>
    public Reward? Reward;
    public string QuickText = "";

    /// <summary>The row's text, with "{0}" for the objective.</summary>
    public string LongText = "";
}

public sealed class QuestsConfig : ConfigAsset
{
    public int GlobalQuestQuantity = 5;
    public Reward? GlobalQuestReward;
    public string GlobalQuestText = "";
    public List<QuestData> Quests = [];
    public int QuestQuantity = 3;
}

/// <summary>A quest on the player's list. Saves hold these names.</summary>
public sealed class QuestState
{
    [JsonIgnore] public QuestData? Data { get; set; }
    public int DataIndex { get; set; }
    public float Progress { get; set; }

    [JsonIgnore] public bool IsCompleted => Data != null && Progress >= Data.ObjectiveParameter;
}

/// <summary>The stored quest list. Saves hold these names, in this order.</summary>
public sealed class QuestsSave
{
    public List<QuestState> CurrentQuests { get; set; } = [];
    public int GlobalQuestProgress { get; set; }

    /// <summary>How many quests were handed out so far.</summary>
    public int CurrentQuestIndex { get; set; }
}

/// <summary>
/// A short list of goals that the game's events advance. A claimed or skipped quest pays coins, is replaced, and fills
/// one mark of the global quest, which pays more when full. The catalogue is handed out once in order, then at random.
/// </summary>
public sealed class QuestsManager : Component
{
    public const string QUEST_SAVE_OLD_TAG = "Tamboooro:Quest_save";
    public const string QUEST_SAVE_NEW_TAG = "TamboroQuestSave";

    public required QuestsConfig Config;
    public GlobalPlayerPrefsInt? OfflineEarningsLevel;
    public GlobalBool? gameHasStarted;

    private QuestsSave? _currentSave;
    private int _drawCount;
    private float _initialTime;
    private int _twicePositionTime;
    private PendingCredits? _credits;

    public static QuestsManager? Instance => Singleton<QuestsManager>.Instance;

    public static bool AreOn => ABTestHandlerInterface.isInit && ABTestHandlerSO.USE_QUEST;

    public QuestsSave? CurrentSave => _currentSave;

    private PendingCredits Credits => _credits ??= new(this);

    public int QuestRealPrice(QuestData quest) => Price(quest.Reward, 5);

    public int GlobalQuestRealPrice() => Price(Config.GlobalQuestReward, 10);

    /// <summary>Pays a completed quest and hands out the next in its place; an unfinished one is left alone.</summary>
    public void Claim(int index)
    {
        if (At(index) is { IsCompleted: true })
            Skip(index);
    }

    /// <summary>Pays in full whether or not the quest is done: a video was watched for it.</summary>
    public void Skip(int index)
    {
        if (At(index) is not { Data: { } data } || _currentSave == null)
            return;
        ShowReward(QuestRealPrice(data));
        _currentSave.CurrentQuests[index] = GetNextQuest();
        _currentSave.GlobalQuestProgress++;
        Save();
    }

    public void ClaimGlobalQuest()
    {
        if (_currentSave == null)
            return;
        ShowReward(GlobalQuestRealPrice());
        _currentSave.GlobalQuestProgress = 0;
        Save();
    }

    public bool HasQuestToClaim() => _currentSave?.CurrentQuests.Exists(quest => quest.IsCompleted) == true;

    public void TriggerEvent(QuestType type, float parameter)
    {
        foreach (var quest in _currentSave?.CurrentQuests ?? [])
        {
            if (quest.Data?.Type == type)
                quest.Progress += parameter;
        }
    }

    public void TriggerEventWithSecondaryParameter(QuestType type, float parameter, float secondaryParameter)
    {
        foreach (var quest in _currentSave?.CurrentQuests ?? [])
        {
            if (quest.Data is { } data && data.Type == type && data.SecondaryParameter < secondaryParameter)
                quest.Progress += parameter;
        }
    }

    /// <summary>
    /// Pays through the quests panel, which flies the coins; without a panel the coins are credited 1.5 s later all the
    /// same. Either way a reload or the quit before then pays them at once.
    /// </summary>
    public void ShowReward(int amount)
    {
        if (QuestsView.Instance is { } view)
        {
            view.ShowReward(amount);
            return;
        }

        RewardManager.instance?.CancelCurrentAnim();
        Credits.Schedule(CurrencyManager.Instance?.MainCurrency, amount, 1.5f);
    }

    public void Save()
    {
        try
        {
            BinaryPrefs.SetString(QUEST_SAVE_NEW_TAG, JsonSerializer.Serialize(_currentSave));
        }
        catch (Exception error)
        {
            Log.Error("Something went wrong in Quest saving " + error.Message);
        }
    }

    public void OnGameStart(bool started)
    {
        if (!started || !AreOn)
            return;
        (_drawCount, _initialTime, _twicePositionTime) = (0, Time.Now, 0);
        BkAnalytics.TrackCustomEvent("StartWithQuestsToClaim");
    }

    public void OnDrawEnded() { }

    public void OnCollectCoin()
    {
        if (AreOn)
            TriggerEvent(QuestType.GrabXCoins, 1);
    }

    public void OnArmBroken()
    {
        if (AreOn && GameManager.instance != null && gameHasStarted is { value: true })
            TriggerEvent(QuestType.BreakXArms, 1);
    }

    public void OnRankChanged(int rank)
    {
        if (!AreOn)
            return;
        if (rank == 2)
            _twicePositionTime++;
        else if (rank == 1 && _twicePositionTime > 0)
            TriggerEvent(QuestType.ComeBackXTime, 1);
    }

    public void OnGameEnded(int level, bool win, int score)
    {
        if (!AreOn)
            return;
        TriggerEvent(QuestType.EndXTime, 1);
        if (win)
        {
            TriggerEvent(QuestType.WinXTime, 1);
            if (_twicePositionTime <= 1)
                TriggerEvent(QuestType.StayFirstXTime, 1);
        }

        EndGame();
    }

    public void OnChronoGameEnded(bool success)
    {
        if (!AreOn)
            return;
        TriggerEvent(QuestType.EndXTime, 1);
        EndGame();
    }

    public void LoadQuests()
    {
        _currentSave = Read(BinaryPrefs.GetString(QUEST_SAVE_NEW_TAG));
        if (_currentSave != null)
        {
            // A quest that the catalogue no longer has, or an impossible index, is dropped and replaced below; a list
            // written as null is an empty one.
            _currentSave.CurrentQuests ??= [];
            _currentSave.CurrentQuests.RemoveAll(quest => quest is null || quest.DataIndex < 0 || quest.DataIndex >= Config.Quests.Count);
            foreach (var quest in _currentSave.CurrentQuests)
                quest.Data = Config.Quests[quest.DataIndex];
            var extra = _currentSave.CurrentQuests.Count - Config.QuestQuantity;
            if (extra > 0)
                _currentSave.CurrentQuests.RemoveRange(0, extra);
        }

        _currentSave ??= new();
        while (Config.Quests.Count > 0 && _currentSave.CurrentQuests.Count < Config.QuestQuantity)
            _currentSave.CurrentQuests.Add(GetNextQuest());
    }

    /// <summary>The catalogue once in order, then at random, avoiding types already on the list for up to six draws.</summary>
    public QuestState GetNextQuest()
    {
        var save = _currentSave ??= new();
        var count = Config.Quests.Count;
        int index;
        if (save.CurrentQuestIndex >= 0 && save.CurrentQuestIndex < count)
        {
            index = save.CurrentQuestIndex;
        }
        else
        {
            index = Chance.Range(0, count);
            for (var rejected = 0; rejected < 6 && save.CurrentQuests.Exists(quest => quest.Data?.Type == Config.Quests[index].Type); rejected++)
                index = Chance.Range(0, count);
        }

        save.CurrentQuestIndex++;
        return new() { DataIndex = index, Data = Config.Quests[index] };
    }

    protected override void OnCreate()
    {
        if (ABTestHandlerInterface.isInit && !ABTestHandlerSO.USE_QUEST)
        {
            Owner.Destroy();
            return;
        }

        Singleton<QuestsManager>.Instance = this;
        var legacy = BinaryPrefs.GetString(QUEST_SAVE_OLD_TAG);
        if (!string.IsNullOrEmpty(legacy))
        {
            BinaryPrefs.SetString(QUEST_SAVE_NEW_TAG, legacy);
            BinaryPrefs.DeleteKey(QUEST_SAVE_OLD_TAG);
        }

        LoadQuests();
    }

    protected override void OnDestroy()
    {
        _credits?.PayAll();
        if (Singleton<QuestsManager>.Instance == this)
            Singleton<QuestsManager>.Instance = null;
    }

    protected override void OnQuit() => _credits?.PayAll();

    protected override void OnDisable() => _credits?.PayAll();

    /// <summary>Damaged text counts as no record.</summary>
    private static QuestsSave? Read(string text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<QuestsSave>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The amount scaled by the offline-earnings level, brought down to a multiple of the step.</summary>
    private int Price(Reward? reward, int step)
    {
        var amount = reward?.contents.FirstOrDefault().amount ?? 0;
        var x = ((OfflineEarningsLevel?.value ?? 0) / 10f + 1) * amount;
        return (int)MathF.Round(x - x % step, MidpointRounding.ToEven);
    }

    private QuestState? At(int index) =>
        _currentSave is { } save && index >= 0 && index < save.CurrentQuests.Count ? save.CurrentQuests[index] : null;

    private void EndGame()
    {
        if (_drawCount == 1)
            TriggerEvent(QuestType.DrawOnlyOnceXTime, 1);
        TriggerEvent(QuestType.PlayXMinutes, (Time.Now - _initialTime) / 60);
        Save();
    }
}
