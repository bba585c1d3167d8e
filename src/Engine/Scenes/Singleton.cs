using Strideform.Engine.Hosting;

namespace Strideform.Engine.Scenes;

/// <summary>What stands behind a static <c>instance</c>: it belongs to the run, and reads as none once it is destroyed.</summary>
public static class Singleton<T> where T : class
{
    /// <summary>
    /// The one instance, or none if it was never set or has been destroyed. Setting replaces it without any check.
    /// </summary>
    public static T? Instance
    {
        get => App.Get<Holder>().Value is { } value and not Entity { IsDestroyed: true } ? value : null;
        set => App.Get<Holder>().Value = value;
    }

    /// <summary>For callers that cannot run without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    private sealed class Holder
    {
        public T? Value;
    }
}
