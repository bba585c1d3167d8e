/*
 * Lets physics run for two seconds to show that bodies on the exploded layer land on the ground
 * but pass through each other and the walker. Resting heights tell the cases apart.
 */
using System.Numerics;
using Brisklane.Devkit;
using Strideform.Content.Catalogue;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Content;

public sealed class ShardLayerTests
{
    [Fact]
    public void Shards_come_to_rest_on_the_ground_through_each_other_and_through_the_walker()
    {
        using var stage = new Stage();
        LayerTable.Define();
        // The box is one unit high and centred at -0.5, so its top lies at 0 and a half-unit body
        // rests at 0.25.
        new SceneObject("Ground", new BoxCollider { Size = new(20, 1, 20) }).At(0, -0.5f, 0).OnLayer(LayersInt.Ground).Spawn();
        var walker = Body("Walker", LayersInt.Player, new(3, 0.25f, 0));
        // Two shards packed into one place, as those of a wall start, and one that falls onto the walker.
        SceneObject[] shards =
        [
            Body("Shard", LayerTable.Exploded, new(0, 0.25f, 0)),
            Body("Shard", LayerTable.Exploded, new(0, 0.45f, 0)),
            Body("Shard", LayerTable.Exploded, new(3, 1.5f, 0)),
        ];

        stage.Seconds(2);

        Assert.Equal(LayerTable.Exploded, LayerNames.Find("ObstacleExploded"));
        // A shard held up by another shard or by the walker would rest near 0.75 instead.
        Assert.All(shards, shard => Assert.InRange(shard.Transform.Position.Y, 0.2f, 0.3f));
        Assert.InRange(walker.Transform.Position.Y, 0.2f, 0.3f);
        // Height is zeroed to measure sideways drift alone: the first two shards start
        // overlapping, and a collision could push them apart.
        Near.Equal(new Vector3(0, 0, 0), shards[0].Transform.Position with { Y = 0 }, 0.05f);
    }

    private static SceneObject Body(string name, int layer, Vector3 at) =>
        new SceneObject(name, new BoxCollider { Size = new(0.5f) }, new RigidBody { UseGravity = true }).At(at).OnLayer(layer).Spawn();
}
