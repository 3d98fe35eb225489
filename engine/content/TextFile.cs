namespace Airlift.Engine;

/// <summary>A plain text among the content.</summary>
public sealed class TextFile(string text) : DataAsset
{
    public string Text => text;

    [ContentReader(".txt")]
    private static TextFile Read(ContentFile file) => new(file.Text);
}
