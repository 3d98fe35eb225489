namespace Airlift.Gameplay;

/// <summary>The tuning of a <see cref="LinearProjectile"/>.</summary>
[Authored]
public sealed class LinearProjectileData : AProjectileData
{
    [Authored(Min = 0)] public float speed = 20f;
}
