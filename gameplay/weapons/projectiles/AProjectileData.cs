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
}
