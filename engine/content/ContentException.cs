namespace Airlift.Engine;

/// <summary>A content file is missing or wrong.</summary>
public sealed class ContentException(string message) : Exception(message);
