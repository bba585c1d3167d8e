using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Timing;

/// <summary>
/// Work spread over frames. It runs at once up to its first wait, and ends silently when its owner's object is
/// deactivated or destroyed; merely disabling the owner does not end it.
/// </summary>
[NotCopied]
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;

    private Routine(IEnumerator<Wait> steps, Component? owner) => (_steps, Owner) = (steps, owner);

    public bool IsRunning { get; private set; } = true;

    internal Component? Owner { get; }

    /// <summary>Starts a routine that belongs to no object and so outlives every scene.</summary>
    public static Routine Start(IEnumerator<Wait> steps) => Start(steps, null);

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        App.Get<RoutineRunner>().Running.Remove(this);
        if (Owner != null)
            Owner.RoutineCount--;
    }

    internal static Routine Start(IEnumerator<Wait> steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        if (owner is { Owner.IsActiveInHierarchy: false })
        {
            Log.Warning($"{owner} is inactive and cannot start a routine.");
            routine.IsRunning = false;
            return routine;
        }

        if (owner != null)
            owner.RoutineCount++;
        App.Get<RoutineRunner>().Running.Add(routine);
        routine.Resume(WaitPoint.Frame, App.Get<Clock>());
        return routine;
    }

    internal void Resume(WaitPoint point, Clock clock)
    {
        try
        {
            while (IsRunning && _wait.Point == point && _wait.IsOver(clock))
            {
                if (_steps.MoveNext())
                    _wait = _steps.Current;
                else
                    Stop();
                point = WaitPoint.Frame;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Owner);
            Stop();
        }
    }
}

internal sealed class RoutineRunner
{
    public Roster<Routine> Running { get; } = new();

    public void Resume(WaitPoint point)
    {
        var clock = App.Get<Clock>();
        foreach (var routine in Running)
            routine.Resume(point, clock);
    }

    public void StopAllOf(Component owner)
    {
        foreach (var routine in Running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }
}
