using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Internal;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

/// <summary>A spinning coin in the scenery. The player's first touch collects it; activating it again puts it back.</summary>
public sealed class NewCoin3D : Component
{
    /// <summary>The visible coin.</summary>
    public required Transform coinTransform;

    public SceneObject? particlesGO;
    public BkGameEvent? onCollectCoinEvent;

    public bool isCollected { get; private set; }

    /// <summary>The layer whose colliders collect it.</summary>
    public int layerPlayer { get; set; }

    public void StartRotation()
    {
        (coinTransform.LocalRotation, coinTransform.LocalScale) = (Quaternion.Identity, Vector3.One);
        coinTransform.TweenLocalEulerAngles(new(0, 90, 0), 0.25f).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Incremental);
    }

    protected override void OnEnable()
    {
        StartRotation();
        particlesGO?.SetActive(false);
    }

    protected override void OnFirstFrame() => (layerPlayer, isCollected) = (LayersInt.Default, false);

    protected override void OnTriggerEnter(Collider other)
    {
        // Switching off clears the flag, so a second foot in the same step is turned away by the coin being off.
        if (other.Layer != layerPlayer || isCollected || !Owner.IsActiveInHierarchy)
            return;
        isCollected = true;
        BkPoolManager.instance?.SpawnParticleSparkCoinCollected(Transform.Position);
        onCollectCoinEvent?.Raise();
        HapticHelper.MediumImpact();
        Owner.SetActive(false);
    }

    protected override void OnDisable()
    {
        Transform.KillTweens();
        coinTransform.KillTweens();
        isCollected = false;
    }
}
