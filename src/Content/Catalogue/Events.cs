using Brisklane.Framework;

namespace Strideform.Content.Catalogue;

/// <summary>The event assets. These are the level flow's; see <see cref="Entry"/> for adding a feature's own.</summary>
public static partial class Events
{
    // Start-up.
    public static BkGameEvent ABTestInitialized => Entry.Of<BkGameEvent>();
    public static BkGameEvent LoadingPageHurries => Entry.Of<BkGameEvent>();
    public static BkGameEvent LoadingPageFull => Entry.Of<BkGameEvent>();

    // One level, in order. The first is raised while the scene is still being created: only what outlives it can hear.
    public static BkGameEventIntInt InitMenuManager => Entry.Of<BkGameEventIntInt>();
    public static BkGameEvent GameManagerStarted => Entry.Of<BkGameEvent_OnGameManagerStarted>();
    public static BkGameEventBool GameHasStarted => Entry.Of<BkGameEventBool_OnGameHasStarted>();
    public static BkGameEventString GameOver => Entry.Of<BkGameEventString_OnGameOver>();
    public static BkGameEventIntBoolInt LevelCompleted => Entry.Of<BkGameEventIntBoolInt_OnLevelCompleted>();
    public static BkGameEvent MainSceneWillBeReloaded => Entry.Of<BkGameEvent_OnMainSceneWillBeReloaded>();

    // The pumps. The bool is the game-has-started flag.
    public static BkGameEvent Update => Entry.Of<BkGameEvent_OnUpdate>();
    public static BkGameEventBool UpdateBool => Entry.Of<UpdateBoolEvent>();
    public static BkGameEventBool LateUpdateBool => Entry.Of<LateUpdateBoolEvent>();
    public static BkGameEvent FixedUpdate => Entry.Of<BkGameEvent_OnFixedUpdate>();
    public static BkGameEventBool FixedUpdateBool => Entry.Of<FixedUpdateBoolEvent>();

    // What the level flow answers.
    public static BkGameEvent ClickedStart => Entry.Of<BkGameEvent_OnClickedStartButton>();
    public static BkGameEvent ClickedNext => Entry.Of<BkGameEvent_OnClickedNextButton>();
    public static BkGameEvent ClickedRetry => Entry.Of<BkGameEvent>();
    public static BkGameEvent ClickedSkip => Entry.Of<BkGameEvent>();
    public static BkGameEvent ProgressionCompleted => Entry.Of<BkGameEvent_OnProgressionCompleted>();
    public static BkGameEventBool GameWinLose => Entry.Of<BkGameEventBool>();
    public static BkGameEvent FeverTriggered => Entry.Of<BkGameEvent_OnFeverStart>();
    public static BkGameEventSkin SkinSelected => Entry.Of<BkGameEventSkin>();

    /// <summary>The bar towards the next skin is full: offer that skin.</summary>
    public static BkGameEventSkin SkinProgressionReady => Entry.Of<BkGameEventSkin>();
    public static BkGameEvent ShopOpened => Entry.Of<BkGameEvent>();
    public static BkGameEvent ShopClosed => Entry.Of<BkGameEvent>();

    // What it tells the widgets.
    public static BkGameEvent IncrementProgression => Entry.Of<BkGameEvent>();
    public static BkGameEventBool IncrementProgressionBool => Entry.Of<BkGameEventBool>();
    public static BkGameEventFloat IncrementProgressionFloat => Entry.Of<BkGameEventFloat>();
    public static BkGameEventInt ForceProgressionInt => Entry.Of<BkGameEventInt>();
    public static BkGameEventFloat ForceProgressionFloat => Entry.Of<BkGameEventFloat>();
    public static BkGameEventInt AddPoint => Entry.Of<BkGameEventInt>();
    public static BkGameEvent AddFeverAmount => Entry.Of<BkGameEvent_OnAddOneFever>();
    public static BkGameEvent FeverDone => Entry.Of<BkGameEvent_OnFeverEnd>();
    public static BkGameEvent ShowTextScore => Entry.Of<BkGameEvent>();
    public static BkGameEvent HideTextScore => Entry.Of<BkGameEvent>();
    public static BkGameEvent HideTextTuto => Entry.Of<BkGameEvent>();
    public static BkGameEventBool ShowBonusBanner => Entry.Of<BkGameEventBool>();

    // Pickups, and the camera rig's answer to an upgrade.
    public static BkGameEvent CollectCoin => Entry.Of<BkGameEvent_OnCollectCoin>();
    public static BkGameEventString UpgradeBought => Entry.Of<BkGameEventString>();
    public static BkGameEvent UpgradeAnimationDone => Entry.Of<BkGameEvent>();
}
