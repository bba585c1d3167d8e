using System.Diagnostics;
using System.Globalization;

namespace Strideform.Workbench.Commands;

/// <summary>
/// Plays seeded hand-like drawings on a level, each in a run of its own, and prints a table of wins and speeds by kind.
/// Runs are spread over a few threads; each is repeatable, so the table is too.
/// </summary>
internal static class Gaits
{
    private const int Threads = 4;

    public static int Run(Options options, int count, int firstSeed)
    {
        List<HandLoop> loops = [];
        foreach (var kind in Enum.GetValues<DrawingKind>())
        {
            var share = kind is DrawingKind.Forward or DrawingKind.Reversed ? count : Math.Max(count / 4, 1);
            loops.AddRange(Enumerable.Range(firstSeed, share).Select(seed => HandLoops.Make(kind, seed)));
        }

        var clock = Stopwatch.StartNew();
        var results = new Outcome[loops.Count];
        Parallel.For(0, loops.Count, new ParallelOptions { MaxDegreeOfParallelism = Threads }, i => results[i] = Play(options, loops[i]));

        Console.WriteLine($"{"kind",-9} {"runs",5} {"wins",5} {"won %",6} {"median u/s",10} {"slowest",8} {"fastest",8}");
        foreach (var group in loops.Zip(results).GroupBy(pair => pair.First.Kind))
        {
            var won = group.Where(pair => pair.Second.IsWon).Select(pair => pair.Second.Speed).Order().ToArray();
            var runs = group.Count();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{group.Key,-9} {runs,5} {won.Length,5} {100.0 * won.Length / runs,6:0.0} {Median(won),10:0.00} {won.FirstOrDefault(),8:0.00} {won.LastOrDefault(),8:0.00}"));
        }
        foreach (var shape in loops.Zip(results).Where(pair => pair.First.Kind == DrawingKind.Forward).GroupBy(pair => pair.First.Shape.Split(' ')[0]))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  forward {shape.Key}: {shape.Count(pair => pair.Second.IsWon)} of {shape.Count()}"));
        if (options.Switches.ContainsKey("verbose") || Environment.GetEnvironmentVariable("GAITS_VERBOSE") == "1")
        {
            foreach (var (loop, outcome) in loops.Zip(results))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {loop.Kind} {loop.Seed} {loop.Shape}: {outcome}"));
        }
        Console.Error.WriteLine($"{loops.Count} runs in {clock.Elapsed.TotalSeconds:0} s");
        return 0;
    }

    /// <summary>Prints the script line that draws one of the loops.</summary>
    public static int Print(DrawingKind kind, int seed)
    {
        Console.WriteLine(HandLoops.Make(kind, seed).Script);
        return 0;
    }

    /// <summary>How one drawing did: whether it won, how fast it went, and where it ended.</summary>
    public sealed record Outcome(bool IsWon, float Speed, float Seconds, float Z, string Why)
    {
        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{(IsWon ? "won" : "lost")} {Seconds:0.0} s, z {Z:0.0}, {Speed:0.00} u/s {Why}");
    }

    /// <summary>Draws the loop on a freshly started game, presses start, and plays until the level ends.</summary>
    public static Outcome Play(Options options, HandLoop loop) => Commands.Play.Directed<Outcome>(options with { Data = null }, director =>
    {
        director.Gait(loop.Points);
        director.Press("Start", 5);
        var started = Time.SinceSceneLoad;
        var player = GameManager.Required.player!;
        director.Until(() => director.Outcome != null, 90);
        var seconds = Time.SinceSceneLoad - started;
        var z = player.Position.Z;
        return new(director.Outcome == "won", z / seconds, seconds, z, player.IsDead ? "dead" : "");
    });

    private static float Median(float[] sorted) => sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
}
