namespace Airlift.Gameplay;

/// <summary>Turns a projectile's hit on one of the character's colliders into lost hit points.</summary>
public sealed class HealthDamageable : EntityBehavior, IDamageable
{
    [Inject] private InitEvent _initEvent = null!;

    private Health? _health;

    /// <summary>Deals nothing before the character's health has started.</summary>
    public void Trigger(AProjectile linearProjectile, Vector3 direction) =>
        _health?.DecrementHp(linearProjectile.Damage, linearProjectile.From, direction);

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(_initEvent, health => _health = health);
    }
}
