using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Ui;

namespace Strideform.Content.Catalogue;

/// <summary>The opponents' names and flags, which the runner's name tags hand out.</summary>
public static partial class Settings
{
    // The baked flags, by their two-letter codes; the United Kingdom goes by "uk".
    private static readonly string[] FlagCodes =
    [
        "us", "cn", "jp", "uk", "eu", "de", "fr", "in", "it", "br", "ca", "ru", "kr", "es", "au", "mx", "ch", "nl", "se", "no",
        "dk", "fi", "pl", "pt", "ie", "at", "be", "gr", "tr", "ua", "ar", "cl", "co", "pe", "za", "eg", "ng", "ma", "sa", "ae",
        "il", "th", "vn", "id", "ph", "my", "sg", "nz", "tw", "hk",
    ];

    public static NicknameManager Nicknames => Entry.Of(() => new NicknameManager { nicknames = Values.Nicknames });

    public static FlagsSO CountryFlags => Entry.Of(() => new FlagsSO
    {
        countries = [.. FlagCodes],
        stringList = [.. FlagCodes.Select(code => $"flags/{(code == "uk" ? "gb" : code)}")],
    });
}

public static partial class Values
{
    public static GlobalListString Nicknames => Entry.Of<GlobalListString>();
}
