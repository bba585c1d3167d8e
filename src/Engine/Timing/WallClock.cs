/*
 * Reads local time as a launch moment, taken from the options or from setting the clock, plus the
 * run's unscaled time; with no such moment, the device's clock answers.
 */
using Strideform.Engine.Hosting;

namespace Strideform.Engine.Timing;

/// <summary>The device's local date and time. The game never asks <see cref="DateTime"/> for it.</summary>
public static class WallClock
{
    public static DateTime Now
    {
        get => App.Get<State>().AtLaunch is { } atLaunch ? atLaunch + SinceLaunch : DateTime.Now;
        // Stores the launch moment, so the time set keeps running: 12:00 set 90 seconds in is kept
        // as 11:58:30.
        set => App.Get<State>().AtLaunch = DateTime.SpecifyKind(value, DateTimeKind.Local) - SinceLaunch;
    }

    public static DateTime Today => Now.Date;

    private static TimeSpan SinceLaunch => TimeSpan.FromTicks((long)Math.Round(App.Get<Clock>().RealNow * TimeSpan.TicksPerSecond));

    private sealed class State
    {
        public DateTime? AtLaunch = App.Options.Now is { } now ? DateTime.SpecifyKind(now, DateTimeKind.Local) : null;
    }
}
