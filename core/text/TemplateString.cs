using System.Text.RegularExpressions;

namespace Airlift.Core;

/// <summary>Fills the <c>{{name}}</c> placeholders of a text.</summary>
public static class TemplateString
{
    /// <summary>
    /// Keys are applied in turn, so a value may hold a later key's placeholder. With
    /// <paramref name="templatePredica"/>, which gives a key's pattern, values are regular-expression replacements.
    /// </summary>
    public static string replace(
        string input, IReadOnlyDictionary<string, string?> replacement, Func<string, string>? templatePredica = null)
    {
        foreach (var (key, value) in replacement)
        {
            input = templatePredica is null
                ? input.Replace("{{" + key + "}}", value, StringComparison.Ordinal)
                : Regex.Replace(input, templatePredica(key), value ?? "");
        }

        return input;
    }
}
