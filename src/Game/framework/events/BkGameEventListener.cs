using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>
/// Hands the raises of one event asset to a response. It hears only while it is enabled, so a listener that is to wake
/// a hidden object belongs on one that stays active.
/// </summary>
public abstract class IBkGameEventListener : Component;

/// <inheritdoc/>
public class BkGameEventListener : IBkGameEventListener
{
    public BkGameEvent? soGameEvent;
    public ResponseEvent response = [];

    public void OnEventRaised() => response.Invoke();

    protected override void OnEnable() => soGameEvent?.RegisterListener(this);

    protected override void OnDisable() => soGameEvent?.UnregisterListener(this);
}

/// <inheritdoc/>
public class BkGameEventListener<T> : IBkGameEventListener
{
    public BkGameEvent<T>? gameEvent;
    public ResponseEvent<T> Action = [];

    public void OnEventRaised(T value) => Action.Invoke(value);

    protected override void OnEnable() => gameEvent?.RegisterListener(this);

    protected override void OnDisable() => gameEvent?.UnregisterListener(this);
}

/// <inheritdoc/>
public class BkGameEventListener<T0, T1> : IBkGameEventListener
{
    public BkGameEvent<T0, T1>? gameEvent;
    public ResponseEvent<T0, T1> Action = [];

    public void OnEventRaised(T0 first, T1 second) => Action.Invoke(first, second);

    protected override void OnEnable() => gameEvent?.RegisterListener(this);

    protected override void OnDisable() => gameEvent?.UnregisterListener(this);
}

/// <inheritdoc/>
public class BkGameEventListener<T0, T1, T2> : IBkGameEventListener
{
    public BkGameEvent<T0, T1, T2>? gameEvent;
    public ResponseEvent<T0, T1, T2> Action = [];

    public void OnEventRaised(T0 first, T1 second, T2 third) => Action.Invoke(first, second, third);

    protected override void OnEnable() => gameEvent?.RegisterListener(this);

    protected override void OnDisable() => gameEvent?.UnregisterListener(this);
}
