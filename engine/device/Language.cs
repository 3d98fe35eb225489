/*
 * Lists the possible results of LanguageTags.ToLanguage.
 */
namespace Airlift.Engine;

/// <summary>The languages that a device can report.</summary>
public enum Language
{
    /// <summary>
    /// Being first, this is also default(Language); the rest number on from it, so a name inserted
    /// midway shifts those after it.
    /// </summary>
    Unknown,
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, ChineseSimplified, ChineseTraditional, Czech,
    Danish, Dutch, English, Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic, Indonesian,
    Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian, Russian, SerboCroatian,
    Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
}
