namespace Brisklane.Meta;

/// <summary>
/// Counts the keys picked up in levels. With enough of them the end of a level opens the chest room; the keys are spent
/// only if the room could be shown.
/// </summary>
public sealed class ChestRoomKeysManager : SingletonMB<ChestRoomKeysManager>
{
    public const int LevelsToWait = 2;
    public const string LAST_COLLECTED_KEY_LEVEL = "Tamboro_Last_Collected_Key_Level";
    public const string TOTAL_COLLECTED_KEY = "Tamboro_Total_Collected_Key";

    public int KeysNeededToOpen = 3;

    public event Action? OnKeyCollected;

    public static int CurrentKeys { get => Preferences.GetInt(TOTAL_COLLECTED_KEY); set => Preferences.SetInt(TOTAL_COLLECTED_KEY, value); }

    public void ComputeKeyCollected(int currentLevel)
    {
        Preferences.SetInt(LAST_COLLECTED_KEY_LEVEL, currentLevel);
        CurrentKeys++;
        OnKeyCollected?.Invoke();
    }

    public bool HasEnoughKey() => CurrentKeys >= KeysNeededToOpen;

    /// <summary>Opens the room and spends the keys; without a room to show, the keys stay and the answer is false.</summary>
    public bool TryOpenChestRoom()
    {
        if (!HasEnoughKey() || RVWrapper.Instance is not { } host || !host.rvModules.Exists(module => module.Owner.Name == nameof(ChestRoom)))
            return false;
        CurrentKeys = 0;
        host.Show(nameof(ChestRoom), nameof(ChestRoomKeysManager));
        return true;
    }

    public bool ShouldSpawnKey(int currentLevel) =>
        ABTestHandlerSO.USE_CHEST_ROOM && currentLevel >= Preferences.GetInt(LAST_COLLECTED_KEY_LEVEL) + LevelsToWait;

    protected override void OnDestroySpecific() => Log.Info("OnDestroySpecific - ON DESTROY CHEST ROOM KEY MANAGER");
}

/// <summary>One chest of the room's grid.</summary>
public sealed class ChestSlot
{
    public bool isOpen;

    /// <summary>What it held, once opened; none for a chest that held nothing.</summary>
    public Reward? content;
}

/// <summary>
/// The room paid for with keys: each tap on a closed chest spends one, draws a reward without putting it back, opens the
/// chest and grants what it holds. Out of keys, one video refills them; with no closed chest left the room closes, and
/// closing it moves the game on.
/// </summary>
public sealed class ChestRoom : RVModule
{
    public int keysNumber = 3;
    public int chestsNumber = 9;

    /// <summary>The skins that the room's best prize stands for; the more of them the player owns, the longer it is held back.</summary>
    public List<Skin> chestRoomSkins = [];
    public BkGameEvent? onClickedNextLevelButton;

    /// <summary>Seconds from the tap to the chest's reveal, and from the reveal to the grant, for the animations.</summary>
    public float openingSeconds = 0.6f;
    public float revealSeconds = 0.5f;

    public List<ChestSlot> chests = [];
    public ChestSlot? actualChest;
    public bool canUse;

    public int Keys { get; private set; }

    public bool IsChestAvailable => chests.Exists(chest => !chest.isOpen);

    public override void OnShow()
    {
        base.OnShow();
        Keys = keysNumber;
        chests = [.. Enumerable.Range(0, chestsNumber).Select(_ => new ChestSlot())];
        RewardPicker.SetupCandidates(null);
        RewardPicker.ResetPickedCandidates();
        canUse = true;
    }

    /// <summary>A tap on a chest: ignored while one opens, on an open chest, or without a key.</summary>
    public void UseAKey(ChestSlot chest)
    {
        if (!canUse || chest.isOpen || !chests.Contains(chest) || Keys <= 0)
            return;
        Keys--;
        canUse = false;
        actualChest = chest;
        Play();
    }

    public override void Play()
    {
        if (actualChest is not { isOpen: false } chest)
            return;
        var (owned, available) = (chestRoomSkins.Count(skin => skin.isCollected), chestRoomSkins.Count);
        if (available == 0 && Shop.Instance is { } shop)
            owned = shop.ChestRoomSkinsUnlocked(out available);
        var picked = RewardPicker.AlreadyPickedCandidates.Count;
        RewardPicker.ForbidBestPrice = available == owned + 1 ? picked < 6 : owned > 0 && picked < 3;
        rewards = Pick(1, true);
        MarkDrawn();
        State = RVModuleState.Playing;
        chest.isOpen = true;
        chest.content = rewards.FirstOrDefault();
        StartRoutine(Open());
    }

    public override void Complete()
    {
        DefineReward();
        if (pack == null)
        {
            Log.Error("You didn't put enough items in your config. Please put at least " + chestsNumber + " items in it.");
            CollectReward(1);
            RewardCollected();
            return;
        }

        StartRoutine(Reveal());
    }

    public void UseItemAnimator()
    {
        CollectReward(1);
        RewardCollected();
    }

    public override void OnHide()
    {
        base.OnHide();
        chests = [];
        canUse = false;
        onClickedNextLevelButton?.Raise();
    }

    /// <summary>The refill video was watched: three more keys.</summary>
    protected override void OnRVCompleted()
    {
        Keys = keysNumber;
        buttonHub?.Hide();
    }

    private IEnumerator<Wait> Open()
    {
        yield return Wait.Seconds(openingSeconds);
        Complete();
    }

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(revealSeconds);
        UseItemAnimator();
    }

    private void RewardCollected()
    {
        canUse = true;
        if (!IsChestAvailable)
        {
            // With every chest open there is nothing to tap and a refill would buy nothing: the room closes by itself.
            Log.Info("No more chests");
            canUse = false;
            StartRoutine(HideWithDelay(1));
            return;
        }

        if (Keys > 0)
            return;
        State = RVModuleState.Complete;
        DisplayRVButton();
    }
}
