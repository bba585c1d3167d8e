using Strideform.Content;
using Strideform.Desktop;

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
