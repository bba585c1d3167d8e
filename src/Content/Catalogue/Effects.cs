/*
 * Builds particle effects as cached templates, each a scene object holding a particle system and a
 * pool component, and returns the pool component. They go straight to AssetStore.Cached, and
 * Entry.InstallAll does not walk this class, so an effect is made when something first asks for
 * it.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Catalogue;

/// <summary>The templates of the pool manager's effects.</summary>
public static class Effects
{
    /// <summary>
    /// As captures the particle system while the arguments are evaluated, so it must come before
    /// the pool component that points at it.
    /// </summary>
    public static BkParticleSystem CoinSpark => AssetStore.Cached(nameof(CoinSpark), () => new SceneObject("Coin spark",
        new ParticleSystem
        {
            Burst = 12,
            MostParticles = 12,
            Lifetime = new(0.25f, 0.45f),
            Speed = new(3, 6),
            Size = new(0.16f, 0.3f),
            Drag = 4,
            Colors = [Theme.Amber, Theme.Trail, Color.White],
            SizeOverLifetime = Curve.EaseInOut(0, 1, 1, 0),
        }.As(out var particles),
        new BkParticleSystem { particleSystem = particles, prepoolTotal = 8 }).Require<BkParticleSystem>());

    /// <summary>
    /// Rate times lifetime, 60 × 0.4, keeps about 24 particles alive at once.
    /// </summary>
    public static TimedFXPoolObject Boost => AssetStore.Cached(nameof(Boost), () => new SceneObject("Boost",
        new ParticleSystem
        {
            Rate = 60,
            IsLooping = true,
            Area = new(1, 2, 1),
            Lifetime = 0.4f,
            Speed = new(0.5f, 1.5f),
            SizeOverLifetime = Curve.EaseInOut(0, 1, 1, 0),
            ColorOverLifetime = new(Color.White, Color.White.WithAlpha(0)),
        },
        new TimedFXPoolObject()).Require<TimedFXPoolObject>());
}
