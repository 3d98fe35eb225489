namespace Utils.Tweener;

/// <summary>Drives the started tweens every frame, newest first.</summary>
public sealed class TweenerSequencer : EngineSingleton<TweenerSequencer>
{
    private readonly List<ATween> _tweens = [];
    private readonly List<ATween> _thisFrame = [];

    public void AddTween(ATween tween)
    {
        if (!_tweens.Contains(tween))
            _tweens.Add(tween);
    }

    public void RemoveTween(ATween tween) => _tweens.Remove(tween);

    protected override void OnFrame()
    {
        // A completion callback may start or kill any tween, so the walk is over a copy.
        _thisFrame.AddRange(_tweens);
        try
        {
            for (int i = _thisFrame.Count - 1; i >= 0; i--)
                _thisFrame[i].Update(Clock.DeltaTime);
        }
        finally
        {
            _thisFrame.Clear();
            _tweens.RemoveAll(static tween => tween.State == ATween.STATE.COMPLETED);
        }
    }
}
