using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Services;

/// <summary>Runs routines on a component one after another, first in, first out.</summary>
[NotCopied]
public sealed class RoutineQueue(Component owner)
{
    private readonly Queue<IEnumerator<Wait>> _actions = [];
    private Routine? _internalRoutine;
    private bool _isStarting;

    /// <summary>The routines that wait their turn.</summary>
    public int Count => _actions.Count;

    public void EnqueueAction(IEnumerator<Wait> action)
    {
        _actions.Enqueue(action);
        StartLoop();
    }

    public void StartLoop()
    {
        if (_isStarting || _internalRoutine is { IsRunning: true })
            return;
        // The loop runs up to its first wait before we hold it, and what it runs may enqueue more.
        _isStarting = true;
        _internalRoutine = owner.StartRoutine(Process());
        _isStarting = false;
    }

    public void StopLoop()
    {
        _internalRoutine?.Stop();
        _internalRoutine = null;
    }

    private IEnumerator<Wait> Process()
    {
        while (_actions.TryDequeue(out var action))
            yield return Wait.For(owner.StartRoutine(action));
    }
}
