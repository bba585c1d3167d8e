/*
 * Runs one workbench command and returns its exit code. Options are taken out of the arguments
 * first, wherever they stand, and the number and text of the remaining words then choose the
 * command. Words that fit no command raise a UsageException carrying the usage text. The two
 * handlers at the end turn expected failures into a message on standard error and an exit code, 2
 * for a command line that makes no sense and 1 for a run that failed.
 */
using System.Globalization;
using Strideform.Desktop;
using Strideform.Engine.Storage;
using Strideform.Workbench;
using Strideform.Workbench.Commands;
using Strideform.Workbench.Scripts;

// Kept in step with the switch below by hand: a new command or option needs a line here as well.
// It is shown when no arm matches, which includes an empty command line.
const string Usage = """
    Workbench run SCRIPT [OPTIONS]   plays a script with no window; - reads standard input
    Workbench play [OPTIONS]         plays by hand in the window
    Workbench gallery DIR [NAME]     draws every screen, scene and level, or one script's, to DIR, and writes the sounds
    Workbench bench                  prints one JSON object of figures
    Workbench gaits [COUNT] [SEED]   plays seeded hand-drawn loops on a level and prints wins and speeds
    Workbench gaits only KIND COUNT [SEED]  plays COUNT loops of one kind (forward, reversed, newcomer, newcomerreversed,
                                     dot, scribble, held, tremor) on the level
    Workbench gaits script KIND SEED prints the script line that draws one of the loops
    Workbench gaits trace KIND SEED  walks one of the loops and prints its hips and feet every third frame
    Workbench gaits levels COUNT [from SEED] [N...]  plays COUNT forward and COUNT newcomer loops (from seed 1, or SEED) and the
                                     stored gaits on every level, or those numbered, and prints the table
    Workbench bake [ASSETS]          bakes assets/art/*.svg to assets/sprites/*.png
    Workbench template NAME FILE TAG=VALUE ...   fills a code template into a source file
    Workbench template generators NAME FOLDER    writes a template's interface and generator into FOLDER
    Workbench strokes [COUNT]        inflates seeded strokes as the pad does and prints what came of them
    Workbench kills [COUNT] [SEED]   kills a tapping game with SIGKILL at random moments and checks each launch after
    Workbench tapper [HOURS] [SEED]  taps at random over launches and days; a failure prints the script that repeats it

    --data DIR   --seed N   --now 2027-01-31T10:00   --level N   --scene NAME   --set NAME=VALUE
    --editor     --window   --size 540x960
    """;

try
{
    // Starts from the defaults of Options, and sits inside the try so that a bad option ends in
    // the same handler as a bad command.
    var options = new Options().With(args, out var words);
    // The first matching arm wins, so arms with fixed words stand before those that would take the
    // same words as values. "gaits levels 5" would otherwise reach the arm for a count and a seed,
    // and "levels" would be parsed as a number. "gaits levels 2 from 7 3 5" plays with count 2 and
    // seed 7 on levels 3 and 5; without "from" the seed is 1, and without numbers the levels come
    // from LevelNumbers.FirstPlays. For tapper, kills and strokes a missing seed word falls back
    // to --seed, then to 1.
    return words switch
    {
        ["play"] => Play.ByHand(options),
        ["run", "-"] => Play.Script(Console.In, options),
        ["run", var file] => Play.Script(new StringReader(File.ReadAllText(file)), options),
        ["gallery", var folder] => Gallery.Draw(folder, "*", options),
        ["gallery", var folder, var name] => Gallery.Draw(folder, name, options),
        ["bench"] => Bench.Run(options),
        ["gaits"] => Gaits.Run(options, 100, 1),
        ["gaits", "levels", var count, "from", var seed] => Gaits.Levels(options, Whole(count), Whole(seed), LevelNumbers.FirstPlays()),
        ["gaits", "levels", var count, "from", var seed, .. var numbers] => Gaits.Levels(options, Whole(count), Whole(seed), [.. numbers.Select(Whole)]),
        ["gaits", "levels", var count] => Gaits.Levels(options, Whole(count), 1, LevelNumbers.FirstPlays()),
        ["gaits", "levels", var count, .. var numbers] => Gaits.Levels(options, Whole(count), 1, [.. numbers.Select(Whole)]),
        ["gaits", "only", var kind, var count] => Gaits.Run(options, Whole(count), 1, Kind(kind)),
        ["gaits", "only", var kind, var count, var seed] => Gaits.Run(options, Whole(count), Whole(seed), Kind(kind)),
        ["gaits", "trace", var kind, var seed] => GaitTrace.Run(options, HandLoops.Make(Kind(kind), Whole(seed))),
        ["gaits", "script", var kind, var seed] => Gaits.Print(Kind(kind), Whole(seed)),
        ["gaits", var count] => Gaits.Run(options, Whole(count), 1),
        ["gaits", var count, var seed] => Gaits.Run(options, Whole(count), Whole(seed)),
        ["tapper"] => Tapping.Run(options, 4, options.Seed ?? 1),
        ["tapper", var hours] => Tapping.Run(options, Real(hours), options.Seed ?? 1),
        ["tapper", var hours, var seed] => Tapping.Run(options, Real(hours), Whole(seed)),
        ["kills"] => Kills.Run(options, 200, options.Seed ?? 1),
        ["kills", var count] => Kills.Run(options, Whole(count), options.Seed ?? 1),
        ["kills", var count, var seed] => Kills.Run(options, Whole(count), Whole(seed)),
        ["bake"] => Bake.Run("assets"),
        ["strokes"] => StrokeFuzz.Run(5000, options.Seed ?? 1),
        ["strokes", var count] => StrokeFuzz.Run(Whole(count), options.Seed ?? 1),
        ["bake", var folder] => Bake.Run(folder),
        ["template", "generators", var name, var folder] => Templates.Generators(name, folder),
        ["template", var name, var file, .. var pairs] => Templates.Fill(name, file, pairs),
        _ => throw new UsageException(Usage),
    };
}
catch (UsageException exception)
{
    // Standard error keeps the message out of whatever a command prints to standard output.
    Console.Error.WriteLine(exception.Message);
    return 2;
}
catch (Exception exception) when (exception is ScriptException or NoDisplayException or DataFolderInUseException
                                  || DataFolder.IsFileFailure(exception))
{
    // Only the message is shown, without a stack trace, because the filter admits just the
    // failures expected of a run: a script that did not hold, no display, a data folder in use, or
    // a file failure.
    Console.Error.WriteLine(exception.Message);
    return 1;
}

// Numbers on the command line are written the same way whatever the machine's language.
static int Whole(string word) => int.Parse(word, CultureInfo.InvariantCulture);

// The invariant culture reads "1.5" as one and a half everywhere; under a culture that groups
// digits with a dot it could come out as 15.
static float Real(string word) => float.Parse(word, CultureInfo.InvariantCulture);

// Case is ignored so that the lower-case kinds in the usage text match the enum, as
// "newcomerreversed" does NewcomerReversed.
static DrawingKind Kind(string word) => Enum.Parse<DrawingKind>(word, ignoreCase: true);
