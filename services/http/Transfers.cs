using System.Collections;

namespace Airlift.Services;

/// <summary>What all of our requests over the engine's transfers have in common.</summary>
internal static class Transfers
{
    /// <summary>A form never goes out without a field: an empty one gets this.</summary>
    public static (string Name, string Value) Filler => ("Fill", "Empty");

    public static WebForm FormOf(JSONObject? parameters)
    {
        var form = new WebForm();
        foreach (var (name, member) in parameters ?? [])
            form.AddField(name, member.Value);
        if (parameters is not { Count: > 0 })
            form.AddField(Filler.Name, Filler.Value);
        return form;
    }

    /// <summary>Hands a routine its promise and starts it in the next frame, from any thread.</summary>
    public static Promise<T> Start<T>(Func<Promise<T>, IEnumerator> routine)
    {
        var promise = new Promise<T>();
        MainThreadExecutor.ExecuteRoutine(routine(promise));
        return promise;
    }

    /// <summary>Runs one transfer. Whatever opening or reading it throws rejects the promise.</summary>
    public static IEnumerator Run<T>(Func<WebTransfer> open, Func<WebTransfer, T> read, Promise<T> promise)
    {
        var opened = Promise.Resolved().Then(open);
        using var transfer = opened.IsResolved ? opened.Value : null;
        if (transfer is not null)
            yield return transfer.Send();
        opened.Then(read).Forward(promise);
    }

    /// <exception cref="WebFailure">No answer arrived, or it has an error status.</exception>
    public static string SuccessfulText(WebTransfer transfer) =>
        transfer.IsSuccess ? transfer.Text : throw new WebFailure(transfer.Error);
}
