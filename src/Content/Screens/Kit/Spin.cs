using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Screens.Kit;

// Idle motions follow the unscaled clock, not a tween, so that they outlive the reload that kills every tween.

/// <summary>Turns its object for ever.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; init; } = -12;

    protected override void OnFrame() => Transform.LocalRotation = Quaternion.Euler(0, 0, Time.RealNow * DegreesPerSecond % 360);
}
