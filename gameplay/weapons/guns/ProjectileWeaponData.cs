namespace Airlift.Gameplay;

/// <summary>The tuning of a <see cref="ProjectileWeapon"/>. A shot is a few salvos; a salvo is a fan.</summary>
[Authored]
public class ProjectileWeaponData : AWeaponData
{
    // A shot of no salvo, or a salvo of no projectile, fires nothing at all.
    [Authored(Min = 1)]
    public int projectilesPerSalvo = 1;
    [Authored(Min = 1)]
    public int salvoPerShot = 1;
    [Authored(Min = 0)]
    public float salvoInterval = 0.1f;
    public float dispersionAngle;
    public ProjectionType projectionType;

    /// <summary>The projectiles become children of the root of the holder's hierarchy.</summary>
    public bool attachWeaponHolder;

    // Without it the weapon fails in every frame that its holder aims or fires.
    [Authored(RequiredInContent = true)]
    public AProjectileData projectileData = null!;

    [Authored(Min = 0)] private float shootInterval = 0.5f;

    public override float Range => projectileData.maxDistance;

    public override float Duration => shootInterval;

    /// <summary>The plane in which a salvo fans out.</summary>
    public enum ProjectionType
    {
        HORIZONTAL,
        VERTICAL,
    }
}
