namespace Fenwix.FenTweener;

/// <summary>One tweener of a coordinator, with the seconds it waits on top of its own delay.</summary>
public sealed class TweenEntry
{
    public float delay;
    public required ATweener tweener;
}

/// <summary>An entry as content writes it, pointing at a tweener component.</summary>
[Authored]
public sealed class TweenBehaviourEntry
{
    public float delay;
    public ATweenerBehaviour? tweener;

    public TweenEntry? ToPoco() =>
        tweener.Exists() ? new TweenEntry { delay = delay, tweener = tweener.GetGenericTweener() } : null;
}
