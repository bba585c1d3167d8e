/*
 * Raises OnFixedUpdate on each physics step, then OnFixedUpdateBool with gameIsStarted as the
 * first raise left it.
 */
namespace Brisklane.Framework;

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
