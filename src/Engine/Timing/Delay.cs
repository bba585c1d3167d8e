using Strideform.Engine.Scenes;

namespace Strideform.Engine.Timing;

/// <summary>Delays to await, on the game's clock. The game never awaits <see cref="Task.Delay(int)"/>.</summary>
public static class Delay
{
    /// <summary>Unscaled. If <paramref name="owner"/> is destroyed meanwhile, the awaiting method never goes on.</summary>
    public static Task Milliseconds(int milliseconds, Entity? owner = null) => For(Wait.RealSeconds(milliseconds / 1000f), owner);

    /// <inheritdoc cref="Milliseconds"/>
    public static Task For(Wait wait, Entity? owner = null)
    {
        var done = new TaskCompletionSource();
        Routine.Start(Complete());
        return done.Task;

        IEnumerator<Wait> Complete()
        {
            yield return wait;
            if (owner is not { IsDestroyed: true })
                done.SetResult();
        }
    }
}
