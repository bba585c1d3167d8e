using Strideform.Engine.Hosting;

namespace Brisklane.Internal.Localization;

/// <summary>The game ships in English only. Texts still pass through here, so that there is one place to change that.</summary>
public static class BkLocalizationManager
{
    /// <summary>Empty until start-up has chosen.</summary>
    public static string CurrentLanguage => App.Get<Choice>().Language;

    public static string CurrentLanguageCode => App.Get<Choice>().Code;

    public static bool isEnglishLangage => CurrentLanguageCode == "en";

    public static bool isChinese => CurrentLanguageCode == "zh";

    public static bool isJapanese => CurrentLanguageCode == "ja";

    public static bool isFrench => CurrentLanguageCode == "fr";

    public static bool isKorean => CurrentLanguageCode == "ko";

    /// <summary>Chooses English, whatever the device speaks.</summary>
    public static void CheckIfEnglishOrChineseOrJapanese()
    {
        var choice = App.Get<Choice>();
        (choice.Language, choice.Code) = ("english", "en");
    }

    public static string Translate(string text) => text;

    private sealed class Choice
    {
        public string Language = "";
        public string Code = "";
    }
}
