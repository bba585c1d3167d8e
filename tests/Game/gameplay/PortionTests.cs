/*
 * Checks how a stretch of the runner's course is set up and how some small props on it behave. The
 * portion tests build a straight path with Straight, hang objects round it with Portion, call Init
 * once and read where things went, what was removed and what was widened. An ObjectAlongCurve gets
 * its curve after Portion has made it and before Init runs. The prop tests work on bare scene
 * objects, with frames run for physics or DoUpdate called by hand. Both classes hold a Stage that
 * lives for one test.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Geometry;
using Brisklane.MyNewGame;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Gameplay;

public sealed class PortionTests : IDisposable
{
    /// <summary>
    /// Collider layer of the pieces that stand for rails. The tests give ground pieces layer 0, and
    /// Init treats the two differently.
    /// </summary>
    private const int RailLayer = 5;

    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Both handles of a node lie on the node itself, so the curve is a straight line along z and
    /// its length equals the argument.
    /// </summary>
    private static BezierCurve Straight(float length)
    {
        static BezierNodeInfo Node(Vector3 at) => new(at, at, at, Vector3.One, default, NodeType.Corner);
        return new BezierCurve { segmentsSizes = "0.5", bezierNodesInfo = [Node(Vector3.Zero), Node(new(0, 0, length))] };
    }

    private static MeshAlongSplineV2 Piece(int layer)
    {
        var piece = new MeshAlongSplineV2();
        piece.layerForColliders.Set(layer);
        return piece;
    }

    /// <summary>
    /// Spawns the portion but leaves Init to the test, which may first connect objects to the path
    /// or set an offset. The path is handed out because objects that follow it need the reference.
    /// </summary>
    private static Portion Portion(out BezierCurve path, params SceneObject[] children)
    {
        path = Straight(10);
        var portion = new Portion { bezierPath = path };
        new SceneObject("Portion", portion, new SceneObject("Path", path)).With(children).Spawn();
        return portion;
    }

    [Fact]
    public void A_ground_piece_directly_under_a_lane_moves_with_it_once()
    {
        var lanePath = Straight(10);
        var spline = new Spline();
        // The rail piece sits directly under a lane that has its own path and spline, so it could
        // be reached both as a piece and as part of the lane.
        var lane = new SceneObject("Lane", lanePath, spline, new SceneObject("Rail", Piece(RailLayer)));
        lanePath.spline = spline;
        var prop = new SceneObject("Prop", new MeshRenderer()).At(3, 0, 0);
        var portion = Portion(out _, lane, prop);

        // The shift of 2 takes the prop from 3 to 5 and the lane from 0 to 2. A lane shifted once
        // for itself and again for its rail would stand at 4.
        portion.Init(true, 0.5f, 1, 1, 2, null, null);
        Assert.Equal(2, lane.Transform.LocalPosition.X, 0.001f);
        Assert.Equal(5, prop.Transform.LocalPosition.X, 0.001f);
        Assert.Equal(10, portion.curveLength, 0.01f);
        Assert.Equal(10, portion.realCurveLength, 0.01f);
    }

    [Fact]
    public void An_opponents_copy_loses_its_coins_and_ground_but_keeps_the_rest_and_widens_what_is_along_the_path()
    {
        // INIT has to run before the portion is initialised, as the ground's width depends on this
        // scale.
        new GlobalVariables { groundStripesScale = 3 }.INIT();
        var coin = new SceneObject("Coin");
        coin.Add(new NewCoin3D { coinTransform = coin.Transform });
        var ground = new SceneObject("Ground", new Spline(), Piece(0));
        var rail = new SceneObject("Rails", new Spline(), Piece(RailLayer));
        var placed = new ObjectAlongCurve { distance = 5, deltaXPosition = 1.5f };
        var portion = Portion(out var path, coin, ground, rail, new SceneObject("Sign", placed));
        placed.bezierCurve = path;
        portion.SetOffset(new(0, 1, 0));
        Assert.True(portion.HaveCoins);
        // One frame runs before Init and one after it, so the removals are judged only once the
        // scene has had a frame to carry them out.
        _stage.Frames();

        portion.Init(false, 0.5f, 1, 1, 0, null, null);
        _stage.Frames();
        Assert.False(portion.HaveCoins);
        Assert.False(ground.Exists());
        Assert.True(rail.Exists());
        Assert.Equal(3, placed.deltaXPosition);
        // The sideways distance has doubled from 1.5 to 3. The height of 1 comes from SetOffset,
        // and 5 is the distance along the straight path.
        Near.Equal(new Vector3(3, 1, 5), placed.Transform.LocalPosition);
    }

    [Fact]
    public void Alone_and_at_scale_one_the_ground_keeps_its_width_and_the_path_objects_their_place()
    {
        new GlobalVariables { groundStripesScale = 3 }.INIT();
        var ground = Piece(0);
        ground.scale = new(1, 1, 2);
        var placed = new ObjectAlongCurve { distance = 5, deltaXPosition = 1.5f };
        // An arbitrary place that the path would not give: had Init laid the sign along it, the
        // sign would stand at (1.5, 1, 5).
        var sign = new SceneObject("Sign", placed).At(7, 7, 7);
        var portion = Portion(out var path, new SceneObject("Ground", new Spline(), ground), sign);
        placed.bezierCurve = path;
        portion.SetOffset(new(0, 1, 0));

        portion.Init(true, 0.5f, 1, 0, 0, null, null);
        // Only x changes, from 1 to the 3 of groundStripesScale. The 2 in z shows that the rest of
        // the scale is left alone.
        Assert.Equal(new Vector3(3, 1, 2), ground.scale);
        Assert.Equal(1.5f, placed.deltaXPosition);
        Assert.Equal(new Vector3(7, 7, 7), sign.Transform.LocalPosition);
    }
}

/// <summary>
/// Props of the runner that need no portion: each test builds the one it needs and drives it
/// directly.
/// </summary>
public sealed class RunnerPropTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_blob_shadow_lies_on_the_ground_below_and_hides_without_one()
    {
        // The box is 1 high and centred at -0.5, so its top lies at y = 0 and the shadow is
        // expected 0.01 above that.
        new SceneObject("Ground", new BoxCollider { Size = new(10, 1, 10) }).At(0, -0.5f, 0).Spawn();
        var sprite = new SpriteRenderer();
        var shadow = new FakeShadow { spriteRenderer = sprite, maxShadowDistance = 4 };
        var owner = new SceneObject("Runner", shadow, new SceneObject("Blob", sprite)).At(0, 3, 0).Spawn();
        _stage.Frames();
        shadow.DoUpdate(true);
        Assert.True(sprite.IsEnabled);
        Assert.Equal(0.01f, sprite.Transform.Position.Y, 0.001f);

        // The ground is still below, but 6 units down, beyond the maxShadowDistance of 4.
        owner.Transform.Position = new(0, 6, 0);
        shadow.DoUpdate(true);
        Assert.False(sprite.IsEnabled);
    }

    [Fact]
    public void A_coin_goes_only_to_the_runners_reach()
    {
        var coin = new Coin();
        var body = new SceneObject("Coin", coin, new SphereCollider { IsTrigger = true }).Spawn();
        var reach = new SceneObject("Reach", new RigidBody { UseGravity = false }, new SphereCollider()).OnLayer(3).At(0, 0, 0.2f).Spawn();
        _stage.Frames(2);
        Assert.True(body.IsActive);
        // The reach already overlapped the coin on the wrong layer. It is therefore taken out to z
        // = 5 for two frames and brought back, so that the coin meets a new entry on the right
        // layer.
        reach.OnLayer(Coin.TakerLayer);
        reach.Transform.Position = new(0, 0, 5);
        _stage.Frames(2);
        reach.Transform.Position = new(0, 0, 0.1f);
        _stage.Frames(2);
        Assert.False(body.IsActive);
    }

    [Fact]
    public void A_character_sleeps_but_for_the_parts_kept_solid_until_a_game_starts()
    {
        var kept = new SceneObject("Kept", new RigidBody(), new SphereCollider());
        var limb = new SceneObject("Limb", new RigidBody(), new SphereCollider());
        var physical = new PlayerPhysical { listObjectToKeepNormal = [kept] };
        new SceneObject("Character", physical, kept, limb).Spawn();
        _stage.Frames(2);
        // The kept part is counted among the colliders too; it is spared only when the limb is
        // made kinematic and its collider switched off.
        Assert.Equal(2, physical.colliders.Length);
        Assert.True(limb.Require<RigidBody>().IsKinematic);
        Assert.False(limb.Require<SphereCollider>().IsEnabled);
        Assert.False(kept.Require<RigidBody>().IsKinematic);
        Assert.True(kept.Require<SphereCollider>().IsEnabled);
    }

    [Fact]
    public void A_crown_turns_a_step_a_call()
    {
        var child = new SceneObject("Child");
        var crown = new Crown { childTransform = child.Transform, speed = 5 };
        new SceneObject("Crown", crown, child).Spawn();
        // No time passes between the two calls, so the turn is 5 degrees a call and not a rate per
        // second, and the argument makes no difference to it.
        crown.DoUpdate(false);
        crown.DoUpdate(true);
        Assert.Equal(10, child.Transform.LocalEulerAngles.Y, 0.01f);
    }
}
