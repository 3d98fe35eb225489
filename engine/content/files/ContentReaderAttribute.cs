namespace Airlift.Engine;

/// <summary>
/// Marks the static method by which an asset type makes an instance of itself from a <see cref="ContentFile"/> with
/// the given extension, such as ".png".
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ContentReaderAttribute(string extension) : Attribute
{
    public string Extension { get; } = extension;
}
