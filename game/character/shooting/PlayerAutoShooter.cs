namespace Airlift.Game;

/// <summary>Shoots every frame, and keeps its target until a closer one turns up or the run changes.</summary>
public sealed class PlayerAutoShooter
    : AGenericProjectileAutoShooter<EnemyRuntimeSet, EnemyController, PlayerAutoShooterData>, ISceneRule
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

    /// <exception cref="ContentException">
    /// In a level, the shooter starts switched off and nothing switches it on while the level is played: no enemy
    /// would fall, and the exit would wait for them for ever.
    /// </exception>
    public void CheckScene(SceneView scene) => PlaySwitch.RequireInLevel(this, scene,
        ifLate: "the player could not shoot while the level is played",
        ifNever: "the player could never shoot, and the exit would wait for the enemies for ever");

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
