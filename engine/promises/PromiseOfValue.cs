namespace Airlift.Engine;

/// <summary>Work that will give a value or fail.</summary>
public sealed class Promise<T> : PromiseBase
{
    private T _value = default!;

    public T Value => IsResolved ? _value : throw new InvalidOperationException($"The promise is {State}.", Error);

    public static Promise<T> Resolved(T value)
    {
        var promise = new Promise<T>();
        promise.Resolve(value);
        return promise;
    }

    public static Promise<T> Rejected(Exception error)
    {
        var promise = new Promise<T>();
        promise.Reject(error);
        return promise;
    }

    public void Resolve(T value) => Settle(PromiseState.Resolved, () => _value = value);

    public Promise Then(Action<T> onResolved) => WithoutValue().Then(() => onResolved(_value));

    /// <summary>Calls one of the two handlers; the returned promise resolves after either.</summary>
    public Promise Then(Action<T> onResolved, Action<Exception> onRejected) =>
        WithoutValue().Then(() => onResolved(_value), onRejected);

    public Promise Then(Func<T, Promise> onResolved) => Continue<Promise>(next => onResolved(_value).Forward(next));

    public Promise<TNext> Then<TNext>(Func<T, TNext> onResolved) =>
        Continue<Promise<TNext>>(next => next.Resolve(onResolved(_value)));

    public Promise<TNext> Then<TNext>(Func<T, Promise<TNext>> onResolved) =>
        Continue<Promise<TNext>>(next => onResolved(_value).Forward(next));

    /// <summary>Replaces a rejection with a value.</summary>
    public Promise<T> Catch(Func<Exception, T> recover) => Catch(error => Resolved(recover(error)));

    /// <summary>Replaces a rejection with the outcome of other work.</summary>
    public Promise<T> Catch(Func<Exception, Promise<T>> recover) =>
        Continue<Promise<T>>(Forward, (next, error) => recover(error).Forward(next));

    /// <summary>Runs either way; the returned promise settles as this one did.</summary>
    public Promise<T> Finally(Action onSettled) => Finally<Promise<T>>(onSettled, Forward);

    /// <summary>Has another promise settle as this one does.</summary>
    public void Forward(Promise<T> other) =>
        Continue<Promise>(_ => other.Resolve(_value), (_, error) => other.Reject(error));

    public Promise WithoutValue() => Continue<Promise>(next => next.Resolve());
}
