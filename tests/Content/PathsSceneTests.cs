/*
 * Runs the paths scene through Journey and checks its drawn road and its crate, which one tap on
 * Shatter breaks into shards and a second makes whole.
 */
using System.Numerics;
using Brisklane.Gameplay;
using Strideform.Content.Wiring;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Content;

public sealed class PathsSceneTests : IDisposable
{
    private readonly Journey _scene = new("--scene paths");

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_road_is_drawn_and_the_crate_shatters_into_flying_shards_and_comes_back_whole()
    {
        _scene.Until("Shatter");
        var road = SceneObject.Find<RoadPath>()!;
        Assert.True(road.line is { Points.Count: > 10 } && road.line.Owner.IsActive, "The road's line is drawn.");

        var crate = SceneObject.Find<ShattersOnTap>()!.target;
        _scene.Tap("Shatter");
        _scene.Wait(0.3f);
        // The prefix must match the names of the shard bodies letter for letter, odd spelling
        // included.
        var shards = SceneObject.FindAll<RigidBody>().Where(body => body.Name.StartsWith("Tiangle", StringComparison.Ordinal)).ToArray();
        Assert.False(crate.IsActive);
        Assert.Equal(12, shards.Length);
        // The maximum is taken, so one shard beyond half a unit is enough.
        Assert.True(shards.Max(shard => Vector3.Distance(shard.Position, crate.Transform.Position)) > 0.5f, "The shards fly apart.");

        _scene.Tap("Shatter");
        Assert.True(crate.IsActive);
    }
}
