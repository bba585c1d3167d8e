/*
 * Three pumps raise events from the engine's frame, late-frame and physics-step hooks. Their
 * shared base keeps one instance per closed type, so one pump of each kind can live side by side.
 * The started flag holds nothing back: events also go out before the game starts, and a listener
 * that cares reads the bool it receives.
 */
namespace Brisklane.Framework;

/// <summary>Turns one of the engine's repeating hooks into events. Of each kind only the first lives.</summary>
public abstract class Pump<T> : Component where T : Pump<T>
{
    public required GlobalBool gameIsStarted;

    public static T? instance => Singleton<T>.Instance;

    protected override void OnCreate()
    {
        // A duplicate leaves before the reset below, so its creation cannot clear the flag during
        // play.
        if (instance != null)
        {
            Owner.Destroy();
            return;
        }
        Singleton<T>.Instance = (T)this;
        gameIsStarted.value = false;
    }
}

/// <inheritdoc/>
public sealed class UpdateManager : Pump<UpdateManager>
{
    public BkGameEvent? OnUpdate;
    public BkGameEventBool? OnUpdateBool;

    protected override void OnFrame()
    {
        OnUpdate?.Raise();
        OnUpdateBool?.Raise(gameIsStarted.value);
    }
}

/// <inheritdoc/>
public sealed class LateUpdateManager : Pump<LateUpdateManager>
{
    public BkGameEventBool? OnLateUpdateManager;

    protected override void OnLateFrame() => OnLateUpdateManager?.Raise(gameIsStarted.value);
}

/// <inheritdoc/>
public sealed class FixedUpdateManager : Pump<FixedUpdateManager>
{
    public BkGameEvent? OnFixedUpdate;
    public BkGameEventBool? OnFixedUpdateBool;

    protected override void OnPhysicsStep()
    {
        OnFixedUpdate?.Raise();
        OnFixedUpdateBool?.Raise(gameIsStarted.value);
    }
}
