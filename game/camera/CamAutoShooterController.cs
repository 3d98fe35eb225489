/*
 * Events and measurements set goals, and OnFrame eases the camera towards them. A target update or
 * a no-target event writes _camTargetPos, which _camTargetCurrentPos follows, and the aim point is
 * placed at the player's position plus that offset. The spacing of the enemies in range sets the
 * goal for the field of view. Without a target, a turn of the player reaches the goal only after a
 * delay, through the SwapSide routine.
 */
using System.Collections;

namespace Airlift.Game;

/// <summary>
/// Leans the follow camera towards the player's target, or else the way the player faces, and widens its view while
/// enemies are spread around.
/// </summary>
public sealed class CamAutoShooterController : EntityBehavior
{
    private const int SURROUNDING_FRAMES_CHECK = 5;
    private const float SideChangeDistance = 0.1f;

    [Authored(RequiredInContent = true)] private CamAutoShooterData _camAutoShooterData = null!;
    [Authored(RequiredInContent = true)] private PlayerAutoShooterData _playerAutoShooterData = null!;
    [Authored(Required = true)] private Transform _camTargetTransform = null!;
    [Authored(Required = true)] private Transform _toFollow = null!;
    [Authored(Required = true)] private RigCamera _viewrigVirtualCamera = null!;
    [Inject] private AutoShooterTargetUpdateEvent _autoShooterTargetUpdateEvent = null!;
    [Inject] private AutoShooterNoTargetEvent _autoShooterNoTargetEvent = null!;
    [Inject] private EnemyRuntimeSet _enemyRuntimeSet = null!;

    // All of these are offsets from the player.
    private Vector3 _initialCamTargetLocalPos;
    private Vector3 _camTargetPos;
    private Vector3 _camTargetCurrentPos;
    private Vector3 _followTargetPos;
    private Vector3 _followTargetDestinationPos;

    private Routine? _swapSideRoutine;
    private int _surroundingFramesCheck;
    private float _initialFov;
    private float _targetFov;

    private Vector3 FacedSide => _toFollow.Position - Transform.Position;

    protected override void OnCreate()
    {
        base.OnCreate();

        _camTargetPos = _camTargetCurrentPos = _initialCamTargetLocalPos = _toFollow.LocalPosition;
        _followTargetPos = _followTargetDestinationPos = FacedSide;
        _initialFov = _targetFov = _viewrigVirtualCamera.FieldOfView;

        Listen(_autoShooterTargetUpdateEvent, LeanTowardsTarget);
        Listen(_autoShooterNoTargetEvent, LeanToFacedSide);
    }

    protected override void OnFrame()
    {
        // A share of the remaining gap, so the move slows down as it nears the goal. A force of 5
        // and a frame of 0.02 seconds close 10% of the gap.
        float lean = _camAutoShooterData.targetSwitchForce * Clock.DeltaTime;
        _camTargetCurrentPos = Maths.Lerp(_camTargetCurrentPos, _camTargetPos, lean);
        _camTargetTransform.Position = Transform.Position + _camTargetCurrentPos;

        CheckEnemiesForDezoom();
        float zoom = _camAutoShooterData.dezoomForce * Clock.DeltaTime;
        _viewrigVirtualCamera.FieldOfView = Maths.Lerp(_viewrigVirtualCamera.FieldOfView, _targetFov, zoom);
    }

    /// <summary>
    /// Only the direction counts; the distance is that of the starting offset. With a starting
    /// length of 3, a target at (0, 0, 8) gives (0, 0, 3).
    /// </summary>
    private void LeanTowardsTarget(Vector3 direction, IAutoTargetable target) =>
        _camTargetPos = direction.Normalized() * _initialCamTargetLocalPos.Length();

    private void LeanToFacedSide()
    {
        // Compares with the side already waited for, not the one in use. Otherwise each no-target
        // event during the wait would restart the delay, and the swing might never come.
        if (Vector3.Distance(FacedSide, _followTargetDestinationPos) > SideChangeDistance)
        {
            _followTargetDestinationPos = FacedSide;
            StopRoutine(_swapSideRoutine);
            _swapSideRoutine = StartRoutine(SwapSide());
        }

        // Still the old side while SwapSide waits. The new one is taken up by the first no-target
        // event after the wait.
        _camTargetPos = _followTargetPos;
    }

    private IEnumerator SwapSide()
    {
        yield return Wait.Seconds(_camAutoShooterData.noTargetDelay);
        _followTargetPos = FacedSide;
    }

    private void CheckEnemiesForDezoom()
    {
        // The first frame measures, because the counter starts at 0. It is then set to 1, so the
        // values 1 to 4 are skipped and 5 measures again: every fifth frame.
        if (_surroundingFramesCheck++ % SURROUNDING_FRAMES_CHECK != 0)
            return;

        _surroundingFramesCheck = 1;
        // With a view of 40, a coefficient of 1.5 and a spread of 0.5, the goal is 40 * 1.25 = 50.
        _targetFov = _initialFov * Maths.Lerp(1f, _camAutoShooterData.maxDezoomCoef, MeasureSpread());
    }

    /// <summary>The mean gap from each enemy in range to the next, bodies included, as a share of the range.</summary>
    private float MeasureSpread()
    {
        float range = _playerAutoShooterData.range;
        var player = Transform.Position;
        var previous = Vector3.Zero;
        float gaps = 0f;
        int count = 0;

        for (int i = 0; i < _enemyRuntimeSet.Count; i++)
        {
            var position = _enemyRuntimeSet.GetAt(i).Target.Position;
            if (Vector3.Distance(position, player) >= range)
                continue;

            if (count++ > 0)
                gaps += Vector3.Distance(position, previous);
            previous = position;
        }

        // Two enemies 6 apart in a range of 10 give 6 / 2 / 10 = 0.3, and a lone one gives 0. With
        // none, the division would be 0 / 0, and the NaN would stay in the field of view.
        return count == 0 ? 0f : gaps / count / range;
    }
}
