/*
 * Swings the transform between its scale at creation and 1.1 times that, 0.3 seconds each way,
 * while enabled.
 */
using System.Numerics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>A button that breathes while it is enabled.</summary>
public sealed class ButtonAnimationScale : Component
{
    [NotCopied]
    private Vector3 _scale = Vector3.One;

    protected override void OnCreate() => _scale = Transform.LocalScale;

    protected override void OnEnable() =>
        Tween.To(() => Transform.LocalScale, scale => Transform.LocalScale = scale, _scale * 1.1f, 0.3f).Looped(Tween.Forever, LoopKind.Yoyo).For(this);

    protected override void OnDisable()
    {
        // Stopped before the reset, since the endless tween would otherwise keep writing over the
        // restored scale.
        this.KillTweens();
        Transform.LocalScale = _scale;
    }
}
