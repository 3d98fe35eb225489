/*
 * Moves a shot by summing its straight travel and adding a bend offset that is worked out afresh
 * each frame. DoInit has to come before Launch, because it sets the pose and the data that Launch
 * reads.
 */
namespace Airlift.Game;

/// <summary>Flies along a straight line that a curve bends, so that it comes down at its target's distance.</summary>
public sealed class CurvedProjectile : AProjectile
{
    private CurvedProjectileData _curvedProjectileData = null!;
    private Vector3 _startPos;
    private Vector3 _initialForward;
    private Vector3 _curveForward;
    private Vector3 _linearProjection;
    private Vector3 _prevPosition;
    private float _maxDistance;
    private float _bendHeight;

    public override Type DataKind => typeof(CurvedProjectileData);

    public override void Launch()
    {
        // Taken before the forward may be reset below, so the flight keeps its launch direction
        // even when the model does not turn with it.
        _initialForward = Transform.Forward;
        _linearProjection = Vector3.Zero;
        _curveForward = _curvedProjectileData.bendAxis;
        if (!_curvedProjectileData.followForward)
            Transform.Forward = Axis.Forward;
    }

    protected override void DoInit(ProjectileSpawnParams spawnParams)
    {
        Transform.SetPose(spawnParams.position, spawnParams.rotation);
        _startPos = _prevPosition = spawnParams.position;
        _curvedProjectileData = (CurvedProjectileData)spawnParams.projectileData;

        _maxDistance = spawnParams.target.Exists()
            ? Vector3.Distance(_startPos, spawnParams.target.Transform.Position)
            : _curvedProjectileData.maxDistance;
        // With a maximum of 10 and a curve height of 2, a target 5 away gets a bend of 1; without
        // a target the ratio is 1.
        _bendHeight = _maxDistance / _curvedProjectileData.maxDistance * _curvedProjectileData.bendCurveHeight;
    }

    protected override void OnFrame()
    {
        var data = _curvedProjectileData;
        float flown = _linearProjection.Length();
        float t = _maxDistance > 0 ? flown / _maxDistance : 1;

        _linearProjection += _initialForward * (data.speedCurve.Evaluate(t) * data.speed * Clock.DeltaTime);
        var position = _startPos + _linearProjection + _curveForward * (data.bendCurve.Evaluate(t) * _bendHeight);
        Transform.Position = position;
        // Two equal positions give a zero vector, which has no direction to face.
        if (data.followForward && position != _prevPosition)
            Transform.Forward = position - _prevPosition;

        // The limit is the data's maximum, not the target's distance: aimed at 5 with a maximum of
        // 10, the shot flies on past t = 1.
        if (data.maxDistance > 0 && flown >= data.maxDistance)
            DoDestroy();

        _prevPosition = position;
    }
}
