/*
 * Carries events of one to three arguments over C# delegates. A listener adds ActionCalled to its
 * asset when enabled and removes it when disabled; in between, a Raise reaches ActionCalled, which
 * invokes the response. The asset's Action is the list of subscribers, while the listener's Action
 * is that response.
 */
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>An event asset that code subscribes to directly. Unlike a listener list, it calls in the order of adding.</summary>
public class BkGameEventT<T> : ConfigAsset
{
    public event Action<T>? Action;

    /// <summary>
    /// Delegates are immutable, so a subscriber removed during a raise is still called in it, and
    /// one added waits for the next. An exception from one subscriber keeps the later ones from
    /// being called.
    /// </summary>
    public void Raise(T value) => Action?.Invoke(value);
}

/// <inheritdoc cref="BkGameEventT{T}"/>
public class BkGameEventT0T1<T0, T1> : ConfigAsset
{
    public event Action<T0, T1>? Action;

    public void Raise(T0 first, T1 second) => Action?.Invoke(first, second);
}

/// <inheritdoc cref="BkGameEventT{T}"/>
public class BkGameEventT0T1T2<T0, T1, T2> : ConfigAsset
{
    public event Action<T0, T1, T2>? Action;

    public void Raise(T0 first, T1 second, T2 third) => Action?.Invoke(first, second, third);
}

/// <inheritdoc/>
public class BkGameEventListenerT<T> : IBkGameEventListener
{
    public BkGameEventT<T>? gameEvent;
    public ResponseEvent<T> Action = [];

    public void ActionCalled(T value) => Action.Invoke(value);

    protected override void OnEnable() => gameEvent?.Action += ActionCalled;

    /// <summary>
    /// Removal matches by target and method on the asset held now, so gameEvent must not change
    /// while the listener is enabled.
    /// </summary>
    protected override void OnDisable() => gameEvent?.Action -= ActionCalled;
}

/// <inheritdoc/>
public class BkGameEventListenerT0T1<T0, T1> : IBkGameEventListener
{
    public BkGameEventT0T1<T0, T1>? gameEvent;
    public ResponseEvent<T0, T1> Action = [];

    public void ActionCalled(T0 first, T1 second) => Action.Invoke(first, second);

    protected override void OnEnable() => gameEvent?.Action += ActionCalled;

    protected override void OnDisable() => gameEvent?.Action -= ActionCalled;
}

/// <inheritdoc/>
public class BkGameEventListenerT0T1T2<T0, T1, T2> : IBkGameEventListener
{
    public BkGameEventT0T1T2<T0, T1, T2>? gameEvent;
    public ResponseEvent<T0, T1, T2> Action = [];

    public void ActionCalled(T0 first, T1 second, T2 third) => Action.Invoke(first, second, third);

    protected override void OnEnable() => gameEvent?.Action += ActionCalled;

    protected override void OnDisable() => gameEvent?.Action -= ActionCalled;
}
