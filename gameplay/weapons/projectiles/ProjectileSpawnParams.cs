namespace Airlift.Gameplay;

/// <summary>One projectile's orders. The damage is fixed here, so an upgrade leaves those in flight alone.</summary>
public sealed class ProjectileSpawnParams
{
    public AProjectileData projectileData = null!;
    public Health? from;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Health? target;
    public int hitDamage;
}
