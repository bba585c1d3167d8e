using Strideform.Content;
using Strideform.Desktop;
using Strideform.Engine.Hosting;
using Strideform.Workbench.Scripts;

namespace Strideform.Workbench.Commands;

/// <summary>Launches the game for a person or for a script.</summary>
internal static class Play
{
    public static int ByHand(Options options) => InDataFolder(options, folder =>
        GameWindow.Play((options with { Seed = options.Seed ?? Random.Shared.Next() }).ForApp(folder), () =>
        {
            EchoErrors();
            options.Start();
        }, Launch.Refuse));

    public static int Script(TextReader lines, Options options) => Directed(options, director =>
    {
        new Script(director, Console.Out).Play(lines);
        return 0;
    });

    /// <summary>One whole run, closed as the window's close button would close it however the work ends.</summary>
    public static T Directed<T>(Options options, Func<Director, T> work) => InDataFolder(options, folder =>
    {
        // A script runs faster than the machine's clock, so its date moves with the game's frames.
        using var app = new App(options.ForApp(folder) with { Now = options.Now ?? DateTime.Now });
        using var director = new Director();
        EchoErrors();
        try
        {
            director.Begin(options);
            return work(director);
        }
        finally
        {
            app.Quit();
        }
    });

    private static void EchoErrors() => Log.Written += line =>
    {
        if (line.Level == LogLevel.Error && Log.ErrorCount <= 20)
            Console.Error.WriteLine(line.Text);
    };

    private static T InDataFolder<T>(Options options, Func<string, T> work)
    {
        var temporary = options.Data == null ? Directory.CreateTempSubdirectory("strideform-") : null;
        try
        {
            return work(options.Data ?? temporary!.FullName);
        }
        finally
        {
            temporary?.Delete(recursive: true);
        }
    }
}
