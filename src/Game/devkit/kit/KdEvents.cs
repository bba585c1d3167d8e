/*
 * Connects raisers and receivers through shared channel assets that carry zero to four typed
 * arguments. A channel keeps its callbacks in one delegate, which CallbackSet replaces atomically
 * on each subscription change, and Raise invokes the delegate it reads at that moment,
 * synchronously. Listener components hand their own handler and owner to the channel when enabled,
 * take them back when disabled, and forward each raise to a configurable response. Unregister
 * needs the same callback and owner that Register received. The closed classes at the end tie
 * channel, response and listener together for each payload type.
 */
using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;

namespace Corvel.Core.KdEvents;

/// <summary>
/// A channel: a shared asset that carries a typed notification to whoever subscribed. It is the kit's own bus, apart from
/// the game's events, and calls its callbacks first registered first.
/// </summary>
public abstract class IKdEvent : ConfigAsset
{
    /// <summary>Free text for whoever wires the channel; never read.</summary>
    public string description = "";

    /// <summary>The object of every registration, once each, for inspection only.</summary>
    public List<SceneObject> Listeners { get; } = [];

    /// <summary>
    /// Changes only the inspection list. Delivery runs from the delegate in the derived channel, so
    /// calling this alone subscribes nothing.
    /// </summary>
    public void RegisterListener(SceneObject listener) => Listeners.Add(listener);

    /// <summary>
    /// Takes out one matching entry, so an object registered twice is still listed once afterwards.
    /// An object that is not listed changes nothing.
    /// </summary>
    public void UnregisterListener(SceneObject listener) => Listeners.Remove(listener);
}

/// <summary>
/// Swaps a channel's callbacks as a whole, so that a raise in progress keeps the set it read and changes from other threads
/// are neither lost nor locked out.
/// </summary>
internal static class CallbackSet
{
    public static void Add<T>(ref T? set, T? callback) where T : Delegate => Change(ref set, callback, isAdding: true);

    /// <summary>Removes the last occurrence of an equal callback: same target, same method.</summary>
    public static void Remove<T>(ref T? set, T? callback) where T : Delegate => Change(ref set, callback, isAdding: false);

    /// <summary>
    /// Optimistic retry loop without a lock. Suppose the set is [A] while one thread adds B and
    /// another adds C. If B's swap lands first, C's swap finds [A, B] instead of the [A] it read,
    /// fails, and is recomputed to [A, B, C].
    /// </summary>
    private static void Change<T>(ref T? set, T? callback, bool isAdding) where T : Delegate
    {
        var seen = Volatile.Read(ref set);
        while (true)
        {
            // Delegates are immutable, so this builds a new set and leaves the one a running raise
            // holds untouched. Combining with null yields the other operand. Removing the last
            // callback yields null, which Raise skips, and removing an unknown callback yields the
            // set as it was.
            var next = (T?)(isAdding ? Delegate.Combine(seen, callback) : Delegate.Remove(seen, callback));
            var found = Interlocked.CompareExchange(ref set, next, seen);
            // Compares references because the exchange does too. Delegate equality would also
            // accept a different instance with equal contents, for which the swap had not taken
            // place.
            if (ReferenceEquals(found, seen))
                return;
            // The failed exchange already returned the current set, so the next attempt starts
            // from it without another read.
            seen = found;
        }
    }
}

public abstract class KdEventNoArg : IKdEvent
{
    /// <summary>
    /// Null while nobody is subscribed. It is passed by reference to CallbackSet, so it cannot be
    /// readonly.
    /// </summary>
    private Action? _action;

    /// <summary>
    /// Subscribing here directly delivers raises just as Register does, but leaves no entry in
    /// Listeners.
    /// </summary>
    public event Action? action
    {
        add => CallbackSet.Add(ref _action, value);
        remove => CallbackSet.Remove(ref _action, value);
    }

    /// <summary>A callback that throws stops the delivery and reaches the caller.</summary>
    public void Raise() => Volatile.Read(ref _action)?.Invoke();

    /// <summary>
    /// Does not check for duplicates: registering the same callback twice makes each raise call it
    /// twice, and two Unregister calls are needed to undo it.
    /// </summary>
    public void Register(Action callback, SceneObject listener)
    {
        action += callback;
        RegisterListener(listener);
    }

    /// <summary>
    /// A new delegate made from the same method on the same object counts as equal, so the caller
    /// need not keep the instance it registered.
    /// </summary>
    public void Unregister(Action callback, SceneObject listener)
    {
        action -= callback;
        UnregisterListener(listener);
    }
}

/// <summary>
/// Not abstract, unlike the channel without arguments, so a closed form of it can be created
/// directly.
/// </summary>
public class KdEvent1Args<T0> : IKdEvent
{
    private Action<T0>? _action;

    public event Action<T0>? action
    {
        add => CallbackSet.Add(ref _action, value);
        remove => CallbackSet.Remove(ref _action, value);
    }

    /// <inheritdoc cref="KdEventNoArg.Raise"/>
    public void Raise(T0 first) => Volatile.Read(ref _action)?.Invoke(first);

    public void Register(Action<T0> callback, SceneObject listener)
    {
        action += callback;
        RegisterListener(listener);
    }

    /// <summary>
    /// With callbacks A, B, A registered, unregistering A leaves A, B, so the earlier registration
    /// keeps its place in the call order.
    /// </summary>
    public void Unregister(Action<T0> callback, SceneObject listener)
    {
        action -= callback;
        UnregisterListener(listener);
    }
}

public class KdEvent2Args<T0, T1> : IKdEvent
{
    private Action<T0, T1>? _action;

    public event Action<T0, T1>? action
    {
        add => CallbackSet.Add(ref _action, value);
        remove => CallbackSet.Remove(ref _action, value);
    }

    /// <inheritdoc cref="KdEventNoArg.Raise"/>
    public void Raise(T0 first, T1 second) => Volatile.Read(ref _action)?.Invoke(first, second);

    public void Register(Action<T0, T1> callback, SceneObject listener)
    {
        action += callback;
        RegisterListener(listener);
    }

    public void Unregister(Action<T0, T1> callback, SceneObject listener)
    {
        action -= callback;
        UnregisterListener(listener);
    }
}

public class KdEvent3Args<T0, T1, T2> : IKdEvent
{
    private Action<T0, T1, T2>? _action;

    public event Action<T0, T1, T2>? action
    {
        add => CallbackSet.Add(ref _action, value);
        remove => CallbackSet.Remove(ref _action, value);
    }

    /// <inheritdoc cref="KdEventNoArg.Raise"/>
    public void Raise(T0 first, T1 second, T2 third) => Volatile.Read(ref _action)?.Invoke(first, second, third);

    public void Register(Action<T0, T1, T2> callback, SceneObject listener)
    {
        action += callback;
        RegisterListener(listener);
    }

    public void Unregister(Action<T0, T1, T2> callback, SceneObject listener)
    {
        action -= callback;
        UnregisterListener(listener);
    }
}

public class KdEvent4Args<T0, T1, T2, T3> : IKdEvent
{
    private Action<T0, T1, T2, T3>? _action;

    public event Action<T0, T1, T2, T3>? action
    {
        add => CallbackSet.Add(ref _action, value);
        remove => CallbackSet.Remove(ref _action, value);
    }

    /// <inheritdoc cref="KdEventNoArg.Raise"/>
    public void Raise(T0 first, T1 second, T2 third, T3 fourth) => Volatile.Read(ref _action)?.Invoke(first, second, third, fourth);

    public void Register(Action<T0, T1, T2, T3> callback, SceneObject listener)
    {
        action += callback;
        RegisterListener(listener);
    }

    public void Unregister(Action<T0, T1, T2, T3> callback, SceneObject listener)
    {
        action -= callback;
        UnregisterListener(listener);
    }
}

/// <summary>Subscribed to its channel exactly while it is enabled; a channel set meanwhile counts from the next enable.</summary>
public abstract class IKdEventListener : Component
{
    /// <summary>
    /// Implementations must tolerate a missing channel, since enabling the component calls this
    /// whether or not one is assigned.
    /// </summary>
    public abstract void Register();

    public abstract void Unregister();

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();
}

/// <summary>
/// The constraints tie the channel and the response to the same argument list, so a mismatched pair
/// does not compile. The new() constraint lets the response field start non-null.
/// </summary>
public class KdEventListenerNoArg<TEvent, TResponse> : IKdEventListener
    where TEvent : KdEventNoArg where TResponse : ResponseEvent, new()
{
    public TEvent? gameEvent;
    public TResponse action = new();

    public TEvent? GameEvent { get => gameEvent; set => gameEvent = value; }

    public TResponse Action { get => action; set => action = value; }

    /// <summary>
    /// Without a channel this does nothing. Otherwise it passes the component's own method as
    /// callback and Owner as the listed object.
    /// </summary>
    public override void Register() => gameEvent?.Register(ActionCalled, Owner);

    public override void Unregister() => gameEvent?.Unregister(ActionCalled, Owner);

    /// <summary>
    /// Reads the response at the moment of the raise, so replacing it takes effect on the next
    /// raise without registering again.
    /// </summary>
    public void ActionCalled() => action.Invoke();
}

/// <summary>
/// T0 is a separate type parameter because C# does not infer it from TEvent; closed listeners
/// therefore spell out payload, channel and response.
/// </summary>
public class KdEventListener1Args<T0, TEvent, TResponse> : IKdEventListener
    where TEvent : KdEvent1Args<T0> where TResponse : ResponseEvent<T0>, new()
{
    public TEvent? gameEvent;
    public TResponse action = new();

    public TEvent? GameEvent { get => gameEvent; set => gameEvent = value; }

    public TResponse Action { get => action; set => action = value; }

    public override void Register() => gameEvent?.Register(ActionCalled, Owner);

    public override void Unregister() => gameEvent?.Unregister(ActionCalled, Owner);

    public void ActionCalled(T0 first) => action.Invoke(first);
}

public class KdEventListener2Args<T0, T1, TEvent, TResponse> : IKdEventListener
    where TEvent : KdEvent2Args<T0, T1> where TResponse : ResponseEvent<T0, T1>, new()
{
    public TEvent? gameEvent;
    public TResponse action = new();

    public TEvent? GameEvent { get => gameEvent; set => gameEvent = value; }

    public TResponse Action { get => action; set => action = value; }

    public override void Register() => gameEvent?.Register(ActionCalled, Owner);

    public override void Unregister() => gameEvent?.Unregister(ActionCalled, Owner);

    public void ActionCalled(T0 first, T1 second) => action.Invoke(first, second);
}

public class KdEventListener3Args<T0, T1, T2, TEvent, TResponse> : IKdEventListener
    where TEvent : KdEvent3Args<T0, T1, T2> where TResponse : ResponseEvent<T0, T1, T2>, new()
{
    public TEvent? gameEvent;
    public TResponse action = new();

    public TEvent? GameEvent { get => gameEvent; set => gameEvent = value; }

    public TResponse Action { get => action; set => action = value; }

    public override void Register() => gameEvent?.Register(ActionCalled, Owner);

    public override void Unregister() => gameEvent?.Unregister(ActionCalled, Owner);

    public void ActionCalled(T0 first, T1 second, T2 third) => action.Invoke(first, second, third);
}

public class KdEventListener4Args<T0, T1, T2, T3, TEvent, TResponse> : IKdEventListener
    where TEvent : KdEvent4Args<T0, T1, T2, T3> where TResponse : ResponseEvent<T0, T1, T2, T3>, new()
{
    public TEvent? gameEvent;
    public TResponse action = new();

    public TEvent? GameEvent { get => gameEvent; set => gameEvent = value; }

    public TResponse Action { get => action; set => action = value; }

    public override void Register() => gameEvent?.Register(ActionCalled, Owner);

    public override void Unregister() => gameEvent?.Unregister(ActionCalled, Owner);

    public void ActionCalled(T0 first, T1 second, T2 third, T3 fourth) => action.Invoke(first, second, third, fourth);
}

/// <summary>
/// Gives the abstract channel without arguments a type that can be instantiated.
/// </summary>
public sealed class KdEvent : KdEventNoArg;
public sealed class KdEventBool : KdEvent1Args<bool>;
public sealed class KdEventInt : KdEvent1Args<int>;
public sealed class KdEventFloat : KdEvent1Args<float>;
public sealed class KdEventString : KdEvent1Args<string>;
public sealed class KdEventVector2 : KdEvent1Args<Vector2>;
public sealed class KdEventVector3 : KdEvent1Args<Vector3>;
public sealed class KdEventSceneObject : KdEvent1Args<SceneObject>;

public sealed class KdResponseEventBool : ResponseEvent<bool>;
public sealed class KdResponseEventInt : ResponseEvent<int>;
public sealed class KdResponseEventFloat : ResponseEvent<float>;
public sealed class KdResponseEventString : ResponseEvent<string>;
public sealed class KdResponseEventVector2 : ResponseEvent<Vector2>;
public sealed class KdResponseEventVector3 : ResponseEvent<Vector3>;
public sealed class KdResponseEventSceneObject : ResponseEvent<SceneObject>;

/// <summary>
/// Uses ResponseEvent itself, as there is no payload to close over.
/// </summary>
public sealed class KdEventListener : KdEventListenerNoArg<KdEvent, ResponseEvent>;
/// <summary>
/// A further payload type takes three such classes: a channel, a response and a listener that names
/// both.
/// </summary>
public sealed class KdEventListenerBool : KdEventListener1Args<bool, KdEventBool, KdResponseEventBool>;
public sealed class KdEventListenerInt : KdEventListener1Args<int, KdEventInt, KdResponseEventInt>;
public sealed class KdEventListenerFloat : KdEventListener1Args<float, KdEventFloat, KdResponseEventFloat>;
public sealed class KdEventListenerString : KdEventListener1Args<string, KdEventString, KdResponseEventString>;
public sealed class KdEventListenerVector2 : KdEventListener1Args<Vector2, KdEventVector2, KdResponseEventVector2>;
public sealed class KdEventListenerVector3 : KdEventListener1Args<Vector3, KdEventVector3, KdResponseEventVector3>;
public sealed class KdEventListenerSceneObject : KdEventListener1Args<SceneObject, KdEventSceneObject, KdResponseEventSceneObject>;
