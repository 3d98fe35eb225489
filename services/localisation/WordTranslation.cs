namespace Airlift.Services;

/// <summary>The texts of one translation key, by language code.</summary>
public sealed class WordTranslation : JSONBasedClass
{
    private readonly OrderedDictionary<string, string> translations = [];

    public WordTranslation(JSONObject json) => Init(json);

    public override void Init(JSONObject json)
    {
        translations.Clear();
        foreach (var (language, member) in json)
        {
            if (member.AsString is { } text)
                translations[language] = text;
        }
    }

    /// <summary>Falls back on English, and then on null.</summary>
    public string? TryGetTranslation(string language) =>
        translations.GetValueOrDefault(language) ?? translations.GetValueOrDefault("en");

    public override JSONObject ToJSON() => throw new NotImplementedException("Translations are only ever read.");

    public override string ToString() =>
        string.Concat(translations.Select(entry => $"{{{entry.Key}, {entry.Value}}} "));
}
