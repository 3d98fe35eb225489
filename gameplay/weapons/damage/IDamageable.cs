namespace Airlift.Gameplay;

/// <summary>Something that reacts to being hit by a projectile.</summary>
public interface IDamageable
{
    void Trigger(AProjectile linearProjectile, Vector3 direction);
}
