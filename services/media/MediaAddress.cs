namespace Airlift.Services;

/// <summary>
/// What the media cache keeps of an address: <c>https://host/medias/pic.png?v=2</c> has the folder <c>host/medias</c>,
/// the name <c>pic</c> and the suffix <c>v=2</c>.
/// </summary>
internal sealed record MediaAddress(string Folder, string Name, string Suffix)
{
    public string Id => $"{Folder}/{Name}";

    /// <summary>Null for an address without a scheme or without a path.</summary>
    public static MediaAddress? Split(string? url)
    {
        if (url?.Split("://") is not [_, var rest, ..])
            return null;

        string[] parts = rest.Split('?');
        int slash = parts[0].LastIndexOf('/');
        if (slash < 0)
            return null;

        string file = parts[0][(slash + 1)..];
        string name = file.Contains('.') ? file[..file.LastIndexOf('.')] : file;
        return new MediaAddress(parts[0][..slash], name, parts.ElementAtOrDefault(1) ?? "");
    }
}
