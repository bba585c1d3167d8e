/*
 * Raises both events each frame, the plain one first, even before the game has started.
 */
namespace Brisklane.Framework;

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
