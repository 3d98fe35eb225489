/*
 * Polls a condition until it holds, the token is cancelled or time runs out, and reports the
 * outcome as a RESPONSE_TYPE instead of throwing for cancellation. WaitWhile inverts its condition
 * and goes through WaitUntil, which starts Poll and, for a finite time-out, races it in
 * TimeoutCheck. Separately, HandleBackgroundException attaches a continuation that runs only on a
 * fault.
 */
namespace Airlift.Core;

/// <summary>A fault handler for tasks that nobody awaits, and polling waits. Times are in milliseconds.</summary>
public static class TasksExtensions
{
    /// <summary>
    /// The pause between two tests, so a larger value means fewer tests.
    /// </summary>
    private const int DefaultFrequency = 25;

    /// <summary>Hands the task to the handler if it faults. Without a handler its exception is logged.</summary>
    public static void HandleBackgroundException(this Task task, Action<Task>? OnError = null) =>
        task.ContinueWith(
            OnError ?? LogFault, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    /// <summary>
    /// The cast selects the non-generic overload; without it this method would call itself. A null
    /// handler stays null so that LogFault still applies.
    /// </summary>
    public static void HandleBackgroundException<T>(this Task<T> task, Action<Task<T>>? OnError = null) =>
        HandleBackgroundException((Task)task, OnError is null ? null : _ => OnError(task));

    /// <summary>Tests the condition on the thread pool. A time-out ends the wait, but not the testing.</summary>
    public static Task<RESPONSE_TYPE> WaitUntil(Func<bool> condition, int frequency = DefaultFrequency,
        int timeout = Timeout.Infinite, string? timeoutMessage = null, CancellationToken ct = default)
    {
        // The token goes to Poll alone: given to Task.Run, an early cancellation would cancel the
        // task instead of yielding CANCELLED.
        var polling = Task.Run(() => Poll(condition, frequency, ct), CancellationToken.None);
        return timeout == Timeout.Infinite ? polling : TimeoutCheck(polling, timeout, timeoutMessage);
    }

    public static Task<RESPONSE_TYPE> WaitWhile(Func<bool> condition, int frequency = DefaultFrequency,
        int timeout = Timeout.Infinite, string? timeoutMessage = null, CancellationToken ct = default) =>
        WaitUntil(() => !condition(), frequency, timeout, timeoutMessage, ct);

    private static void LogFault(Task task) => EngineLog.Error(task.Exception!.ToString());

    private static async Task<RESPONSE_TYPE> Poll(Func<bool> condition, int frequency, CancellationToken ct)
    {
        // The condition is tested before the token, so one that already holds gives SUCCEED even
        // after cancellation. If it throws, the returned task faults.
        while (!condition())
        {
            if (ct.IsCancellationRequested)
                return RESPONSE_TYPE.CANCELLED;
            // Cancellation cuts the pause short without an exception, and the condition gets one
            // last test.
            await Delay(frequency, ct).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        return RESPONSE_TYPE.SUCCEED;
    }

    private static async Task<RESPONSE_TYPE> TimeoutCheck(
        Task<RESPONSE_TYPE> runningTask, int timeout, string? timeoutMessage)
    {
        // The deadline ignores cancellation, which Poll reports itself.
        var deadline = Delay(timeout, CancellationToken.None);
        // WhenAny only tells which task ended first; the second await fetches the result or
        // rethrows the condition's exception.
        if (await Task.WhenAny(runningTask, deadline).ConfigureAwait(false) == runningTask)
            return await runningTask.ConfigureAwait(false);

        if (!string.IsNullOrEmpty(timeoutMessage))
            EngineLog.Info(timeoutMessage);
        return RESPONSE_TYPE.TIMED_OUT;
    }

    private static Task Delay(int milliseconds, CancellationToken ct) =>
        Clock.Delay(TimeSpan.FromMilliseconds(milliseconds), ct);
}
