/*
 * Plays the drawing scene through simulated touches and checks what becomes of a stroke: its
 * points, the body built from it, sound, hints and the saved drawing. A test opens the scene with
 * OpenPad, draws with Stroke at one point a frame, and reads the result from the pad's fields and
 * Body. Where saving matters, the stage is relaunched and the scene opened again, so that only
 * stored data can carry the drawing over. Two private types at the end let a standard formatter
 * read the save file independently of the game's own code.
 */
using System.Numerics;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Geometry;
using Brisklane.Internal;
using Brisklane.Internal.Sound;
using Brisklane.Services;
using Strideform.Content.Catalogue;
using Strideform.Content.Scenes;
using Strideform.Engine.Audio;
using Strideform.Engine.Graphics;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;

namespace Strideform.Tests.Game.Geometry;

// The obsolete formatter is the independent reader that the saved drawing is held against; the game never uses it.
#pragma warning disable SYSLIB0011

public sealed class DrawingPadTests
{
    /// <summary>
    /// Spawns the scene's roots and lets two frames pass so that the pad has started before it is
    /// used. Opening it after a relaunch also loads a stored drawing, so the preferences have to be
    /// set before this call.
    /// </summary>
    private static IBkPolygonDrawingExtrusion OpenPad(Stage stage)
    {
        foreach (var root in DrawingScene.Build())
            root.Spawn();
        stage.Frames(2);
        return SceneObject.Find<IBkPolygonDrawingExtrusion>()!;
    }

    /// <summary>Presses at the first point, visits one point a frame, and lifts unless asked to hold.</summary>
    private static void Stroke(Stage stage, IBkPolygonDrawingExtrusion pad, IEnumerable<Vector2> points, bool lift = true)
    {
        var first = true;
        foreach (var point in points)
        {
            // The point is projected at the depth of the drawing plane, so that the touch meets
            // the board at the given world coordinates.
            var pixel = pad.drawingCamera.WorldToScreen(new(point, pad.drawingPlane.Position.Z)).XY;
            if (first)
                Touch.Press(pixel);
            else
                Touch.Move(pixel);
            first = false;
            // One frame for each point lets the pad see them all; several moves within one frame
            // would leave only the last position.
            stage.Frames(1);
        }
        if (lift)
        {
            // Lifts where the finger already is, so that the release adds no new point.
            Touch.Release(Touch.Position);
            stage.Frames(1);
        }
    }

    /// <summary>
    /// Yields count + 1 points, the last on top of the first, so the stroke comes back to its
    /// start.
    /// </summary>
    private static IEnumerable<Vector2> Circle(float radius, int count, Vector2 centre = default) =>
        Enumerable.Range(0, count + 1).Select(i => centre + radius * new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count)));

    /// <summary>
    /// OrNone turns a missing body into a plain null, which lets the tests use Assert.Null and
    /// compare bodies by identity.
    /// </summary>
    private static MeshRenderer? Body(IBkPolygonDrawingExtrusion pad) => pad.polygonExtrusion.newMeshFilter.OrNone();

    [Fact]
    public void A_stroke_becomes_a_rounded_body_with_colliders_and_comes_back_from_the_save_store()
    {
        using var stage = new Stage();
        var pad = OpenPad(stage);
        var counter = new Counter();
        var listener = new BkGameEventListener { soGameEvent = Events.PadBodyBuilt };
        listener.response.Add(counter.Count);
        // The listener is spawned before the stroke, or the events raised while drawing would be
        // missed.
        stage.Spawn(counter, listener);
        Stroke(stage, pad, Circle(1.1f, 60, new(0, 0.4f)));

        var body = Body(pad)!;
        Assert.True(pad.newDrawingSaved);
        Assert.True(counter.Raised >= 1);
        Assert.True(StrokeIsAClosedBody(body.Mesh!));
        Assert.NotEmpty(body.Owner.Components.OfType<MeshCollider>());
        Assert.False(pad.defaultBodyExtrusion.Owner.IsActive);
        Assert.False(pad.lineRenderer!.IsEnabled);
        // The hint is checked only after 1.2 seconds, as it need not vanish at the moment the body
        // is built.
        stage.Seconds(1.2f);
        Assert.False(((BkPolygonDrawingExtrusion)pad).tuto!.Owner.IsActive);

        // Leaving the pad writes the drawing. The points are kept in a local variable, because the
        // relaunch discards the pad.
        pad.OnExit();
        var saved = pad.outPoints2D;
        stage.Relaunch();
        using (var file = File.OpenRead(Path.Combine(DataFolder.Path, "drawing.tamborosave")))
        {
            var record = Assert.IsType<DrawingMirror>(new BinaryFormatter { Binder = new StoredNames() }.Deserialize(file));
            // The file holds the outline as a flat array of floats, so the saved points are
            // converted the same way before comparing.
            Assert.Equal(DrawingPref.ConvertV2ArrayToFloatArray(saved), record.pointList);
            Assert.Equal((true, "drawing", 1, 0), (record.loop, record.drawingName, record.extrusionType, record.eyeList.Length));
        }

        var again = OpenPad(stage);
        Assert.Equal(saved, again.outPoints2D);
        Assert.NotNull(Body(again));
        Assert.False(again.defaultBodyExtrusion.Owner.IsActive);
        stage.Seconds(1.2f);
        Assert.False(((BkPolygonDrawingExtrusion)again).tuto!.Owner.IsActive);
    }

    [Fact]
    public void The_drawing_comes_back_from_the_preferences_too_when_the_game_is_left()
    {
        using var stage = new Stage();
        // Chooses the preferences as the store. The value is set again after the relaunch, before
        // the pad opens, so that the drawing is looked for where it was written. OnExit is not
        // called, so the drawing must reach the store without it.
        Values.DrawingInPreferences.value = true;
        var pad = OpenPad(stage);
        Stroke(stage, pad, Circle(1, 50));
        var saved = pad.outPoints2D;

        stage.Relaunch();
        Values.DrawingInPreferences.value = true;
        Assert.True(Preferences.Has("drawing_points"));
        // The save file must be absent, or the drawing could have come back from there.
        Assert.False(File.Exists(Path.Combine(DataFolder.Path, "drawing.tamborosave")));
        var again = OpenPad(stage);
        Assert.Equal(saved, again.outPoints2D);
        Assert.NotNull(Body(again));
    }

    [Fact]
    public void The_length_budget_ends_a_stroke_with_a_shortened_step_and_builds_at_once()
    {
        using var stage = new Stage();
        var pad = OpenPad(stage);
        (pad.maxLineLength, pad.minLineLength, pad.updateMeshEveryNFrame) = (4, 0.1f, 0);
        var radius = 0.75f;
        var path = Enumerable.Range(0, 90).Select(i => radius * new Vector2(MathF.Cos(i * 0.06f / radius), MathF.Sin(i * 0.06f / radius)));
        Stroke(stage, pad, path, lift: false);

        // The pad ends the stroke by itself while the finger is still down.
        Assert.False(pad.swipeDown);
        Assert.True(pad.newDrawingSaved);
        var length = pad.pointList.Zip(pad.pointList.Skip(1), Vector3.Distance).Sum();
        Assert.Equal(4, length, 3);
        // 33 steps of 0.1199 make 3.956, and a last step cut to 0.044 uses up the budget of 4.
        // That is 34 steps and so 35 points.
        Assert.Equal(35, pad.pointList.Count);
        Assert.All(pad.pointList, point => Assert.Equal(pad.transparentDrawingPlane.Position.Z + 0.1f, point.Z, 5));

        var body = Body(pad);
        Touch.Release(Touch.Position);
        stage.Frames(1);
        // The late release belongs to a stroke that has already ended and must not build a second
        // body.
        Assert.Same(body, Body(pad));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_added_point_rustles_unless_vibration_holds_the_sound_to_the_rate_limit(bool vibrates)
    {
        using var stage = new Stage();
        // Sound is enabled by the test handler and by two preferences, all set before the sound
        // manager is added, and the stroke waits until the manager reports that it is ready.
        new ABTestHandlerSO { _USE_SOUND = new GlobalBool { value = true } }.INIT();
        var clip = new AudioSource { Clip = new(new float[AudioClip.DefaultSampleRate]) };
        var paper = new SceneObject("Paper", clip, new BkAudioSource { audioSource = clip }).Require<BkAudioSource>();
        var sounds = new SoundManagerDicoSoundSO();
        sounds.dicSound[SoundFX.SOUND_PAPER] = paper;
        Preferences.SetFloat("first_time_abtest_sound_on", 1);
        Preferences.SetBool("ButtonSound", true);
        var manager = stage.Add(new SoundManager { _soundManagerDicoSoundSO = sounds });
        stage.Until(() => manager.isInit);
        HapticHelper.vibrationEnabled = vibrates;

        var pad = OpenPad(stage);
        // Points 0.12 apart on a straight line, with no lift, so that only the added points can
        // make a sound.
        Stroke(stage, pad, Enumerable.Range(0, 21).Select(i => new Vector2(-1.2f + i * 0.12f, 0)), lift: false);

        // The clip lasts a second, so every sound of the stroke is still playing on a source of its own.
        var steps = pad.pointList.Count - 1;
        // A source that is still playing stays active in the pool, so counting active ones counts
        // the sounds started during this short stroke.
        var rustles = paper.poolInstanceForTemplate!.allObjects.Count(source => source.Owner.IsActive);
        Assert.True(steps >= 10);
        if (vibrates)
            Assert.InRange(rustles, 1, steps - 1);
        else
            Assert.Equal(steps, rustles);
    }

    [Fact]
    public void A_live_rebuild_happens_on_every_nth_frame_once_the_area_suffices()
    {
        using var stage = new Stage();
        var pad = OpenPad(stage);
        pad.updateMeshEveryNFrame = 3;
        var counter = new Counter();
        var listener = new BkGameEventListener { soGameEvent = Events.PadBodyBuilt };
        listener.response.Add(counter.Count);
        stage.Spawn(counter, listener);

        // The finger stays down, because the build on release could fall on any frame and spoil
        // the check below.
        Stroke(stage, pad, Circle(1.1f, 50), lift: false);

        Assert.True(counter.Frames.Count >= 5);
        // Rebuilds follow the global frame count, not the number of frames since the press. The
        // last check makes sure that no frame built twice.
        Assert.All(counter.Frames, frame => Assert.Equal(0, frame % 3));
        Assert.Equal(counter.Frames.Count, counter.Frames.Distinct().Count());
    }

    [Fact]
    public void Points_off_the_board_are_held_inside_its_edge()
    {
        using var stage = new Stage();
        var pad = OpenPad(stage);
        var bounds = pad.planeColliderBounds;
        // The corner point is 0.03 from the edge, so the touch still hits the board but lies
        // inside the 0.1 margin. The second point is held back in X only, the third in both axes.
        var corner = bounds.Max.XY - new Vector2(0.03f);
        Stroke(stage, pad, [new(0, 0.4f), new(corner.X, 0.4f), corner], lift: false);

        Assert.Equal(bounds.Max.X - 0.1f, pad.pointList[1].X, 3);
        Assert.Equal(bounds.Max.XY - new Vector2(0.1f), pad.pointList[2].XY);
    }

    [Fact]
    public void A_failed_live_rebuild_keeps_the_stroke_and_a_failed_final_build_brings_the_default_body_back()
    {
        using var stage = new Stage();
        var pad = OpenPad(stage);
        pad.updateMeshEveryNFrame = 1;
        // The circle is drawn in two parts around the change of setting: 40 points that build
        // well, then 21 that cannot.
        var circle = Circle(1.1f, 60).ToList();
        Stroke(stage, pad, circle.Take(40), lift: false);
        var lastGood = Body(pad);
        Assert.NotNull(lastGood);

        // Simplified this much, any stroke is two points, which no body can be built from.
        pad.polygonExtrusion.simplifyCurve = 100;
        var before = pad.pointList.Count;
        foreach (var point in circle.Skip(40))
        {
            Touch.Move(pad.drawingCamera.WorldToScreen(new(point, pad.drawingPlane.Position.Z)).XY);
            stage.Frames(1);
        }
        Assert.True(pad.swipeDown);
        // A rebuild that fails must not leave the two lists at different lengths, since they
        // describe the same points. The stroke also has to keep growing.
        Assert.Equal(pad.pointList.Count, pad.normalList.Count);
        Assert.True(pad.pointList.Count > before + 5);
        Assert.NotNull(Body(pad));

        // On release there is no later rebuild to wait for, so the failed body is removed, the
        // default one returns and nothing is marked as saved.
        Touch.Release(Touch.Position);
        stage.Frames(1);
        Assert.Null(Body(pad));
        Assert.True(pad.defaultBodyExtrusion.Owner.IsActive);
        Assert.False(pad.newDrawingSaved);

        pad.OnExit();
        // The stroke could not be built, so leaving must not store it; otherwise the next start
        // would load an outline that fails again.
        Assert.Empty(pad.drawingPref.GetDrawing());
    }

    [Fact]
    public void A_saved_outline_that_cannot_be_built_gives_way_to_the_default_body_and_is_not_saved_back()
    {
        using var stage = new Stage();
        // Three points on one line enclose nothing.
        new DrawingPref().SaveDrawing("drawing", [new(0, 0), new(0.5f, 0), new(1, 0)], true, null, null, null, null, PolygonExtrusion.ExtrusionType.SMOOTH);
        var pad = OpenPad(stage);
        Assert.Null(Body(pad));
        Assert.True(pad.defaultBodyExtrusion.Owner.IsActive);
        Assert.False(pad.newDrawingSaved);

        pad.OnExit();
        // Leaving also clears the unusable outline, so it is not tried again at the next start.
        Assert.Empty(pad.drawingPref.GetDrawing());
    }

    [Fact]
    public void A_flat_body_wider_than_the_plane_is_discarded_and_the_saved_drawing_comes_back()
    {
        using var stage = new Stage();
        var pad = OpenPad(stage);
        // The width check concerns flat bodies, so the extrusion type is changed before either
        // stroke.
        pad.polygonExtrusion.extrusionType = PolygonExtrusion.ExtrusionType.NORMAL;
        Stroke(stage, pad, Circle(0.6f, 30, new(0, 0.4f)));
        var small = pad.outPoints2D;
        pad.drawingPref.SaveDrawing("", small, true, null, null, null, null, PolygonExtrusion.ExtrusionType.SMOOTH);

        Stroke(stage, pad, Circle(1.05f, 60, new(0, 0.4f)), lift: false);
        var plane = pad.planeColliderBounds;
        // The bounds shrink to 1.8 only once the 2.1 wide circle is drawn. Earlier, the pad would
        // have held the points inside them and the body would never have been too wide.
        pad.planeColliderBounds = Bounds.Around(plane.Centre, new(1.8f, 1.8f, plane.Size.Z));
        Touch.Release(Touch.Position);
        stage.Frames(1);

        Assert.Equal(small, pad.outPoints2D);
        // The circle of radius 0.6 is 1.2 wide, so this is the body of the saved drawing and not
        // of the last stroke.
        Assert.InRange(Body(pad)!.Mesh!.Bounds.Size.X, 1.1f, 1.3f);
    }

    [Fact]
    public void A_stroke_too_small_leaves_the_previous_body_and_the_area_is_the_shoelaces()
    {
        using var stage = new Stage();
        var pad = OpenPad(stage);
        Stroke(stage, pad, Circle(1, 40));
        var body = Body(pad);
        // This circle encloses only about 0.12 square units, too little for a body. The earlier
        // body must remain the same object, not be built anew.
        Stroke(stage, pad, Circle(0.2f, 12));
        Assert.Same(body, Body(pad));

        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        Assert.Equal(1, IBkPolygonDrawingExtrusion.GetPolygonArea(square));
        // Scaling the sides by √0.99 scales the area by 0.99, which checks that the result is a
        // true area and not rounded or capped.
        Assert.Equal(0.99f, IBkPolygonDrawingExtrusion.GetPolygonArea([.. square.Select(point => point * MathF.Sqrt(0.99f))]), 4);
    }

    [Fact]
    public void The_hint_shows_at_once_on_early_levels_and_later_only_if_nothing_was_drawn()
    {
        using var stage = new Stage();
        var early = (BkPolygonDrawingExtrusion)OpenPad(stage);
        Assert.True(early.tuto!.Owner.IsActive);

        Settings.CurrentLevel.INIT();
        // The level is raised after INIT, so that the pad loaded next sees a later level. The
        // first pad above was opened without this and shows its hint at once.
        Values.CurrentLevel.value = 5;
        SceneLoader.Register(7, "drawing", DrawingScene.Build);
        foreach (var drawsFirst in new[] { false, true })
        {
            // Loads the scene afresh for both cases, so that the stroke of one cannot affect the
            // hint of the other.
            SceneLoader.Load(7);
            stage.Frames(3);
            var late = SceneObject.Find<BkPolygonDrawingExtrusion>()!;
            Assert.False(late.tuto!.Owner.IsActive);
            if (drawsFirst)
                Stroke(stage, late, Circle(0.5f, 10), lift: false);
            // Waits a little over five seconds, by which time the hint must have come up if nobody
            // drew. The unfinished stroke is enough to hold it back.
            stage.Seconds(5.2f);
            Assert.Equal(!drawsFirst, late.tuto.Owner.IsActive);
        }
    }

    private static bool StrokeIsAClosedBody(Mesh mesh) => Strideform.Workbench.Commands.StrokeFuzz.IsClosedAndOutward(mesh);

    /// <summary>
    /// Notes the frame number of each event, so a test can check when bodies were built as well as
    /// how many.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Raised => Frames.Count;

        public List<int> Frames { get; } = [];

        public void Count() => Frames.Add(Time.FrameCount);
    }

    /// <summary>
    /// Receives the saved record. The formatter matches fields by name, so these names must equal
    /// the stored ones. It does not run the initialisers, so the values compared in the test come
    /// from the file.
    /// </summary>
    [Serializable]
    private sealed class DrawingMirror
    {
        public float[] pointList = [], eyeList = [], legList = [], mouthList = [], hatList = [];
        public bool loop = false;
        public string drawingName = "";
        public int extrusionType = 0;
    }

    /// <summary>
    /// Maps the stored type name to the mirror. Both names must match exactly, so the test also
    /// fails if the game starts writing another assembly or type name. For other types null leaves
    /// the choice to the formatter.
    /// </summary>
    private sealed class StoredNames : SerializationBinder
    {
        private const string Library = "Strideform.Game";
        private const string Name = "Brisklane.Internal.DrawingBinaryPref";

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = serializedType == typeof(DrawingMirror) ? (Library, Name) : (null, null);

        public override Type? BindToType(string assemblyName, string typeName) =>
            assemblyName == Library && typeName == Name ? typeof(DrawingMirror) : null;
    }
}
