namespace Airlift.Engine;

/// <summary>A list borrowed for one call, for code that is hot and may also be re-entered by a callback.</summary>
internal sealed class ScratchList<T> : List<T>, IDisposable
{
    [ThreadStatic]
    private static Stack<ScratchList<T>>? _free;

    public static ScratchList<T> Borrow() => (_free ??= []).TryPop(out var list) ? list : [];

    public void Dispose()
    {
        Clear();
        _free!.Push(this);
    }
}
