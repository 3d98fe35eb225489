using static Airlift.Engine.Language;

namespace Airlift.Services;

/// <summary>The device's language as a short code. A language that a table lacks counts as English.</summary>
public static class LanguageConverter
{
    private static readonly IReadOnlyDictionary<Language, string> supportedLanguageByBack = BackInit();
    private static readonly IReadOnlyDictionary<Language, string> supportedLanguageLocal = LocalInit();

    public static Language SystemLanguage => Device.Language;

    public static string GetSystemLanguageFormatedForBack() => GetFromDictionnary(local: false);

    public static string GetSystemLanguageFormated() => GetFromDictionnary(local: true);

    private static string GetFromDictionnary(bool local)
    {
        var codes = GetDictionary(local);
        return codes.GetValueOrDefault(SystemLanguage, codes[English]);
    }

    private static IReadOnlyDictionary<Language, string> GetDictionary(bool local) =>
        local ? supportedLanguageLocal : supportedLanguageByBack;

    private static Dictionary<Language, string> BackInit() => new() { [French] = "fr", [English] = "en" };

    // Translation files are keyed by these, so "by", "in" and "iw" stay although they are not today's standard codes.
    private static Dictionary<Language, string> LocalInit() => new()
    {
        { Afrikaans, "af" }, { Arabic, "ar" }, { Basque, "eu" }, { Belarusian, "by" }, { Bulgarian, "bg" },
        { Catalan, "ca" }, { Chinese, "zh" }, { Czech, "cs" }, { Danish, "da" }, { Dutch, "nl" },
        { English, "en" }, { Estonian, "et" }, { Faroese, "fo" }, { Finnish, "fi" }, { French, "fr" },
        { German, "de" }, { Greek, "el" }, { Hebrew, "iw" }, { Hungarian, "hu" }, { Icelandic, "is" },
        { Indonesian, "in" }, { Italian, "it" }, { Japanese, "ja" }, { Korean, "ko" }, { Latvian, "lv" },
        { Lithuanian, "lt" }, { Norwegian, "no" }, { Polish, "pl" }, { Portuguese, "pt" }, { Romanian, "ro" },
        { Russian, "ru" }, { SerboCroatian, "sh" }, { Slovak, "sk" }, { Slovenian, "sl" }, { Spanish, "es" },
        { Swedish, "sv" }, { Thai, "th" }, { Turkish, "tr" }, { Ukrainian, "uk" }, { Vietnamese, "vi" },
        { Unknown, "en" },
    };
}
