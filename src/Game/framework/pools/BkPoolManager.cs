using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>
/// The parent of pools that outlive the scenes. It sits at the origin, so that parking an instance distorts
/// nothing.
/// </summary>
public abstract class IBkPoolManager : Component
{
    public virtual void DespawnAll() { }

    public virtual void Despawn(Transform instance) { }

    protected override void OnCreate()
    {
        Owner.KeepAcrossLoads();
        (Transform.Position, Transform.Rotation, Transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}

/// <summary>Owns the framework's effect pools. The one created last is the instance.</summary>
public sealed class BkPoolManager : IBkPoolManager
{
    private const float BoostDarkening = 0.25f;

    public TimedFXPoolObject? boostFXTemplate;
    public BkParticleSystem? particleCollectCoin;

    public static BkPoolManager? instance => Singleton<BkPoolManager>.Instance;

    public BkParticleSystem? SpawnParticleSparkCoinCollected(Vector3 position) =>
        particleCollectCoin?.GetPooledInstance<BkParticleSystem>(position);

    /// <summary>The boost effect, in a darker shade of the colour.</summary>
    public TimedFXPoolObject? SpawnBoostFX(Transform? newParent, Vector3 position, float duration, Color color)
    {
        var effect = boostFXTemplate?.GetPooledInstance<TimedFXPoolObject>()?.Init(newParent, position, duration);
        var shade = Color.From(Vector4.Clamp(color.Vector - new Vector4(BoostDarkening), Vector4.Zero, Vector4.One));
        foreach (var particles in effect?.Owner.GetAllInChildren<ParticleSystem>() ?? [])
        {
            if (particles.ColorOverLifetime is not { } old)
                continue;
            var colorKeys = old.ColorKeys.Select(key => (key.Time, shade.WithAlpha(key.Color.A)));
            particles.ColorOverLifetime = new([.. colorKeys], [.. old.AlphaKeys]);
        }
        return effect;
    }

    public override void DespawnAll()
    {
        boostFXTemplate?.DespawnAll();
        particleCollectCoin?.DespawnAll();
        base.DespawnAll();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Singleton<BkPoolManager>.Instance = this;
        boostFXTemplate?.InitPool(Transform);
        particleCollectCoin?.InitPool(Transform);
    }
}
