using Strideform.Engine.Scenes;

namespace TamboroPackages.Tech.Times;

/// <summary>Counts a delay down, and says when it is over.</summary>
public class Delay : Component
{
    public bool atStart = true;

    /// <summary>In seconds; read when the countdown is first used.</summary>
    public float delay;

    private Timer? timer;

    public event TimeEvent? DelayTicked;
    public event TimeEvent? DelayEnded;

    protected bool isInitialized => timer != null;

    public virtual void StartCountdown()
    {
        Initialize();
        timer?.Start();
    }

    /// <summary>Stops the countdown without ending it.</summary>
    public virtual void ResetCountdown()
    {
        Initialize();
        timer?.ForceStop();
    }

    protected override void OnFirstFrame()
    {
        if (atStart)
            StartCountdown();
    }

    protected override void OnDestroy() => timer?.Dispose();

    /// <summary>Runs before every start and reset.</summary>
    protected virtual void Initialize()
    {
        if (isInitialized)
            return;
        timer = new(delay, tickRate: 0);
        timer.Ticked += Tick;
        timer.Stopped += EndOfCountdown;
    }

    protected virtual void Tick(Timer source) => DelayTicked?.Invoke(source);

    protected virtual void EndOfCountdown(Timer source) => DelayEnded?.Invoke(source);
}

/// <summary>Calls a response when the delay is over.</summary>
public sealed class DelayEvent : Delay
{
    public ResponseEvent responseEvent = [];

    protected override void EndOfCountdown(Timer source)
    {
        responseEvent.Invoke();
        base.EndOfCountdown(source);
    }
}
