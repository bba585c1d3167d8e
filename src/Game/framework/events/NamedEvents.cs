/*
 * Gives events and listeners sealed types of their own, with all behaviour inherited. The names
 * bind nothing: a listener hears whichever asset its event field holds, and that field has the
 * base type. BkGameEventListener_OnClickedStartButton would therefore accept
 * BkGameEvent_OnClickedNextButton too. What must agree is the argument list, which the base class
 * sets.
 */
namespace Brisklane.Framework;

// These add nothing to their bases: the type's name says what an asset or a listener is for.

public sealed class BkGameEvent_OnAddOneFever : BkGameEvent;
public sealed class BkGameEvent_OnClickedNextButton : BkGameEvent;
public sealed class BkGameEvent_OnClickedStartButton : BkGameEvent;
public sealed class BkGameEvent_OnCollectCoin : BkGameEvent;
public sealed class BkGameEvent_OnFeverEnd : BkGameEvent;
public sealed class BkGameEvent_OnFeverStart : BkGameEvent;
/// <summary>
/// Fits FixedUpdateManager.OnFixedUpdate, as does any other BkGameEvent, because that field has the
/// base type.
/// </summary>
public sealed class BkGameEvent_OnFixedUpdate : BkGameEvent;
public sealed class BkGameEvent_OnGameManagerStarted : BkGameEvent;
public sealed class BkGameEvent_OnMainSceneWillBeReloaded : BkGameEvent;
public sealed class BkGameEvent_OnPanelMunitionEmpty : BkGameEvent;
public sealed class BkGameEvent_OnProgressionCompleted : BkGameEvent;
public sealed class BkGameEvent_OnStarsEmpty : BkGameEvent;
public sealed class BkGameEvent_OnStarsFull : BkGameEvent;
public sealed class BkGameEvent_OnUpdate : BkGameEvent;
public sealed class BkGameEventBool_OnGameHasStarted : BkGameEventBool;
public sealed class BkGameEventBool_OnGridStepCompleted : BkGameEventBool;
public sealed class UpdateBoolEvent : BkGameEventBool;
public sealed class LateUpdateBoolEvent : BkGameEventBool;
/// <summary>
/// Fits FixedUpdateManager.OnFixedUpdateBool, which raises it with the value of gameIsStarted.
/// </summary>
public sealed class FixedUpdateBoolEvent : BkGameEventBool;
public sealed class BkGameEventInt_OnClickedClaimCoinsButton : BkGameEventInt;
/// <summary>
/// Raised with an int, a bool and an int, so a listener without arguments cannot be given this
/// asset.
/// </summary>
public sealed class BkGameEventIntBoolInt_OnLevelCompleted : BkGameEventIntBoolInt;
public sealed class BkGameEventString_OnGameOver : BkGameEventString;

public sealed class BkGameEventListener_OnClickedNextLevelButton : BkGameEventListener;
public sealed class BkGameEventListener_OnClickedStartButton : BkGameEventListener;
public sealed class BkGameEventListener_OnFixedUpdate : BkGameEventListener;
public sealed class BkGameEventListener_OnGameManagerStarted : BkGameEventListener;
public sealed class BkGameEventListener_OnMainSceneWillBeReloaded : BkGameEventListener;
public sealed class BkGameEventListener_OnPanelMunitionEmpty : BkGameEventListener;
public sealed class BkGameEventListener_OnProgressionCompleted : BkGameEventListener;
public sealed class BkGameEventListener_OnStarsEmpty : BkGameEventListener;
public sealed class BkGameEventListener_OnStarsFull : BkGameEventListener;
public sealed class BkGameEventListener_OnUpdate : BkGameEventListener;
public sealed class SOGameEventListener_BkPoolManager : BkGameEventListener;
public sealed class SOGameEventListener_GameManagerHasStarted : BkGameEventListener;
/// <summary>
/// Needs an event that carries a bool: BkGameEventBool_OnGameHasStarted fits,
/// BkGameEvent_OnGameManagerStarted does not.
/// </summary>
public sealed class BkGameEventListener_OnGameStarted : BkGameEventListenerBool;
public sealed class BkGameEventListener_OnGridProgressStepCompleted : BkGameEventListenerBool;
public sealed class UpdateBoolEventListener : BkGameEventListenerBool;
public sealed class LateUpdateBoolEventListener : BkGameEventListenerBool;
public sealed class FixedUpdateBoolEventListener : BkGameEventListenerBool;
public sealed class BkGameEventListener_OnClickedClaimCoinsButton : BkGameEventListenerInt;
/// <summary>
/// Its response takes int, bool, int in the order of the raise, matching
/// BkGameEventIntBoolInt_OnLevelCompleted.
/// </summary>
public sealed class BkGameEventListener_OnLevelCompleted : BkGameEventListenerIntBoolInt;
public sealed class BkGameEventListener_OnGameOver : BkGameEventListenerString;
