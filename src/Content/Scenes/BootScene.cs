/*
 * Makes the root objects of the start-up scene, one private method to each object built here, with
 * the curtain, loading page, studio logo and notice coming from Covers. The objects meet through
 * shared entries of Values, Settings and Events rather than by direct references. Control runs
 * from the managers in Pumps, which are handed the update events, to components such as the clock
 * that subscribe to them.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal.Sound;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens;
using Strideform.Content.Wiring;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech.Times;

namespace Strideform.Content.Scenes;

/// <summary>The first scene. What is made here lasts for the run, and is created before the feature flags are settled.</summary>
public static class BootScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        StartUp(),
        Outside.Hub(),
        Outside.ABTests(),
        Device(),
        Pumps(),
        Clock(),
        new SceneObject("Sound", new SoundManager { _soundManagerDicoSoundSO = Settings.Sounds }),
        Pools(),
        Balance(),
        Covers.Curtain(),
        Covers.LoadingPage(),
        Covers.StudioLogo(),
        Covers.Notice(),
    ];

    /// <summary>
    /// Arguments are evaluated from left to right, so As must hand out startUp before the Calls
    /// line can name its method. Keep that order; the other objects here that listen to an event
    /// rely on it too.
    /// </summary>
    private static SceneObject StartUp() => new("Start-up",
        new SO { _BkRelaySettings = Settings.Relay }.As(out var startUp),
        new EditorGlobalboolToFalseOnMobile(),
        Events.ABTestInitialized.Calls(startUp.OnABTestHandlerInitialized));

    // The detection never finds an old device, but it is what sets the physics step to the frame's length.
    private static SceneObject Device() => new("Device",
        new DontDestroyMeOnLoad(),
        new OldDeviceDetection { isOldDevice = Values.IsOldDevice });

    /// <summary>
    /// All three managers get the same GameHasStarted value, so one flag serves every kind of
    /// update. A listener must subscribe to the very event entry that is handed over here.
    /// </summary>
    private static SceneObject Pumps() => new("Pumps",
        new DontDestroyMeOnLoad(),
        new UpdateManager { gameIsStarted = Values.GameHasStarted, OnUpdate = Events.Update, OnUpdateBool = Events.UpdateBool },
        new LateUpdateManager { gameIsStarted = Values.GameHasStarted, OnLateUpdateManager = Events.LateUpdateBool },
        new FixedUpdateManager
        {
            gameIsStarted = Values.GameHasStarted,
            OnFixedUpdate = Events.FixedUpdate,
            OnFixedUpdateBool = Events.FixedUpdateBool,
        });

    /// <summary>
    /// Time is driven by FixedUpdateBool, which Pumps gives to the FixedUpdateManager, so this
    /// object depends on that one.
    /// </summary>
    private static SceneObject Clock() => new("Time",
        new DontDestroyMeOnLoad(),
        new TimeManager().As(out var time),
        Events.FixedUpdateBool.Calls(time.ONFixedUpdate));

    private static SceneObject Pools() => new("Pools",
        new BkPoolManager { particleCollectCoin = Effects.CoinSpark, boostFXTemplate = Effects.Boost },
        new BkPoolManagerEventHandler().As(out var handler),
        Events.MainSceneWillBeReloaded.Calls(handler.MainSceneWillBeReloaded));

    private static SceneObject Balance() => new("Win and lose balance",
        new DontDestroyMeOnLoad(),
        new WinLoseRatioManager { winLoseRatioSO = Values.WinLoseRatio }.As(out var balance),
        Events.LevelCompleted.Calls(balance.OnSuccess));
}
