using Strideform.Engine.Scenes;

namespace Corvel.Core.Utilities;

/// <summary>
/// A callback that runs only the first time it is asked to. It is spent before it runs, so it cannot set itself
/// off.
/// </summary>
public abstract class ExecuteOnceBase<TCallback>(TCallback execute) where TCallback : Delegate
{
    public bool executed { get; private set; }

    public void Reset() => executed = false;

    /// <summary>The callback the first time, and none after that.</summary>
    private protected TCallback? Spend()
    {
        if (executed)
            return null;
        executed = true;
        return execute;
    }
}

/// <inheritdoc/>
public sealed class ExecuteOnce(Action execute) : ExecuteOnceBase<Action>(execute)
{
    public void Execute() => Spend()?.Invoke();
}

/// <inheritdoc/>
public sealed class ExecuteOnce1Arg<A1>(Action<A1> execute) : ExecuteOnceBase<Action<A1>>(execute)
{
    public void Execute(A1 a1) => Spend()?.Invoke(a1);
}

/// <inheritdoc/>
public sealed class ExecuteOnce2Args<A1, A2>(Action<A1, A2> execute) : ExecuteOnceBase<Action<A1, A2>>(execute)
{
    public void Execute(A1 a1, A2 a2) => Spend()?.Invoke(a1, a2);
}

/// <inheritdoc/>
public sealed class ExecuteOnce3Args<A1, A2, A3>(Action<A1, A2, A3> execute) : ExecuteOnceBase<Action<A1, A2, A3>>(execute)
{
    public void Execute(A1 a1, A2 a2, A3 a3) => Spend()?.Invoke(a1, a2, a3);
}

/// <inheritdoc/>
public sealed class ExecuteOnce4Args<A1, A2, A3, A4>(Action<A1, A2, A3, A4> execute)
    : ExecuteOnceBase<Action<A1, A2, A3, A4>>(execute)
{
    public void Execute(A1 a1, A2 a2, A3 a3, A4 a4) => Spend()?.Invoke(a1, a2, a3, a4);
}

/// <summary>Lets a response through once in the life of its object.</summary>
public sealed class MonoExecuteOnce : Component
{
    public ResponseEvent action = [];

    [field: NotCopied]
    public bool executed { get; private set; }

    public void Execute()
    {
        if (executed)
            return;
        executed = true;
        action.Invoke();
    }

    protected override void OnCreate() => executed = false;
}
