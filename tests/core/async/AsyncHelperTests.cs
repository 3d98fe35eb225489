/*
 * Tests the helpers for background faults, timed waits, promises whose handlers run on the main
 * thread, and retries with growing delays. The host advances frames and time, so a test can check
 * the state before a frame and again after it. Waits and delays are set in motion first, then the
 * host is stepped, and only then are the results read.
 */
namespace Airlift.Core.Tests;

public sealed class AsyncHelperTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFaultGoesToItsHandlerOrElseToTheLog()
    {
        var handled = new TaskCompletionSource<Task<int>>();
        var faulted = Task.FromException<int>(new InvalidOperationException("handled"));

        // A completed and a cancelled task must cause neither a log line nor a handler call; the
        // single error found below confirms it.
        Task.CompletedTask.HandleBackgroundException();
        Task.FromCanceled(new CancellationToken(true)).HandleBackgroundException();
        faulted.HandleBackgroundException(handled.SetResult);
        Task.FromException(new InvalidOperationException("logged")).HandleBackgroundException();
        _host.PumpUntil(() => handled.Task.IsCompleted && _host.Log.Count > 0);

        // The handler receives the faulted task itself, and its error stays out of the log.
        Assert.Same(faulted, handled.Task.Result);
        Assert.Contains("logged", Assert.Single(_host.TakeErrors()));
    }

    [Fact]
    public void AWaitSucceedsTimesOutOrIsCancelled()
    {
        using var cancellation = new CancellationTokenSource();
        var succeeding = TasksExtensions.WaitWhile(() => false);
        var timed = TasksExtensions.WaitUntil(() => false, 10, 100, "too slow", cancellation.Token);
        // Has no time limit, so only the cancellation below can end it.
        var endless = TasksExtensions.WaitUntil(() => false, ct: cancellation.Token);

        _host.StepSeconds(0.2);
        _host.PumpUntil(() => timed.IsCompleted);
        Assert.False(endless.IsCompleted);
        cancellation.Cancel();

        Assert.Equal(RESPONSE_TYPE.SUCCEED, succeeding.Result);
        Assert.Equal(RESPONSE_TYPE.TIMED_OUT, timed.Result);
        Assert.Equal(RESPONSE_TYPE.CANCELLED, endless.Result);
        // Only the wait that timed out logs its message, and as information rather than as an
        // error.
        Assert.Equal(["too slow"], _host.Messages(LogKind.Info));
    }

    [Fact]
    public void AValueWaitsForTheFrameOnlyWhereAHandlerWantsIt()
    {
        List<string> calls = [];
        var source = Promise<int>.Resolved(2);
        var seen = source.ThenInMainThread(value => calls.Add($"then {value}"));
        var chained = source.ThenInMainThread(value => Promise<string>.Resolved($"{value}!"));
        var caught = source.CatchInMainThread(_ => calls.Add("catch"));
        var ended = source.FinallyInMainThread(() => calls.Add("finally"));
        // Before the frame, the promise with a "then" handler is pending, while the catch and
        // finally promises already hold the value. The finally handler itself has still to run.
        Assert.Equal((true, 2, 2, 0), (seen.IsPending, caught.Value, ended.Value, calls.Count));

        _host.Step();

        Assert.Equal(["then 2", "finally"], calls);
        // A handler that returns nothing passes the source value on; one that returns a promise
        // hands over that promise's value.
        Assert.Equal((2, "2!"), (seen.Value, chained.Value));
    }

    [Fact]
    public void AnErrorWaitsForTheFrameOnlyWhereAHandlerWantsIt()
    {
        var error = new InvalidOperationException();
        Exception? shown = null;
        var source = Promise<int>.Rejected(error);
        var caught = source.CatchInMainThread(reason => shown = reason);
        // Without an error handler there is nothing to wait for, so the rejection passes through
        // at once.
        Assert.Same(error, source.ThenInMainThread(_ => { }).Error);
        Assert.True(caught.IsPending);

        _host.Step();

        Assert.Same(error, shown);
        // Catching shows the error to the handler but doesn't clear it.
        Assert.Same(error, caught.Error);
    }

    [Fact]
    public void ABackOffWaitsLongerEachTimeUntilItsAttemptsAreUsedUp()
    {
        List<(int Index, int Frame)> attempts = [];
        // Declared ahead because Attempt uses it; it is assigned before Start can call Attempt.
        ExponentialBackOff backOff = null!;
        backOff = new ExponentialBackOff(Attempt, 1, 2, 4);
        Assert.False(backOff.IsPending);

        backOff.Start();
        _host.StepSeconds(30);

        // Start attempts at once, then the delays of 1, 2 and 4 seconds add 60, 120 and 240
        // frames: 0, 60, 180, 420. Three delays allow four attempts, and the fourth failure is
        // final.
        Assert.Equal([(0, 0), (1, 60), (2, 180), (3, 420)], attempts);
        Assert.True(backOff.HasFailed);

        void Attempt(int index)
        {
            attempts.Add((index, Clock.FrameCount));
            backOff.Failed();
        }
    }

    [Fact]
    public void SuccessRestoresTheDelayAndANewStartCancelsTheRetry()
    {
        List<int> attempts = [];
        var backOff = new ExponentialBackOff(attempts.Add, 1, 10);
        backOff.Failed();
        backOff.Succeded();
        backOff.Failed();
        _host.StepSeconds(1);
        // Success cancelled the first retry and restored the 1-second delay, but the attempt index
        // ran on, so the one retry has index 2.
        Assert.Equal([2], attempts);

        backOff.Failed();
        // Drops the retry that was waiting and attempts at once with index 0; 20 seconds would
        // have outlasted the 10-second delay.
        backOff.Start();
        _host.StepSeconds(20);
        Assert.Equal([2, 0], attempts);
    }
}
