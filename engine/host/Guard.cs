namespace Airlift.Engine;

/// <summary>Calls code that the engine does not own: an exception is logged and ends only that call.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(static action => action?.Invoke(), action);

    public static void Run<T1, T2>(Action<T1, T2> action, T1 first, T2 second) =>
        Run(static call => call.action(call.first, call.second), (action, first, second));

    public static void Run<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>
    /// Logs an exception that escaped from code the engine called, and keeps a content fault for the host.
    /// </summary>
    /// <param name="place">Where it escaped from, such as an object's callback.</param>
    internal static void Report(Exception error, string? place = null)
    {
        EngineLog.Exception(error, place);
        GameHost.NoteContentFault(error);
    }
}
