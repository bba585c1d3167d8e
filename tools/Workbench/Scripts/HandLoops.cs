using System.Numerics;
using Strideform.Content.Characters;
using Strideform.Content.Wiring;
using Strideform.Engine.Maths;

namespace Strideform.Workbench.Scripts;

/// <summary>
/// Forward and Reversed are the steady family the walker was first tuned on, each from the resting foot. The newcomer's
/// are drawn as someone who has never played draws: pressed anywhere on the marker and round through that point. Held is a
/// finger that slides somewhere in the circle and stays; Tremor is one that only shakes on the marker.
/// </summary>
public enum DrawingKind { Forward, Reversed, Newcomer, NewcomerReversed, Dot, Scribble, Held, Tremor }

/// <summary>
/// A drawing as a hand would make it: the points visited, one a frame, in radii of the drawing circle from its centre. A
/// drawing with a press is counted from the marker's middle instead, and the finger goes down there.
/// </summary>
public sealed record HandLoop(int Seed, DrawingKind Kind, string Shape, Vector2[] Points, Vector2? Press = null)
{
    /// <summary>The points in full, since a walk is chaotic: a rounded drawing would be played as another run.</summary>
    public string Script => $"gait {(Press is { } press ? FormattableString.Invariant($"@{press.X},{press.Y} ") : "")}" +
        string.Join(' ', Points.Select(p => FormattableString.Invariant($"{p.X},{p.Y}")));

    /// <summary>True for the kinds that ought to walk.</summary>
    public bool IsForward => Kind is DrawingKind.Forward or DrawingKind.Newcomer;

    /// <summary>
    /// How fast, in units a second in the world, the drawing moves the foot backwards while it does, on average: about the
    /// body's pace while that foot stands on the track under it. Between strokes nothing on level ground speeds the body
    /// up but the push, so a walk well beyond this pace is carried by the push, or slides or flies.
    /// </summary>
    public float Stroke
    {
        get
        {
            var back = Points.Zip(Points.Skip(1)).Select(pair => pair.First.X - pair.Second.X).Where(step => step > 0).ToArray();
            return back.Length == 0 ? 0 : back.Sum() * WalkerBody.CircleRadius * 60 / back.Length;
        }
    }
}

/// <summary>
/// Seeded, wobbly loops of ordinary size and pace: ovals, D shapes and rounded triangles. A forward loop moves the foot
/// backwards while it is low, clockwise on the screen with the walker facing right.
/// </summary>
public static class HandLoops
{
    /// <summary>Where the resting ankle lies in the circle, in its radii.</summary>
    public static readonly Vector2 RestingFoot = new Vector2(
        -WalkerBody.AnkleBehindHips, WalkerBody.RestingAnkle(1).Y - WalkerBody.CircleCentre(1).Y) / WalkerBody.CircleRadius;

    /// <summary>The marker covers the resting ankle; its radius in the circle's radii.</summary>
    public static readonly Vector2 Marker = RestingFoot;

    public static readonly float MarkerRadius = 52 / (Walker.CircleScreenShare * 1080);

    private static readonly string[] Shapes = ["oval", "D", "triangle"];

    public static HandLoop Make(DrawingKind kind, int seed)
    {
        // Seeded by the number alone, so that a reversed loop is the forward one of that number run backwards.
        var random = new Random(seed * 7919 + kind switch
        {
            // The numbers these two kinds had before the newcomer's came, so that a seed still draws the same scribble.
            DrawingKind.Dot => 2,
            DrawingKind.Scribble => 3,
            DrawingKind.Newcomer or DrawingKind.NewcomerReversed => 104729,
            DrawingKind.Held or DrawingKind.Tremor => 1299709 + (int)kind,
            _ => 0,
        });
        return kind switch
        {
            DrawingKind.Dot => new(seed, kind, "dot", []),
            DrawingKind.Scribble => new(seed, kind, "scribble", Scribble(random)),
            DrawingKind.Newcomer or DrawingKind.NewcomerReversed => Newcomer(random, seed, kind),
            DrawingKind.Held => Held(random, seed),
            DrawingKind.Tremor => Tremor(random, seed),
            _ => Loop(random, seed, kind),
        };
    }

    private static HandLoop Loop(Random random, int seed, DrawingKind kind)
    {
        var shape = Shapes[random.Next(Shapes.Length)];
        var half = new Vector2(Between(random, 0.4f, 0.9f), Between(random, 0.3f, 0.8f));
        var lowest = Between(random, 0.45f, 0.85f);
        var centre = new Vector2(Between(random, -0.15f, 0.15f), -lowest + half.Y);
        var frames = Scalar.RoundToInt(Between(random, 0.4f, 1.2f) * 60);
        var turns = random.Next(1, 5);
        var phase = Between(random, 0, MathF.Tau);
        var wobble = Between(random, 0.01f, 0.05f);
        var direction = kind == DrawingKind.Forward ? -1 : 1;

        List<Vector2> points = [];
        // The finger rests on the marker a moment, then slides onto the loop.
        var pause = random.Next(3, 25);
        for (var i = 0; i < pause; i++)
            points.Add(RestingFoot);
        var start = centre + Outline(shape, phase) * half;
        var slide = random.Next(4, 12);
        for (var i = 1; i <= slide; i++)
            points.Add(Vector2.Lerp(RestingFoot, start, i / (float)slide));
        var total = frames * turns;
        for (var i = 1; i <= total; i++)
        {
            var angle = phase + direction * MathF.Tau * i / frames;
            var jitter = new Vector2(Between(random, -wobble, wobble), Between(random, -wobble, wobble));
            // A hand's pace wavers within a turn.
            var drift = 1 + 0.08f * MathF.Sin(angle * 2 + seed);
            points.Add(centre + Outline(shape, angle) * half * drift + jitter);
        }
        return new(seed, kind, FormattableString.Invariant($"{shape} {half.X:0.00}x{half.Y:0.00} low {lowest:0.00} {frames}f x{turns}"), [.. points]);
    }

    /// <summary>
    /// Pressed somewhere on the marker and drawn round through that point, setting off upwards as often as downwards, of
    /// any size that stays inside the circle, with a hand's tremor. Reversed, the same loop is drawn the other way round.
    /// </summary>
    private static HandLoop Newcomer(Random random, int seed, DrawingKind kind)
    {
        var press = Marker + Within(random, MarkerRadius * 0.85f);
        // A forward loop sets off upwards from a point on its back half; the half is chosen first, so that the circle's
        // edge, which leaves less room behind the marker than ahead of it, does not favour either way.
        var upwards = random.Next(2) == 0;
        string shape;
        Vector2 half, centre;
        float phase;
        do
        {
            shape = Shapes[random.Next(Shapes.Length)];
            half = new(Between(random, 0.3f, 0.95f), Between(random, 0.25f, 0.9f));
            phase = (upwards ? MathF.PI / 2 : -MathF.PI / 2) + Between(random, 0, MathF.PI);
            centre = press - Outline(shape, phase) * half;
        }
        while (!Enumerable.Range(0, 64).All(i => (centre + Outline(shape, MathF.Tau * i / 64) * half * 1.08f).Length() < 0.97f));

        var frames = Scalar.RoundToInt(Between(random, 0.5f, 1.2f) * 60);
        var turns = random.Next(1, 5);
        var direction = kind == DrawingKind.Newcomer ? -1 : 1;
        var shake = Shaking(random);

        List<Vector2> points = [];
        var pause = random.Next(3, 25);
        for (var i = 0; i < pause; i++)
            points.Add(press + shake(i));
        var total = frames * turns;
        for (var i = 1; i <= total; i++)
        {
            var angle = phase + direction * MathF.Tau * i / frames;
            // A hand's pace and size waver within a turn; the loop still comes back through the press.
            var drift = 1 + 0.06f * MathF.Sin(MathF.PI * i / frames) * MathF.Sin(angle * 2 + seed);
            points.Add(centre + Outline(shape, angle) * half * drift + shake(pause + i));
        }
        var lowest = points.Min(point => point.Y) - Marker.Y;
        // The third section, or a lowest point a hair below the marker that rounds to nought would read "-+0.00".
        var name = FormattableString.Invariant(
            $"{shape} {half.X:0.00}x{half.Y:0.00} {(upwards == (direction < 0) ? "up" : "down")} low {lowest:+0.00;-0.00;+0.00} {frames}f x{turns}");
        return FromMarker(new(seed, kind, name, [.. points], press));
    }

    /// <summary>
    /// The loop that the drawing screen's ghost hand shows, drawn as someone copying it draws: pressed on the marker's
    /// middle, a moment still, then round at the ghost's pace for so many turns.
    /// </summary>
    public static HandLoop Ghost(int turns)
    {
        var (radii, marker, seconds) = GaitCanvas.FirstLoop;
        var frames = Scalar.RoundToInt(seconds * 60);
        List<Vector2> points = [.. Enumerable.Repeat(Vector2.Zero, 10)];
        points.AddRange(Enumerable.Range(1, frames * turns).Select(i => GhostLoop.Along(radii, marker, i / (float)frames)));
        return new(0, DrawingKind.Newcomer, $"ghost x{turns}", [.. points], Vector2.Zero);
    }

    /// <summary>Slides from the marker to a point anywhere in the circle, and stays there, still, for as long as it likes.</summary>
    private static HandLoop Held(Random random, int seed)
    {
        var press = Marker + Within(random, MarkerRadius * 0.85f);
        var at = Within(random, 0.95f);
        var slide = random.Next(4, 20);
        var hold = random.Next(10, 250);
        List<Vector2> points = [.. Enumerable.Range(1, slide).Select(i => Vector2.Lerp(press, at, i / (float)slide))];
        points.AddRange(Enumerable.Repeat(at, hold));
        return FromMarker(new(seed, DrawingKind.Held, FormattableString.Invariant($"held {at.X:0.00},{at.Y:0.00} {hold}f"), [.. points], press));
    }

    /// <summary>A finger that only shakes where it went down.</summary>
    private static HandLoop Tremor(Random random, int seed)
    {
        var press = Marker + Within(random, MarkerRadius * 0.85f);
        var shake = Shaking(random, strength: 4);
        var count = random.Next(20, 240);
        return FromMarker(new(seed, DrawingKind.Tremor, $"tremor {count}f", [.. Enumerable.Range(0, count).Select(i => press + shake(i))], press));
    }

    /// <summary>A drawing laid out in the circle, counted from the marker instead, as a finger that aims at the marker draws it.</summary>
    private static HandLoop FromMarker(HandLoop loop) =>
        loop with { Press = loop.Press - Marker, Points = [.. loop.Points.Select(point => point - Marker)] };

    /// <summary>A hand's tremor, frame by frame: a quick, uneven shake of about a hundredth of the circle.</summary>
    private static Func<int, Vector2> Shaking(Random random, float strength = 1)
    {
        var size = Between(random, 0.004f, 0.02f) * strength;
        var rate = new Vector2(Between(random, 7, 12), Between(random, 7, 12)) * MathF.Tau / 60;
        var offset = new Vector2(Between(random, 0, MathF.Tau), Between(random, 0, MathF.Tau));
        return frame => new Vector2(MathF.Sin(rate.X * frame + offset.X), MathF.Sin(rate.Y * frame + offset.Y)) * size
            + new Vector2(Between(random, -1, 1), Between(random, -1, 1)) * size * 0.5f;
    }

    /// <summary>Small and aimless, at the resting foot.</summary>
    private static Vector2[] Scribble(Random random)
    {
        var size = Between(random, 0.04f, 0.12f);
        var count = random.Next(30, 120);
        var at = RestingFoot;
        List<Vector2> points = [];
        for (var i = 0; i < count; i++)
        {
            at += new Vector2(Between(random, -1, 1), Between(random, -1, 1)) * size * 0.4f;
            at = RestingFoot + (at - RestingFoot).LimitedTo(size);
            points.Add(at);
        }
        return [.. points];
    }

    /// <summary>A unit outline of the shape at an angle, the lowest point near −1.</summary>
    public static Vector2 Outline(string shape, float angle) => shape switch
    {
        // Flat along the bottom, where the foot is on the ground.
        "D" => new(MathF.Cos(angle), (Math.Max(MathF.Sin(angle), -0.6f) + 0.6f) / 0.8f - 1),
        "triangle" => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (1 + 0.14f * MathF.Cos(3 * angle + MathF.PI / 2)),
        _ => new(MathF.Cos(angle), MathF.Sin(angle)),
    };

    /// <summary>A point spread evenly over a disc of the radius.</summary>
    private static Vector2 Within(Random random, float radius)
    {
        var angle = Between(random, 0, MathF.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * MathF.Sqrt((float)random.NextDouble());
    }

    private static float Between(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
