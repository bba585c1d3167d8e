using System.Numerics;

namespace Strideform.Workbench.Scripts;

/// <summary>
/// A few steady drawings, each a different way of walking, that the levels are checked against: each level names the one
/// that wins it. The shuffle is the flat, low loop that the harder levels are made to defeat.
/// </summary>
public static class StoredGaits
{
    public static HandLoop Stride => Steady("stride", "oval", new(0.7f, 0.5f), lowest: 0.7f, frames: 50, turns: 3);

    public static HandLoop HighStep => Steady("high step", "D", new(0.6f, 0.8f), lowest: 0.8f, frames: 60, turns: 2);

    public static HandLoop Shuffle => Steady("shuffle", "oval", new(0.7f, 0.1f), lowest: 0.5f, frames: 40, turns: 3);

    public static HandLoop Bound => Steady("bound", "oval", new(0.9f, 0.7f), lowest: 0.85f, frames: 45, turns: 2);

    public static HandLoop Slow => Steady("slow", "triangle", new(0.6f, 0.5f), lowest: 0.7f, frames: 75, turns: 2);

    public static HandLoop LongStride => Steady("long stride", "D", new(0.85f, 0.6f), lowest: 0.75f, frames: 55, turns: 2);

    public static IReadOnlyList<HandLoop> All => [Stride, HighStep, Shuffle, Bound, Slow, LongStride];

    public static HandLoop Named(string name) => All.First(gait => gait.Shape == name);

    private static HandLoop Steady(string name, string shape, Vector2 half, float lowest, int frames, int turns)
    {
        var centre = new Vector2(0, -lowest + half.Y);
        var phase = MathF.PI / 2;
        List<Vector2> points = [.. Enumerable.Repeat(HandLoops.RestingFoot, 8)];
        var start = centre + HandLoops.Outline(shape, phase) * half;
        for (var i = 1; i <= 8; i++)
            points.Add(Vector2.Lerp(HandLoops.RestingFoot, start, i / 8f));
        for (var i = 1; i <= frames * turns; i++)
            points.Add(centre + HandLoops.Outline(shape, phase - MathF.Tau * i / frames) * half);
        return new(0, DrawingKind.Forward, name, [.. points]);
    }
}
