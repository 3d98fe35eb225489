/*
 * Answers one contact with a short sphere sweep from the projectile's position along its forward
 * direction, and triggers the damageables it finds. The touched collider itself plays no part.
 */
namespace Airlift.Gameplay;

/// <summary>Hurts everything within a blast, once each, however many of its colliders are inside.</summary>
public sealed class AOEProjectileDamageData : AProjectileDamageData
{
    private const int MostHits = 50;
    private const float SweepDistance = 0.1f;

    [Authored(Min = 0)] public float aoeRadius;

    private readonly RayHit[] _raycastHits = new RayHit[MostHits];
    private readonly HashSet<IDamageable> _damagedParts = [];

    public override void DealDamage(Collider other, AProjectile projectile)
    {
        var (origin, forward) = (projectile.Transform.Position, projectile.Transform.Forward);
        int count = Physics.SweepSphere(
            origin, aoeRadius, forward, _raycastHits, SweepDistance, projectile.ProjectileData.collisionMask);

        // The set outlives the call: uncleared, it would spare whoever an earlier blast had hurt.
        _damagedParts.Clear();
        // Entries past count may be left from an earlier sweep.
        foreach (var hit in _raycastHits.AsSpan(0, count))
        {
            if (DamageableOf(hit.Collider) is { } damageable && _damagedParts.Add(damageable))
                damageable.Trigger(projectile, forward);
        }
    }
}
