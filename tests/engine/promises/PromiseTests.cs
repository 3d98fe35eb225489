namespace Airlift.Engine.Tests;

public sealed class PromiseTests
{
    private static readonly Exception Failure = new InvalidOperationException("failed");

    [Fact]
    public void A_chain_runs_inside_the_call_that_settles_it_and_only_the_first_settlement_counts()
    {
        var (first, second) = (new Promise<int>(), new Promise<string>());
        var result = first.Then(number => number * 2).Then(number => second.Then(text => text + number));

        first.Resolve(21);
        first.Reject(Failure);
        Assert.True(result.IsPending);
        second.Resolve("is ");

        Assert.Equal(("is 42", 21), (result.Value, first.Value));
    }

    [Fact]
    public void A_throwing_step_skips_to_the_catch_through_finally_and_spares_other_listeners()
    {
        var source = new Promise<int>();
        var steps = new List<string>();
        var result = source
            .Then(int (_) => throw Failure)
            .Then(number => number + 1)
            .Finally(() => steps.Add("finally"))
            .Catch(error => error.Message.Length);
        source.Then(_ => steps.Add("other"), _ => steps.Add("never"));

        source.Resolve(1);

        Assert.Equal(["finally", "other"], steps);
        Assert.Equal(6, result.Value);
    }

    [Fact]
    public void All_waits_for_the_last_but_rejects_with_the_first_failure()
    {
        var late = new Promise();
        var all = Promise.All(Promise<int>.Resolved(1), late);

        Assert.True(Promise.All().IsResolved && all.IsPending);
        Assert.Same(Failure, Promise.All(late, Promise.Rejected(Failure)).Error);
        late.Resolve();
        Assert.True(all.IsResolved);
    }

    [Fact]
    public void ForEach_takes_one_item_at_a_time_and_stops_at_a_rejection()
    {
        Promise[] steps = [new(), new(), new()];
        var started = new List<int>();
        var result = Promise.ForEach([0, 1, 2], index =>
        {
            started.Add(index);
            return steps[index];
        });

        Assert.Equal([0], started);
        steps[0].Resolve();
        steps[1].Reject(Failure);

        Assert.Equal([0, 1], started);
        Assert.Same(Failure, result.Error);
    }
}
