using Fenwix.Zestra.Pool;
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Gameplay;

/// <summary>A pooled shot that damages the first thing it may hit and then goes back. Subclasses make it fly.</summary>
public abstract class AProjectile : PoolableObject
{
    [Authored] private EffectsList hitEffects = new();

    private ProjectileSpawnParams _projectileSpawnParams = null!;
    private AProjectileDamageData _projectileDamageData = null!;
    private AProjectileData _projectileData = null!;

    public int Damage => _projectileSpawnParams.hitDamage;

    public Health? From => _projectileSpawnParams.from;

    public AProjectileData ProjectileData => _projectileData;

    /// <summary>The kind of data that it flies by.</summary>
    public abstract Type DataKind { get; }

    /// <exception cref="ContentException">The data was written for another kind of projectile.</exception>
    public void Init(ProjectileSpawnParams spawnParams)
    {
        var data = spawnParams.projectileData;
        if (!DataKind.IsInstanceOfType(data))
        {
            throw new ContentException(
                $"The projectile '{Name}' flies by {DataKind.Name}, and was given a {data.GetType().Name}.");
        }

        _projectileSpawnParams = spawnParams;
        _projectileData = spawnParams.projectileData;
        _projectileDamageData = _projectileData.projectileDamageData;
        DoInit(spawnParams);

        // Without this the first sweep would start where the pooled object last ended.
        GetComponent<Collider>()?.RestartSweep();
    }

    public abstract void Launch();

    /// <exception cref="ContentException">
    /// No trigger collider tells the projectile what it meets: it would fly through every character, wall and floor,
    /// and its shooter could never hurt anyone. Or another projectile comes before it on its object: a weapon readies
    /// only the first, and this one would fail with an error in every frame of every shot.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (GetComponents<AProjectile>() is [var first, ..] && first != this)
        {
            throw new ContentException([new ContentFault("", 0, "", $"expected one projectile on '{Name}', found " +
                $"'{first.GetType().Name}' before this one: a weapon readies only the first, and this one would fail " +
                "with an error in every frame of every shot")]);
        }

        var heard = Array.FindAll(GetComponentsBelow<Collider>(includeInactive: true), IsHeard);
        if (Array.Exists(heard, collider => collider.IsTrigger))
            return;

        // A solid collider is mended where it is written, which may be a template that several projectiles share: the
        // fault names no projectile there, so that it is printed once for the file that made it.
        const string Outcome = "it would fly through everything it is fired at, and hit nothing";
        throw new ContentException([heard.Length > 0
            ? new ContentFault("", 0, "isTrigger",
                $"expected a trigger collider, found a solid one, whose contacts the projectile does not hear: {Outcome}")
            {
                Source = heard[0],
            }
            : new ContentFault("", 0, "", $"expected a trigger collider on '{Name}', found none: {Outcome}")]);
    }

    /// <summary>The layers of the trigger colliders whose touches the projectile hears.</summary>
    public IEnumerable<int> HeardTriggerLayers() =>
        GetComponentsBelow<Collider>(includeInactive: true).Where(collider => collider.IsTrigger && IsHeard(collider))
            .Select(collider => collider.SceneObject.Layer).Distinct();

    // A collider below is heard through the body that gathers it.
    private bool IsHeard(Collider collider) => collider.SceneObject == SceneObject ||
        collider.GetComponentAbove<RigidBody>(includeInactive: true)?.SceneObject == SceneObject;

    protected abstract void DoInit(ProjectileSpawnParams spawnParams);

    protected override void OnOverlapStart(Collider other)
    {
        if (!CanDamage(other))
            return;

        _projectileDamageData.DealDamage(other, this);
        DoDestroy();
    }

    protected void DoDestroy()
    {
        hitEffects.Trigger();
        State = PoolObjectState.CAN_RESPAWN;
    }

    private bool CanDamage(Collider other) =>
        (!other.IsTrigger || _projectileData.checkAgainstTrigger)
        && _projectileData.collisionMask.Contains(other.SceneObject.Layer)
        && other.Enabled
        && other.GetComponent<LinearProjectile>() is null;
}
