using Strideform.Engine.Hosting;

namespace Strideform.Engine.Timing;

internal enum WaitPoint { Frame, PhysicsStep, EndOfFrame }

/// <summary>What a routine yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    /// <summary>The next frame.</summary>
    public static Wait Frame => Frames(1);

    public static Wait PhysicsStep => new() { Point = WaitPoint.PhysicsStep };

    /// <summary>After this frame's layout.</summary>
    public static Wait EndOfFrame => new() { Point = WaitPoint.EndOfFrame };

    internal WaitPoint Point { get; private init; }

    private int UntilFrame { get; init; }

    private double UntilTime { get; init; }

    private double UntilRealTime { get; init; }

    private Func<bool>? Condition { get; init; }

    public static Wait Frames(int count) => new() { UntilFrame = Time.FrameCount + count };

    public static Wait Seconds(float seconds) => Frame with { UntilTime = App.Get<Clock>().Now + seconds };

    public static Wait RealSeconds(float seconds) => Frame with { UntilRealTime = App.Get<Clock>().RealNow + seconds };

    /// <summary>Goes on at once when the condition already holds; otherwise asks once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    internal bool IsOver(Clock clock) =>
        clock.FrameCount >= UntilFrame
        && clock.Now >= UntilTime - Clock.Tolerance
        && clock.RealNow >= UntilRealTime - Clock.Tolerance
        && (Condition == null || Condition());
}
