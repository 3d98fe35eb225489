namespace Airlift.Engine;

/// <summary>Work that will end, without a value, or fail.</summary>
public sealed class Promise : PromiseBase
{
    public static Promise Resolved()
    {
        var promise = new Promise();
        promise.Resolve();
        return promise;
    }

    /// <summary>Starts each item's step when the one before has resolved, and stops at a rejection.</summary>
    public static Promise ForEach<T>(IEnumerable<T> items, Func<T, Promise> step) =>
        items.ToArray().Aggregate(Resolved(), (chain, item) => chain.Then(() => step(item)));

    public void Resolve() => Settle(PromiseState.Resolved);

    public Promise Then(Action onResolved) =>
        Continue<Promise>(next =>
        {
            onResolved();
            next.Resolve();
        });

    /// <summary>Calls one of the two handlers; the returned promise resolves after either.</summary>
    public Promise Then(Action onResolved, Action<Exception> onRejected) =>
        Continue<Promise>(next => Then(onResolved).Forward(next), (next, _) => Catch(onRejected).Forward(next));

    public Promise Then(Func<Promise> onResolved) => Continue<Promise>(next => onResolved().Forward(next));

    public Promise<TNext> Then<TNext>(Func<TNext> onResolved) =>
        Continue<Promise<TNext>>(next => next.Resolve(onResolved()));

    public Promise<TNext> Then<TNext>(Func<Promise<TNext>> onResolved) =>
        Continue<Promise<TNext>>(next => onResolved().Forward(next));

    /// <summary>Runs either way; the returned promise settles as this one did.</summary>
    public Promise Finally(Action onSettled) => Finally<Promise>(onSettled, next => next.Resolve());

    /// <summary>Has another promise settle as this one does.</summary>
    public void Forward(Promise other) => Continue<Promise>(_ => other.Resolve(), (_, error) => other.Reject(error));
}
