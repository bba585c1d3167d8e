using Strideform.Engine.Storage;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>The moment a home button last opened its mini-game, in the stored form of the offline-earnings clock.</summary>
internal static class OpeningTime
{
    /// <summary>An absent or unreadable text counts as never opened.</summary>
    public static DateTime Read(string key) =>
        long.TryParse(Preferences.GetString(key), System.Globalization.CultureInfo.InvariantCulture, out var binary) && Readable(binary) is { } time
            ? time
            : DateTime.MinValue;

    public static DateTime Write(string key)
    {
        var now = WallClock.Now;
        Preferences.SetString(key, now.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture));
        return now;
    }

    private static DateTime? Readable(long binary)
    {
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
