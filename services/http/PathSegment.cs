namespace Airlift.Services;

/// <summary>Keeps a slug or an id within its own segment of an address, so that it cannot steer the request.</summary>
internal static class PathSegment
{
    /// <exception cref="UriFormatException">The text is "." or "..", which no escaping hides from a parser.</exception>
    public static string Escape(string text) => text is "." or ".."
        ? throw new UriFormatException($"'{text}' cannot be part of an address.")
        : Uri.EscapeDataString(text);
}
