/*
 * Moves a transform through one push at a time. PushBack records the start and the scaled
 * duration, and the owner then calls Update until IsPushBacking turns false. Travel along the
 * direction builds up step by step, while height is set anew from the starting height, and End
 * runs the callback.
 */
namespace Airlift.Game;

/// <summary>Throws a transform along a curve, one step at a time.</summary>
public sealed class PushBacker(PushBackerData data, Transform? transform)
{
    private readonly Transform? _transform = transform;
    private PushBackerData _pushBackerData = data;
    private float _coef;
    private float _startTime;
    private Vector3 _pushDirection;
    private bool _isPushBacking;
    private Action? _onPushBackEnd;
    private float _remainingPushBackTime;
    private float _duration;
    private Vector3 _startPos;

    public Vector3 CurrentPos
    {
        get => _transform.Exists() ? _transform.Position : Vector3.Zero;
        set
        {
            if (_transform.Exists())
                _transform.Position = value;
        }
    }

    public PushBackerData PushBackerData
    {
        get => _pushBackerData;
        set => _pushBackerData = value;
    }

    public bool IsPushBacking => _isPushBacking;

    public float RemainingPushBackTime => _remainingPushBackTime;

    /// <summary>Scales the duration, the distance and the height of the current push.</summary>
    public float Coef => _coef;

    /// <summary>Replaces a push that is under way, and its callback. One without duration is over at once.</summary>
    public void PushBack(Vector3 direction, float coef, Action? callBack)
    {
        _coef = coef;
        _startPos = CurrentPos;
        _startTime = Clock.Time;
        _pushDirection = direction;
        _onPushBackEnd = callBack;
        _isPushBacking = true;
        // The coefficient stretches time as well as distance and height: a duration of 0.5 with a
        // coefficient of 2 lasts 1 second.
        _remainingPushBackTime = _duration = _pushBackerData.curvedMoveData.duration * coef;

        // Ending here also keeps a zero duration away from the division in Update.
        if (_duration <= 0)
            End();
    }

    public void Update(float deltaTime)
    {
        if (!_transform.Exists())
        {
            EngineLog.Error("nothing to apply pusback on");
            return;
        }

        if (!_isPushBacking)
            return;

        var move = _pushBackerData.curvedMoveData;
        // Remaining time comes from the clock, so deltaTime affects just the distance of this
        // step.
        _remainingPushBackTime = move.duration * _coef - (Clock.Time - _startTime);
        // The step still finishes after the end, with t at 0, so the height lands on the curve's
        // final value.
        if (_remainingPushBackTime <= 0)
            End();

        // Runs from 1 down to 0: with 0.2 of 0.5 seconds gone, 0.3 remain and t is 0.6.
        float t = _remainingPushBackTime / _duration;
        float distance = move.timeCurve.Evaluate(t) * _coef * _pushBackerData.pushBackSpeed * deltaTime;
        float height = _startPos.Y + _coef * move.heightCurve.Evaluate(t) * move.heightDiretion.Y;
        // Height replaces whatever Y the direction contributed, so a slanted push does not climb
        // by itself.
        CurrentPos = _pushBackerData.directionCoef * ((CurrentPos + _pushDirection * distance) with { Y = height });
    }

    private void End()
    {
        _onPushBackEnd?.Invoke();
        _isPushBacking = false;
        _remainingPushBackTime = 0;
    }
}
