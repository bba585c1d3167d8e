using Strideform.Content.Screens.Kit;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens.Kit;

// Idle motions follow the unscaled clock, not a tween, so that they outlive the reload that kills every tween.

/// <summary>Pops its object up whenever it is activated.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.3f;

    private float _enabledAt;

    protected override void OnEnable()
    {
        _enabledAt = Time.RealNow;
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (Time.RealNow - _enabledAt is var age && age < Seconds + 2 * Time.UnscaledDelta)
            Transform.LocalScale = new(float.Lerp(0.7f, 1, Ease.OutBack.At(age / Seconds)));
    }
}
