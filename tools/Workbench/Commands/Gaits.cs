using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Strideform.Engine.Animation;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Workbench.Scripts;

namespace Strideform.Workbench.Commands;

/// <summary>
/// Plays seeded hand-like drawings on a level, each in a run of its own, and prints a table of wins and speeds by kind.
/// Runs are spread over a few threads; each is repeatable, so the table is too.
/// </summary>
internal static class Gaits
{
    /// <summary>Four, or as many as GAITS_THREADS says; a run's outcome does not depend on it.</summary>
    private static readonly int Threads = int.TryParse(Environment.GetEnvironmentVariable("GAITS_THREADS"), out var threads) ? Math.Max(threads, 1) : 4;
    private const float NeverEnds = 90;
    private const string NeverEnded = "never ended";

    /// <param name="only">Plays this kind alone, COUNT of it, to look into a rare outcome.</param>
    public static int Run(Options options, int count, int firstSeed, DrawingKind? only = null)
    {
        List<HandLoop> loops = [];
        foreach (var kind in only is { } single ? [single] : Enum.GetValues<DrawingKind>())
        {
            var share = only != null || kind is DrawingKind.Forward or DrawingKind.Reversed or DrawingKind.Newcomer or DrawingKind.NewcomerReversed
                ? count
                : Math.Max(count / 4, 1);
            loops.AddRange(Enumerable.Range(firstSeed, share).Select(seed => HandLoops.Make(kind, seed)));
        }

        var clock = Stopwatch.StartNew();
        var results = new Outcome[loops.Count];
        Parallel.For(0, loops.Count, new ParallelOptions { MaxDegreeOfParallelism = Threads }, i => results[i] = Play(options, loops[i]));

        // "on track" is the median share of a won walk's frames with a foot on the ground; "1.5 s" the farthest that any
        // run of the kind got in its first 1.5 s of walking.
        Console.WriteLine($"{"kind",-16} {"runs",5} {"wins",5} {"won %",6} {"median u/s",10} {"slowest",8} {"fastest",8} {"on track",8} {"1.5 s",6}");
        foreach (var group in loops.Zip(results).GroupBy(pair => pair.First.Kind))
        {
            var won = group.Where(pair => pair.Second.IsWon).Select(pair => pair.Second.Speed).Order().ToArray();
            var grounded = group.Where(pair => pair.Second.IsWon).Select(pair => pair.Second.OnTrack).Order().ToArray();
            var runs = group.Count();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{group.Key,-16} {runs,5} {won.Length,5} {100.0 * won.Length / runs,6:0.0} {Median(won),10:0.00} {won.FirstOrDefault(),8:0.00} {won.LastOrDefault(),8:0.00} {100 * Median(grounded),8:0} {group.Max(pair => pair.Second.Early),6:0.00}"));
        }
        foreach (var shape in loops.Zip(results).Where(pair => pair.First.IsForward)
            .GroupBy(pair => $"{pair.First.Kind} {string.Join(' ', pair.First.Shape.Split(' ').Where(word => word is "up" or "down").Prepend(pair.First.Shape.Split(' ')[0]))}"))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {shape.Key}: {shape.Count(pair => pair.Second.IsWon)} of {shape.Count()}"));
        // A walk carried by its feet goes about as fast as its drawing strokes the foot back; one well beyond is carried.
        foreach (var kind in loops.Zip(results).Where(pair => pair.First.IsForward).GroupBy(pair => pair.First.Kind))
        {
            var paces = kind.Where(pair => pair.Second.IsWon).Select(pair => pair.Second.Speed / pair.First.Stroke).Order().ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {kind.Key}: {paces.Count(pace => pace > 1)} of {paces.Length} won walks go faster than their drawing strokes the foot back, a median {Median(paces):0.00} times as fast"));
        }
        if (options.Switches.ContainsKey("verbose") || Environment.GetEnvironmentVariable("GAITS_VERBOSE") == "1")
        {
            foreach (var (loop, outcome) in loops.Zip(results))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {loop.Kind} {loop.Seed} {loop.Shape}: {outcome}"));
        }
        Console.Error.WriteLine($"{loops.Count} runs in {clock.Elapsed.TotalSeconds:0} s");
        return 0;
    }

    /// <summary>
    /// Plays forward loops, as many newcomer loops, the flat shuffle and every stored gait on each level in play order, and
    /// prints a row a level and the figures the levels are tuned to, for both families of loops.
    /// </summary>
    public static int Levels(Options options, int count, int firstSeed, IReadOnlyList<int> levels)
    {
        var loops = new[] { DrawingKind.Forward, DrawingKind.Newcomer }
            .SelectMany(kind => Enumerable.Range(firstSeed, count).Select(seed => HandLoops.Make(kind, seed)))
            .Concat(StoredGaits.All).ToArray();
        var runs = levels.SelectMany(level => loops.Select(loop => (Level: level, Loop: loop))).ToArray();
        var clock = Stopwatch.StartNew();
        var results = new Outcome[runs.Length];
        Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = Threads },
            i => results[i] = Play(options with { Level = runs[i].Level }, runs[i].Loop));

        Console.WriteLine($"{"#",3} {"level",-16} {"forward %",9} {"newcomer %",10} {"median s",8}  stored gaits that win");
        List<(string Name, bool IsTutorial, bool IsBonus, double Forward, double Newcomer, bool Shuffles, string[] Gaits)> rows = [];
        foreach (var level in runs.Zip(results).GroupBy(pair => pair.First.Level))
        {
            Outcome[] Family(DrawingKind kind) => [.. level.Where(pair => pair.First.Loop.Seed != 0 && pair.First.Loop.Kind == kind).Select(pair => pair.Second)];
            double Share(Outcome[] family) => 100.0 * family.Count(outcome => outcome.IsWon) / family.Length;
            var (forward, newcomer) = (Family(DrawingKind.Forward), Family(DrawingKind.Newcomer));
            var stored = level.Where(pair => pair.First.Loop.Seed == 0).ToArray();
            var winners = stored.Where(pair => pair.Second.IsWon).Select(pair => pair.First.Loop.Shape).ToArray();
            var name = level.First().Second.Level;
            var seconds = forward.Where(outcome => outcome.IsWon).Select(outcome => outcome.Seconds).Order().ToArray();
            rows.Add((name, level.Key <= Content.Levels.Tutorials.All.Count, Content.Levels.Bonus.All.Any(plan => plan.Name == name),
                Share(forward), Share(newcomer), winners.Contains(StoredGaits.Shuffle.Shape), winners));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level.Key,3} {name,-16} {Share(forward),9:0.0} {Share(newcomer),10:0.0} {Median(seconds),8:0.0}  {string.Join(", ", winners)}"));
            if (options.Switches.ContainsKey("verbose") || Environment.GetEnvironmentVariable("GAITS_VERBOSE") == "1")
            {
                foreach (var (loop, outcome) in stored)
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"      {loop.Loop.Shape,-12} {outcome}"));
            }
        }
        var regular = rows.Where(row => !row.IsTutorial && !row.IsBonus).ToArray();
        string Balance(string family, Func<(string Name, bool IsTutorial, bool IsBonus, double Forward, double Newcomer, bool Shuffles, string[] Gaits), double> share)
        {
            var shares = regular.Select(share).Order().ToArray();
            return string.Create(CultureInfo.InvariantCulture, $"""
                {family}: tutorials won by at least {rows.Where(row => row.IsTutorial).Select(share).DefaultIfEmpty(0).Min():0.0} % (80 or more)
                {family}: median regular level won by {(shares.Length == 0 ? 0 : shares[shares.Length / 2]):0.0} % (35 to 70)
                {family}: least won level: {rows.Min(share):0.0} % (10 or more)
                """);
        }
        Console.WriteLine(Balance("forward", row => row.Forward));
        Console.WriteLine(Balance("newcomer", row => row.Newcomer));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"""
            regular levels that defeat the shuffle: {regular.Count(row => !row.Shuffles)} of {regular.Length} (half or more)
            most regular levels won by one stored gait: {StoredGaits.All.Max(gait => regular.Count(row => row.Gaits.Contains(gait.Shape)))} of {regular.Length} (three quarters or fewer)
            levels no stored gait wins: {string.Join(", ", rows.Where(row => row.Gaits.Length == 0).Select(row => row.Name))}
            runs that never ended: {results.Count(outcome => outcome.Why == NeverEnded)}
            runs won as the stall check or a kill volume ended them: {string.Join(", ", runs.Zip(results).Where(pair => pair.Second.IsWon && pair.Second.Why == "dead").Select(pair => $"{pair.Second.Level} {pair.First.Loop.Kind} {pair.First.Loop.Seed}").DefaultIfEmpty("none"))}
            """));
        Console.Error.WriteLine($"{runs.Length} runs in {clock.Elapsed.TotalSeconds:0} s");
        return 0;
    }

    /// <summary>Prints the script line that draws one of the loops.</summary>
    public static int Print(DrawingKind kind, int seed)
    {
        Console.WriteLine(HandLoops.Make(kind, seed).Script);
        return 0;
    }

    /// <summary>How one drawing did: whether it won, how fast it went, and where it ended.</summary>
    /// <param name="OnTrack">The share of the walk's frames in which a foot stood on the ground.</param>
    /// <param name="Early">How far the walker got in its first 1.5 s of walking.</param>
    public sealed record Outcome(bool IsWon, float Speed, float Seconds, float Z, string Why, float OnTrack, float Early, float X, string Level = "")
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{(IsWon ? "won" : "lost")} {Seconds:0.0} s, z {Z:0.0}, x {X:0.00}, {Speed:0.00} u/s, on track {100 * OnTrack:0} %, {Early:0.00} in 1.5 s {Why}");
    }

    /// <summary>A foot stands on something when the ground is within a little of its sole.</summary>
    public static bool IsOnTrack(Transform foot) =>
        Simulation.Raycast(foot.Position, Vector3.Down, out _, Content.Characters.WalkerBody.AnkleHeight + 0.08f, ~LayerMask.Of(LayersInt.Player));

    /// <summary>Draws the loop on a freshly started game, presses start, and plays until the level ends.</summary>
    public static Outcome Play(Options options, HandLoop loop) => Commands.Play.Directed<Outcome>(options with { Data = null }, director =>
    {
        director.Gait(loop);
        director.Press("Start", 5);
        var started = Time.SinceSceneLoad;
        var player = GameManager.Required.player!;
        var ragdoll = player.ragdollController.ActiveRagdollInstance;
        var feet = new[] { Bone.LeftFoot, Bone.RightFoot }.Select(bone => ragdoll.GetPhysicalBone(bone)!).ToArray();
        var (from, frames, grounded, early, widest) = (player.Position.Z, 0, 0, 0f, 0f);
        // A run that has not ended by then is reported as such, rather than stopping the whole table.
        director.Until(() =>
        {
            if (Time.SinceSceneLoad - started <= 1.5f)
                early = Math.Max(early, player.Position.Z - from);
            frames++;
            grounded += feet.Any(IsOnTrack) ? 1 : 0;
            widest = Math.Abs(player.Position.X) > Math.Abs(widest) ? player.Position.X : widest;
            return director.Outcome != null || Time.SinceSceneLoad - started > NeverEnds;
        }, NeverEnds + 10);
        var seconds = Time.SinceSceneLoad - started;
        var z = player.Position.Z;
        var level = GameManager.Required.LevelInstance?.Owner.Name ?? "";
        var why = director.Outcome == null ? NeverEnded : player.IsDead ? "dead" : "";
        return new(director.Outcome == "won", z / seconds, seconds, z, why, grounded / (float)Math.Max(frames, 1), early, widest, level);
    });

    private static float Median(float[] sorted) => sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
}
