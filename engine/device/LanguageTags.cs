/*
 * Splits a culture name at its hyphens and maps the parts to a Language. Chinese is decided by its
 * script or region, while other languages go by their first part alone.
 */
namespace Airlift.Engine;

/// <summary>Finds the language of a culture name such as "fr-CA" or "zh-Hant".</summary>
internal static class LanguageTags
{
    /// <summary>
    /// The order of the arms matters, since the third would also take what the first two match.
    /// "zh" alone gives Chinese, "zh-Hant-TW" and "zh-HK" give ChineseTraditional, and "zh-CN"
    /// falls through to ChineseSimplified. Only the second part is tested, so "zh-Hans-HK" is
    /// simplified too.
    /// </summary>
    public static Language ToLanguage(string tag) => tag.Split('-') switch
    {
        ["zh"] => Language.Chinese,
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => Language.ChineseTraditional,
        ["zh", ..] => Language.ChineseSimplified,
        var parts => FromCode(parts[0]),
    };

    /// <summary>
    /// Matches lower-case codes exactly: "fr-CA" arrives as "fr", and a code without an arm gives
    /// Unknown rather than an exception.
    /// </summary>
    private static Language FromCode(string code) => code switch
    {
        "af" => Language.Afrikaans,
        "ar" => Language.Arabic,
        "eu" => Language.Basque,
        "be" => Language.Belarusian,
        "bg" => Language.Bulgarian,
        "ca" => Language.Catalan,
        "cs" => Language.Czech,
        "da" => Language.Danish,
        "nl" => Language.Dutch,
        "en" => Language.English,
        "et" => Language.Estonian,
        "fo" => Language.Faroese,
        "fi" => Language.Finnish,
        "fr" => Language.French,
        "de" => Language.German,
        "el" => Language.Greek,
        "he" => Language.Hebrew,
        "hu" => Language.Hungarian,
        "is" => Language.Icelandic,
        "id" => Language.Indonesian,
        "it" => Language.Italian,
        "ja" => Language.Japanese,
        "ko" => Language.Korean,
        "lv" => Language.Latvian,
        "lt" => Language.Lithuanian,
        "no" or "nb" or "nn" => Language.Norwegian,
        "pl" => Language.Polish,
        "pt" => Language.Portuguese,
        "ro" => Language.Romanian,
        "ru" => Language.Russian,
        "sr" or "hr" or "bs" => Language.SerboCroatian,
        "sk" => Language.Slovak,
        "sl" => Language.Slovenian,
        "es" => Language.Spanish,
        "sv" => Language.Swedish,
        "th" => Language.Thai,
        "tr" => Language.Turkish,
        "uk" => Language.Ukrainian,
        "vi" => Language.Vietnamese,
        _ => Language.Unknown,
    };
}
