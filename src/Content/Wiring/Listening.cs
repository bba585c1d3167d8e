/*
 * Wires game events to handlers in code, with one extension block for each event shape, from no
 * argument to three. Each call creates a new listener, points it at the event and fills its
 * response. A single method or a method with a fixed argument is added to the response that the
 * listener already holds, while a list of plain methods goes through Bound into a fresh response.
 */
using Brisklane.Framework;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>
/// Makes listeners: <c>Events.LevelCompleted.Calls(panel.OnLevelCompleted)</c> is a component, to be put on an object that
/// is active whenever it must hear. Methods are called in the order given; those that take nothing suit any event.
/// </summary>
public static class Listening
{
    extension(BkGameEvent gameEvent)
    {
        public BkGameEventListener Calls(params ReadOnlySpan<Action> methods) =>
            new() { soGameEvent = gameEvent, response = Bound(new ResponseEvent(), methods) };

        /// <summary>With a fixed argument, as in <c>Calls(popup.SetActive, false)</c>.</summary>
        public BkGameEventListener Calls<TFixed>(Action<TFixed> method, TFixed argument) =>
            new() { soGameEvent = gameEvent, response = { { method, argument } } };
    }

    extension<T>(BkGameEvent<T> gameEvent)
    {
        // Takes a handler that wants the event's own value; one without parameters, such as
        // LevelSounds.OnCoin, binds to the list overload instead.
        public BkGameEventListener<T> Calls(Action<T> method) => new() { gameEvent = gameEvent, Action = { method } };

        public BkGameEventListener<T> Calls(params ReadOnlySpan<Action> methods) =>
            new() { gameEvent = gameEvent, Action = Bound(new ResponseEvent<T>(), methods) };

        // The nested braces compile to Add(method, argument) on the existing Action, so that must
        // not be null after construction.
        public BkGameEventListener<T> Calls<TFixed>(Action<TFixed> method, TFixed argument) =>
            new() { gameEvent = gameEvent, Action = { { method, argument } } };
    }

    extension<T0, T1>(BkGameEvent<T0, T1> gameEvent)
    {
        public BkGameEventListener<T0, T1> Calls(Action<T0, T1> method) => new() { gameEvent = gameEvent, Action = { method } };

        public BkGameEventListener<T0, T1> Calls(params ReadOnlySpan<Action> methods) =>
            new() { gameEvent = gameEvent, Action = Bound(new ResponseEvent<T0, T1>(), methods) };
    }

    extension<T0, T1, T2>(BkGameEvent<T0, T1, T2> gameEvent)
    {
        public BkGameEventListener<T0, T1, T2> Calls(Action<T0, T1, T2> method) =>
            new() { gameEvent = gameEvent, Action = { method } };

        public BkGameEventListener<T0, T1, T2> Calls(params ReadOnlySpan<Action> methods) =>
            new() { gameEvent = gameEvent, Action = Bound(new ResponseEvent<T0, T1, T2>(), methods) };

        public BkGameEventListener<T0, T1, T2> Calls<TFixed>(Action<TFixed> method, TFixed argument) =>
            new() { gameEvent = gameEvent, Action = { { method, argument } } };
    }

    /// <summary>
    /// Returns the same instance it was given, under its concrete type, so an initializer can
    /// assign it directly. With no methods it comes back unchanged.
    /// </summary>
    private static TResponse Bound<TResponse>(TResponse response, ReadOnlySpan<Action> methods)
        where TResponse : ResponseEventBase
    {
        foreach (var method in methods)
            response.Add(method);
        return response;
    }
}
