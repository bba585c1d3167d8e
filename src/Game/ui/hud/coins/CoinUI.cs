using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Internal.Sound;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A pooled coin icon that pops out near a reward and flies to the counter. It moves in the hub camera's world units.</summary>
public sealed class CoinUI : RewardPickable
{
    public required RectTransform rect;

    /// <summary>The picture, which tumbles.</summary>
    public required Transform coinRenderer;
    public SceneObject? particle;

    /// <summary>Whether the pop, or the flight, has ended.</summary>
    public bool isCompleted { get; private set; }

    public bool IsMoving { get; private set; }

    public float delay { get; private set; }

    /// <summary>Pops out around the start, or without <paramref name="forceStartPos"/> around the middle of the screen.</summary>
    public void DOScale(RectTransform startT, RectTransform targetT, int i, Action? callback, bool forceStartPos)
    {
        isCompleted = IsMoving = false;
        particle?.SetActive(false);
        coinRenderer.LocalPosition = Vector3.Zero;
        coinRenderer.TurnForever(new(Tumble(), Tumble(), Tumble()), 1);
        rect.Position = (forceStartPos ? startT.Position : Vector3.Zero) + (Chance.InsideUnitCircle * 2).WithZ();

        var seconds = 0.005f * BkRandom.GetRandom100("COINUI");
        Transform.SetAndDoScale(0, 2, seconds, onCompleted: () => Transform.TweenScale(1, seconds).OnComplete(() =>
        {
            isCompleted = true;
            callback?.Invoke();
        }));

        static float Tumble() => BkRandom.RandomRange(90f, 360f);
    }

    /// <summary>Flies to the target after a delay that depends on its place <paramref name="i"/> in the batch.</summary>
    public void DOMove(RectTransform startT, RectTransform targetT, int i, Action? callback)
    {
        (isCompleted, IsMoving, delay) = (false, true, Scalar.PingPong(i * 0.05f, 0.7f));
        coinRenderer.TweenLocalPosition(Axis.X, BkRandom.RandomRange(-1f, 1f), 0.25f)
            .Delayed(delay).Looped(2, LoopKind.Yoyo).Eased(Ease.Linear);
        rect.TweenPosition(targetT.Position, 0.5f).Delayed(delay)
            .OnStart(() => Transform.TweenScale(0.15f, 0.25f).Delayed(0.25f).Eased(Ease.Linear))
            .OnComplete(() => Arrive(callback));
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        coinRenderer.KillTweens();
        Transform.KillTweens();
        rect.KillTweens();
    }

    protected override void OnDisable() => OnDespawned();

    private void Arrive(Action? callback)
    {
        HapticHelper.LightImpact();
        isCompleted = true;
        callback?.Invoke();
        SoundManager.PlayFX(SoundFX.SOUND_COIN);
        ReturnToPool();
    }
}
