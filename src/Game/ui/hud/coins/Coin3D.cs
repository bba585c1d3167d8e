using Brisklane.Framework;
using Brisklane.Internal;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A pooled, spinning coin. A touch does not collect it; something must call <see cref="OnCollect"/> or <see cref="DestroyCoin"/>.</summary>
public sealed class Coin3D : RewardPickable
{
    public BkGameEvent? onCollectCoinEvent;
    public SceneObject? particlesGO;

    /// <summary>It stays set in the pool, so that a second call in the same frame does not count the coin again.</summary>
    public bool isCollected { get; private set; }

    public override void OnSpawned()
    {
        isCollected = false;
        base.OnSpawned();
        SetActive(true);
        Transform.SetParent(null);
    }

    public override void OnCollect(int index, Action? callback)
    {
        if (Take())
            HapticHelper.MediumImpact();
    }

    public void DestroyCoin() => Take();

    public void StartRotation()
    {
        Transform.SetScale(1);
        Transform.TurnForever(new(0, 360, 0), 1);
    }

    protected override void OnEnable()
    {
        isCollected = false;
        StartRotation();
        particlesGO?.SetActive(false);
    }

    protected override void OnDisable() => Transform.KillTweens();

    private bool Take()
    {
        if (isCollected || !IsRunning)
            return false;
        isCollected = true;
        onCollectCoinEvent?.Raise();
        ReturnToPool();
        return true;
    }
}
