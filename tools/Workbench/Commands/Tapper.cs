using System.Globalization;
using System.Numerics;
using Brisklane.MyNewGame;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using Strideform.Workbench.Scripts;

namespace Strideform.Workbench.Commands;

/// <summary>
/// Plays as a careless finger would: taps and double clicks whatever a tap reaches now, drags, taps anywhere, draws on
/// the drawing circle and lets time pass, each as a script line so that <c>Workbench run</c> can play it again. It stops
/// with a <see cref="ScriptException"/> at the first error logged, negative balance, or screen with no way on.
/// </summary>
public sealed class Tapper
{
    /// <summary>Longer than any of the game's own waits with nothing to tap: a walk's whole course, a video, a load.</summary>
    public const float LongestWait = 90;

    /// <summary>The switches of the ads stand-in that a launch may be given.</summary>
    public static readonly string[] AdSupplies = ["rewarded", "placeholders", "none", "failing"];

    private readonly Director _director;
    private readonly Random _random;
    private string? _error;
    private float _lastReachable = Time.RealNow;

    private readonly Func<string?>? _winning;

    /// <summary>Watches the current run from now on.</summary>
    /// <param name="winning">
    /// The gait line that wins the level being played, for a finger that gets on through the levels rather than
    /// stays near the first ones: at most of its turns on the drawing circle it draws that gait, or starts it once drawn.
    /// </param>
    public Tapper(Director director, Random random, Func<string?>? winning = null)
    {
        (_director, _random, _winning) = (director, random, winning);
        Log.Written += line =>
        {
            if (line.Level == LogLevel.Error)
                _error ??= line.Text;
        };
    }

    /// <summary>Runs after every line, to watch what the finger meets.</summary>
    public Action? Watch { get; init; }

    /// <summary>Every line played so far.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>What the <c>state</c> line prints now.</summary>
    public string State => _director.State.ToJson();

    /// <summary>Plays for that much game time, and on until there is a way on, so that no launch ends on a dead end unseen.</summary>
    public void Play(float seconds)
    {
        _lastReachable = Time.RealNow;
        for (var end = Time.RealNow + seconds; Time.RealNow < end || _lastReachable < Time.RealNow;)
        {
            Act();
            Watch?.Invoke();
            Check();
        }
    }

    /// <summary>
    /// The cohort switcher's button, which only a tester knows to lie along the top edge: a player sees nothing there, so it
    /// is no way on, and the finger taps it only where it taps anywhere.
    /// </summary>
    private static readonly string[] Unseen = ["Cohort"];

    private static IEnumerable<(SceneObject Control, Vector2 Point)> WaysOn() =>
        UiPointer.Reachable().Where(each => !Unseen.Contains(each.Control.Name));

    // The circle stays open under the end of a level, where a drawing leads nowhere.
    private bool CanWalk => CanvasAnimation.instance is { IsDrawingActivated: true } && _director.Outcome == null;

    private void Act()
    {
        var reachable = WaysOn().Select(each => each.Point / Screen.Size).ToList();
        var canDraw = CanvasAnimation.instance is { IsDrawingActivated: true };
        if (CanWalk && _random.Next(3) > 0 && _winning?.Invoke() is { } winning)
        {
            Line(UiPointer.Reachable("Start").Any() ? "tap Start" : winning);
            return;
        }
        switch (_random.Next(12))
        {
            case < 5 when reachable.Count > 0:
                Line(Tap(reachable[_random.Next(reachable.Count)]));
                break;
            case 5 when reachable.Count > 0:
                var twice = reachable[_random.Next(reachable.Count)];
                Line(Tap(twice));
                Line(Tap(twice));
                break;
            case 6 when reachable.Count > 0:
                var from = reachable[_random.Next(reachable.Count)];
                Line($"down {At(from)}");
                for (var step = _random.Next(1, 6); step > 0; step--)
                    Line($"move {At(Anywhere())}");
                Line("up");
                break;
            case 7:
                Line(Tap(Anywhere()));
                break;
            case 8 when canDraw:
                Line("gait " + string.Join(' ', Stroke().Select(point => Number(point.X) + "," + Number(point.Y))));
                break;
            case 9 when canDraw:
                // A steady loop, so that levels are won now and then and the game moves on.
                Line(StoredGaits.All[_random.Next(StoredGaits.All.Count)].Script);
                break;
            default:
                Line($"wait {Number(_random.NextSingle() * 4)}");
                break;
        }
    }

    /// <summary>A stroke of a few to a hundred points, wandering around the circle and sometimes out of it.</summary>
    private List<Vector2> Stroke()
    {
        var points = new List<Vector2>();
        var at = new Vector2(_random.NextSingle() * 2 - 1, _random.NextSingle() * 2 - 1);
        for (var count = _random.Next(0, 100); count > 0; count--)
        {
            at += new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * 0.3f;
            at = Vector2.Clamp(at, new(-1.4f), new(1.4f));
            points.Add(at);
        }
        return points;
    }

    private Vector2 Anywhere() => new(_random.NextSingle(), _random.NextSingle());

    private static string Tap(Vector2 place) => $"tap {At(place)}";

    private static string At(Vector2 place) => $"{Number(place.X)} {Number(place.Y)}";

    private static string Number(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    private void Line(string line)
    {
        Lines.Add(line);
        new Script(_director, TextWriter.Null).Play(new StringReader(line));
    }

    private void Check()
    {
        if (_error != null)
            throw new ScriptException($"an error was logged: {_error}");
        var coins = _director.State.Coins;
        if (coins < 0)
            throw new ScriptException($"the balance is {coins}");
        if (WaysOn().Any() || CanWalk)
            _lastReachable = Time.RealNow;
        else if (Time.RealNow - _lastReachable > LongestWait)
            throw new ScriptException($"nothing could be tapped for {LongestWait} s on {SceneLoader.Active.Name}");
    }
}

/// <summary>The tapper over many launches and days on one data folder, for runs too long for the tests.</summary>
public static class Tapping
{
    private static readonly TimeSpan Launch = TimeSpan.FromMinutes(20);

    /// <summary>Plays that many hours of game time; on a failure, prints how to play the failing launch again.</summary>
    public static int Run(Options options, float hours, int seed)
    {
        var random = new Random(seed);
        var folder = options.Data ?? Directory.CreateTempSubdirectory("strideform-tapper-").FullName;
        var kept = Directory.CreateTempSubdirectory("strideform-tapper-kept-").FullName;
        var now = options.Now ?? new DateTime(2027, 1, 31, 10, 0, 0);
        var left = TimeSpan.FromHours(hours);
        for (var launch = 1; left > TimeSpan.Zero; launch++)
        {
            var before = Path.Combine(kept, "before");
            CopyFolder(folder, before);
            var round = options with
            {
                Data = folder,
                Now = now,
                Seed = seed + launch,
                Switches = options.Switches.SetItem(StandIns.Ads, Tapper.AdSupplies[random.Next(Tapper.AdSupplies.Length)]),
            };
            var played = TimeSpan.FromMinutes(Math.Min(Launch.TotalMinutes, left.TotalMinutes));
            var failure = Play.Directed(round, director =>
            {
                var tapper = new Tapper(director, new Random(random.Next()));
                try
                {
                    tapper.Play((float)played.TotalSeconds);
                    return null;
                }
                catch (Exception exception) when (exception is ScriptException || DataFolder.IsFileFailure(exception))
                {
                    return Repeat(tapper, round, before, exception.Message);
                }
            });
            if (failure != null)
            {
                Console.Error.WriteLine($"Launch {launch} failed: {failure}");
                return 1;
            }
            Console.WriteLine(FormattableString.Invariant($"launch {launch} at {now:yyyy-MM-ddTHH:mm}: {played.TotalMinutes:0} min, no fault"));
            left -= played;
            now += played + TimeSpan.FromMinutes(random.Next(1, 3 * 24 * 60));
        }
        Directory.Delete(kept, recursive: true);
        return 0;
    }

    /// <summary>Writes the failing launch's lines to a script beside a copy of the data folder it started on.</summary>
    public static string Repeat(Tapper tapper, Options round, string before, string reason)
    {
        var script = Path.Combine(before + ".script");
        // It ends on a state line, to be held against the state in which the tapper stopped.
        File.WriteAllLines(script, [.. tapper.Lines, "state"]);
        var switches = string.Concat(round.Switches.Select(pair => $" --set {pair.Key}={pair.Value}"));
        return FormattableString.Invariant($"""
            {reason}
            It is played again by:
              cp -r {before} DATA && Workbench run {script} --data DATA --seed {round.Seed} --now {round.Now:yyyy-MM-ddTHH:mm:ss}{switches}
            whose last line then prints the state in which it stopped:
              {tapper.State}
            """);
    }

    public static void CopyFolder(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from).Where(path => Path.GetFileName(path) is not (".lock" or "game.log")))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
