namespace Airlift.Gameplay;

/// <summary>Decides who is hurt when a projectile touches something.</summary>
public abstract class AProjectileDamageData : DataAsset
{
    public abstract void DealDamage(Collider other, AProjectile projectile);

    protected static IDamageable? DamageableOf(Collider collider) =>
        collider.GetComponentBelow<IDamageable>() ?? collider.GetComponentAbove<IDamageable>();
}
