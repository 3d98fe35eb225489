namespace Airlift.Engine;

/// <summary>What kind of line was written to the <see cref="EngineLog"/>.</summary>
public enum LogKind
{
    Error,
    Assert,
    Warning,
    Info,
    Exception,
}
