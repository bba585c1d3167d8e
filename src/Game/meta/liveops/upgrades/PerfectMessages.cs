/*
 * Hands out translated praise by rotating a queue: GetPerfectMessage takes the front word, puts it
 * at the back and remembers it in s. The queue lives in the app's State, so callers share one
 * rotation, and with 11 words each comes round again after 11 calls.
 */
using Brisklane.Internal.Localization;
using Strideform.Engine.Hosting;

namespace Brisklane.Meta;

/// <summary>The praise words of the congratulation text, taken in turn.</summary>
public static class PerfectMessages
{
    private static readonly string[] Words =
        ["great", "wonderful", "awesome", "perfect", "gorgeous", "terrific", "marvelous", "fabulous", "fantastic", "spectacular", "splendid"];

    public static List<string> perfectMessages => App.Get<State>().Queue;

    /// <summary>The word returned last.</summary>
    public static string? s { get => App.Get<State>().Last; private set => App.Get<State>().Last = value; }

    public static string GetPerfectMessage()
    {
        var queue = perfectMessages;
        var word = queue[0];
        queue.RemoveAt(0);
        queue.Add(word);
        // Keeps the untranslated key, not the text that is returned.
        s = word;
        return BkLocalizationManager.Translate(word);
    }

    private sealed class State
    {
        /// <summary>
        /// A copy, so rotating the queue leaves Words in its order.
        /// </summary>
        public readonly List<string> Queue = [.. Words];
        public string? Last;
    }
}
