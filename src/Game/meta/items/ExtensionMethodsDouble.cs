using System.Globalization;

namespace Brisklane.Meta;

public static class ExtensionMethodsDouble
{
    /// <summary>One letter for each power of a thousand, from the first.</summary>
    private const string StringUnits = "kmbtqQuUsSpPoOnNdDgGhHlLiIjJnNcCxXwWyYzZ";

    /// <summary>
    /// At most three digits and a suffix. Further digits are cut off, so that 1999 is "1.99k", never more than it is.
    /// </summary>
    public static string ToShortString(this double value)
    {
        if (value < 1)
            return "0";
        if (double.IsPositiveInfinity(value))
            return "Inf";

        // A custom format keeps 15 significant digits; the exact digits of the double nearest 1e123 would start with 999.
        var digits = value.ToString("0", CultureInfo.InvariantCulture);
        if (digits.Length < 4)
            return digits;

        var (thousands, beforePoint) = ((digits.Length - 1) / 3, digits.Length % 3);
        var number = beforePoint == 0 ? digits[..3] : digits[..3].Insert(beforePoint, ".");
        var unit = thousands - 1;
        return unit < StringUnits.Length ? number + StringUnits[unit] : number + GetNewIndex(unit - StringUnits.Length);
    }

    /// <summary>The suffixes after the single letters have run out: "aa", "ab" and so on.</summary>
    public static string GetNewIndex(int index) => $"{(char)('a' + index / 26)}{(char)('a' + index % 26)}";
}
