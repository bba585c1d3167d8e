/*
 * Checks the Corvel kit: event channels and listeners, the debug logger, object pooling, thrown
 * arcs, and smaller helpers for maths, input, cameras and selection. A test builds what it needs
 * on its Stage, runs frames by hand, and compares state or the order of entries in _heard, which
 * callbacks fill. The Listener, Pool and Arc helpers do the repeated set-up, and Pool hooks its
 * callbacks to the template so that copies report their spawns and despawns. The private component
 * classes at the end open up protected members or record calls.
 */
using System.Numerics;
using Corvel.Animation;
using Corvel.Core;
using Corvel.Core.KdDebugging;
using Corvel.Core.KdEvents;
using Corvel.Core.KdPhysics;
using Corvel.Core.Maths;
using Corvel.Core.Pool;
using Corvel.Core.Utilities;
using Corvel.NoDevSuite;
using Strideform.Engine.Animation;
using Strideform.Engine.Assets;
using Strideform.Engine.Cameras;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Devkit;

public sealed class KitTests : IDisposable
{
    private readonly Stage _stage = new();
    /// <summary>
    /// Callbacks write here in the order they run, so one comparison checks both order and count.
    /// xUnit makes a new instance for each case, so it starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_channel_calls_its_listeners_first_enabled_first_and_a_change_counts_from_the_next_raise()
    {
        var channel = new KdEventInt();
        // Raising with no listeners must do nothing.
        channel.Raise(0);
        var (a, b, c) = (Listener(channel, "A"), Listener(channel, "B"), Listener(channel, "C"));
        // A runs before C and switches it off during the first raise. C still hears 1, since a
        // raise calls those registered when it began, and misses 2.
        a.action.Add(_ => c.IsEnabled = false);

        channel.Raise(1);
        channel.Raise(2);

        Assert.Equal(["A1", "B1", "C1", "A2", "B2"], _heard);
        Assert.Equal([a.Owner, b.Owner], channel.Listeners);
    }

    [Fact]
    public void A_second_registration_calls_twice_until_one_unregistration_takes_one_of_each()
    {
        var channel = new KdEvent();
        var marker = _stage.Spawn();
        // Callbacks and markers are held apart. The raises give 2 + 1 + 1 = 4 calls: the first
        // removal takes one Hear and one marker, the second matches no callback but still takes
        // the last marker. So Listeners is empty while Hear is still called.
        channel.Register(Hear, marker);
        channel.Register(Hear, marker);
        channel.Raise();
        channel.Unregister(Hear, marker);
        channel.Raise();
        channel.Unregister(() => { }, marker);
        channel.Raise();

        Assert.Equal(4, _heard.Count);
        Assert.Empty(channel.Listeners);

        var empty = _stage.Add(new KdEventListener());
        // This listener has no event, and switching it off and on must not throw.
        empty.IsEnabled = false;
        empty.IsEnabled = true;

        void Hear() => _heard.Add("heard");
    }

    [Fact]
    public void Callbacks_added_from_many_threads_at_once_all_arrive()
    {
        var channel = new KdEvent();
        var count = 0;
        // Adding to a delegate is a read, a combine and a write. If two threads did this
        // unguarded, one addition would be lost and the count would fall below 4 × 1000.
        Parallel.For(0, 4, new ParallelOptions { MaxDegreeOfParallelism = 4 }, _ =>
        {
            for (var i = 0; i < 1000; i++)
                channel.action += () => Interlocked.Increment(ref count);
        });
        channel.Raise();
        Assert.Equal(4000, count);
    }

    [Fact]
    public void A_callback_that_throws_stops_the_raise_and_reaches_the_caller()
    {
        var channel = new KdEventString();
        // The throwing callback is added first, so an empty _heard proves that the second was not
        // reached.
        channel.action += _ => throw new InvalidOperationException("no");
        channel.action += text => _heard.Add(text);
        Assert.Throws<InvalidOperationException>(() => channel.Raise("x"));
        Assert.Empty(_heard);
    }

    [Fact]
    public void The_switched_off_logger_writes_nothing_and_keeps_only_the_three_setters()
    {
        var lines = _stage.Logged.Count;
        var error = new InvalidOperationException();
        KdDebug.Message("a");
        KdDebug.SetColor(KdColors.Red);
        KdDebug.SetBold();
        KdDebug.Log();
        // These three are the only calls whose values can be read back afterwards; the messages,
        // colours and log calls leave neither parts nor lines.
        KdDebug.SetCondition(false).SetContext("ctx").SetException(error);
        KdDebug.Log(1, 2);
        KdDebug.LogError();

        Assert.Equal(lines, _stage.Logged.Count);
        Assert.Empty(KdDebug.Director.Messages);
        Assert.True(KdDebug.Director is { Condition: false, Context: "ctx" } director && director.Exception == error);
    }

    [Fact]
    public void A_director_line_carries_its_prefix_caller_and_parts_and_its_output_resets_the_condition()
    {
        var settings = new KdDebugSettings { defaultPrefixType = KdDebugSettings.PrefixType.NoPrefix };
        var director = new KdDebugDirector(settings);
        // A part's own colour counts only with hasCustomColor set: this one asks for black but
        // gets the warning colour passed in below. Both parts ask for size 10 and are written at
        // the settings' 14.
        director.AddPart(new("plain", KdColors.Black, false, false, 10));
        director.AddPart(new("mine", KdColors.Cyan, false, true, 10) { hasCustomColor = true });

        Assert.Equal(
            "<color=#40EAFFFF><size=16><b>KD DEBUG</b></size></color> "
            + "<color=#FFDC4EFF><size=14>plain</size></color> "
            + "<color=#00FFFFFF><size=14><i>mine</i></size></color> ",
            director.GetFullMessage(settings.defaultLogWarningColor, false));

        // The false condition holds back this one output and is then reset to true, so the Log
        // call that follows does write.
        director.SetCondition(false).LogWarning();
        Assert.True(director.Condition);
        director.Log();
        Assert.Contains(_stage.Logged, line => line.StartsWith("<color=#40EAFFFF><size=16><b>KD DEBUG"));

        // Made without authored settings, and called from a shallow stack, a chain still works.
        Assert.Equal("", KdDebugDirector.CallerName("   at A.B()\n", withMethod: true));
        // The caller is read from the ninth line of the stack text, after eight filler lines.
        // Namespace, parameters and file are dropped, leaving type and method.
        Assert.Equal("Pool.Spawn", KdDebugDirector.CallerName(string.Concat(Enumerable.Repeat("x\n", 8)) + "   at Corvel.Core.Pool.Spawn(Int32 a) in f", true));
        new KdDebugDirector().SetContext(null).Message("m").Break();
    }

    [Fact]
    public void A_director_empties_the_log_file_and_stops_the_clock_only_under_the_editor()
    {
        var director = new KdDebugDirector();
        Log.Warning("before the clear");
        // A false condition skips one Clear and is used up by it, so the next Clear on the same
        // director does empty the file.
        director.SetCondition(false).Clear();
        Assert.Contains("before the clear", LogFile());
        director.Clear();
        Log.Warning("after the clear");
        Assert.True(LogFile() is var text && !text.Contains("before the clear") && text.Contains("after the clear"), text);

        // This stage does not run as the editor, so Pause leaves the clock alone. After the
        // relaunch it sets both the game's and the tweens' time scale to 0, unless the condition
        // is false.
        director.Pause();
        Assert.Equal(1, Time.Scale);
        _stage.Relaunch(configure: options => options with { IsEditor = true });
        new KdDebugDirector().SetCondition(false).Pause();
        Assert.Equal(1, Time.Scale);
        new KdDebugDirector().Pause();
        Assert.Equal((0, 0), (Time.Scale, Tween.GlobalTimeScale));

        static string LogFile()
        {
            // Sharing for read and write lets the log be opened even while its writer still has it
            // open.
            using var file = new FileStream(DataFolder.PathOf("game.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(file).ReadToEnd();
        }
    }

    [Fact]
    public void A_director_draws_debug_lines_for_their_time_only_under_the_editor()
    {
        static GizmoLine[] Lines() => EditorLines.Shown();
        new KdDebugDirector().DrawLine(Vector3.Zero, Vector3.One, Color.Red, 1);
        Assert.Empty(Lines());

        _stage.Relaunch(configure: options => options with { IsEditor = true });
        new KdDebugDirector().SetCondition(false).DrawLine(Vector3.Zero, Vector3.One, Color.Red, 1);
        Assert.Empty(Lines());
        new KdDebugDirector().DrawLine(Vector3.Zero, Vector3.One, Color.Red, 1);
        // A ray is given by start and direction, so it ends at (1, 0, 0) + (0, 2, 0) = (1, 2, 0).
        // Without a depth test it is drawn on top.
        new KdDebugDirector().DrawRay(Vector3.UnitX, new Vector3(0, 2, 0), Color.Blue, depthTest: false);
        var drawn = Lines();
        Assert.Equal(2, drawn.Length);
        Assert.Contains(drawn, line => line.Points.SequenceEqual([Vector3.UnitX, new Vector3(1, 2, 0)]) && line.IsOnTop && line.Color == Color.Blue);
        Assert.Contains(drawn, line => line.Points.SequenceEqual([Vector3.Zero, Vector3.One]) && !line.IsOnTop);

        // The ray was given no duration and is gone within 3 frames. The line lasts 1 s, or 60
        // frames, so it outlives this check but not the 70 frames after it.
        _stage.Frames(3);
        Assert.Single(Lines());
        _stage.Frames(70);
        Assert.Empty(Lines());

        // A triangulated square shows its two triangles' six edges.
        var square = PlanarMesh.Triangulate([new Contour([new(0, 0), new(1, 0), new(1, 1), new(0, 1)])], [])!;
        Brisklane.Geometry.PolygonMeshExtensions.DrawGizmos(square);
        Assert.Equal(6, Lines().Length);
    }

    [Fact]
    public void The_pool_hands_out_the_copy_out_longest_and_recycles_only_when_allowed()
    {
        var (entry, pool) = Pool(size: 3, recycle: true);
        var copies = Enumerable.Range(0, 3).Select(i => pool.Spawn(entry, new(i, 0, 0), Quaternion.Identity)).ToArray();
        Assert.Equal(3, copies.Distinct().Count());
        Assert.All(copies, copy => Assert.True(copy is { IsSpawned: true, Owner.IsActive: true }));

        // With all three copies out, a fourth spawn takes back the one that has been out longest.
        // It is despawned before it is spawned again, so its hooks run in that order.
        Assert.Same(copies[0], pool.Spawn(entry, new(9, 0, 0), Quaternion.Identity));
        Assert.Equal(["despawn", "spawn"], _heard[^2..]);
        Assert.Equal(new(9, 0, 0), copies[0].Transform.Position);

        (entry, pool) = Pool(size: 2, recycle: false, replace: pool);
        var (a, b) = (pool.Spawn(entry, default, Quaternion.Identity), pool.Spawn(entry, default, Quaternion.Identity));
        a.Despawn();
        // A despawned copy is free again. With both out and recycling off, the pool answers with
        // nullPoolable, as it does for an entry it was not set up with, so a caller gets an object
        // and not null.
        Assert.Same(a, pool.Spawn(entry, default, Quaternion.Identity));
        Assert.Same(pool.nullPoolable, pool.Spawn(entry, default, Quaternion.Identity));
        Assert.Same(pool.nullPoolable, pool.Spawn(new PoolObject { poolable = a }, default, Quaternion.Identity));
        Assert.True(b.IsSpawned);
    }

    [Fact]
    public void A_delayed_despawn_waits_a_real_second_and_is_cancelled_by_an_earlier_one()
    {
        var (entry, pool) = Pool(size: 1, recycle: true, template: new DelayedDespawnPoolable());
        // Stopping game time shows that the one-second delay runs on real time.
        Time.Scale = 0;
        var copy = pool.Spawn(entry, default, Quaternion.Identity);
        _stage.Seconds(1.1f);
        Assert.False(copy.IsSpawned);

        pool.Spawn(entry, default, Quaternion.Identity);
        _stage.Seconds(0.5f);
        // This spawn's timer would end 0.5 s from now. If the early despawn left it running, it
        // would take the next spawn away before the check at 0.7 s; the new timer ends at 1 s,
        // before the check at 1.1 s.
        copy.Despawn();
        pool.Spawn(entry, default, Quaternion.Identity);
        _stage.Seconds(0.7f);
        Assert.True(copy.IsSpawned);
        _stage.Seconds(0.4f);
        Assert.False(copy.IsSpawned);
    }

    /// <summary>
    /// Ground and launch height move together, so the arc must have the same shape each time. At
    /// 45° with a drop of 1 over a range of 4, Vx² = 9.81 × 16 ÷ (2 × 5) = 15.696, and Vy is equal.
    /// The summit is then 1.6 along and 0.8 above the launch.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(2.5f)]
    public void An_arc_lands_at_its_range_whatever_the_ground_height(float ground)
    {
        var (parabola, launch) = Arc(ground, launchHeight: ground + 1);
        var data = parabola.GetParabolaWithRange(launch, 4, 9, false, false);

        var last = data.WorldSpacePoints[^1];
        Near.Equal(new Vector3(0, ground, 4), last, 1e-4f);
        Near.Equal(new Vector3(0, ground + 1, 0), data.WorldSpacePoints[0], 1e-4f);
        Near.Equal(new Vector3(0, ground + 1.8f, 1.6f), data.WorldParabolaSummit, 1e-4f);
        Assert.Equal(MathF.Sqrt(15.696f), data.Vx, 1e-3f);
        Assert.Equal(MathF.Sqrt(2 * 9.81f * 0.8f), data.Vy, 1e-3f);
        Assert.Equal(1, data.WorldHeightBetweenStartAndEnd, 1e-4f);

        // A body thrown with those speeds comes down on the ground after the flight time, at the range.
        var fall = ground + 1 + data.Vy * data.FlightTime - 0.5f * 9.81f * data.FlightTime * data.FlightTime;
        Assert.Equal(ground, fall, 1e-3f);
        Assert.Equal(4, data.Vx * data.FlightTime, 1e-3f);
    }

    [Fact]
    public void An_arc_stops_at_an_obstacle_or_is_sampled_again_up_to_it()
    {
        var (parabola, launch) = Arc(0, 1);
        parabola.stopProjectileMask = LayerMask.Of(0);
        // Nine points over 4 units stand 0.5 apart, and the box's near face is at z = 1.7, between
        // the samples at 1.5 and 2. The cut arc keeps 0, 0.5, 1 and 1.5 and adds the hit, making
        // five points.
        _stage.Spawn(new BoxCollider { Size = new(4, 10, 0.1f) }).Transform.Position = new(0, 0, 1.75f);
        _stage.Frames();

        var cut = parabola.GetParabolaWithRange(launch, 4, 9, true, false).WorldSpacePoints;
        Assert.Equal(5, cut.Count);
        Assert.Equal(1.7f, cut[^1].Z, 0.06f);

        // With refining on, the arc again has its full nine points, now spread over the clear
        // stretch that ends at 1.5.
        var refined = parabola.GetParabolaWithRange(launch, 4, 9, true, true).WorldSpacePoints;
        Assert.Equal(9, refined.Count);
        Assert.Equal(1.5f, refined[^1].Z, 1e-4f);

        // This arc lands at 0.5, well before the box, so nothing is cut.
        Assert.Equal(9, parabola.GetParabolaWithRange(launch, 0.5f, 9, true, false).WorldSpacePoints.Count);
    }

    [Fact]
    public void A_viewer_places_and_turns_its_markers_and_hides_those_past_the_last_point()
    {
        var viewer = _stage.Add(new ParabolaViewer
        {
            trajectoryMarkerTemplate = new SceneObject("Dot"),
            endMarkerTemplate = new SceneObject("End"),
            markerStartScale = 1,
            markerEndScale = 3,
        });
        // Markers exist only after Initialize, so placing them earlier is an error.
        Assert.Throws<InvalidOperationException>(() => viewer.UpdatePositions([Vector3.Zero]));
        viewer.Initialize(3, null);
        // A second Initialize changes nothing: there are still three markers, scaled evenly from 1
        // to 3. The first marker stays hidden throughout, as the active flags show.
        viewer.Initialize(5, null);
        Assert.Equal([1f, 2f, 3f], viewer.Markers.Select(marker => marker.Transform.LocalScale.X));
        Assert.Equal([false, true, true, true], [.. viewer.Markers.Select(marker => marker.IsActive), viewer.EndMarker!.IsActive]);

        Vector3[] points = [Vector3.Zero, new(0, 0, 2), new(2, 0, 2)];
        viewer.UpdatePositions(points);
        // With two points the third marker is hidden but not moved, so its position is still the
        // one from the longer list. The end marker goes to the last point given.
        viewer.UpdatePositions(points[..2]);
        Assert.Equal([false, true, false], viewer.Markers.Select(marker => marker.IsActive));
        Assert.Equal(points, viewer.Markers.Select(marker => marker.Transform.Position));
        Assert.Equal(new(0, 0, 2), viewer.EndMarker.Transform.Position);
        Near.Equal(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, viewer.Markers[1].Transform.Rotation));
        // Four points for three markers must be refused before anything moves, so the end marker
        // is still at its old place.
        Assert.Throws<InvalidOperationException>(() => viewer.UpdatePositions([.. points, Vector3.One]));
        Assert.Equal(new(0, 0, 2), viewer.EndMarker.Transform.Position);
    }

    [Fact]
    public void A_copy_that_despawns_at_its_clips_end_does_so_once_for_each_spawn()
    {
        var clip = new ClipTransition(new Clip("burst", 0.5f));
        var template = new OnAnimationEndPoolable { clip = clip, player = new ClipPlayer() };
        // The animator and the player go on the same template object as the poolable, which plays
        // the clip through that player.
        var (entry, pool) = Pool(size: 1, recycle: true, template: template, beside: [new Animator(), template.player]);

        var copy = pool.Spawn(entry, default, Quaternion.Identity);
        _stage.Seconds(0.4f);
        Assert.True(copy.IsSpawned);
        _stage.Seconds(0.2f);
        Assert.False(copy.IsSpawned);
        Assert.False(copy.Owner.IsActive);

        pool.Spawn(entry, default, Quaternion.Identity);
        // The clip lasts 0.5 s, so the copy is still out here. The extra second that follows gives
        // a callback left over from the first spawn time to show up as a third despawn in _heard.
        _stage.Seconds(0.4f);
        Assert.True(copy.IsSpawned);
        _stage.Seconds(1);
        Assert.Equal(["spawn", "despawn", "spawn", "despawn"], _heard);
    }

    [Fact]
    public void The_kit_maths_lift_a_line_and_count_zero_as_asked()
    {
        // The lift is height × 4t(1 − t): 2 at t = 0.5 and 2 × 4 × 1.5 × −0.5 = −6 at t = 1.5. The
        // line below it is clamped to its end, so x and z stop at 2 while the lift goes on
        // falling.
        Near.Equal(new Vector3(1, 2, 1), KdMaths.Parabola(Vector3.Zero, new(2, 0, 2), 2, 0.5f), 1e-5f);
        Near.Equal(new Vector3(2, -6, 2), KdMaths.Parabola(Vector3.Zero, new(2, 0, 2), 2, 1.5f), 1e-5f);
        // The second argument says whether zero has a sign of its own: 0 when true, 1 when false.
        Assert.Equal((1f, 0f, -1f), (KdMaths.Sign(0, false), KdMaths.Sign(0, true), KdMaths.Sign(-2, true)));
    }

    /// <summary>
    /// With three items a cyclic selector goes from 2 to 0 and back from 0 to 2, and the other kind
    /// stays at its end. With no items the index leaves the list, to 1 or −1, but nothing throws.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 2, 0, 0, 2)]
    [InlineData(false, 3, 2, 2, 0, 0)]
    [InlineData(false, 0, 0, -1, 0, -1)]
    [InlineData(true, 0, 0, 1, 0, -1)]
    public void A_selector_wraps_or_stops_and_an_empty_one_does_not_fail(
        bool cyclic, int count, int from, int afterNext, int fromBack, int afterPrevious)
    {
        var selector = _stage.Add(new Picks { Objects = [.. Enumerable.Range(0, count)], IsCyclic = cyclic });
        selector.Place(from);
        selector.NextObject();
        Assert.Equal(afterNext, selector.CurrentIndex);
        selector.Place(fromBack);
        selector.PreviousObject();
        Assert.Equal(afterPrevious, selector.CurrentIndex);
        // Both hooks run even when the index could not move.
        Assert.Equal(2, selector.Hooks);
    }

    [Fact]
    public void The_kit_extensions_and_axes_give_their_stated_results()
    {
        // One is added and the result is held between 0 and the last index: 4 + 1 stops at 4 for
        // five items, and −3 + 1 is raised to 0.
        Assert.Equal((4, 3, 0), (4.IncrementClamped(new int[5]), 2.IncrementClamped(5), (-3).IncrementClamped(5)));
        // C# uses only the low five bits when it shifts an int, so layer 40 counts as 40 − 32 = 8.
        Assert.True(8.IsInLayerMask(new LayerMask(1 << 8)) && 40.IsInLayerMask(new LayerMask(1 << 8)));
        var root = new SceneObject("A", new SceneObject("B")).Spawn();
        Assert.Equal(("/A", "/A/B"), (root.Transform.GetTransformPath(), root.Transform.Children[0].GetTransformPath()));
        Assert.Equal(Quaternion.Identity, KdUtils.GetRotationWithWorldAxes(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ));
        // The three arguments say where the local x, y and z axes should point, so local z must
        // come out along world x.
        var turned = Quaternion.Normalize(KdUtils.GetRotationWithWorldAxes(-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX));
        Near.Equal(Vector3.UnitX, turned * Vector3.UnitZ, 1e-5f);
        Assert.Equal(1, root.Transform.RelativeOrientation(Vector3.UnitX));
        // The first three numbers are half-widths around 0 and the last three are subtracted: x is
        // within ±1 minus −5, which is 4 to 6.
        Assert.All(Enumerable.Range(0, 50).Select(_ => KdUtils.RandomVector3(1, 1, 1, -5, 0, 0)),
            v => Assert.True(v.X is >= 4 and <= 6 && MathF.Abs(v.Y) <= 1 && MathF.Abs(v.Z) <= 1));
    }

    [Fact]
    public void A_key_relay_answers_down_hold_and_up_in_their_frames_and_a_missing_asset_clones_to_a_default()
    {
        var relay = _stage.Add(new OnKeyPressedVoid { key = Key.Space });
        relay.actionDown.Add(() => _heard.Add($"down{Time.FrameCount}"));
        relay.actionHold.Add(() => _heard.Add($"hold{Time.FrameCount}"));
        relay.actionUp.Add(() => _heard.Add($"up{Time.FrameCount}"));
        var frame = Time.FrameCount;
        // The press is reported between frames and seen in the next one, where down and hold both
        // fire. The release frame fires up only, with no further hold.
        Keyboard.Report(Key.Space, true);
        _stage.Frames(2);
        Keyboard.Report(Key.Space, false);
        _stage.Frames(2);
        Assert.Equal([$"down{frame + 1}", $"hold{frame + 1}", $"hold{frame + 2}", $"up{frame + 3}"], _heard);

        var settings = new KdDebugSettings { Name = "Loud", textSize = 30 };
        var copy = settings.Clone();
        Assert.True(copy != settings && copy is { Name: "Loud", textSize: 30 });
        // Clone can be called on null because it is an extension method. It then returns a default
        // asset and logs an error, which ExpectError below accounts for.
        Assert.Equal(14, ((KdDebugSettings?)null).Clone().textSize);
        _stage.ExpectError("The KdDebugSettings asset was missing: a default KdDebugSettings asset is returned.");
    }

    [Fact]
    public void A_kit_settings_asset_is_searched_for_until_one_exists_and_the_first_found_stays()
    {
        // A search that finds nothing must not be remembered, or the asset added next would stay
        // unseen. Once found, the first asset is kept although a second exists.
        Assert.Null(KdDebugSettings.Instance);
        var first = AssetStore.Add(new KdDebugSettings { textSize = 1 });
        AssetStore.Add(new KdDebugSettings { textSize = 2 });
        Assert.Same(first, KdDebugSettings.Instance);
        Assert.Same(first, KdDebugSettings.Instance);

        var shared = new Corvel.Core.GlobalBool { Value = true };
        Assert.Equal(("True", true), (shared.ToString(), shared.value));
    }

    [Fact]
    public void A_short_shake_ignores_a_second_call_and_ends_on_real_time()
    {
        var noise = new CameraNoise();
        var shaker = _stage.Add(new CameraShaker { cam = _stage.Spawn(new VirtualCamera(), noise).Require<VirtualCamera>() });
        _stage.Frames();
        // With game time stopped, the shake can only end if it runs on real time.
        Time.Scale = 0;
        shaker.ShakeShortly();
        _stage.Seconds(0.2f);
        // If this call restarted the shake, which has already lasted 0.2 s, it would still be
        // running at the check 0.15 s later. The gain must also stay at 1.2 and not add up.
        shaker.ShakeShortly();
        Assert.Equal(1.2f, noise.AmplitudeGain);
        _stage.Seconds(0.15f);
        Assert.True(noise is { AmplitudeGain: 0, FrequencyGain: 0 } && !shaker.shaking);
    }

    [Fact]
    public void Reacters_hear_in_creation_order_only_while_their_object_is_active()
    {
        var channel = new KdEventSceneObjectData();
        var (first, second) = (_stage.Add(new Hears { noDevSuiteListenedEvent = channel, Heard = _heard, Label = "1" }),
            _stage.Add(new Hears { noDevSuiteListenedEvent = channel, Heard = _heard, Label = "2" }));
        // Without a channel it must still wake and get its listener component, though it hears
        // nothing.
        var deaf = _stage.Add(new Hears { Heard = _heard, Label = "deaf" });

        channel.Raise(first.Owner);
        second.Owner.SetActive(false);
        channel.Raise(first.Owner);
        second.Owner.SetActive(true);
        // Switching off the reacter alone does not silence it, since the listening is done by a
        // separate listener component on the same object. Only deactivating the object does that,
        // as with the second one above.
        first.IsEnabled = false;
        channel.Raise(first.Owner);

        Assert.Equal(["1", "2", "1", "1", "2"], _heard);
        Assert.True(deaf.IsAwake && deaf.Get<KdEventSceneObjectDataListener>() != null);
    }

    [Fact]
    public void A_spawn_reacter_puts_copies_on_its_points_attached_or_left_behind()
    {
        var channel = new KdEventSceneObjectData();
        var point = _stage.Spawn().Transform;
        point.Position = new(1, 2, 3);
        var spark = new SceneObject("Spark", new Spark());
        _stage.Add(new SpawnObjectNoDevSuiteAction
        {
            noDevSuiteListenedEvent = channel,
            particlesToSpawn = [new() { spawn = point, objectTemplate = spark, localSpace = true }, new() { spawn = point, objectTemplate = spark }],
        });

        channel.Raise(_stage.Spawn());
        // Moving the point after the spawn tells the two copies apart: the one in local space is a
        // child of the point, and the other has no parent and stays at (1, 2, 3).
        point.Position = Vector3.Zero;

        var copies = SceneObject.FindAll<Spark>();
        Assert.Equal(2, copies.Length);
        Assert.Single(point.Children);
        Assert.Contains(copies, copy => copy.Transform.Position == new Vector3(1, 2, 3) && copy.Transform.Parent == null);
    }

    /// <summary>
    /// The callback is added before the component joins the stage. Listeners enable in the order of
    /// these calls, and that is the order the channel calls them in.
    /// </summary>
    private KdEventListenerInt Listener(KdEventInt channel, string name)
    {
        var listener = new KdEventListenerInt { gameEvent = channel };
        listener.action.Add(value => _heard.Add(name + value));
        return _stage.Add(listener);
    }

    /// <summary>
    /// Builds a pool with one entry and returns both, since spawning needs the entry as its key. An
    /// earlier pool passed as replace is destroyed at once, before the new one is added. The hooks
    /// go on the template before the pool is made, and its copies carry them.
    /// </summary>
    private (PoolObject, Pool) Pool(int size, bool recycle, Poolable? template = null, Pool? replace = null, Component[]? beside = null)
    {
        replace?.Owner.DestroyNow();
        var poolable = template ?? new NullPoolable();
        poolable.onSpawn.Add(() => _heard.Add("spawn"));
        poolable.onDespawn.Add(() => _heard.Add("despawn"));
        // Gives the poolable an owning object, with its companion components placed ahead of it.
        // This object is only the template and is not itself put on the stage.
        _ = new SceneObject("Pooled", [.. beside ?? [], poolable]);
        var entry = new PoolObject { poolable = poolable, size = size };
        var pool = _stage.Add(new Pool { poolObjects = [entry], nullPoolable = _stage.Add(new NullPoolable()), recycle = recycle });
        return (entry, pool);
    }

    private (Parabola, Transform) Arc(float ground, float launchHeight)
    {
        var parabola = new Parabola { start = new SceneObject("Start").Transform, end = new SceneObject("End").Transform, defaultGroundHeight = ground };
        _stage.Spawn(parabola, parabola.start.Owner, parabola.end.Owner);
        var launch = _stage.Spawn().Transform;
        launch.Position = new(0, launchHeight, 0);
        // A pitch of −45° tilts the launch upwards, towards +z, the direction in which the arcs
        // are measured.
        launch.EulerAngles = new(-45, 0, 0);
        return (parabola, launch);
    }

    private sealed class Picks : Selector<int>
    {
        public override List<int> Objects { get; set; } = [];

        public bool IsCyclic;

        public int Hooks;

        public override bool Cyclic => IsCyclic;

        /// <summary>
        /// Exposes the index setter so that a test can start from any position, including one
        /// outside the list.
        /// </summary>
        public void Place(int index) => CurrentIndex = index;

        protected override void OnNextObject() => Hooks++;

        protected override void OnPreviousObject() => Hooks++;

        protected override void OnAwake() { }
    }

    /// <summary>
    /// Writes its label for each event it reacts to, so the shared list shows which reacter heard
    /// what and in which order.
    /// </summary>
    private sealed class Hears : NoDevEventReacter
    {
        public required List<string> Heard;
        public required string Label;
        public bool IsAwake;

        protected override void CustomAwake() => IsAwake = true;

        protected override void React(SceneObjectData data) => Heard.Add(Label);
    }

    /// <summary>
    /// Carries no behaviour; its type alone lets FindAll pick out the spawned copies.
    /// </summary>
    private sealed class Spark : Component;
}
