using System.Collections;
using Strideform.Engine.Hosting;

namespace Strideform.Engine.Scenes;

/// <summary>
/// Callbacks, called in the order of binding. Each is a target and a method, so a copy of a template calls its own
/// components. One whose target has been destroyed is skipped, and one that throws does not stop the rest.
/// </summary>
public abstract class ResponseEventBase : IEnumerable
{
    // Replaced, never changed, so that callbacks may bind and unbind during an invocation.
    private Binding[] _bindings = [];

    /// <summary>The bindings, counting those whose target was destroyed since the bindings last changed.</summary>
    public int Count => _bindings.Length;

    /// <summary>Binds a method that takes none of the event's arguments.</summary>
    public void Add(Action method) => Bind(new Binding(method));

    /// <summary>Binds a method with a fixed argument, as in <c>Add(panel.SetActive, true)</c>.</summary>
    public void Add<TFixed>(Action<TFixed> method, TFixed argument) => Bind(new FixedBinding<TFixed>(method, argument));

    /// <summary>
    /// Unbinds every binding of that method on that target, fixed arguments or not; an absent one is ignored.
    /// </summary>
    public void Remove(Action method) => Unbind(method);

    /// <summary>Unbinds everything; an invocation under way still calls the bindings it began with.</summary>
    public void Clear() => _bindings = [];

    IEnumerator IEnumerable.GetEnumerator() => _bindings.Select(binding => binding.Method).GetEnumerator();

    private protected void Bind(Binding binding) => _bindings = [.. _bindings.Where(b => !b.IsGone), binding];

    private protected void Unbind(Delegate method) => _bindings = [.. _bindings.Where(b => !b.IsGone && !b.Method.Equals(method))];

    /// <summary><paramref name="call"/> passes the arguments to the methods that take them.</summary>
    private protected void InvokeAll<TArguments>(TArguments arguments, Action<Delegate, TArguments> call)
    {
        foreach (var binding in _bindings)
        {
            if (binding.IsGone)
                continue;
            try
            {
                if (!binding.TryCallAlone())
                    call(binding.Method, arguments);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, binding.Method.Target);
            }
        }
    }

    private protected class Binding(Delegate method)
    {
        public Delegate Method { get; } = method;

        public bool IsGone => Method.Target is Entity { IsDestroyed: true };

        public virtual bool TryCallAlone()
        {
            if (Method is not Action action)
                return false;
            action();
            return true;
        }
    }

    private sealed class FixedBinding<TFixed>(Delegate method, TFixed argument) : Binding(method)
    {
        public override bool TryCallAlone()
        {
            ((Action<TFixed>)Method)(argument);
            return true;
        }
    }
}

/// <inheritdoc/>
public class ResponseEvent : ResponseEventBase
{
    /// <summary>
    /// Calls every binding, in the order of binding, with the bindings as they were when the call began.
    /// </summary>
    public void Invoke() => InvokeAll(0, static (_, _) => { });
}

/// <inheritdoc/>
public class ResponseEvent<T> : ResponseEventBase
{
    /// <summary>Binds a method that takes the event's argument.</summary>
    public void Add(Action<T> method) => Bind(new Binding(method));

    /// <inheritdoc cref="ResponseEventBase.Remove"/>
    public void Remove(Action<T> method) => Unbind(method);

    /// <inheritdoc cref="ResponseEvent.Invoke"/>
    public void Invoke(T value) => InvokeAll(value, static (method, a) => ((Action<T>)method)(a));
}

/// <inheritdoc/>
public class ResponseEvent<T0, T1> : ResponseEventBase
{
    /// <summary>Binds a method that takes the event's arguments.</summary>
    public void Add(Action<T0, T1> method) => Bind(new Binding(method));

    /// <inheritdoc cref="ResponseEventBase.Remove"/>
    public void Remove(Action<T0, T1> method) => Unbind(method);

    /// <inheritdoc cref="ResponseEvent.Invoke"/>
    public void Invoke(T0 first, T1 second) =>
        InvokeAll((first, second), static (method, a) => ((Action<T0, T1>)method)(a.first, a.second));
}

/// <inheritdoc/>
public class ResponseEvent<T0, T1, T2> : ResponseEventBase
{
    /// <summary>Binds a method that takes the event's arguments.</summary>
    public void Add(Action<T0, T1, T2> method) => Bind(new Binding(method));

    /// <inheritdoc cref="ResponseEventBase.Remove"/>
    public void Remove(Action<T0, T1, T2> method) => Unbind(method);

    /// <inheritdoc cref="ResponseEvent.Invoke"/>
    public void Invoke(T0 first, T1 second, T2 third) =>
        InvokeAll((first, second, third), static (method, a) => ((Action<T0, T1, T2>)method)(a.first, a.second, a.third));
}

/// <inheritdoc/>
public class ResponseEvent<T0, T1, T2, T3> : ResponseEventBase
{
    /// <summary>Binds a method that takes the event's arguments.</summary>
    public void Add(Action<T0, T1, T2, T3> method) => Bind(new Binding(method));

    /// <inheritdoc cref="ResponseEventBase.Remove"/>
    public void Remove(Action<T0, T1, T2, T3> method) => Unbind(method);

    /// <inheritdoc cref="ResponseEvent.Invoke"/>
    public void Invoke(T0 first, T1 second, T2 third, T3 fourth) =>
        InvokeAll((first, second, third, fourth), static (method, a) => ((Action<T0, T1, T2, T3>)method)(a.first, a.second, a.third, a.fourth));
}
