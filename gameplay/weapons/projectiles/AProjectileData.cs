using Fenwix.Zestra.Pool;

namespace Airlift.Gameplay;

/// <summary>What a kind of projectile looks like, what it can hit and how it does damage.</summary>
[Authored]
public abstract class AProjectileData : DataAsset
{
    /// <summary>How far it flies; 0 or less for no limit.</summary>
    public float maxDistance = -1f;

    public PoolableObject projectileTemplate = null!;
    public LayerMask collisionMask;
    public bool checkAgainstTrigger;
    public AProjectileDamageData projectileDamageData = null!;

    /// <summary>The template, which has to be a projectile that flies by this data. Null when there is none.</summary>
    /// <exception cref="ContentException">The template is of another kind, or flies by another kind of data.</exception>
    public AProjectile? RequireProjectile()
    {
        // A template left out is a missing reference, which is reported as such where it is required.
        if (projectileTemplate is null)
            return null;

        if (projectileTemplate is not AProjectile projectile)
        {
            throw new ContentException($"The projectile data '{Name}' fires '{projectileTemplate.Name}', a " +
                $"{projectileTemplate.GetType().Name}, where a projectile ({nameof(AProjectile)}) is expected.");
        }

        projectile.RequireFits(this);
        return projectile;
    }
}
