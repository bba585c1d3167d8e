using Strideform.Content.Characters;

namespace Strideform.Workbench.Scripts;

public enum DrawingKind { Forward, Reversed, Dot, Scribble }

/// <summary>A drawing as a hand would make it: the points visited, one a frame, in radii of the drawing circle.</summary>
public sealed record HandLoop(int Seed, DrawingKind Kind, string Shape, Vector2[] Points)
{
    /// <summary>The points in full, since a walk is chaotic: a rounded drawing would be played as another run.</summary>
    public string Script => $"gait {string.Join(' ', Points.Select(p => FormattableString.Invariant($"{p.X},{p.Y}")))}";
}

/// <summary>
/// Seeded, wobbly loops of ordinary size and pace, from the resting foot: ovals, D shapes and rounded triangles. A forward
/// loop moves the foot backwards while it is low, clockwise on the screen with the walker facing right.
/// </summary>
public static class HandLoops
{
    /// <summary>Where the resting ankle lies in the circle, in its radii.</summary>
    public static readonly Vector2 RestingFoot = new Vector2(
        -WalkerBody.AnkleBehindHips, WalkerBody.RestingAnkle(1).Y - WalkerBody.CircleCentre(1).Y) / WalkerBody.CircleRadius;

    private static readonly string[] Shapes = ["oval", "D", "triangle"];

    public static HandLoop Make(DrawingKind kind, int seed)
    {
        // Seeded by the number alone, so that a reversed loop is the forward one of that number run backwards.
        var random = new Random(seed * 7919 + (kind is DrawingKind.Dot or DrawingKind.Scribble ? (int)kind : 0));
        return kind switch
        {
            DrawingKind.Dot => new(seed, kind, "dot", []),
            DrawingKind.Scribble => new(seed, kind, "scribble", Scribble(random)),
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

    private static float Between(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
