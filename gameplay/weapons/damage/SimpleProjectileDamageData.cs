/*
 * Passes the hit to the touched collider's damageable, sought below it first, then above.
 */
namespace Airlift.Gameplay;

/// <summary>Hurts only what was touched.</summary>
public sealed class SimpleProjectileDamageData : AProjectileDamageData
{
    public override void DealDamage(Collider other, AProjectile projectile) =>
        DamageableOf(other)?.Trigger(projectile, projectile.Transform.Forward);
}
