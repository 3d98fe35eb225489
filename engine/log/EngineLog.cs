using System.Diagnostics;
using System.Globalization;

namespace Airlift.Engine;

/// <summary>Hears a log line on the thread that wrote it. The stack trace is empty or ends in a line break.</summary>
public delegate void LogHandler(string message, string stackTrace, LogKind kind);

/// <summary>The log of the current run. Any thread may write to it.</summary>
public static class EngineLog
{
    public static event LogHandler Written
    {
        add => Run.Written += value;
        remove => Run.Written -= value;
    }

    /// <summary>Gives plain lines a stack trace too. Off unless someone reads them, as walking is slow.</summary>
    public static bool TracesInfoLines
    {
        get => Run.TracesInfoLines;
        set => Run.TracesInfoLines = value;
    }

    private static State Run => PerRun<State>.Value;

    public static void Info(object? message) => Write(message, LogKind.Info);

    public static void Warning(object? message) => Write(message, LogKind.Warning);

    public static void Error(object? message) => Write(message, LogKind.Error);

    public static void Assert(bool condition, object? message)
    {
        if (!condition)
            Write(message, LogKind.Assert);
    }

    /// <param name="place">Where it escaped from, such as an object's callback, which the line begins with.</param>
    public static void Exception(Exception exception, string? place = null)
    {
        string trace = exception.InnerException is { } cause
            ? $"{exception.StackTrace}\nCaused by {cause}\n"
            : $"{exception.StackTrace}\n";
        string heading = $"{exception.GetType().Name}: {exception.Message}";
        Run.Raise(place is null ? heading : $"{place}: {heading}", trace, LogKind.Exception);
    }

    private static void Write(object? message, LogKind kind)
    {
        string text = message is null ? "Null" : Convert.ToString(message, CultureInfo.InvariantCulture) ?? "";
        string trace = kind != LogKind.Info || TracesInfoLines ? new StackTrace(skipFrames: 2).ToString() : "";
        Run.Raise(text, trace, kind);
    }

    private sealed class State
    {
        public event LogHandler? Written;

        public bool TracesInfoLines { get; set; }

        public void Raise(string message, string stackTrace, LogKind kind)
        {
            foreach (var handler in Delegate.EnumerateInvocationList(Written))
            {
                try
                {
                    handler(message, stackTrace, kind);
                }
                catch (Exception error)
                {
                    // Logging this would call the failing handler again.
                    StandardError.WriteLine($"A log handler failed: {error}");
                }
            }
        }
    }
}
