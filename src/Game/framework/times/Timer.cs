using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace TamboroPackages.Tech.Times;

public delegate void TimeEvent(Timer timer);

/// <summary>
/// Counts seconds of physics steps. The <see cref="TimeManager"/> advances it, from the step after it was started.
/// </summary>
/// <param name="duration">The seconds of one run, or of one loop.</param>
/// <param name="context">The owner's own tag.</param>
/// <param name="tickRate">The seconds between ticks; 0 ticks at every step.</param>
/// <param name="loop">Whether it goes on past its duration.</param>
[NotCopied]
public sealed class Timer(float duration = 0, int context = 0, float tickRate = 0.1f, bool loop = false) : IDisposable
{
    private int tickCount;
    private int loopCount;
    private bool isRunning;

    public event TimeEvent? Started;
    public event TimeEvent? Ticked;
    public event TimeEvent? Paused;
    public event TimeEvent? Resumed;
    public event TimeEvent? Looped;
    public event TimeEvent? Stopped;

    public int Context => context;

    public float Duration { get; private set; } = duration;

    /// <summary>In real seconds since launch.</summary>
    public float StartTime { get; private set; }

    /// <summary>Keeps growing through the loops.</summary>
    public float Past { get; private set; }

    public float Left => Duration - Past;

    public float PastNormalized => IsOver ? 1 : Scalar.Clamp01(Past / Duration);

    public float LeftNormalized => 1 - PastNormalized;

    public bool IsOver => Past >= Duration;

    /// <summary>Setting it pauses or resumes.</summary>
    public bool IsRunning
    {
        get => isRunning;
        set
        {
            if (isRunning == value)
                return;
            isRunning = value;
            (value ? Resumed : Paused)?.Invoke(this);
        }
    }

    /// <summary>Starts from the beginning. A duration of 0 keeps the present one.</summary>
    public void Start(float newDuration = 0)
    {
        Reset();
        if (newDuration > 0)
            Duration = newDuration;
        StartTime = Time.RealNow;
        isRunning = true;
        TimeManager.Required.AddTimer(this);
        Started?.Invoke(this);
    }

    public void Stop()
    {
        ForceStop();
        Stopped?.Invoke(this);
    }

    /// <summary>Stops without telling anyone.</summary>
    public void ForceStop()
    {
        Reset();
        TimeManager.Instance?.RemoveTimer(this);
    }

    public void Reset() => (StartTime, Past, tickCount, loopCount, isRunning) = (0, 0, 0, 0, false);

    public void Unbind() => Started = Ticked = Paused = Resumed = Looped = Stopped = null;

    public void Dispose()
    {
        ForceStop();
        Unbind();
    }

    /// <summary>Raises at most one tick and one loop, however long the step.</summary>
    internal void Update(float delta)
    {
        if (!isRunning)
            return;

        Past += delta;
        if (tickRate == 0 || Past / tickRate > tickCount)
        {
            tickCount++;
            Ticked?.Invoke(this);
        }

        if (!isRunning || !IsOver)
            return;
        if (!loop)
        {
            Stop();
        }
        else if (loopCount < MathF.Floor(Past / Duration))
        {
            loopCount++;
            Looped?.Invoke(this);
        }
    }
}
