/*
 * Turns command line arguments into an immutable record of launch settings and starts the game
 * with them. The public With walks the arguments and hands each one that begins with two dashes to
 * the private With, which returns a changed copy, so a later option overrides an earlier one.
 * ForApp maps the settings onto the engine's own, and Start launches the scene and checks the
 * switch names. Input that these methods reject is reported as a UsageException.
 */
using System.Collections.Immutable;
using System.Globalization;
using Brisklane.Framework;
using Strideform.Content;
using Strideform.Engine.Assets;
using Strideform.Engine.Hosting;
using Strideform.Engine.Services;

namespace Strideform.Workbench;

/// <summary>The command line makes no sense.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>How the workbench launches the game.</summary>
public sealed record Options
{
    /// <summary>
    /// Null unless --data is given, which stores it as a full path, so a later change of working
    /// directory does not move it.
    /// </summary>
    public string? Data { get; init; }

    public int? Seed { get; init; }

    public DateTime? Now { get; init; }

    public int? Level { get; init; }

    public string Scene { get; init; } = Launch.DefaultScene;

    public ImmutableDictionary<string, string> Switches { get; init; } = [];

    public bool IsEditor { get; init; }

    public bool ShowsWindow { get; init; }

    public (int Width, int Height) Size { get; init; } = (540, 960);

    /// <summary>These options, changed by those on a command line.</summary>
    /// <param name="arguments">The command line.</param>
    /// <param name="words">The arguments that are not options.</param>
    public Options With(IEnumerable<string> arguments, out List<string> words)
    {
        // The loop and the value reader share one queue, so a value taken by an option is never
        // seen as a word: "--seed 5 play" leaves only "play".
        var (options, ahead) = (this, new Queue<string>(arguments));
        words = [];
        while (ahead.TryDequeue(out var word))
        {
            // A single dash counts as a word, which lets "run -" through.
            if (!word.StartsWith("--", StringComparison.Ordinal))
                words.Add(word);
            else
                options = options.With(word, () => ahead.TryDequeue(out var value) ? value : throw new UsageException($"{word} needs a value."));
        }
        return options;
    }

    /// <summary>
    /// Without a seed the app gets 0, while a missing Now is passed on as null.
    /// </summary>
    public AppOptions ForApp(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        Seed = Seed ?? 0,
        Now = Now,
        IsEditor = IsEditor,
        ScreenSize = Size,
        Switches = Switches,
        Environment = Environment.GetEnvironmentVariable,
        Tell = Console.Error.WriteLine,
    };

    /// <summary>Starts the game in the current run.</summary>
    public void Start()
    {
        // Checked before the launch, so that a mistyped scene is answered with the list of names.
        if (!Launch.SceneNames.Contains(Scene))
            throw new UsageException($"There is no scene named {Scene}; there are {string.Join(", ", Launch.SceneNames)}.");
        Launch.Start(Scene, Level);

        var known = AssetStore.LoadAll<IGlobalValueSO>().Select(value => value.Name).Concat(StandIns.Names);
        // Runs after the launch, so the scene has already been started when a switch is refused.
        // Only the first unknown name is reported.
        if (Switches.Keys.Except(known).FirstOrDefault() is { } unknown)
            throw new UsageException($"There is no global value or stand-in switch named {unknown}.");
    }

    private static T Read<T>(string option, string text) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw new UsageException($"{option} cannot be \"{text}\".");

    /// <summary>
    /// Text that is no number fails in Read; 0 and below fail here with their own message.
    /// </summary>
    private static int Positive(string option, string text) =>
        Read<int>(option, text) is > 0 and var number ? number : throw new UsageException($"{option} must be 1 or more.");

    /// <summary>
    /// The value is fetched only by the arms that call it, so --editor and --window consume
    /// nothing. --set splits at the first equals sign only: "A=b=c" sets A to "b=c". --size needs
    /// exactly two parts, so "540x960" passes and "1x2x3" does not.
    /// </summary>
    private Options With(string option, Func<string> value) => option switch
    {
        "--data" => this with { Data = Path.GetFullPath(value()) },
        "--seed" => this with { Seed = Read<int>(option, value()) },
        "--now" => this with { Now = Read<DateTime>(option, value()) },
        "--level" => this with { Level = Positive(option, value()) },
        "--scene" => this with { Scene = value() },
        "--editor" => this with { IsEditor = true },
        "--window" => this with { ShowsWindow = true },
        "--set" => value().Split('=', 2) is [var name, var text]
            ? this with { Switches = Switches.SetItem(name, text) }
            : throw new UsageException("--set needs NAME=VALUE."),
        "--size" => value().Split('x') is [var width, var height]
            ? this with { Size = (Positive(option, width), Positive(option, height)) }
            : throw new UsageException("--size needs WIDTHxHEIGHT."),
        _ => throw new UsageException($"There is no option {option}."),
    };
}
