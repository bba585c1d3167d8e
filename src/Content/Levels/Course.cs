using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Gameplay;
using Brisklane.MyNewGame;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Cameras;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Levels;

/// <summary>
/// Lays a walking course from the origin along +z, one piece after another, and ends it with the finish line. The walker
/// starts at z = 0 on a short stretch laid behind it; every course has a thick kill volume under its whole length.
/// </summary>
/// <example><code>
/// Course.Named("Foothills").Run(12).Coins(5).Ramp(length: 8, degrees: 8).Run(6).Step(0.3f).Run(10).Finish()
/// </code></example>
public sealed class Course
{
    /// <summary>What the walker stands on before it sets off.</summary>
    public const float StartRun = 6;

    /// <summary>Laid past the finish line, so that a winner walks on over it.</summary>
    public const float RunOut = 24;

    /// <summary>Coins float at about the walker's waist, which sweeps them up.</summary>
    public const float CoinHeight = 2.5f;

    /// <summary>
    /// The walker's waist reaches this far along the course where it stands before the walk, swaying as the foot is drawn; a
    /// coin nearer would be taken before any touch.
    /// </summary>
    public const float StartReach = 3.5f;

    private readonly string _name;
    private readonly List<SceneObject> _pieces = [];
    private readonly List<SceneObject> _props = [];
    private Vector3 _end;
    private (Vector3 From, Vector3 To) _last;
    private int _stripes;
    private GroundRun? _ground;
    private bool _isTutorial;
    private bool _isBonus;

    private Course(string name)
    {
        _name = name;
        _end = new(0, 0, -StartRun);
        Run(StartRun);
    }

    /// <summary>Where the track ends so far, on the middle of its surface.</summary>
    public Vector3 End => _end;

    public static Course Named(string name) => new(name);

    /// <summary>Level track.</summary>
    public Course Run(float length) => Lay(_end + new Vector3(0, 0, length));

    /// <summary>Track that climbs, or with negative degrees descends, over a length along the level.</summary>
    public Course Ramp(float length, float degrees)
    {
        Lay(_end + new Vector3(0, length * MathF.Tan(degrees * Scalar.DegreesToRadians), length));
        _pieces.Add(Track.Chevrons(_last.From, _last.To));
        return this;
    }

    /// <summary>A single step up, or down if negative; the next piece starts at the new height.</summary>
    public Course Step(float height)
    {
        _pieces.Add(Track.StepEdge(_end with { Y = _end.Y + Math.Max(height, 0) }, up: height > 0));
        _end.Y += height;
        return this;
    }

    /// <summary>
    /// Coins in a row along the piece just laid, on the centre line, where no walker can miss them, and beyond its reach at
    /// the start.
    /// </summary>
    public Course Coins(int count)
    {
        var (from, to) = _last;
        if (from.Z < StartReach && to.Z > StartReach)
            from = Vector3.Mix(from, to, (StartReach - from.Z) / (to.Z - from.Z));
        for (var i = 0; i < count; i++)
        {
            var along = Vector3.Mix(from, to, (i + 0.5f) / count);
            _props.Add(Props.Coin().At(along + Vector3.Up * CoinHeight));
        }
        return this;
    }

    /// <summary>Open air to bound over; coins laid next hang over the gap.</summary>
    public Course Gap(float length)
    {
        var from = _end;
        _end += new Vector3(0, 0, length);
        _last = (from, _end);
        return this;
    }

    /// <summary>Level track that hardly grips.</summary>
    public Course Ice(float length) => Lay(_end + new Vector3(0, 0, length), material: Hazards.Ice, grip: Hazards.Slippery);

    /// <summary>A narrow bridge, level, to be walked without a sway.</summary>
    public Course Bridge(float length, float width = 1.8f) => Lay(_end + new Vector3(0, 0, length), width);

    /// <summary>
    /// A spinning saw that sweeps across the middle of the piece just laid, from beyond one edge to beyond the other; a touch
    /// ends the run.
    /// </summary>
    public Course Saw(float seconds = 1.6f) => Prop(Hazards.Saw(Track.Width + 3, seconds), Middle);

    /// <summary>A bar at shin height that turns about a post beside the middle of the piece just laid.</summary>
    public Course Bar(float degreesPerSecond = 70) => Prop(Hazards.TurningBar(Track.Width, degreesPerSecond), Middle);

    /// <summary>A gap with a platform that slides from side to side across it.</summary>
    public Course Slider(float gap, float seconds = 2.4f)
    {
        Gap(gap);
        return Prop(Hazards.Slider(gap, Track.Width - 2, seconds), Middle);
    }

    /// <summary>Level track under a low roof, for a gait that keeps its head down.</summary>
    public Course Roof(float length, float height = 4.7f)
    {
        Run(length);
        return Prop(Hazards.Roof(length, height), _last.From);
    }

    /// <summary>A wall across the end of the piece just laid, that bursts into shards as the walker reaches it.</summary>
    public Course Wall() => Prop(Hazards.Wall(Track.Width), _last.To);

    /// <summary>Crates in a loose row along the piece just laid, for the walker to kick away.</summary>
    public Course Crates(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var along = Vector3.Mix(_last.From, _last.To, (i + 0.5f) / count);
            Prop(Props.Crate(), along + new Vector3((i % 3 - 1) * 1.4f, 0, 0));
        }
        return this;
    }

    /// <summary>A key on the centre line at the middle of the piece just laid.</summary>
    public Course Key() => Prop(Props.Key(), Middle + Vector3.Up * CoinHeight);

    /// <summary>The reward chest at the end so far, with the run-out that lets it pay before the walker reaches the finish.</summary>
    public Course Chest(int coins = 20)
    {
        _isBonus = true;
        Prop(Props.Chest(coins), _end);
        return Run(ChestRunOut);
    }

    /// <summary>
    /// A bonus level pays from its chest, 2.25 s after the walker reaches it; this much track beyond it keeps even the
    /// fastest walker short of the finish marker until it has paid.
    /// </summary>
    public const float ChestRunOut = 26;

    /// <summary>Marks the level as one of those played only once, at the start.</summary>
    public Course AsTutorial()
    {
        _isTutorial = true;
        return this;
    }

    /// <summary>How far down the course the opening view looks; farther, and the walker at the start drops out of it.</summary>
    public const float OpeningReach = 24;

    /// <summary>Closes the course with the finish line at its end, and gives it its level.</summary>
    public SceneObject Finish()
    {
        var line = _end;
        Run(RunOut);
        var marker = new SceneObject("Finish marker").At(line);
        // Behind the start and above it, down the course, with the walker standing whole at the bottom of the picture.
        var opening = new SceneObject("Course ahead").At(new Vector3(0, 0, MathF.Min(line.Z * 0.45f, OpeningReach)));
        var beginCam = new VirtualCamera { Priority = 50, FieldOfView = 50, LookAt = opening.Transform };
        var level = new Level
        {
            orientation = new SceneObject("Orientation").Rotated(0, -90, 0).As(out var orientation).Transform,
            beginCam = beginCam,
            LevelEnd = marker.Transform,
            isTutoLevel = _isTutorial,
            isBonusLevel = _isBonus,
        };
        return new SceneObject(_name, level, orientation, marker, opening,
            new SceneObject("Opening camera", beginCam).At(0, 14, -18),
            new SceneObject("Track", [.. _pieces]),
            new SceneObject("Props", [.. _props]),
            Props.FinishLine(line, Track.Width),
            Props.KillVolume(new Vector3(0, 0, -StartRun - 10), _end + new Vector3(0, 0, 20)));
    }

    private Vector3 Middle => Vector3.Mix(_last.From, _last.To, 0.5f);

    private Course Prop(SceneObject prop, Vector3 at)
    {
        _props.Add(prop.At(at + prop.Transform.LocalPosition));
        return this;
    }

    private Course Lay(Vector3 to, float width = Track.Width, Material? material = null, PhysicsMaterial? grip = null)
    {
        var from = _end;
        _pieces.Add(new SceneObject("Piece", Track.Stretch(from, to, width, _stripes, material), Ground(from, to, width, grip)));
        _stripes += Track.StripesIn(Vector3.Distance(from, to));
        (_last, _end) = ((from, to), to);
        return this;
    }

    /// <summary>
    /// The collider under a piece, or none when the piece goes straight on from the last one, as wide and as slippery:
    /// that one is lengthened under it instead. Two boxes that meet end to end leave a seam that a sliding foot catches
    /// on and trips over, as on a kerb.
    /// </summary>
    private SceneObject? Ground(Vector3 from, Vector3 to, float width, PhysicsMaterial? grip)
    {
        var direction = (to - from).Normalized;
        var goesOn = _ground is { } last && last.To == from && last.Width == width && last.Grip == grip
            && Vector3.Dot(last.Direction, direction) > 0.99999f;
        var start = goesOn ? _ground!.From : from;
        var box = goesOn ? _ground!.Box : new BoxCollider { Material = grip };
        var length = Vector3.Distance(start, to);
        (box.Size, box.Centre) = (new(width, Track.Thickness, length), new(0, -Track.Thickness / 2, length / 2));
        _ground = new(box, start, to, direction, width, grip);
        if (goesOn)
            return null;
        var ground = new SceneObject("Ground", box);
        ground.OnLayer(LayersInt.Ground).At(from).Transform.LocalRotation = Quaternion.LookRotation(direction);
        return ground;
    }

    private sealed record GroundRun(BoxCollider Box, Vector3 From, Vector3 To, Vector3 Direction, float Width, PhysicsMaterial? Grip);
}
