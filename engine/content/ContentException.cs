namespace Airlift.Engine;

/// <summary>A fault in a content file, or a request for content that is not there.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
