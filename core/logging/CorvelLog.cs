namespace Airlift.Core;

/// <summary>
/// The kit's tagged log. Warnings and errors are always written, plain lines only when their source is switched on.
/// A text in first place that is followed by more arguments is a custom tag, not the start of the message.
/// </summary>
public static class CorvelLog
{
    public static ConsoleTagEnablerObject consoleTagEnablerObject =>
        SettingsAsset.Fetch(ref Run._consoleTagEnablerObject, "Console/ConsoleTagEnablerObject");

    private static State Run => PerRun<State>.Value;

    public static void Log(object text, params object[] objs) => Log(LogSource.Corvel, text, objs);

    public static void Log(LogSource tag, object text, params object[] objs) =>
        SubLog(null, tag, LogType.Log, text, objs);

    public static void Log(string? tag, object text, params object[] objs) =>
        SubLog(tag, LogSource.Corvel, LogType.Log, text, objs);

    public static void LogWarning(object text, params object[] objs) => LogWarning(LogSource.Corvel, text, objs);

    public static void LogWarning(LogSource tag, object text, params object[] objs) =>
        SubLog(null, tag, LogType.Warning, text, objs);

    public static void LogWarning(string? tag, object text, params object[] objs) =>
        SubLog(tag, LogSource.Corvel, LogType.Warning, text, objs);

    public static void LogError(object text, params object[] objs) => LogError(LogSource.Corvel, text, objs);

    public static void LogError(LogSource tag, object text, params object[] objs) =>
        SubLog(null, tag, LogType.Error, text, objs);

    public static void LogError(string? tag, object text, params object[] objs) =>
        SubLog(tag, LogSource.Corvel, LogType.Error, text, objs);

    public static void LogError(Exception e) => LogError(LogSource.Corvel, e.Message);

    private static void SubLog(string? customTag, LogSource sourceTag, LogType type, object text, object[] objs)
    {
        // A null part has no text. It is the caller's error, which a blank in the line would hide.
        string message = string.Join(' ', objs.Prepend(text).Select(part =>
            InvariantText.Of(part) ?? throw new ArgumentNullException(nameof(text), "A log line cannot hold a null.")));
        string tag = string.IsNullOrEmpty(customTag) ? sourceTag.ToString().ToLowerInvariant() : customTag;

        if (type == LogType.Error)
            U.LogError(message, tag);
        else if (type == LogType.Warning)
            U.LogWarning(message, tag);
        else if (IsSwitchedOn(customTag, sourceTag))
            U.Log(message, tag);
    }

    private static bool IsSwitchedOn(string? customTag, LogSource sourceTag) => string.IsNullOrEmpty(customTag)
        ? consoleTagEnablerObject.IsTagEnabled(sourceTag)
        : consoleTagEnablerObject.AreCustomTagsEnabled();

    public enum LogSource
    {
        ABTesting,
        Ads,
        Analytics,
        ChestRoom,
        CrossPromotion,
        GDPR,
        IAP,
        Notifications,
        PatternManager,
        PopupsManager,
        Sequence,
        Corvel,
        Shop,
        Web,
    }

    private enum LogType
    {
        Log,
        Warning,
        Error,
    }

    private sealed class State
    {
        public ConsoleTagEnablerObject? _consoleTagEnablerObject;
    }
}
