namespace Airlift.Core;

/// <summary>Repeats an attempt after each reported failure, waiting longer every time. Main thread only.</summary>
public sealed class ExponentialBackOff
{
    private const int Unlimited = -1;

    private readonly Action<int> _actionToRepeat;
    private readonly float _initialTimeToWait;
    private readonly float _multiplicator;
    private readonly int _maximumRepetition;
    private float _currentDelay;
    private int _nbRepeated;
    private bool _hasSucceded;
    private bool _hasFailed;
    private Sequence? _currentSequence;

    /// <param name="actionToRepeat">Receives the index of the attempt.</param>
    /// <param name="maximumRepetition">The attempts allowed, the first included, or -1 for no limit.</param>
    public ExponentialBackOff(
        Action<int> actionToRepeat, float intitialTimeToWait, float multiplicator, int maximumRepetition = Unlimited)
    {
        _actionToRepeat = actionToRepeat;
        _initialTimeToWait = intitialTimeToWait;
        _multiplicator = multiplicator;
        _maximumRepetition = maximumRepetition;
        Reset();
    }

    public int RepetitionIndex => _nbRepeated;

    public bool HasFailed => _hasFailed;

    public bool HasSucceded => _hasSucceded;

    public bool IsPending => !_hasSucceded && !_hasFailed;

    public float CurrentDelay => _currentDelay;

    /// <summary>Cancels a scheduled retry. With nothing left to do, the back-off reads as succeeded.</summary>
    public void Reset()
    {
        CancelRetry();
        Succeded();
        _nbRepeated = 0;
    }

    public void Start()
    {
        Reset();
        _hasSucceded = false;
        _actionToRepeat(0);
    }

    public void Failed()
    {
        _hasSucceded = false;
        _nbRepeated++;
        if (_maximumRepetition != Unlimited && _nbRepeated >= _maximumRepetition)
        {
            _hasFailed = true;
            return;
        }

        CancelRetry();
        _currentSequence = Sequence.Create().AddDelay(_currentDelay).AddAction(() => _actionToRepeat(_nbRepeated));
        _currentSequence.Run();
        _currentDelay *= _multiplicator;
    }

    public void Succeded()
    {
        _hasSucceded = true;
        _hasFailed = false;
        _currentDelay = _initialTimeToWait;
    }

    private void CancelRetry()
    {
        if (_currentSequence is { IsRunning: true })
            _currentSequence.StopNow();
    }
}
