/*
 * Keeps one roster of components per repeating hook, and another of those awaiting their first
 * frame. Join files a component by whether it has started. Run first drains the newcomers through
 * RunFirstFrames, which joins them to the rosters of the hooks they override, then walks the
 * roster asked for.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Strideform.Engine.Scenes;

/// <summary>
/// The first three values, 0 to 2, index the listener rosters, so they must stay first; their names
/// also form method names, such as OnFrame.
/// </summary>
internal enum Hook
{
    PhysicsStep, Frame, LateFrame,
    Create, Enable, FirstFrame, Disable, Destroy, FocusGained, FocusLost, Paused, Resumed, Quit,
}

/// <summary>Calls the repeating hooks, and only on components that override them.</summary>
internal sealed class HookRunner
{
    private static readonly ConcurrentDictionary<Type, Hook[]> RepeatingHooks = new();

    private readonly Roster<Component> _newcomers = new();
    private readonly Roster<Component>[] _listeners = [new(), new(), new()];

    public void Join(Component component, bool hasStarted)
    {
        if (!hasStarted)
        {
            _newcomers.Add(component);
            return;
        }
        foreach (var hook in HooksOf(component))
            _listeners[(int)hook].Add(component);
    }

    public void Leave(Component component)
    {
        _newcomers.Remove(component);
        foreach (var hook in HooksOf(component))
            _listeners[(int)hook].Remove(component);
    }

    public void RunFirstFrames()
    {
        // A walk does not meet members that join during it, so newcomers added by a first-frame
        // hook need another round.
        while (_newcomers.Count > 0)
        {
            foreach (var component in _newcomers)
            {
                _newcomers.Remove(component);
                if (component.IsDoomed)
                    continue;
                // Joined before the hook runs, so that a Leave made inside the hook is not undone
                // afterwards.
                Join(component, hasStarted: true);
                component.Run(Hook.FirstFrame);
            }
        }
    }

    public void Run(Hook hook)
    {
        RunFirstFrames();
        foreach (var component in _listeners[(int)hook])
        {
            // A hook run earlier in this walk may have doomed the component.
            if (!component.IsDoomed)
                component.Run(hook);
        }
    }

    private static Hook[] HooksOf(Component component) => RepeatingHooks.GetOrAdd(component.GetType(), static type =>
        [.. new[] { Hook.PhysicsStep, Hook.Frame, Hook.LateFrame }.Where(hook =>
            type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component))]);
}
