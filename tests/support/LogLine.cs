namespace Airlift.Testing;

/// <summary>A line that a <see cref="TestHost"/> heard on the engine log.</summary>
public sealed record LogLine(string Message, string StackTrace, LogKind Kind)
{
    public bool IsError => Kind is LogKind.Error or LogKind.Assert or LogKind.Exception;
}
