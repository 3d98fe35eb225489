namespace Airlift.Core;

/// <summary>The sink behind <see cref="CorvelLog"/>: puts the tag in front and writes to the engine log.</summary>
public static class U
{
    public static void Log(object? message, object? tag = null) => EngineLog.Info(Format(message, tag));

    public static void LogWarning(object? message, object? tag = null) => EngineLog.Warning(Format(message, tag));

    public static void LogError(object? message, object? tag = null) => EngineLog.Error(Format(message, tag));

    private static string Format(object? message, object? tag) =>
        FormattableString.Invariant(tag is null ? (FormattableString)$"{message}" : $"[{tag}]: {message}");
}
