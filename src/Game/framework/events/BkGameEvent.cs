/*
 * Gives listener-list events their raise methods, for zero to three arguments. Deliver carries a
 * single value, so several arguments travel as one tuple that the lambda unpacks; being static,
 * the lambda captures nothing.
 */
namespace Brisklane.Framework;

/// <inheritdoc/>
public class BkGameEvent : IBkGameEvent<BkGameEventListener>
{
    /// <summary>
    /// The 0 only fills Deliver's argument slot; the lambda discards it.
    /// </summary>
    public void Raise() => Deliver(0, static (listener, _) => listener.OnEventRaised());

    public void Invoke() => Raise();
}

/// <inheritdoc/>
public class BkGameEvent<T> : IBkGameEvent<BkGameEventListener<T>>
{
    public void Raise(T value) => Deliver(value, static (listener, a) => listener.OnEventRaised(a));
}

/// <inheritdoc/>
public class BkGameEvent<T0, T1> : IBkGameEvent<BkGameEventListener<T0, T1>>
{
    public void Raise(T0 first, T1 second) =>
        Deliver((first, second), static (listener, a) => listener.OnEventRaised(a.first, a.second));
}

/// <inheritdoc/>
public class BkGameEvent<T0, T1, T2> : IBkGameEvent<BkGameEventListener<T0, T1, T2>>
{
    public void Raise(T0 first, T1 second, T2 third) =>
        Deliver((first, second, third), static (listener, a) => listener.OnEventRaised(a.first, a.second, a.third));
}
