namespace Airlift.Core;

/// <summary>Fills the placeholders of a text resource and writes the result to a file.</summary>
public static class TemplateFile
{
    public static string replace(
        string inputFile,
        string outputFile,
        IReadOnlyDictionary<string, string?> replacement,
        Func<string, string>? templatePredica = null)
    {
        var template = Content.FindResource<TextFile>(inputFile)
            ?? throw new FileNotFoundException($"There is no text resource '{inputFile}'.");
        string text = TemplateString.replace(template.Text, replacement, templatePredica);
        File.WriteAllText(outputFile, text);
        return text;
    }
}
