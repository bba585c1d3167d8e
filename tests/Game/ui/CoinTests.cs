/*
 * Checks that a level's coin layout is spawned and that a coin is counted once however often its
 * collection is triggered. Both coin kinds raise the shared _collected event, whose listener,
 * added in the constructor, increases _count.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Ui;
using Strideform.Content.Wiring;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Game.Hud;

public sealed class CoinTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly BkGameEvent _collected = new();
    private int _count;

    public CoinTests() => _stage.Add(_collected.Calls(() => _count++));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Each_level_gets_its_layout_and_a_coin_counts_once()
    {
        var template = new SceneObject("Coin").Add(new Coin3D { onCollectCoinEvent = _collected });
        var layouts = _stage.Add(new Coin3DSpawnablManager());
        // With no layouts in the list the call has to pass without spawning anything.
        layouts.DOSPAWN(4);
        layouts.list = [.. Enumerable.Range(1, 3).Select(coins =>
            _stage.Add(new Coin3DSpawnable { template = template, localPositions = [.. Enumerable.Repeat(Vector3.One, coins)] }))];

        // The layouts hold 1, 2 and 3 coins. Level 4 gives the one with two, index 1, which is 4
        // modulo 3.
        layouts.DOSPAWN(4);
        var coins = SceneObject.FindAll<Coin3D>();
        Assert.Equal([new(5), new Vector3(5)], coins.Select(coin => coin.Transform.LocalScale));
        coins[0].OnCollect(0, null);
        coins[0].DestroyCoin();

        Assert.Equal(1, _count);
        Assert.Single(SceneObject.FindAll<Coin3D>());
    }

    [Fact]
    public void A_loose_coin_counts_once()
    {
        var coin = new Coin3DPhysics { rigidbody = new(), boxCollider = new(), onCollectCoinEvent = _collected };
        _stage.Spawn(coin.rigidbody, coin.boxCollider, coin);
        coin.OnPicked();
        // Both pickups come before a frame has run, so the coin itself must remember that it was
        // taken.
        coin.ForceOnPicked();
        _stage.Frames();
        Assert.Equal((1, false), (_count, coin.Exists()));
    }
}
