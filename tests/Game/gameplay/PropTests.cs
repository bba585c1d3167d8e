/*
 * Puts single props on an empty stage, sets them going and checks what they have done after a
 * number of frames or seconds. Some are driven through their own methods, others by collisions,
 * taps or the pointer. Several tests break meshes into triangle bodies and count or measure them
 * through Shards, which searches the whole scene. That works because each test has its own Stage,
 * disposed at its end, so no pieces carry over.
 */
using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Gameplay;
using Brisklane.GunbeatRythm;
using Brisklane.MyNewGame;
using Strideform.Content.Catalogue;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Gameplay;

/// <summary>The props that stand on a course: the finish grid, the reward chest, the hazards and the lock sign.</summary>
public sealed class PropTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_finish_grid_is_101_cubes_wide_and_3_deep_chequered_from_a_white_centre_and_bursts_away_from_the_walker()
    {
        var (white, black) = (new Material(), new Material());
        var grid = _stage.Add(new EndScript { cubeWhite = white, cubeBlack = black });
        grid.DOIT();

        Assert.Equal(303, grid.list.Count);
        Assert.All(grid.list, body => Assert.True(body.IsKinematic));
        // Keyed by position, so two cubes on one spot would throw here. Together with the count
        // and the corners below, this pins the grid down.
        var at = grid.list.ToDictionary(body => body.Transform.LocalPosition, body => body.Get<MeshRenderer>()!.Material);
        Assert.Equal(new Vector3(-50, 0, -1), grid.list[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(50, 0, 1), grid.list[^1].Transform.LocalPosition);
        Assert.Same(white, at[Vector3.Zero]);
        Assert.All(new Vector3[] { new(1, 0, 0), new(-1, 0, 0), new(0, 0, 1), new(0, 0, -1) }, p => Assert.Same(black, at[p]));

        var before = grid.list[50].Position;
        // The blast is set 3 units behind the cube in z, so being thrown away from it means
        // gaining z.
        grid.DOExplosion(before + new Vector3(0, 0, -3));
        _stage.Frames(10);
        Assert.All(grid.list, body => Assert.False(body.IsKinematic));
        Assert.True(grid.list[50].Position.Z > before.Z + 0.05f, $"The middle cube went from {before} to {grid.list[50].Position}.");
    }

    /// <summary>
    /// Asking for 0 leaves the chest's own 20 standing, while 5 and 3 replace it. The row with -1
    /// starts from a chest that has none of its own and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 20)]
    [InlineData(5, false, 5)]
    [InlineData(3, true, 3)]
    [InlineData(-1, true, 0)]
    public void The_chest_throws_its_coins_and_declares_success_once_with_or_without_a_walker(int asked, bool hasWalker, int stored)
    {
        var walker = _stage.Spawn().Transform;
        walker.Position = new(0, 0, 6);
        var (raised, successes, successAt) = (0, 0, 0f);
        var collected = new BkGameEvent();
        _stage.Add(collected.Calls(() => raised++));
        var chest = _stage.Add(new ChestAnimation
        {
            coin3DTemplate = new SceneObject("Coin", new RigidBody(), new SphereCollider { Radius = 0.2f }),
            onCollectCoinEvent = collected,
            numberOfCoins = stored == 0 ? 0 : 20,
            FindPlayer = () => hasWalker ? walker : null,
            DeclareSuccess = () => (successes, successAt) = (successes + 1, Time.SinceSceneLoad),
        });
        // Taken just before the opening, so that the delay checked at the end does not include the
        // set-up.
        var opened = Time.SinceSceneLoad;
        chest.OpenChest(asked);

        _stage.Seconds(2);
        Assert.Equal(stored, chest.numberOfCoins);
        Assert.Equal(stored, chest.coinList.Count);
        _stage.Seconds(2);
        // The event is raised once for each coin, even with no walker to fly to, while success
        // comes once however many there are.
        Assert.Equal((stored, 1), (raised, successes));
        // Without a walker, or without coins to fly, it pays at the end of the wait; with both, when the last coin lands.
        var expected = ChestAnimation.ThrowDelay + ChestAnimation.CollectDelay + (hasWalker && stored > 0 ? ChestAnimation.FlightSeconds + (stored - 1) * 0.01f : 0);
        // Coins land 0.01 s apart, so three of them add 0.02 s to the flight of the first.
        Assert.Equal(expected, successAt - opened, 0.05f);
    }

    [Fact]
    public void A_saw_spins_and_sweeps_once_started_and_stops_where_it_is_when_stopped()
    {
        var saw = _stage.Add(new Saw { rotationAngle = new(0, 0, 90), rotationSpeed = 0.5f, movePosition = new(4, 0, 0), moveSpeed = 1 });
        saw.OnStart(true);
        _stage.Seconds(0.5f);
        // Half a second at a moveSpeed of 1 brings the saw half of its 4 units.
        Near.Equal(new Vector3(2, 0, 0), saw.Transform.LocalPosition, 0.1f);
        saw.OnStart(false);
        var stopped = saw.Transform.LocalPosition;
        _stage.Seconds(0.5f);
        Assert.Equal(stopped, saw.Transform.LocalPosition);

        // A saw with no movement set must not start a tween even when told to start.
        var idle = _stage.Add(new Saw());
        idle.OnStart(true);
        Assert.False(Tween.IsTweening(idle.Transform));
    }

    [Fact]
    public void A_randomised_spin_is_drawn_afresh_at_each_enabling_rather_than_always_reversed()
    {
        var spin = _stage.Add(new ConstantRotation { rotSpeed = 10, randomizeDirection = true });
        var (kept, reversed) = (0, 0);
        for (var i = 0; i < 40; i++)
        {
            // Read anew in each round, because a reversal lasts: the comparison is with the speed
            // just before this enabling and not with the first one.
            var before = spin.rotSpeed;
            spin.IsEnabled = false;
            spin.IsEnabled = true;
            (kept, reversed) = spin.rotSpeed == before ? (kept + 1, reversed) : (kept, reversed + 1);
        }
        // With even odds, five or fewer of either kind in 40 rounds comes up about once in 700,000
        // runs, so this hardly ever fails by chance.
        Assert.True(kept > 5 && reversed > 5, $"Kept {kept} times and reversed {reversed} times.");
    }

    [Fact]
    public void A_pointer_follower_hides_the_system_pointer_only_while_it_is_on_and_stands_at_the_pointer_s_pixel()
    {
        var follower = _stage.Add(new FollowMouse());
        Assert.False(Cursor.IsVisible);
        Touch.Press(new(120, 340));
        _stage.Frames(1);
        Assert.Equal(new Vector3(120, 340, 0), follower.Transform.Position);
        follower.IsEnabled = false;
        Assert.True(Cursor.IsVisible);
        Touch.Release(new(120, 340));
    }

    [Fact]
    public void Particles_on_the_real_clock_age_while_the_game_is_paused()
    {
        // The lifetime of 10 s outlasts the test, so the particle that is read at the start is
        // still there at the end.
        var effect = new ParticleSystem { Burst = 3, Lifetime = 10, Speed = 0 };
        _stage.Spawn(effect, new SimulateDeltaTime());
        _stage.Frames(1);
        var age = effect.Particles[0].Age;
        // Scaled time stands still from here. The one second of ageing can only come from unscaled
        // time.
        Time.Scale = 0;
        _stage.Seconds(1);
        Assert.Equal(age + 1, effect.Particles[0].Age, 0.05f);
    }

    [Fact]
    public void A_viewport_picture_fills_the_screen_less_its_margins()
    {
        var picture = new RectTransform();
        _stage.Spawn(picture);
        _stage.Add(new ViewportViewer { viewportMargins = new GlobalVector3 { value = new(0.1f, 0.25f, 0) }, spriteTransform = picture });
        _stage.Frames(1);
        // A margin is taken off both sides: 1 - 2 * 0.1 leaves 0.8 of the width and 1 - 2 * 0.25
        // leaves half of the height.
        Assert.Equal(new Vector2(0.8f * Screen.Width, 0.5f * Screen.Height), picture.SizeDelta);
    }

    [Fact]
    public void Stopping_the_lock_sign_ends_its_pulse_as_well()
    {
        var sign = _stage.Add(new LockedCanvas());
        sign.Animate();
        _stage.Seconds(0.5f);
        sign.StopAnimate();
        // Read after the stop, so a pulse that was still running would change the scale during the
        // next 0.7 s.
        var scale = sign.Transform.LocalScale;
        _stage.Seconds(0.7f);
        Assert.Equal(scale, sign.Transform.LocalScale);
    }

    [Fact]
    public void A_diamond_flies_from_its_first_toucher_only_and_then_hides()
    {
        var rest = _stage.Spawn().Transform;
        var shown = _stage.Spawn().Transform;
        var trigger = new SphereCollider { IsTrigger = true };
        var diamond = new DiamondContainer { col = trigger, t = shown, parent = rest };
        var holder = _stage.Spawn(diamond, trigger);
        var toucher = _stage.Spawn(new SphereCollider()).Get<Collider>()!;
        toucher.Transform.Position = new(0, 0, -2);
        _stage.Frames(2);

        // The handler is called directly, so the second touch reaches it even though the first has
        // switched the trigger off.
        diamond.DOOnTriggerEnter(toucher);
        var first = diamond.posTarget;
        diamond.DOOnTriggerEnter(toucher);
        Assert.Equal(first, diamond.posTarget);
        Assert.False(trigger.IsEnabled);
        _stage.Seconds(4.2f);
        Assert.False(holder.IsActiveInHierarchy);
    }

    [Fact]
    public void A_wall_bursts_when_the_walker_s_body_reaches_it_and_not_before()
    {
        var panes = new SceneObject("Panes", new MeshRenderer { Mesh = new MeshBuilder().Box(1, 1, 1).Build("Block"), Materials = [new Material()] }).Spawn();
        _stage.Spawn(new ShattersOnWalker { target = panes.Transform }, new BoxCollider { Size = new(4, 4, 4), IsTrigger = true });
        // This body stands inside the trigger as well but not on the Player layer, so the wall
        // must stay whole. The later body differs in its layer alone.
        _stage.Spawn(new RigidBody { IsKinematic = true }, new SphereCollider());
        _stage.Frames(3);
        Assert.True(panes.IsActiveInHierarchy);

        _stage.Spawn(new RigidBody { IsKinematic = true }, new SphereCollider()).OnLayer(LayersInt.Player);
        _stage.Frames(3);
        Assert.False(panes.IsActiveInHierarchy);
        // A box has six faces of two triangles each.
        Assert.Equal(12, Shards().Length);
    }

    [Fact]
    public void A_shattered_mesh_leaves_one_two_sided_body_a_triangle_that_keeps_its_material_and_world_scale_and_goes_in_5_s()
    {
        var (first, second) = (new Material(), new Material());
        // The first triangle lies flat in y = 0 and the second stands upright in z = 0. Each has
        // its own submesh, so the shards can be told apart by material.
        var mesh = new Mesh
        {
            // No normals and no UVs: each shard takes zeros for them.
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(0, 1, 0)],
            SubMeshes = [[0, 1, 2], [0, 3, 1]],
        };
        var parent = _stage.Spawn().Scaled(2);
        var source = new SceneObject("Source", new MeshRenderer { Mesh = mesh, Materials = [first, second] }).Scaled(1.5f).At(3, 1, 0);
        // Keeping the local scale of 1.5 under a parent of 2 gives a world scale of 3, which is
        // the scale each shard must take on.
        source.Transform.SetParent(parent.Transform, keepWorld: false);

        MeshTriangulator.Triangulate(source.Transform);

        Assert.False(source.IsActiveInHierarchy);
        var shards = Shards();
        // The spelling is the name the shards are given. They are sorted because the search
        // promises no order.
        Assert.Equal(["Tiangle0", "Tiangle1"], shards.Select(shard => shard.Name).Order());
        Assert.Equal([first, second], shards.OrderBy(shard => shard.Name).Select(shard => shard.Material));
        Assert.All(shards, shard =>
        {
            // The same three corners are listed forwards and then backwards, which makes the shard
            // visible from both sides.
            Assert.Equal([0, 1, 2, 2, 1, 0], shard.Mesh!.SubMeshes[0]);
            Assert.All(shard.Mesh.Normals, normal => Assert.Equal(Vector3.Zero, normal));
            Near.Equal(new Vector3(3), shard.Transform.LocalScale);
        });
        // The flat one still has some thickness to collide with.
        Assert.Equal(0.01f, shards.Single(shard => shard.Name == "Tiangle0").Get<BoxCollider>()!.Size.Y, 1e-6f);
        _stage.Seconds(5.1f);
        Assert.Empty(Shards());
    }

    [Fact]
    public void A_bevelled_block_breaks_along_its_coarse_form_into_shards_that_cover_every_face()
    {
        var block = new MeshBuilder().Box(1, 1, 1, bevel: 0.04f).Build("Pane");
        // Guards the premise: without extra bevel triangles, the count of 12 below would prove
        // nothing about the coarse form.
        Assert.True(block.Triangles.Length / 3 > 12, "The bevel makes no triangles of its own.");
        var source = _stage.Spawn(new MeshRenderer { Mesh = block, Materials = [new Material()] }).Scaled(2);

        MeshTriangulator.Triangulate(source.Transform);

        var shards = Shards();
        Assert.Equal(12, shards.Length);
        // The corners are taken to world space, so the scale of 2 counts. Half the cross product
        // of two edges is a triangle's area: with legs of 2 it is 2, and twelve of them make 24.
        var area = shards.Sum(shard =>
        {
            var corners = shard.Mesh!.Vertices.Select(vertex => shard.Transform.TransformPoint(vertex)).ToArray();
            return Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Length() / 2;
        });
        // Six faces of a block of side 2, less the little that the bevel pulls them in.
        Assert.InRange(area, 0.95f * 24, 24);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.1f, false)]
    public void A_structure_shatters_when_the_finger_goes_down_on_it_and_not_beside_it(float across, bool shatters)
    {
        _stage.Spawn(new Camera()).Tagged(Camera.MainTag).At(0, 0, -10);
        var cube = new MeshBuilder().Box(1, 1, 1).Build("Crate");
        var structure = _stage.Spawn(new MeshRenderer { Mesh = cube }, new BoxCollider { Size = Vector3.One }, new Structure());
        _stage.Frames();

        // The crate stands at the origin straight ahead of the camera, so half the screen's width
        // hits it and a tenth passes to its left.
        _stage.Tap(new(Screen.Width * across, Screen.Height / 2f));

        Assert.Equal(!shatters, structure.IsActiveInHierarchy);
        Assert.Equal(shatters ? 12 : 0, Shards().Length);
    }

    [Theory]
    [InlineData(false, 101)]
    [InlineData(true, 30)]
    public void A_full_shatter_keeps_every_triangle_on_the_exploded_layer_and_the_light_one_30_of_101_on_the_default_layer(
        bool light, int kept)
    {
        // Each of the 101 triangles has three vertices of its own, so the indexes simply run from
        // 0 to 302.
        var mesh = new Mesh
        {
            Vertices = [.. Enumerable.Range(0, 101).SelectMany(i => new Vector3[] { new(i, 0, 0), new(i + 1, 0, 0), new(i, 1, 0) })],
            SubMeshes = [[.. Enumerable.Range(0, 303)]],
        };
        // The layers are defined before anything shatters, since the exploded layer is looked up
        // from this table.
        LayerTable.Define();
        var source = _stage.Spawn(new MeshRenderer { Mesh = mesh });

        (light ? (Action<Transform>)MeshTriangulatorIO.Triangulate : MeshTriangulator.Triangulate)(source.Transform);

        var shards = Shards();
        Assert.Equal(kept, shards.Length);
        var layer = light ? LayersInt.Default : LayerTable.Exploded;
        Assert.All(shards, shard => Assert.Equal(layer, shard.Layer));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fog_plane_hangs_in_front_of_the_main_camera_and_a_sprite_faces_it_and_without_one_both_stay(bool hasCamera)
    {
        // Turned 90 degrees about y, the camera looks along +x. A fog plane 5 units ahead of (0,
        // 2, -10) therefore hangs at (5, 2, -10).
        if (hasCamera)
            _stage.Spawn(new Camera()).Tagged(Camera.MainTag).At(0, 2, -10).Rotated(0, 90, 0);
        var fog = _stage.Spawn().At(0, 3, 4);
        fog.With(new CameraFog());
        // The sprite stands on the camera's line of sight, so facing the camera means looking
        // along -x.
        var sprite = _stage.Spawn(new LookAtCamera()).At(5, 2, -10);

        _stage.Frames(2);

        if (hasCamera)
        {
            Near.Equal(new Vector3(5, 2, -10), fog.Transform.Position);
            Near.Equal(Vector3.Zero, fog.Transform.EulerAngles - Camera.Main!.Transform.EulerAngles);
            Near.Equal(-Vector3.Right, sprite.Transform.Forward);
        }
        else
        {
            Near.Equal(new Vector3(0, 3, 4), fog.Transform.Position);
            Near.Equal(Vector3.Forward, sprite.Transform.Forward);
        }
    }

    [Fact]
    public void A_lock_covers_its_collider_or_else_its_authored_box()
    {
        // At (1, 1, 1) this size spans (0, -1, -2) to (2, 3, 4). The collider sits on another
        // object than the lock, so the bounds must follow the collider's place and not the lock's.
        var box = new BoxCollider { Size = new(2, 4, 6) };
        _stage.Spawn(box).At(1, 1, 1);
        var (withCollider, without) = (new Lockable { col = box }, new Lockable { center = new(0, 1, 0), size = new(2, 2, 2) });
        _stage.Spawn(withCollider);
        _stage.Spawn(without);

        Assert.Equal((false, new Bounds(new(0, -1, -2), new(2, 3, 4))), (withCollider.NoCollider, withCollider.GetBounds()));
        Assert.Equal((true, new Bounds(new(-1, 0, -1), new(1, 2, 1))), (without.NoCollider, without.GetBounds()));
    }

    [Fact]
    public void Each_building_of_a_skyline_rises_by_its_own_height_within_the_range()
    {
        var skyline = new SceneObject("Skyline", new BuildingsParent { height = new(2, 5) },
            new SceneObject("A"), new SceneObject("B"), new SceneObject("C")).Spawn();

        // No frame has run since Spawn, so the heights must already be set by then.
        var heights = skyline.Transform.Children.Select(child => child.LocalPosition.Y).ToArray();

        Assert.All(heights, height => Assert.InRange(height, 2, 5));
        // Three different values show that a height is drawn for each building and not once for
        // the row.
        Assert.Equal(3, heights.Distinct().Count());
    }

    /// <summary>
    /// Finds the pieces by the start of their name wherever they are in the scene, so the prefix
    /// must stay the same as the one the shattering code gives them.
    /// </summary>
    private static MeshRenderer[] Shards() =>
        SceneObject.FindAll<MeshRenderer>().Where(r => r.Name.StartsWith("Tiangle", StringComparison.Ordinal)).ToArray();
}
