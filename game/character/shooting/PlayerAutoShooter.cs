namespace Airlift.Game;

/// <summary>Shoots every frame, and keeps its target until a closer one turns up or the run changes.</summary>
public sealed class PlayerAutoShooter
    : AGenericProjectileAutoShooter<EnemyRuntimeSet, EnemyController, PlayerAutoShooterData>
{
    [Authored(Required = true)] private CharacterMover _characterMover = null!;
    [Inject] private EnemyRuntimeSet _enemyRuntimeSet = null!;

    private float _savedXDir;

    protected override EnemyRuntimeSet OpponentRuntimeSet => _enemyRuntimeSet;

    protected override void OnAuthored()
    {
        base.OnAuthored();
        _characterMover ??= FindPart<CharacterMover>();
    }

    protected override void OnFrame() => AutoShoot();

    protected override void UpdateOpponent()
    {
        var candidate = FindClosestEnemyController();
        float runDirection =
            MathF.Sign(_characterMover.CurrentXDirection * _characterMover.CurrentXDirectionNormalized);

        if (_currentOpponentTarget is not { } current
            || (candidate != null && DistanceTo(candidate) < DistanceTo(current))
            || runDirection != _savedXDir
            || DistanceTo(current) > _autoShooterData.maxRange)
        {
            _currentOpponentTarget = candidate;
            _savedXDir = runDirection;
        }
    }

    private float DistanceTo(EnemyController enemy) => Vector3.Distance(enemy.Target.Position, MyPosition);
}
