using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Screens.Kit;

// Idle motions follow the unscaled clock, not a tween, so that they outlive the reload that kills every tween.

/// <summary>Swells and shrinks its object for ever.</summary>
public sealed class Pulse : Component
{
    public float Amount { get; init; } = 0.06f;

    public float Seconds { get; init; } = 1.2f;

    /// <summary>A fraction of the period, to keep neighbours out of step.</summary>
    public float Phase { get; init; }

    protected override void OnFrame() => Transform.LocalScale = new(1 + Amount * MathF.Sin((Time.RealNow / Seconds + Phase) * MathF.Tau));
}
