/*
 * Pins down the object pool that hangs on a template: the order of reuse, filling over several
 * frames, survival across scene loads, and freedom from allocation. The template finds its pool
 * through poolInstanceForTemplate, so most tests call InitPool first and then take instances
 * through the template. Probe records its spawn and despawn calls as a string of signs. The last
 * two tests cover effects that return themselves after a set time.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Content.Catalogue;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Game.Framework;

public sealed class PoolTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Probe _template = new SceneObject("Coin", new Probe()).Require<Probe>();

    /// <summary>
    /// Null until InitPool has run on the template.
    /// </summary>
    private ObjectPool Pool => _template.poolInstanceForTemplate!;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_instance_returned_last_comes_back_first_and_a_second_return_does_nothing()
    {
        _template.InitPool();
        var (a, b) = (Take(), Take());
        a.ReturnToPool();
        b.ReturnToPool();
        // If this second return stored b again, the two takes below would give b twice instead of
        // b and a. The history also shows that OnDespawned is not called a second time.
        b.ReturnToPool();

        Assert.Equal([b, a], [Take(), Take()]);
        // Both returned instances are out again, so the pool has to make a new one.
        Assert.DoesNotContain(Take(), new[] { a, b });
        Assert.Equal("+-+", b.History);
        Assert.Equal("Coin Pool", Pool.Name);
    }

    [Fact]
    public void A_pool_that_does_not_exist_yet_does_nothing()
    {
        // InitPool has not been called here, so all three calls meet a template without a pool and
        // must neither throw nor create one.
        _template.DespawnAll();

        Assert.Null(_template.GetPooledInstance<Probe>(Vector3.One));
        Assert.Empty(_template.GetAllObjects());
    }

    [Fact]
    public void Filling_can_be_spread_over_frames()
    {
        (_template.prepoolTotal, _template.frameBetweenSpawn) = (5, 2);
        _template.InitPool();
        List<(int Made, int Available)> seen = [];
        for (var i = 0; i < 5; i++)
        {
            seen.Add((Pool.allObjectCount, Pool.availableObjects.Count));
            _stage.Frames(2);
        }

        // InitPool makes two at once and then one more every two frames. None can be taken from
        // the store until all five exist, when they become available together.
        Assert.Equal([(2, 0), (3, 0), (4, 0), (5, 0), (5, 5)], seen);
    }

    [Fact]
    public void A_pool_outlives_a_scene_but_forgets_the_instances_that_went_with_it()
    {
        _template.prepoolTotal = 2;
        _template.InitPool();
        // Parented to a scene object, this instance is destroyed with the scene, while the
        // survivor is taken without a parent and lives on.
        _template.GetPooledInstance<Probe>(_stage.Spawn().Transform, worldPositionStays: false);
        var survivor = Take();
        SceneLoader.Register(0, "Next", () => []);
        SceneLoader.Load(0);
        _stage.Frames();

        Assert.Equal([survivor], Pool.allObjects);
        // Would trip over the destroyed instance if the pool still listed it.
        _template.DespawnAll();
        Assert.False(survivor.Owner.IsActive);
    }

    [Fact]
    public void Taking_and_returning_allocate_nothing()
    {
        var spark = Effects.CoinSpark;
        spark.InitPool();
        // The first round creates the instance and lets one-time costs fall before the measurement
        // starts.
        Cycle(50);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(50);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Cycle(int times)
        {
            for (var i = 0; i < times; i++)
                spark.GetPooledInstance<BkParticleSystem>(Vector3.One)!.ReturnToPool();
        }
    }

    [Fact]
    public void A_timed_effect_returned_early_is_not_called_back_from_its_next_use()
    {
        var template = new SceneObject("Boost", new TimedFXPoolObject()).Require<TimedFXPoolObject>();
        template.InitPool();
        // Returned at once with half a second still to run. The next take gives the same instance,
        // because the last one returned comes back first.
        template.GetPooledInstance<TimedFXPoolObject>()!.Init(null, Vector3.Zero, duration: 0.5f).ReturnToPool();
        var effect = template.GetPooledInstance<TimedFXPoolObject>()!.Init(null, Vector3.Zero, duration: 1);

        // 0.9 seconds is past the old 0.5 and short of the new 1, so an effect that is still
        // active proves the first timer is dead.
        _stage.Seconds(0.9f);
        Assert.True(effect.Owner.IsActive);
        _stage.Seconds(0.2f);
        Assert.False(effect.Owner.IsActive);
    }

    [Fact]
    public void A_boost_takes_a_darker_shade_of_its_colour_and_goes_back_after_its_time()
    {
        var manager = _stage.Add(new BkPoolManager { boostFXTemplate = Effects.Boost });
        var parent = _stage.Spawn();
        var boost = manager.SpawnBoostFX(parent.Transform, new(1, 2, 3), duration: 1, new Color(0.2f, 0.5f, 1, 1))!;

        var gradient = boost.Owner.Require<ParticleSystem>().ColorOverLifetime!;
        // Each colour channel loses 0.25 and stops at 0: 0.2 becomes 0, 0.5 becomes 0.25 and 1
        // becomes 0.75. Alpha is left out of the darkening and fades from 1 to 0.
        Assert.Equal([(0f, new Color(0, 0.25f, 0.75f, 1)), (1f, new Color(0, 0.25f, 0.75f, 0))], gradient.ColorKeys);
        Assert.Equal([(0f, 1f), (1f, 0f)], gradient.AlphaKeys);
        Assert.Equal((parent.Transform, new Vector3(1, 2, 3)), (boost.Transform.Parent, boost.position));
        // The tint belongs to the instance; if it reached the template, later boosts would start
        // from the wrong colour.
        Assert.Equal(Color.White, Effects.Boost.Owner.Require<ParticleSystem>().ColorOverLifetime!.ColorKeys[0].Color);

        _stage.Seconds(1.1f);
        Assert.False(boost.Owner.IsActive);
    }

    private Probe Take() => _template.GetPooledInstance<Probe>()!;

    private sealed class Probe : PooledBehaviour
    {
        public string History = "";

        public override void OnSpawned() => History += "+";

        public override void OnDespawned() => History += "-";
    }
}
