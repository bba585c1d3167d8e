using System.Numerics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

/// <summary>A pooled effect that lasts as long as its taker says.</summary>
public class TimedFXPoolObject : PooledBehaviour
{
    private Tween? _killTween;

    /// <param name="parent">What the effect travels with.</param>
    /// <param name="worldPosition">Where it starts.</param>
    /// <param name="duration">Unscaled seconds. Below 0, it stays until something returns it.</param>
    public TimedFXPoolObject Init(Transform? parent, Vector3 worldPosition, float duration)
    {
        Transform.SetParent(parent);
        position = worldPosition;
        if (duration >= 0)
            _killTween = this.After(duration, ReturnToPool).Unscaled();
        return this;
    }

    protected override void OnDisable()
    {
        _killTween?.Kill();
        _killTween = null;
    }
}

/// <summary>A collected coin, which hops, spins and shrinks away.</summary>
public sealed class CoinCollectedPoolObject : TimedFXPoolObject
{
    private const float DegreesASecond = 720;

    protected override void OnEnable()
    {
        Transform.SetScale(1);
        var height = localPosition.Y;
        Tween.Sequence()
            .Append(Transform.TweenLocalPosition(Axis.Y, height + 6, 0.3f))
            .Append(Transform.TweenLocalPosition(Axis.Y, height + 5, 0.1f))
            .Append(Transform.TweenScale(1.1f, 0.1f))
            .Append(Transform.TweenScale(0, 0.1f))
            .For(Transform);
    }

    protected override void OnFrame() => Transform.LocalEulerAngles = new(0, DegreesASecond * (Time.Now % 1), 0);

    protected override void OnDisable()
    {
        base.OnDisable();
        Transform.KillTweens();
    }
}
