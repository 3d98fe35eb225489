using static Airlift.Engine.Language;

namespace Airlift.Services;

/// <summary>The device's language as a short code. A language that a table lacks counts as English.</summary>
public static class LanguageConverter
{
    public static Language SystemLanguage => Device.Language;

    private static State Run => PerRun<State>.Value;

    public static string GetSystemLanguageFormatedForBack() => GetFromDictionnary(local: false);

    public static string GetSystemLanguageFormated() => GetFromDictionnary(local: true);

    private static string GetFromDictionnary(bool local)
    {
        if (GetDictionary(local) is null)
            Initialize();

        var codes = GetDictionary(local)!;
        return codes.GetValueOrDefault(SystemLanguage, codes[English]);
    }

    private static Dictionary<Language, string>? GetDictionary(bool local) =>
        local ? Run.supportedLanguageLocal : Run.supportedLanguageByBack;

    private static void Initialize()
    {
        BackInit();
        LocalInit();
    }

    private static void BackInit() => Run.supportedLanguageByBack = new() { [French] = "fr", [English] = "en" };

    // Translation files are keyed by these, so "by", "in" and "iw" stay although they are not today's standard codes.
    private static void LocalInit() => Run.supportedLanguageLocal = new()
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

    private sealed class State
    {
        public Dictionary<Language, string>? supportedLanguageByBack;
        public Dictionary<Language, string>? supportedLanguageLocal;
    }
}
