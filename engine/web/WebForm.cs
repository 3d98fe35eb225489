using System.Net.Http.Headers;

namespace Airlift.Engine;

/// <summary>The body of a form post: url-encoded, or multipart once it holds a file.</summary>
public sealed class WebForm
{
    private const string UnknownType = "application/octet-stream";

    private sealed record FilePart(string Field, byte[] Bytes, string FileName, string MimeType);

    private readonly List<KeyValuePair<string, string>> _fields = [];
    private readonly List<FilePart> _files = [];

    public void AddField(string name, string? value) => _fields.Add(new(name, value ?? ""));

    public void AddFile(string field, byte[] bytes, string? fileName = null, string? mimeType = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        _files.Add(new FilePart(field, bytes, fileName ?? field, mimeType ?? UnknownType));
    }

    public HttpContent ToContent()
    {
        if (_files.Count == 0)
            return new FormUrlEncodedContent(_fields);

        var content = new MultipartFormDataContent();
        foreach (var file in _files)
        {
            var part = new ByteArrayContent(file.Bytes);
            part.Headers.ContentDisposition = Disposition(file.Field);
            part.Headers.ContentDisposition.FileName = Quote(file.FileName);

            // The library would refuse a type without a subtype, which some servers expect.
            part.Headers.TryAddWithoutValidation("Content-Type", file.MimeType.ReplaceLineEndings(""));
            content.Add(part);
        }

        foreach (var (name, value) in _fields)
            content.Add(new StringContent(value) { Headers = { ContentDisposition = Disposition(name) } });
        return content;
    }

    private static ContentDispositionHeaderValue Disposition(string name) => new("form-data") { Name = Quote(name) };

    // The library leaves simple names bare, and many servers only find quoted ones. The escapes are a browser's.
    private static string Quote(string name) =>
        $"\"{name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A")}\"";
}
