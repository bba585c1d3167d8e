/*
 * Checks that pickups fire the right number of times when bodies touch them. The coin tests listen
 * to the shared collect event, put a kinematic foot on the coin and count the payments, along with
 * the coin's spin and its pooled spark. The last test drops a falling body on a bare Pickable to
 * pin down how triggers and solid contacts add up. Physics needs a few frames to notice an
 * overlap, so each touch is followed by some.
 */
using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Strideform.Content.Catalogue;
using Strideform.Content.Wiring;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Framework;

public sealed class PickupTests
{
    /// <summary>
    /// A foot on the Default layer is paid for, and one on the Player layer is ignored, so the
    /// expected number holds for payments and sparks alike.
    /// </summary>
    [Theory]
    [InlineData(LayersInt.Default, 1)]
    [InlineData(LayersInt.Player, 0)]
    public void A_coin_pays_once_however_many_feet_reach_it_and_its_spark_goes_back(int layer, int expected)
    {
        using var stage = new Stage();
        var paid = 0;
        stage.Spawn(Events.CollectCoin.Calls(() => paid++));
        // The coin's spark comes from the pool of this template, which Sparks counts below.
        stage.Add(new BkPoolManager { particleCollectCoin = Effects.CoinSpark });
        var face = new SceneObject("Face");
        stage.Spawn(face, new SphereCollider { IsTrigger = true },
            new NewCoin3D { coinTransform = face.Transform, onCollectCoinEvent = Events.CollectCoin });
        stage.Seconds(0.5f);
        // Half a second makes half a turn.
        Near.Equal(Quaternion.Euler(0, 180, 0), face.Transform.LocalRotation, degrees: 0.5f);

        // Both feet arrive before the next frame, so two contacts compete for a single payment.
        for (var foot = 0; foot < 2; foot++)
            new SceneObject("Foot", new RigidBody { IsKinematic = true }, new SphereCollider()).OnLayer(layer).Spawn();
        stage.Frames(3);

        Assert.Equal((expected, expected), (paid, Sparks()));
        stage.Seconds(1);
        // After a second the spark must be inactive again, which is how a returned instance shows
        // among the pool's objects.
        Assert.Equal(0, Sparks());

        static int Sparks() => Effects.CoinSpark.GetAllObjects().Count(spark => spark.Owner.IsActive);
    }

    [Fact]
    public void A_coin_put_back_by_its_owner_spins_from_the_start_and_pays_again()
    {
        using var stage = new Stage();
        var paid = 0;
        stage.Spawn(Events.CollectCoin.Calls(() => paid++));
        var face = new SceneObject("Face");
        var coin = stage.Spawn(face, new SphereCollider { IsTrigger = true },
            new NewCoin3D { coinTransform = face.Transform, onCollectCoinEvent = Events.CollectCoin });
        stage.Frames();
        var foot = new SceneObject("Foot", new RigidBody { IsKinematic = true }, new SphereCollider()).Spawn();
        stage.Frames(3);
        Assert.Equal(1, paid);
        Assert.False(coin.IsActive);

        // The foot leaves first, so that the coin does not wake up already touched and pay before
        // its rotation is checked.
        foot.SetActive(false);
        stage.Seconds(0.3f);
        coin.SetActive(true);
        // No frame runs after the reactivation, so the coin's own switching off and on must have
        // reset the spin.
        Assert.Equal(Quaternion.Identity, face.Transform.LocalRotation);
        foot.SetActive(true);
        stage.Frames(3);
        Assert.Equal(2, paid);
    }

    [Fact]
    public void A_pickup_with_a_trigger_and_a_solid_counts_a_body_that_lands_on_it_twice()
    {
        using var stage = new Stage();
        var pickup = new Counted();
        new SceneObject("Pickup", new BoxCollider { Size = new(4, 1, 4) }, new SphereCollider { IsTrigger = true, Radius = 2 }, pickup)
            .Spawn();
        // The body falls from 4 into the trigger, whose top is at 2, and then lands on the box,
        // whose top is at 0.5. Each contact calls OnPicked once, so a pickup that should count
        // once must guard itself or carry one collider.
        new SceneObject("Body", new SphereCollider(), new RigidBody()).At(new(0, 4, 0)).Spawn();
        stage.Seconds(2);
        Assert.Equal(2, pickup.Picks);
    }

    private sealed class Counted : Pickable
    {
        public int Picks;

        public override void OnPicked() => Picks++;
    }
}
