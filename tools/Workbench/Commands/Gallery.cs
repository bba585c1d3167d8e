using System.Globalization;
using Strideform.Engine.Hosting;
using Strideform.Workbench.Scripts;

namespace Strideform.Workbench.Commands;

/// <summary>
/// Plays each script in <c>tools/Workbench/Gallery</c> on a new data folder; their shots land in one folder, and the whole
/// gallery also writes every sound to <c>sounds/</c> there. Comments steer it: <c># options --scene kit</c>
/// launches with those options, and <c># each 1 2 3</c> plays the script once for every word, with <c>{each}</c> replaced by
/// it (<c>1..31</c> counts). <c># shots course</c> has its shots show the level's whole course rather than the screen, and
/// <c># shots skins</c> every skin in turn, in the shop's preview or on the walker. A line
/// <c>{gait stride}</c> draws the stored gait of that name, so that a script keeps walking as the walker is tuned.
/// </summary>
internal static class Gallery
{
    private static readonly DateTime Day = new(2027, 1, 31, 10, 0, 0);

    public static int Draw(string folder, string pattern, Options options)
    {
        var scripts = Scripts(pattern).ToArray();
        if (scripts.Length == 0)
            throw new UsageException($"The gallery has no script named {pattern}.");

        if (pattern == "*")
            SoundFiles.Write(Path.Combine(folder, "sounds"));
        var failures = 0;
        foreach (var (name, script) in scripts)
        {
            if (Fault(script, folder, options with { Now = options.Now ?? Day }) is not { } fault)
                continue;
            Console.Error.WriteLine($"{name}: {fault}");
            failures++;
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Each script that the pattern names, once for every word of its <c># each</c>, ready to play.</summary>
    internal static IEnumerable<(string Name, string Script)> Scripts(string pattern = "*")
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Gallery"), pattern + ".txt").Order())
        {
            var text = File.ReadAllText(file);
            foreach (var each in Header(text, "each").SelectMany(Counted).DefaultIfEmpty(""))
                yield return ($"{Path.GetFileName(file)} {each}".Trim(), WithGaits(text.Replace("{each}", each)));
        }
    }

    /// <summary>The words of a script's comments <c># name …</c>, such as its options.</summary>
    internal static IEnumerable<string> Header(string script, string name) => script.Split('\n')
        .Where(line => line.StartsWith($"# {name} ", StringComparison.Ordinal))
        .SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Skip(2));

    private static string? Fault(string script, string folder, Options options)
    {
        try
        {
            return Play.Directed(options.With(Header(script, "options"), out _), director =>
            {
                director.ShootsCourse = Header(script, "shots").Contains("course");
                director.ShootsSkins = Header(script, "shots").Contains("skins");
                new Script(director, TextWriter.Null, folder).Play(new StringReader(script));
                return Log.ErrorCount > 0 ? "errors were logged" : null;
            });
        }
        catch (Exception exception) when (exception is ScriptException or UsageException)
        {
            return exception.Message;
        }
    }

    private static string WithGaits(string script) =>
        StoredGaits.All.Aggregate(script, (text, gait) => text.Replace($"{{gait {gait.Shape}}}", gait.Script, StringComparison.Ordinal));

    private static IEnumerable<string> Counted(string word) =>
        word.Split("..") is [var from, var to] && int.TryParse(from, out var first) && int.TryParse(to, out var last)
            ? Enumerable.Range(first, last - first + 1).Select(number => number.ToString(CultureInfo.InvariantCulture))
            : [word];
}
