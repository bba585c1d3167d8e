using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Hosting;

namespace Brisklane.Internal;

/// <summary>
/// The names that opponents wear. The five tables are shipped as text files, one name a line; the rotating list, filled
/// from them by <see cref="NicknameManager"/>, hands the names out in turn.
/// </summary>
public static class Nickname
{
    private static readonly Lazy<Tables> Shipped = new(() => new(
        Read("japanese"), Read("chinese"), Read("korean"), Read("customs"), Read("names")));

    /// <summary>Shared by the three language pickers.</summary>
    public static int randomCount { get => State.RandomCount; set => State.RandomCount = value; }

    /// <summary>The rotating list; the manager points it at its own list asset.</summary>
    public static GlobalListString? nicknames { get => State.Nicknames; set => State.Nicknames = value; }

    public static IReadOnlyList<string> customs1Japanese => Shipped.Value.Japanese;

    /// <summary>Short names, several of them more than once.</summary>
    public static IReadOnlyList<string> customs1Chinese => Shipped.Value.Chinese;

    public static IReadOnlyList<string> customsKOREAN => Shipped.Value.Korean;

    /// <summary>The studio's own nicknames.</summary>
    public static IReadOnlyList<string> customs1 => Shipped.Value.Customs;

    /// <summary>Given names.</summary>
    public static IReadOnlyList<string> names => Shipped.Value.Names;

    private static Statics State => App.Get<Statics>();

    /// <summary>The name at the front of the list, which then goes to the back. An empty or missing list gives "".</summary>
    public static string GetRandomName()
    {
        if (nicknames?.value is not [var first, ..] list)
        {
            Log.Warning("There are no nicknames to hand out.");
            return "";
        }
        list.RemoveAt(0);
        list.Add(first);
        return first;
    }

    public static string GetRandomJapaneseName() => Pick(customs1Japanese);

    public static string GetRandomChineseName() => Pick(customs1Chinese);

    public static string GetRandomKoreanName() => Pick(customsKOREAN);

    private static string Pick(IReadOnlyList<string> table) => table.Get(randomCount++);

    private static string[] Read(string table) =>
        [.. File.ReadLines(AssetStore.FilePath($"nicknames/{table}.txt")).Where(line => line.Length > 0)];

    private sealed record Tables(string[] Japanese, string[] Chinese, string[] Korean, string[] Customs, string[] Names);

    private sealed class Statics
    {
        public int RandomCount;
        public GlobalListString? Nicknames;
    }
}
