/*
 * Runs the game through GameWindow.Play with a new random seed each time and returns its result as
 * the exit code.
 */
using Strideform.Content;
using Strideform.Desktop;
using Strideform.Engine.Hosting;
using Strideform.Engine.Storage;

return GameWindow.Play(
    new AppOptions
    {
        DataFolder = DataFolder.DefaultPath,
        Seed = Random.Shared.Next(),
        Environment = Environment.GetEnvironmentVariable,
        Tell = Console.Error.WriteLine,
    },
    () => Launch.Start(),
    Launch.Refuse);
