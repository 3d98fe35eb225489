namespace Utils.Tweener;

/// <summary>A change over game time, which the <see cref="TweenerSequencer"/> drives once it is started.</summary>
public abstract class ATween(ATween.TweenParams tweenParams, Action? completeCallback)
{
    protected readonly TweenParams _tweenParams = tweenParams;

    private readonly Action? _completeCallback = completeCallback;
    private STATE _state;
    private float _startTime;

    /// <summary>A negative duration never ends.</summary>
    public abstract float Duration { get; }

    public STATE State => _state;

    public float SpentTime => Clock.Time - _startTime;

    public float TimeCoef => SpentTime / Duration;

    /// <summary>What the tween changes. Once that is destroyed the tween is dropped, without its callback.</summary>
    protected abstract object Subject { get; }

    public void Start()
    {
        if (_state == STATE.STARTED)
            return;

        _state = STATE.STARTED;
        _startTime = Clock.Time;
        TweenerSequencer.Instance?.AddTween(this);
    }

    public void Kill(bool complete)
    {
        TweenerSequencer.Instance?.RemoveTween(this);
        if (complete && Subject.Exists())
            Complete();
        else
            _state = STATE.IDLE;
    }

    public void Update(float deltaTime)
    {
        if (_state != STATE.STARTED)
            return;

        if (!Subject.Exists())
            Kill(false);
        else if (Duration >= 0 && SpentTime >= Duration)
            Complete();
        else
            DoUpdate(deltaTime);
    }

    protected virtual void DoComplete()
    {
    }

    protected abstract void DoUpdate(float deltaTime);

    private void Complete()
    {
        _state = STATE.COMPLETED;
        DoComplete();
        _completeCallback?.Invoke();
    }

    public enum STATE
    {
        IDLE,
        STARTED,
        COMPLETED,
    }

    /// <summary>The base of every tween's parameters.</summary>
    public class TweenParams;

    /// <summary>The parameters of a tween that ends.</summary>
    public class TimedTweenParams : TweenParams
    {
        [Authored] public float duration;
    }
}
