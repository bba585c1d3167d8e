using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Timing;

namespace Brisklane.Ui;

/// <summary>Which flag sprite stands for which two-letter country code; the two lists are index-aligned.</summary>
public sealed class FlagsSO : ConfigAsset
{
    private const string Marker = "flag-";

    /// <summary>Describes the sprite set, with a "flag-" before each code. Only <see cref="ParseFlagList"/> reads it.</summary>
    public string textFile = "";

    public List<Sprite> spriteList = [];

    /// <summary>The sprites' names.</summary>
    public List<string> stringList = [];

    public List<string> countries = [];

    /// <summary>The sprite name of a country's flag; of a random flag when the country has none.</summary>
    public string GetFlagFromCountry(string country)
    {
        var index = countries.IndexOf(country);
        if (index < 0 || index >= stringList.Count)
            index = Chance.Range(0, stringList.Count);
        return stringList[index];
    }

    /// <summary>An authoring step: the codes from the description, and the names from the sprites, in order.</summary>
    public void ParseFlagList()
    {
        countries = [];
        // An occurrence that opens the text is not one that names a flag; an empty text names none.
        for (var at = textFile.IndexOf(Marker, Math.Min(1, textFile.Length), StringComparison.Ordinal); at >= 0 && at + Marker.Length + 2 <= textFile.Length;
             at = textFile.IndexOf(Marker, at + 1, StringComparison.Ordinal))
            countries.Add(textFile.Substring(at + Marker.Length, 2));
        stringList = [.. spriteList.Select(sprite => sprite.Name)];
    }
}
