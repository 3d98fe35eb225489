namespace Fenwix.FenTweener;

/// <summary>A tweener bound to the object that it animates.</summary>
public abstract class ATweener<TTarget, TTweenData>(TTarget target, TTweenData tweenData)
    : ATweener<TTweenData>(tweenData)
    where TTarget : class
    where TTweenData : ATweenData, new()
{
    protected readonly TTarget target = target;

    /// <summary>The target, for kinds that treat losing it as an error, which ends their routine.</summary>
    protected TTarget LiveTarget => Require.Present(target);

    public override string ToString() => $"{base.ToString()}\nTarget: {target}\nData: {data}";
}
