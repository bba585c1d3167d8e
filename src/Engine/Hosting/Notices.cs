namespace Strideform.Engine.Hosting;

/// <summary>
/// What the player must hear of that the log cannot keep, such as that nothing can be saved. Each is told to the host at
/// once (a terminal, for the window) and stays here for the game to show in its own window.
/// </summary>
public static class Notices
{
    /// <summary>Everything told in this run, oldest first.</summary>
    public static IReadOnlyList<string> Told => App.Get<State>().Told;

    public static void Tell(string text)
    {
        App.Get<State>().Told.Add(text);
        App.Options.Tell(text);
    }

    private sealed class State
    {
        public readonly List<string> Told = [];
    }
}
