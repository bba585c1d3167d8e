using System.Globalization;
using Strideform.Engine.Storage;

namespace Brisklane.Framework;

/// <summary>The stored time at which the game was last open, the time since a stored moment, and sums of spans that cannot overflow.</summary>
public static class DateTimeExtension
{
    private const string OpenTimeKey = "LAST_OPEN_TIME";

    public static void SaveOpenTime(this DateTime time) =>
        Preferences.SetString(OpenTimeKey, time.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>None when nothing readable is stored.</summary>
    public static DateTime? GetOpenTime()
    {
        if (!long.TryParse(Preferences.GetString(OpenTimeKey), CultureInfo.InvariantCulture, out var binary))
            return null;
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public static void DeleteOpenTime() => Preferences.Delete(OpenTimeKey);

    /// <summary>
    /// The time from <paramref name="then"/> to <paramref name="now"/>. A clock that reads earlier than a stored moment
    /// (set back, or the moment stored by a clock that ran ahead) gives the longest span, so that whatever was timed
    /// from then is over: no wait and no event lasts longer than its own length, whatever the clock does.
    /// </summary>
    public static TimeSpan Since(this DateTime then, DateTime now) => now >= then ? now - then : TimeSpan.MaxValue;

    public static TimeSpan SaturatingAdd(this TimeSpan a, TimeSpan b) => new(long.CreateSaturating((Int128)a.Ticks + b.Ticks));
}
