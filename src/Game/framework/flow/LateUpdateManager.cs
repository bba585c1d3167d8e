/*
 * Raises its event on each late frame, started or not, with the flag as argument.
 */
namespace Brisklane.Framework;

/// <inheritdoc/>
public sealed class LateUpdateManager : Pump<LateUpdateManager>
{
    public BkGameEventBool? OnLateUpdateManager;

    protected override void OnLateFrame() => OnLateUpdateManager?.Raise(gameIsStarted.value);
}
