/*
 * Blends a transform from its position at construction towards a target, then adds a height offset
 * on top. The base class calls DoUpdate on each update until the duration has passed, then
 * DoComplete once instead. Both use the target position held in a field, which DoUpdate refreshes
 * while a followed transform exists.
 */
namespace Utils.Tweener;

/// <summary>Carries a transform along an arc to a place, or to another transform that may itself be moving.</summary>
public sealed class CurvedMoveTween : ATween
{
    private readonly CurvedMoveData _curvedMoveData;
    private readonly Vector3 _startPos;
    private readonly Transform _toMove;
    /// <summary>
    /// Null when the destination is a fixed place.
    /// </summary>
    private readonly Transform? _targetTr;
    private Vector3 _currentPos;
    private Vector3 _target;

    public CurvedMoveTween(
        CurvedMoveData curvedMoveData, Transform toMove, Vector3 target, Action? completeCallback = null)
        : base(curvedMoveData, completeCallback)
    {
        _curvedMoveData = curvedMoveData;
        _toMove = toMove;
        _startPos = _currentPos = toMove.Position;
        _target = target;
    }

    public CurvedMoveTween(
        CurvedMoveData curvedMoveData, Transform toMove, Transform target, Action? completeCallback = null)
        : this(curvedMoveData, toMove, target.Position, completeCallback) => _targetTr = target;

    public override float Duration => _curvedMoveData.duration;

    protected override object Subject => _toMove;

    /// <summary>
    /// Lands exactly on the target as DoUpdate last read it, whatever the curves give at their
    /// ends.
    /// </summary>
    protected override void DoComplete() => _toMove.Position = _target;

    protected override void DoUpdate(float deltaTime)
    {
        // If the followed transform is destroyed, the move carries on to its last known position.
        if (_targetTr.Exists())
            _target = _targetTr.Position;

        float progress = TimeCoef;
        // Clamped, so the base path stays between start and target; the height is not. Halfway
        // from x 0 to 10, with height 2 along (0, 1, 0), gives (5, 2, 0).
        _currentPos = Vector3.Lerp(_startPos, _target, Maths.Clamp01(_curvedMoveData.timeCurve.Evaluate(progress)));
        float height = _curvedMoveData.heightCurve.Evaluate(progress);
        _toMove.Position = _currentPos + _curvedMoveData.heightDiretion * height;
    }

    /// <summary>The shape of the arc and the pace along it, both over a progress from 0 to 1.</summary>
    [Authored]
    public sealed class CurvedMoveData : TimedTweenParams
    {
        public Curve heightCurve = null!;
        /// <summary>
        /// Not normalised: its length scales the height.
        /// </summary>
        public Vector3 heightDiretion;
        public Curve timeCurve = null!;
    }
}
