using Strideform.Engine.Hosting;

namespace Strideform.Engine.Timing;

/// <summary>The game's clock, in seconds. A frame always lasts 1 / <see cref="TargetFrameRate"/>, however long it took to draw.</summary>
public static class Time
{
    private static Clock Clock => App.Get<Clock>();

    /// <summary>The scaled length of this frame; inside a physics step, the length of the step.</summary>
    public static float Delta => Clock.IsInPhysicsStep ? Clock.PhysicsStep : Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Scaled time since launch.</summary>
    public static float Now => (float)Clock.Now;

    /// <summary>Unscaled time since launch. It counts frames too, so that runs repeat.</summary>
    public static float RealNow => (float)Clock.RealNow;

    public static float SinceSceneLoad => (float)(Clock.Now - Clock.SceneLoadedAt);

    public static int FrameCount => Clock.FrameCount;

    public static float Scale { get => Clock.Scale; set => Clock.Scale = Math.Max(0, value); }

    /// <summary>A rate of 0 or less asks for the default, 60.</summary>
    public static int TargetFrameRate { get => Clock.FrameRate; set => Clock.FrameRate = value > 0 ? value : Clock.DefaultFrameRate; }

    public static float PhysicsStep { get => Clock.PhysicsStep; set => Clock.PhysicsStep = Math.Max(value, 1e-4f); }

    /// <summary>The most game time that the host plays between two pictures.</summary>
    public static float MaximumStep { get => Clock.MaximumStep; set => Clock.MaximumStep = value; }
}

internal sealed class Clock
{
    public const int DefaultFrameRate = 60;

    /// <summary>Slack for sums of frame lengths, so that thirty sixtieths are half a second.</summary>
    public const double Tolerance = 1e-5;

    public int FrameRate = DefaultFrameRate;
    public float Scale = 1;
    public float PhysicsStep = 0.02f;
    public float MaximumStep = 1 / 3f;
    public double SceneLoadedAt;
    private double _physicsDue;

    public float Delta { get; private set; } = 1f / DefaultFrameRate;

    public float UnscaledDelta { get; private set; } = 1f / DefaultFrameRate;

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public int FrameCount { get; private set; }

    public bool IsInPhysicsStep { get; private set; }

    public void BeginFrame()
    {
        FrameCount++;
        UnscaledDelta = 1f / FrameRate;
        Delta = UnscaledDelta * Scale;
        RealNow += 1.0 / FrameRate;
        Now += (double)Scale / FrameRate;
        _physicsDue += Delta;
    }

    public bool BeginPhysicsStep()
    {
        IsInPhysicsStep = _physicsDue >= PhysicsStep - Tolerance;
        if (!IsInPhysicsStep)
            return false;

        _physicsDue -= PhysicsStep;
        // A step as long as the frame must run once in every frame, with no rounding error left to build up.
        if (Math.Abs(_physicsDue) < Tolerance)
            _physicsDue = 0;
        return true;
    }
}
