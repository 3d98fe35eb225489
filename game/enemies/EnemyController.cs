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

    /// <exception cref="ContentException">
    /// Another comes before it on its object, as a copied line brings: each kill of the enemy would be counted twice.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        _health ??= FindPart<Health>();
        if (GetComponents<EnemyController>() is [var first, ..] && !ReferenceEquals(first, this))
        {
            throw new ContentException([new ContentFault("", 0, "", $"expected one {nameof(EnemyController)} on " +
                $"'{Name}', found another before it: each kill of the enemy would be counted twice")]);
        }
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
