using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Gameplay;

/// <summary>The lock sign over something not yet open, with a pulse that draws the eye.</summary>
public sealed class LockedCanvas : BkBehaviour
{
    public float outCursorScale = 1;
    public float minCursorScale = 0.025f;
    public float maxCursorScale = 0.035f;
    public SceneObject? lockedImage;
    public Vector3 localPos;
    public Sequence? animate;
    private Tween? _pulse;

    public void Toggle(bool on) => lockedImage?.SetActive(on);

    public void Animate()
    {
        StopAnimate();
        Transform.SetScale(outCursorScale);
        Transform.LocalPosition = localPos;
        animate = Tween.Sequence();
        animate.Append(Transform.TweenScale(minCursorScale, 0.3f))
            .AppendCall(() => _pulse = Transform.TweenScale(maxCursorScale, 0.3f).Looped(Tween.Forever, LoopKind.Yoyo));
        animate.Unscaled();
    }

    /// <summary>Ends the pulse too, which the sequence started and would otherwise run on.</summary>
    public void StopAnimate()
    {
        animate?.Kill();
        _pulse?.Kill();
        _pulse = null;
    }
}
