/*
 * Follows one finger from touch down to touch up and reports it through the stick events. Init
 * hooks the touch handlers and squares the thresholds, so it must run before touches count;
 * Destroy unhooks them. FingerDownHandler claims a finger by storing its index and the stick's
 * centre, and until that finger lifts the handlers ignore all others.
 */
namespace Airlift.Gameplay;

/// <summary>Turns one finger into a stick whose centre is where the finger went down. Measures are in pixels.</summary>
[Dependency(true, "")]
public sealed class StickController : DataAsset
{
    private const int NO_FINGER_INDEX = -1000;

    [Authored, FormerName("stickSide")] private StickSide _stickSide;
    /// <summary>
    /// The drag that gives full strength, and also how far the centre may lag behind the finger
    /// when it follows.
    /// </summary>
    [Authored, FormerName("maxMove")] private float _maxMove = 200f;
    [Authored, FormerName("bordersDeadZone")] private float _bordersDeadZone = 220f;
    [Authored, FormerName("startMoveDistance")] private float _startMoveDistance = 30f;
    [Authored, FormerName("followFinger")] private bool _followFinger;
    [Authored] private bool _uiBlocksInputs = true;
    [Inject] private StickMoveEvent _stickMoveEvent = null!;
    [Inject] private StickUpEvent _stickUpEvent = null!;
    [Inject] private StickDownEvent _stickDownEvent = null!;
    [Inject] private StickUIInitialized _stickUIInitialized = null!;

    private Vector3 _startPos;
    private bool _inputDown;
    private int _inputIndex = NO_FINGER_INDEX;
    /// <summary>
    /// Computed in Init only, so a later change of _maxMove needs another Init to reach it.
    /// </summary>
    private float _maxMoveSqr;
    private float _startMoveDistSqr;
    /// <summary>
    /// Stays 0 until the canvas scaler is reported; until then a following centre is only kept on
    /// the screen.
    /// </summary>
    private float _scaledBoarderDeadZone;

    public StickSide StickSide => _stickSide;

    public void Init()
    {
        Touch.FingerUpdate += FingerUpdateHandler;
        Touch.FingerUp += FingerUpHandler;
        Touch.FingerDown += FingerDownHandler;
        _stickUIInitialized.AddEventListener(ScaleDeadZone);
        _maxMoveSqr = _maxMove * _maxMove;
        _startMoveDistSqr = _startMoveDistance * _startMoveDistance;
    }

    /// <exception cref="ContentException">
    /// A drag of 0 or less for full strength: a finger held still would give a direction that is not a number, which
    /// the player's controls read as a run to the left.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (_maxMove <= 0)
        {
            throw new ContentException([new ContentFault("", 0, "maxMove", FormattableString.Invariant(
                $"expected a distance above 0, found '{_maxMove}': a finger held still on the stick would run the player to the left"))]);
        }
    }

    /// <summary>Stops listening; the asset itself stays.</summary>
    public void Destroy()
    {
        Touch.FingerUpdate -= FingerUpdateHandler;
        Touch.FingerUp -= FingerUpHandler;
        Touch.FingerDown -= FingerDownHandler;
        _stickUIInitialized.RemoveEventListener(ScaleDeadZone);
    }

    private static Vector3 PositionOf(Finger finger) => new(finger.ScreenPosition, 0f);

    /// <summary>
    /// Converts from the canvas's reference width to screen pixels: 220 at a reference of 1920
    /// becomes 110 on a screen 960 wide.
    /// </summary>
    private void ScaleDeadZone(CanvasScaler scaler) =>
        _scaledBoarderDeadZone = _bordersDeadZone / (scaler.ReferenceResolution.X / Screen.Width);

    private void FingerDownHandler(Finger finger)
    {
        // The interface is checked only as the finger goes down, so a held finger may slide over
        // it and keep the stick.
        if (_inputDown || (_uiBlocksInputs && EventSystem.Current.IsPointerOverInterface(finger.Index)))
            return;

        // A touch exactly in the middle counts as right.
        var half = finger.ScreenPosition.X < Screen.Width / 2f ? StickSide.LEFT : StickSide.RIGHT;
        if (_stickSide != half && _stickSide != StickSide.ALL_SCREEN)
            return;

        _startPos = PositionOf(finger);
        _inputDown = true;
        _inputIndex = finger.Index;
        _stickDownEvent.Trigger(_stickSide, _startPos);
    }

    private void FingerUpdateHandler(Finger finger)
    {
        if (!IsHolding(finger))
            return;

        var delta = PositionOf(finger) - _startPos;
        var heading = delta.Normalized();
        // With a drag limit of 200, a finger 300 to the right of the centre pulls the centre 100
        // after it. The strength below still uses the drag measured before that shift.
        if (_followFinger && delta.LengthSquared() > _maxMoveSqr)
            _startPos = KeptFromEdges(PositionOf(finger) - heading * _maxMove);

        // Squared, which leaves the first half of the drag for fine control.
        float strength = Maths.Clamp01(delta.LengthSquared() / _maxMoveSqr);
        // Half the drag, 100 of 200 pixels, gives a strength of 0.25. The screen's Y becomes Z,
        // for movement over the ground.
        var direction = new Vector3(heading.X, 0f, heading.Y) * strength;
        _stickMoveEvent.Trigger(_stickSide, direction, _startPos, HasMoved(finger));
    }

    private void FingerUpHandler(Finger finger)
    {
        if (!IsHolding(finger))
            return;

        // Freed before the event, so listeners run with the stick ready for a new finger.
        _inputDown = false;
        _inputIndex = NO_FINGER_INDEX;
        // Judged by where the finger lifts, not by its path: one that was dragged out and brought
        // back near the centre reports false.
        _stickUpEvent.Trigger(_stickSide, HasMoved(finger));
    }

    private bool IsHolding(Finger finger) => _inputDown && finger.Index == _inputIndex;

    /// <summary>
    /// Measured from the current centre, which may have followed the finger. At a threshold of 30,
    /// exactly 30 pixels counts as moved.
    /// </summary>
    private bool HasMoved(Finger finger) => Vector3.DistanceSquared(PositionOf(finger), _startPos) >= _startMoveDistSqr;

    private Vector3 KeptFromEdges(Vector3 centre) => new(
        Maths.Clamp(centre.X, _scaledBoarderDeadZone, Screen.Width - _scaledBoarderDeadZone),
        Maths.Clamp(centre.Y, _scaledBoarderDeadZone, Screen.Height - _scaledBoarderDeadZone),
        0f);
}
