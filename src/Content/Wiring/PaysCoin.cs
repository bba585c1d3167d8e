using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.MyNewGame;
using Strideform.Content.Catalogue;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Wiring;

/// <summary>
/// Spins a runner's coin, and pays it as the level's other coins pay when the player's coin reach takes it. It must come
/// before the coin on its object, which switches itself off at that touch.
/// </summary>
public sealed class PaysCoin : Component
{
    public required Coin Coin { get; init; }

    public required Transform Face { get; init; }

    protected override void OnEnable()
    {
        Face.LocalRotation = Quaternion.Identity;
        Coin.tween = Face.TweenLocalEulerAngles(new(0, 90, 0), 0.25f / Coin.rotationSpeed).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Incremental);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer != Coin.TakerLayer || !Owner.IsActiveInHierarchy)
            return;
        BkPoolManager.instance?.SpawnParticleSparkCoinCollected(Transform.Position);
        Events.CollectCoin.Raise();
        HapticHelper.MediumImpact();
    }
}
