/*
 * Rewrites a text label with the wall clock's time at each loop of a one-second timer, which lasts
 * only while the component is enabled.
 */
using System.Globalization;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace TamboroPackages.Tech.Times;

/// <summary>A label that tells the time, in the device's own form.</summary>
public sealed class ActualTime : Component
{
    public required Text text;

    private Timer? timer;

    protected override void OnEnable()
    {
        timer = new(1, tickRate: 0, loop: true);
        // The first loop comes after a second, so until then the label keeps its old text.
        timer.Looped += _ => text.Content = WallClock.Now.ToString("T", CultureInfo.CurrentCulture);
        timer.Start();
    }

    protected override void OnDisable() => timer?.Dispose();
}
