namespace Airlift.Game;

/// <summary>Makes a character an enemy: a target for the player, and a kill for the level's counters.</summary>
public sealed class EnemyController : EntityBehavior, IAutoTargetable
{
    [Authored] private float _killEnemyBellowY = -50f;
    [Authored(RequiredInContent = true)] private Transform _target = null!;
    [Inject] private EnemyRuntimeSet _enemyRuntimeSet = null!;
    [Inject] private EnemyKilledEvent _enemyKilledEvent = null!;
    [Inject] private DeathEvent _deathEvent = null!;
    [Authored] private Health _health = null!;

    private float _startPosY;

    public Health Health => _health;

    public Transform Target => _target;

    protected override void OnAuthored()
    {
        base.OnAuthored();
        _health ??= FindPart<Health>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _startPosY = Transform.Position.Y;
        Require.Present(_target);
        _enemyRuntimeSet.Add(this);
        Listen(_deathEvent, (_, _) => _enemyKilledEvent.Trigger(this));
    }

    // An enemy that has fallen out of the level would otherwise keep the exit shut for ever.
    protected override void OnFrame()
    {
        if (_health.IsAlive && Transform.Position.Y - _startPosY < _killEnemyBellowY)
            _health.DecrementHp(_health.CurrentHp, null, Vector3.Zero);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _enemyRuntimeSet.Remove(this);
    }
}
