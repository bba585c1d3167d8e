/*
 * Assembles a demonstration scene in which on-screen buttons drive an arc, a ball pool, two event
 * channels, a camera shake and a colour picker. Build makes the shared objects first, namely one
 * material and two channels, and hands them to the helpers, so the parts are tied together by
 * holding the same instance. The nested components carry the running state: Aim the range and
 * landing point, TapCounter the count, PaintPicker the colour. The screen comes after them because
 * its buttons call their methods, and their labels are filled in once the screen exists.
 */
using System.Numerics;
using Brisklane.Devkit;
using Corvel.Animation;
using Corvel.Core.KdEvents;
using Corvel.Core.KdPhysics;
using Corvel.Core.Pool;
using Corvel.Core.Utilities;
using Corvel.NoDevSuite;
using Corvel.NoDevSuite.Example;
using Strideform.Content.Catalogue;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Cameras;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Scenery.Models;

namespace Strideform.Content.Screens.DevKit;

/// <summary>
/// The developer kit at work: an arc aimed at a range, a pool of balls dropped where it lands, a channel heard by two
/// listeners and by a reacter that throws sparks, a camera shake and a colour picker.
/// </summary>
public static class KitScene
{
    /// <summary>
    /// Where the barrel stands and the arc begins. The track runs along z, from -8 to 14, so this
    /// point lies above it near one end.
    /// </summary>
    private static readonly Vector3 Launch = new(0, 1.4f, -4);

    public static IEnumerable<SceneObject> Build()
    {
        // One instance goes to the barrel, the landing ring, the balls and the picker, so setting
        // its colour once repaints them all. Giving any of them its own material would cut it off
        // from the picker.
        var paint = new Material { Color = Theme.Amber };
        var (arc, aim) = Arc(paint);
        var pool = Pool(paint);
        var taps = new KdEventInt { Name = "Taps" };
        // The emitter and the reacter in Sparks know each other only through this channel, so both
        // must be given this same instance.
        var jump = new KdEventSceneObjectData { Name = "Jump" };
        var picker = new PaintPicker { paint = paint };

        // The mask is every layer except UI, which keeps objects on that layer out of this
        // camera's picture.
        var camera = new SceneObject("Camera", new Camera { Layers = ~LayerMask.Of(LayersInt.UI) }, new CameraBrain()).Tagged(Tags.MainCamera);
        var virtualCamera = new VirtualCamera { Priority = 10, FieldOfView = 55 };
        var shaker = new CameraShaker { cam = virtualCamera };
        // Standing at x = -24 and turned 90 degrees, the view looks across the track and sees the
        // arc from the side.
        var view = new SceneObject("View", virtualCamera, new CameraNoise(), shaker).At(-24, 4.5f, 2.5f).Rotated(7, 90, 0);

        // Both listeners share the taps channel, so one raise of the counter reaches both labels.
        var first = Listener(taps, "FIRST", out var firstLabel);
        var second = Listener(taps, "SECOND", out var secondLabel);
        var emitter = new TestSpawnObjects { onJump = jump };
        var counter = new TapCounter { channel = taps };

        var screen = Ui.Canvas("Kit", Sorting.Screen,
            Ui.Ribbon("DEVELOPER KIT", Theme.Blue).Pin(Anchor.Top, 0, -230),
            Ui.Pill("", 620).Labelled(out var range).Pin(Anchor.Top, 0, -400),
            Ui.Column("Heard", 18, firstLabel, secondLabel).Pin(Anchor.Top, 0, -570),
            Ui.Pill("", 460).Labelled(out var colour).Pin(Anchor.Top, 0, -740),
            Controls(
                ("Nearer", aim.Nearer), ("Farther", aim.Farther), ("Drop", aim.Drop),
                ("Raise", counter.Raise), ("Sparks", emitter.Jump), ("Shake", shaker.ShakeShortly),
                ("Previous colour", picker.PreviousObject), ("Next colour", picker.NextObject)));
        // The screen needs the methods of aim and picker for its buttons, and they need its texts,
        // so the labels can only be set now. Until then they are null, which both components allow
        // for.
        aim.label = range;
        picker.label = colour;

        // A component that is only referred to by a button is not yet part of the scene, so aim,
        // emitter, counter and picker each have to be placed on an object here.
        return
        [
            camera, view, Seascape.Sun().Owner, Seascape.Build(), Track.Stretch(new(0, 0, -8), new(0, 0, 14)),
            .. arc, new SceneObject("Aim", aim), pool, first, second, new SceneObject("Emitter", emitter, counter),
            Sparks(jump), new SceneObject("Picker", picker), screen.With(new LiftsCurtain()),
        ];
    }

    /// <summary>
    /// Returns the objects to place and also the Aim, because the buttons and the range label in
    /// Build are wired to it.
    /// </summary>
    private static (SceneObject[], Aim) Arc(Material paint)
    {
        var parabola = new Parabola { start = new SceneObject("Start").Transform, end = new SceneObject("End").Transform };
        var dot = Model("Marker", Shared("Kit arc dot", mesh => mesh.Sphere(0.12f, 10)), Surfaces.Sky).Shadowless();
        var ring = Model("Landing", Shared("Kit arc ring", mesh => mesh.Torus(0.45f, 0.07f, segments: 24)), paint).Shadowless();
        var viewer = new ParabolaViewer
        {
            trajectoryMarkerTemplate = dot,
            endMarkerTemplate = ring,
            markerStartScale = 0.6f,
            markerEndScale = 1.3f,
            showFirstMarker = true,
        };
        var launcher = new SceneObject("Launcher",
            Model("Barrel", Shared("Kit barrel", mesh => mesh.Cylinder(0.28f, 1.1f, segments: 18).Rotated(90, 0, 0).At(0, 0, 0.3f)), paint))
            .At(Launch.X, Launch.Y, Launch.Z).Rotated(-38, 0, 0);
        var aim = new Aim { parabola = parabola, launch = launcher.Transform, viewer = viewer };
        // The arc's frame moves to each launch, so the launcher stands apart from it.
        return ([new SceneObject("Arc", parabola, viewer, parabola.start.Owner, parabola.end.Owner), launcher], aim);
    }

    private static SceneObject Pool(Material paint)
    {
        // The body is raised by 0.35, the ball's radius, so the template's origin lies at its
        // underside. A ball spawned at the landing point therefore rests on that point instead of
        // sinking halfway in.
        var template = new SceneObject("Ball", new DelayedDespawnPoolable { despawnTime = 2.5f },
            Model("Body", Shared("Kit ball", mesh => mesh.Sphere(0.35f, 16)), paint).At(0, 0.35f, 0));
        // The pool entry wants the Poolable component, not the object, so the template must carry
        // one; here it is the delayed despawn.
        var entry = new PoolObject { Name = "Balls", poolable = template.Require<Poolable>(), size = 4 };
        var pool = new Pool { poolObjects = [entry], nullPoolable = new NullPoolable(), recycle = true };
        return new SceneObject("Pool", pool, pool.nullPoolable);
    }

    /// <summary>
    /// Returns the listener's object and passes its label out separately, since the label hangs in
    /// the screen's column and the listener stands in the scene.
    /// </summary>
    private static SceneObject Listener(KdEventInt channel, string name, out SceneObject label)
    {
        // The starting text is written by hand in the form that HeardLabel.Show produces, so a
        // change of wording has to be made in both places.
        label = Ui.Pill(name + " HEARD 0", 560).Labelled(out var text);
        var heard = new HeardLabel { label = text, prefix = name };
        var listener = new KdEventListenerInt { gameEvent = channel };
        listener.action.Add(heard.Show);
        return new SceneObject(name + " listener", listener, heard);
    }

    private static SceneObject Sparks(KdEventSceneObjectData channel)
    {
        // Serves as the template for both spawn points. RemovesWhenDone travels with it, so that
        // spent bursts don't pile up in the scene.
        var spark = new SceneObject("Spark", new ParticleSystem
        {
            Burst = 40,
            Lifetime = 0.9f,
            Speed = new(3, 6),
            Size = 0.16f,
            Cone = 35,
            GravityModifier = 1,
            Colors = [Theme.Amber, Theme.Green, Theme.Pink, Theme.Blue],
            Material = new Material { Shading = Shading.Unlit },
        }, new RemovesWhenDone()).Rotated(-90, 0, 0);
        var left = new SceneObject("Left spark point").At(1.5f, 0.3f, -6);
        var right = new SceneObject("Right spark point").At(1.5f, 0.3f, 9);
        // One event brings a burst at each entry of the list, and both entries share the one spark
        // template.
        var reacter = new SpawnObjectNoDevSuiteAction
        {
            noDevSuiteListenedEvent = channel,
            particlesToSpawn = [new() { spawn = left.Transform, objectTemplate = spark }, new() { spawn = right.Transform, objectTemplate = spark }],
        };
        return new SceneObject("Sparks", reacter, left, right);
    }

    private static SceneObject Controls(params ReadOnlySpan<(string Name, Action Does)> controls)
    {
        // Four cells and three gaps take 4 x 240 + 3 x 18 = 1014 of the 1040 width, and a fifth
        // would not fit, so the eight buttons make two rows of 110 + 18 + 110 = 238 within the
        // height of 260.
        var grid = Ui.Box("Controls", 1040, 260, new GridLayout { CellSize = new(240, 110), Spacing = new(18), Alignment = Anchor.Bottom });
        // The object keeps the full name while the face is shortened to fit: "Previous colour"
        // becomes "PREVIOUS COLOUR" and then "PREVIOUS". The removal runs after the capitals, so
        // it must look for capitals.
        foreach (var (name, does) in controls)
            grid.With(Ui.Button(name, name.ToUpperInvariant().Replace(" COLOUR", ""), Theme.Blue, 240, 110).OnClick(does));
        return grid.Pin(Anchor.Bottom, 0, 200);
    }

    /// <summary>Aims the arc at a range and drops the pool's balls where it lands.</summary>
    private sealed class Aim : Component
    {
        /// <summary>
        /// Used for the viewer's set-up as well as for each computed parabola, so that both work
        /// with the same resolution.
        /// </summary>
        private const int Resolution = 24;

        public required Parabola parabola;
        public required Transform launch;
        public required ParabolaViewer viewer;
        public Text? label;
        public float range = 6;

        /// <summary>
        /// The last point of the latest arc, kept for Drop. It is the zero vector until the first
        /// call of Set.
        /// </summary>
        [NotCopied] private Vector3 _landing;

        public void Nearer() => Set(range - 1);

        public void Farther() => Set(range + 1);

        /// <summary>
        /// Relies on the balls being the pool's first entry. The full name is needed because plain
        /// Pool in an expression here would mean KitScene's method of that name.
        /// </summary>
        public void Drop() => Corvel.Core.Pool.Pool.Required.poolObjects[0].Spawn(_landing, Quaternion.Identity);

        /// <summary>
        /// The viewer is initialised before Set hands it positions, and Set then draws the arc for
        /// the starting range of 6.
        /// </summary>
        protected override void OnFirstFrame()
        {
            viewer.Initialize(Resolution, null);
            Set(range);
        }

        /// <summary>
        /// The single path by which the range changes, so the drawn arc, the landing point and the
        /// label stay in step.
        /// </summary>
        private void Set(float value)
        {
            // Presses beyond the ends are absorbed: Nearer at 2 asks for 1 and gets 2, and Farther
            // at 10 asks for 11 and gets 10.
            range = Math.Clamp(value, 2, 10);
            var data = parabola.GetParabolaWithRange(launch, range, Resolution, false, false);
            viewer.UpdatePositions(data.WorldSpacePoints);
            // Takes the last point as the landing, so the parabola must yield at least one point.
            _landing = data.WorldSpacePoints[^1];
            label?.Content = FormattableString.Invariant($"RANGE {range:0} · {data.Velocity:0.0} M/S · {data.FlightTime:0.00} S");
        }
    }

    private sealed class TapCounter : Component
    {
        public required KdEventInt channel;

        [NotCopied] private int _count;

        /// <summary>
        /// Counts before raising, so the first press sends 1, which follows on from the 0 the
        /// labels start with.
        /// </summary>
        public void Raise() => channel.Raise(++_count);
    }

    private sealed class HeardLabel : Component
    {
        public required Text label;
        public required string prefix;

        public void Show(int count) => label.Content = FormattableString.Invariant($"{prefix} HEARD {count}");
    }

    /// <summary>Walks round a few colours and paints the launcher and the balls with the one it is on.</summary>
    private sealed class PaintPicker : Selector<Color>
    {
        /// <summary>
        /// Matched to Objects by index, so the two lists need the same length and order: index 2 is
        /// CORAL in both.
        /// </summary>
        private static readonly string[] Names = ["AMBER", "GREEN", "CORAL", "VIOLET"];

        public required Material paint;
        public Text? label;

        public override List<Color> Objects { get; set; } = [Theme.Amber, Theme.Green, Theme.Coral, Theme.Violet];

        public override bool Cyclic => true;

        /// <summary>
        /// Applies the starting colour at once, so paint and label agree with the selection before
        /// any button is pressed.
        /// </summary>
        protected override void OnAwake() => OnObjectChanged();

        protected override void OnObjectChanged()
        {
            paint.Color = CurrentObject;
            label?.Content = "COLOUR " + Names[CurrentIndex];
        }
    }

    /// <summary>Takes a burst away once its last particle has died.</summary>
    private sealed class RemovesWhenDone : Component
    {
        protected override void OnFrame()
        {
            // The pattern matches only a particle system that is present and no longer alive, so
            // an object without one is left in place.
            if (Get<ParticleSystem>() is { IsAlive: false })
                Owner.Destroy();
        }
    }
}
