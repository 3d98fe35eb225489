namespace Airlift.Editor;

/// <summary>Ends a share, with the destination and the text that the failure popup shows.</summary>
internal sealed class ShareException(string destination, string error) : Exception(error)
{
    public string Destination => destination;
}
