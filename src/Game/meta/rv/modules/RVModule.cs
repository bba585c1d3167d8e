using Brisklane.Services;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;
using TamboroPackages.Tech.Times;

namespace Brisklane.Meta;

public enum RVModuleState
{
    Idle = 0,
    Playing = 1,
    Complete = 2,
    Hidden = 3,
}

public delegate void StateChangeEvent(RVModuleState state);

/// <summary>A mini-game as its host and buttons see it.</summary>
public interface IRVModule
{
    RewardPicker RewardPicker { get; }

    RVModuleState State { get; set; }

    void Play();
}

/// <summary>
/// A full-screen mini-game that hands out a drawn reward, then offers to multiply it for a video. Coins fly to the counter
/// and are credited a moment later; whatever closes the game first, a reload or the quit, the player still gets them,
/// and a prize drawn but not yet granted is granted then too.
/// </summary>
public abstract class RVModule : AnalyticsComponent, IRVModule, IMetaCollectorAnalytics, IMetaRVAnalytics
{
    public const string ShowCountKey = "ShowCount";
    public const string PickCountKey = "PickCount";

    public ItemManager? itemManager;
    public RewardPickerOverrides? overrides;
    public required RewardPickerData data;
    public Reward?[] rewards = [];
    public Pack? pack;
    public ItemClaimer? itemClaimer;
    public ItemAnimationData? itemAnimation;
    public ButtonHub? buttonHub;

    /// <summary>The share of an amount that one grouped icon of the item flight carries.</summary>
    public float animationQuantityRatio = 0.1f;
    public Transform? animationSource;
    public Transform? animationDestination;
    public int rewardMultiplier = 3;
    public float onHideDelay = 0.3f;
    public List<PackContent> receivedContents = [];

    /// <summary>Raised when the granting of a reward has finished.</summary>
    public ResponseEvent OnRewardCollected = [];

    [NotCopied] private RewardPicker? rewardPicker;
    [NotCopied] private PendingCredits? _credits;
    private RVModuleState state = RVModuleState.Hidden;
    private bool _isDrawGranted = true;

    public event StateChangeEvent? StateChanged;

    /// <summary>Raised at each end of the module's video, with whether it was watched to the end.</summary>
    public event RVEvent? onRVCompleted;

    /// <summary>Raised for each item of a grant, with its multiplied amount and the module's type name.</summary>
    public event ItemCollectEvent? itemCollected;

    /// <summary>Raised once a grant has handed out all its items.</summary>
    public event PackEvent? packCollected;

    /// <summary>Whether the last grant was the first one or a multiplied one; <see cref="RewardedVideoType.Other"/> before any.</summary>
    public RewardedVideoType RVType { get; set; }

    public RewardPicker RewardPicker => rewardPicker ??= new(data);

    public Transform? AnimationSource => animationSource;

    public Transform? AnimationDestination => animationDestination;

    public Reward?[] PickedRewards => rewards;

    public RVModuleState State
    {
        get => state;
        set
        {
            if (state == value)
                return;
            state = value;
            StateChanged?.Invoke(value);
        }
    }

    /// <summary>Coin credits still to come.</summary>
    public int animationCount => _credits?.Count ?? 0;

    /// <summary>The module's counters in the save store, under a hash of its type's full name.</summary>
    public string CounterKey(string suffix) => StableHash(GetType().FullName ?? GetType().Name).ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;

    public int ShowCount { get => BinaryPrefs.GetInt(CounterKey(ShowCountKey)); set => BinaryPrefs.SetInt(CounterKey(ShowCountKey), value); }

    public int PickCount { get => BinaryPrefs.GetInt(CounterKey(PickCountKey)); set => BinaryPrefs.SetInt(CounterKey(PickCountKey), value); }

    private PendingCredits Credits => _credits ??= new(this);

    /// <summary>Draws once and starts; a press while a draw runs or after it is ignored, so nothing is drawn twice.</summary>
    public virtual void Play()
    {
        if (State != RVModuleState.Idle)
            return;
        rewards = Pick(1, false);
        MarkDrawn();
        State = RVModuleState.Playing;
    }

    public virtual void Complete() => State = RVModuleState.Complete;

    /// <summary>Whether the granted contents hold coins.</summary>
    public bool GrantedCoins => receivedContents.Exists(content => content.item is Currency);

    public virtual Reward?[] Pick(int count, bool removePickedElement)
    {
        var picked = new Reward?[Math.Max(count, 0)];
        for (var slot = 0; slot < picked.Length; slot++)
        {
            var pickCount = PickCount + 1;
            PickCount = pickCount;
            Reward? inclusion = null;
            var exclusions = new List<Reward>();
            if (overrides != null)
            {
                var showCount = ShowCount;
                foreach (var exception in overrides.list)
                {
                    if (exception.reward == null || RewardPicker.IsAlreadyPicked(exception.reward) ||
                        (exception.pickCount >= 0 && exception.pickCount != pickCount) ||
                        (exception.showCount >= 0 && exception.showCount != showCount))
                        continue;
                    if (exception.isInclusive)
                    {
                        inclusion = exception.reward;
                        break;
                    }

                    exclusions.Add(exception.reward);
                }
            }

            if (inclusion != null)
            {
                picked[slot] = inclusion;
                if (removePickedElement)
                    RewardPicker.AddToAlreadyPicked(inclusion);
                continue;
            }

            RewardPicker.SetupCandidates(exclusions);
            picked[slot] = RewardPicker.PickOne(removePickedElement);
        }

        return picked;
    }

    public virtual void OnShow()
    {
        ShowCount++;
        State = RVModuleState.Idle;
    }

    public virtual void OnHide()
    {
        State = RVModuleState.Hidden;
        buttonHub?.Hide();
    }

    /// <summary>The end of the module's video: watched to the end, or not.</summary>
    public void RVCompleted(bool completed)
    {
        onRVCompleted?.Invoke(this, completed);
        if (completed)
        {
            BkAnalytics.TrackCustomEvent("RV_Watched", new() { ["source"] = Owner.Name });
            OnRVCompleted();
            return;
        }

        OnRVFailed();
        StartRoutine(HideWithDelay(onHideDelay));
    }

    /// <summary>
    /// Grants the first picked reward, times max(1, multiplier − 1): the first grant is ×1 and the video's ×3 adds ×2. A
    /// draw that gave nothing grants nothing and finishes at once.
    /// </summary>
    public void CollectReward(int multiplier)
    {
        _isDrawGranted = true;
        DefineReward();
        if (pack == null || receivedContents.Count == 0)
        {
            OnRewardCollected.Invoke();
            return;
        }

        RVType = multiplier >= 2 ? RewardedVideoType.MultiplyReward : RewardedVideoType.GetReward;
        var factor = Math.Max(1, multiplier - 1);
        var source = GetType().Name;
        for (var i = 0; i < receivedContents.Count; i++)
        {
            var (item, amount) = receivedContents[i];
            amount *= factor;
            receivedContents[i] = new(item, amount);
            if (item == null)
                continue;
            if (item is Skin skin)
            {
                skin.Collect(amount);
                SkinWearing.Wear(skin);
                BkAnalytics.TrackCustomEvent("Transaction", new()
                {
                    ["game_count"] = BkAnalytics.instance?.gameCount ?? 0,
                    ["type"] = "Skin",
                    ["source"] = "RVModule",
                    ["balance"] = (Shop.Instance?.SkinCollected() ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                });
                if (itemClaimer != null)
                {
                    itemClaimer.OnClicked -= OnSkinClaimed;
                    itemClaimer.OnClicked += OnSkinClaimed;
                    itemClaimer.ShowItem(skin);
                }
                else
                {
                    OnRewardCollected.Invoke();
                }
            }
            else
            {
                RVWrapper.Instance?.InternalCurrencyAnimation(amount);
                Credits.Schedule(CurrencyManager.Instance?.MainCurrency, amount, 2f, before: OnCreditArrived);
            }

            itemCollected?.Invoke(item, pack, amount, source);
        }

        packCollected?.Invoke(pack, source);
    }

    /// <summary>Takes the first picked reward; a draw that gave nothing leaves nothing to grant.</summary>
    public void DefineReward()
    {
        if (ItemManager.Instance == null)
            return;
        pack = rewards.FirstOrDefault();
        receivedContents.Clear();
        if (pack != null)
            receivedContents.AddRange(pack.contents);
    }

    public void DisplayRVButton() => buttonHub?.Show("ButtonContinue");

    public IEnumerator<Wait> HideWithDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        RVWrapper.Instance?.Hide();
    }

    /// <summary>
    /// The same as the stored counter keys have always used: two interleaved times-33 hashes, so that a new runtime's
    /// string hashing cannot move them.
    /// </summary>
    public static int StableHash(string text)
    {
        int first = 5381, second = 5381;
        for (var i = 0; i < text.Length; i++)
        {
            if (i % 2 == 0)
                first = unchecked((first * 33) ^ text[i]);
            else
                second = unchecked((second * 33) ^ text[i]);
        }

        return unchecked(first + second * 1566083941);
    }

    /// <summary>Grants the prize; once it is in, a coin prize is offered the multiplier video and anything else closes.</summary>
    protected void GrantThenOffer(int multiplier)
    {
        OnRewardCollected.Remove(OfferOrClose);
        OnRewardCollected.Add(OfferOrClose);
        CollectReward(multiplier);
    }

    /// <summary>The drawn prize is now owed to the player until it is granted.</summary>
    protected void MarkDrawn() => _isDrawGranted = false;

    protected abstract void OnRVCompleted();

    protected virtual void OnRVFailed() { }

    protected override void OnCreate()
    {
        if (data == null)
            Log.Error("Data is null. Make sure all the field of " + Owner.Name + " are filled");
    }

    protected override void OnFirstFrame()
    {
        if (TimeManager.DailySessionCount <= 1)
            ShowCount = 0;
        PickCount = 0;
        itemManager = ItemManager.Instance;
    }

    protected override void OnDestroy()
    {
        SettleBeforeLeaving();
        StateChanged = null;
    }

    protected override void OnQuit() => SettleBeforeLeaving();

    /// <summary>Hiding the module ends its routines, so the coins still on their way are paid now.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _credits?.PayAll();
    }

    /// <summary>Whether a prize was drawn and the player has not had it yet.</summary>
    protected virtual bool HoldsUngrantedPrize => !_isDrawGranted;

    /// <summary>Pays what is owed: a drawn prize not yet granted, and the coins still on their way.</summary>
    private void SettleBeforeLeaving()
    {
        if (HoldsUngrantedPrize)
            CollectReward(1);

        _credits?.PayAll();
    }

    private void OfferOrClose()
    {
        OnRewardCollected.Remove(OfferOrClose);
        if (!GrantedCoins || State == RVModuleState.Complete)
        {
            StartRoutine(HideWithDelay(0.5f));
            return;
        }

        State = RVModuleState.Complete;
        DisplayRVButton();
    }

    private void OnCreditArrived()
    {
        if (animationCount <= 1)
            OnRewardCollected.Invoke();
    }

    private void OnSkinClaimed()
    {
        if (itemClaimer != null)
            itemClaimer.OnClicked -= OnSkinClaimed;
        OnRewardCollected.Invoke();
    }
}
