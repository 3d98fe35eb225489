using System.Text;

namespace Airlift.Engine;

/// <summary>The body of a form post: url-encoded, or multipart once it holds a file.</summary>
public sealed class WebForm
{
    private const string UnknownType = "application/octet-stream";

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

        var content = new MultipartFormDataContent { HeaderEncodingSelector = (_, _) => Encoding.UTF8 };
        foreach (var file in _files)
        {
            var part = Named(new ByteArrayContent(file.Bytes), file.Field, file.FileName);

            // The library would refuse a type without a subtype, which some servers expect.
            part.Headers.TryAddWithoutValidation("Content-Type", file.MimeType.ReplaceLineEndings(""));
            content.Add(part);
        }

        foreach (var (name, value) in _fields)
            content.Add(Named(new StringContent(value), name));
        return content;
    }

    // Written as a browser would. The library leaves simple names bare and encodes accented ones as for mail, and many
    // servers read neither.
    private static HttpContent Named(HttpContent part, string name, string? fileName = null)
    {
        string file = fileName is null ? "" : $"; filename={Quote(fileName)}";
        part.Headers.TryAddWithoutValidation("Content-Disposition", $"form-data; name={Quote(name)}{file}");
        return part;
    }

    private static string Quote(string name) =>
        $"\"{name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A")}\"";

    private sealed record FilePart(string Field, byte[] Bytes, string FileName, string MimeType);
}
