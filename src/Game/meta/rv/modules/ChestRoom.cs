using Brisklane.Framework;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>
/// The room paid for with keys: each tap on a closed chest spends one, draws a reward without putting it back, opens the
/// chest and grants what it holds. Out of keys, one video refills them; with no closed chest left the room closes, and
/// closing it moves the game on.
/// </summary>
public sealed class ChestRoom : RVModule
{
    public int keysNumber = 3;
    public int chestsNumber = 9;
    public ChestArea? chestArea;
    public KeyArea? keyArea;
    public BestRewardArea? bestRewardArea;

    /// <summary>The skins that the room's best prize stands for; the more of them the player owns, the longer it is held back.</summary>
    public List<Skin> chestRoomSkins = [];
    public BkGameEvent? onClickedNextLevelButton;

    public Chest? actualChest;
    public bool canUse;

    /// <summary>Whether this visit was opened with the player's keys, which the stored count then follows.</summary>
    [NotCopied] public bool isPaidWithKeys;

    /// <summary>A closed chest was tapped.</summary>
    public static event Action<Chest>? OnUseKey { add => Listeners.UseKey += value; remove => Listeners.UseKey -= value; }

    /// <summary>A chest's opening has ended: its prize is wanted.</summary>
    public static event Action? OnAskForReward { add => Listeners.AskForReward += value; remove => Listeners.AskForReward -= value; }

    /// <summary>A chest's prize has been revealed: it is granted now.</summary>
    public static event Action? OnTriggerItemAnimator { add => Listeners.TriggerItemAnimator += value; remove => Listeners.TriggerItemAnimator -= value; }

    public List<Chest> Chests => chestArea?.chests ?? [];

    /// <summary>The keys left in this visit.</summary>
    public int Keys => keyArea?.keys.Count(key => key.isKeyEnable) ?? 0;

    public bool IsChestAvailable => chestArea?.IsChestAvailable() == true;

    private static RunListeners Listeners => App.Get<RunListeners>();

    public override void OnShow()
    {
        base.OnShow();
        keyArea?.SetKeys(keysNumber);
        chestArea?.FillGrid(chestsNumber);
        RewardPicker.SetupCandidates(null);
        if (RewardPicker.BestReward?.reward is { } best)
            bestRewardArea?.SetUp(best.image, Color.White);
        RewardPicker.ResetPickedCandidates();
        OnUseKey -= UseAKey;
        OnUseKey += UseAKey;
        OnAskForReward -= Complete;
        OnAskForReward += Complete;
        canUse = true;
    }

    /// <summary>A tap on a chest: ignored while one opens, on an open chest, or without a key.</summary>
    public void UseAKey(Chest chest)
    {
        if (!canUse || chest.isOpen || !Chests.Contains(chest) || keyArea?.UseAKey() != true)
            return;
        canUse = false;
        actualChest = chest;
        KeepKeysLeft();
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
        chest.content = rewards.FirstOrDefault();
        chest.OpenChest();
    }

    /// <summary>The chest's opening has ended: its prize is revealed, or, with none drawn, the room goes on.</summary>
    public override void Complete()
    {
        DefineReward();
        if (pack == null || actualChest == null)
        {
            Log.Error("You didn't put enough items in your config. Please put at least " + chestsNumber + " items in it.");
            CollectReward(1);
            RewardCollected();
            return;
        }

        OnTriggerItemAnimator -= UseItemAnimator;
        OnTriggerItemAnimator += UseItemAnimator;
        actualChest.ShowContent(pack.image, pack.color, pack.contents.Count < 2 ? pack.contents.FirstOrDefault().amount : -1);
    }

    public void UseItemAnimator()
    {
        OnTriggerItemAnimator -= UseItemAnimator;
        CollectReward(1);
        RewardCollected();
    }

    public override void OnHide()
    {
        base.OnHide();
        chestArea?.Clean();
        canUse = false;
        OnUseKey -= UseAKey;
        OnAskForReward -= Complete;
        OnTriggerItemAnimator -= UseItemAnimator;
        if (isPaidWithKeys)
            ChestRoomKeysManager.CurrentKeys = 0;
        isPaidWithKeys = false;
        onClickedNextLevelButton?.Raise();
    }

    /// <summary>The refill video was watched: three more keys.</summary>
    protected override void OnRVCompleted()
    {
        keyArea?.SetKeys(keysNumber);
        KeepKeysLeft();
        buttonHub?.Hide();
    }

    /// <summary>Keys held beyond a visit's own are spent with its first chest, as the room holds only its own.</summary>
    private void KeepKeysLeft()
    {
        if (isPaidWithKeys)
            ChestRoomKeysManager.CurrentKeys = Keys;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        chestArea ??= Owner.Get<ChestArea>() ?? Owner.Add(new ChestArea());
        keyArea ??= Owner.Get<KeyArea>() ?? Owner.Add(new KeyArea());
    }

    protected override void OnDestroy()
    {
        OnUseKey -= UseAKey;
        OnAskForReward -= Complete;
        OnTriggerItemAnimator -= UseItemAnimator;
        base.OnDestroy();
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

        if (keyArea?.IsAKeyAvailable() == true)
            return;
        State = RVModuleState.Complete;
        DisplayRVButton();
    }

    internal static void UseKey(Chest chest) => Listeners.UseKey?.Invoke(chest);

    internal static void AskForReward() => Listeners.AskForReward?.Invoke();

    internal static void TriggerItemAnimator() => Listeners.TriggerItemAnimator?.Invoke();

    private sealed class RunListeners
    {
        public Action<Chest>? UseKey;
        public Action? AskForReward;
        public Action? TriggerItemAnimator;
    }
}
