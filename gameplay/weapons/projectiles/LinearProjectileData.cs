namespace Airlift.Gameplay;

/// <summary>The tuning of a <see cref="LinearProjectile"/>.</summary>
[Authored]
public sealed class LinearProjectileData : AProjectileData
{
    public float speed = 20f;
}
