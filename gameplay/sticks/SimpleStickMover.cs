/*
 * Stores the latest direction reported for one side of the stick and moves the object by it on
 * each physics step, until the release of that side sets it to zero.
 */
namespace Airlift.Gameplay;

/// <summary>Slides its object over the ground plane with a stick: the simplest use of the stick's channels.</summary>
public sealed class SimpleStickMover : SceneBehaviour
{
    [Authored] private float _moveSpeed = 10f;
    [Authored] private StickSide _stickSide;
    [Authored] private bool proportionalSpeed = true;
    [Inject] private StickMoveEvent _stickMoveEvent = null!;
    [Inject] private StickUpEvent _stickUpEvent = null!;

    private Vector3 finalDirection;

    protected override void OnCreate()
    {
        _stickMoveEvent.AddEventListener(OnStickMove);
        _stickUpEvent.AddEventListener(OnStickUp);
    }

    /// <summary>
    /// The direction persists between reports. At speed 10, a direction of length 0.5 moves 5 units
    /// a second.
    /// </summary>
    protected override void OnPhysicsStep() => Transform.Position += finalDirection * (_moveSpeed * Clock.DeltaTime);

    protected override void OnDestroy()
    {
        _stickMoveEvent.RemoveEventListener(OnStickMove);
        _stickUpEvent.RemoveEventListener(OnStickUp);
    }

    private void OnStickMove(StickSide side, Vector3 direction, Vector3 centre, bool moved)
    {
        // A report that isn't a move leaves the earlier direction in force. Normalizing drops the
        // strength, so a slight push then gives full speed.
        if (side == _stickSide && moved)
            finalDirection = proportionalSpeed ? direction : direction.Normalized();
    }

    private void OnStickUp(StickSide side, bool moved)
    {
        if (side == _stickSide)
            finalDirection = Vector3.Zero;
    }
}
