namespace Airlift.Core;

/// <summary>
/// Continues promises on the main thread. An outcome that needs no handler is passed on at once, on the thread that
/// settled the promise.
/// </summary>
public static class PromiseExtensions
{
    public static Promise<T> ThenInMainThread<T>(this Promise<T> promise, Action<T> func) =>
        promise.ThenInMainThread(value =>
        {
            func(value);
            return Promise<T>.Resolved(value);
        });

    public static Promise<TNext> ThenInMainThread<T, TNext>(this Promise<T> promise, Func<T, Promise<TNext>> func)
    {
        var next = new Promise<TNext>();
        promise.Then(value => MainThreadExecutor.ExecuteInUpdate(() => func(value).Forward(next)), next.Reject);
        return next;
    }

    public static Promise ThenInMainThread(this Promise promise, Func<Promise> func)
    {
        var next = new Promise();
        promise.Then(() => MainThreadExecutor.ExecuteInUpdate(() => func().Forward(next)), next.Reject);
        return next;
    }

    /// <summary>Shows the error to the handler without recovering from it.</summary>
    public static Promise<T> CatchInMainThread<T>(this Promise<T> promise, Action<Exception> func)
    {
        var next = new Promise<T>();
        promise.Then(next.Resolve, error => MainThreadExecutor.ExecuteInLateUpdate(() =>
        {
            func(error);
            next.Reject(error);
        }));
        return next;
    }

    /// <summary>The returned promise settles as soon as the action is queued, before it has run.</summary>
    public static Promise<T> FinallyInMainThread<T>(this Promise<T> promise, Action func) =>
        promise.Finally(() => MainThreadExecutor.ExecuteInUpdate(func));

    /// <inheritdoc cref="FinallyInMainThread{T}"/>
    public static Promise FinallyInMainThread(this Promise promise, Action func) =>
        promise.Finally(() => MainThreadExecutor.ExecuteInUpdate(func));
}
