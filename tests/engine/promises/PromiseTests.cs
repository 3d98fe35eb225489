/*
 * Settles promises by hand and reads the outcome on the next line: with no host and no frame in
 * between, the assertions hold only because continuations run inside Resolve and Reject.
 */
namespace Airlift.Engine.Tests;

public sealed class PromiseTests
{
    private static readonly Exception Failure = new InvalidOperationException("failed");

    [Fact]
    public void AChainRunsInsideTheCallThatSettlesItAndOnlyTheFirstSettlementCounts()
    {
        var (first, second) = (new Promise<int>(), new Promise<string>());
        var result = first.Then(number => number * 2).Then(number => second.Then(text => text + number));

        first.Resolve(21);
        first.Reject(Failure);
        // The chain has already made 42, but the second step returned a promise, so result waits
        // for second.
        Assert.True(result.IsPending);
        second.Resolve("is ");

        Assert.Equal(("is 42", 21), (result.Value, first.Value));
    }

    [Fact]
    public void AThrowingStepSkipsToTheCatchThroughFinallyAndSparesOtherListeners()
    {
        var source = new Promise<int>();
        List<string> steps = [];
        var result = source
            .Then(int (_) => throw Failure)
            .Then(number => number + 1)
            .Finally(() => steps.Add("finally"))
            .Catch(error => error.Message.Length);
        // Registered after the chain on the same source, so it runs once the whole chain has; its
        // own catch is not called, since source itself resolved.
        source.Then(_ => steps.Add("other"), _ => steps.Add("never"));

        source.Resolve(1);

        Assert.Equal(["finally", "other"], steps);
        Assert.Equal(6, result.Value);
    }

    [Fact]
    public void ForEachTakesOneItemAtATimeAndStopsAtARejection()
    {
        Promise[] steps = [new(), new(), new()];
        List<int> started = [];
        var result = Promise.ForEach([0, 1, 2], index =>
        {
            started.Add(index);
            return steps[index];
        });

        Assert.Equal([0], started);
        steps[0].Resolve();
        // The rejection settles the whole loop, so index 2 never starts.
        steps[1].Reject(Failure);

        Assert.Equal([0, 1], started);
        Assert.Same(Failure, result.Error);
    }
}
