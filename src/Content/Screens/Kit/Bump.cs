using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Screens.Kit;

// Idle motions follow the unscaled clock, not a tween, so that they outlive the reload that kills every tween.

/// <summary>Jolts its object on request, however often that comes.</summary>
public sealed class Bump : Component
{
    private const float Seconds = 0.15f;

    private float _left;

    public void Play() => _left = Seconds;

    protected override void OnFrame()
    {
        if (_left > 0)
            Transform.LocalScale = new(1 + 0.2f * Math.Max(_left -= Time.UnscaledDelta, 0) / Seconds);
    }
}
