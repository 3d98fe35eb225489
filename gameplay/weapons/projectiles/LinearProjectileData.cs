namespace Airlift.Gameplay;

/// <summary>The tuning of a <see cref="LinearProjectile"/>.</summary>
[Authored]
public sealed class LinearProjectileData : AProjectileData
{
    [Authored(Min = 0)] public float speed = 20f;

    /// <exception cref="ContentException">
    /// A speed of 0: the shot would stay at the muzzle, and hit nothing that does not walk into it. It would never
    /// cover its distance either, so it would never go back to the pool.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (speed <= 0)
            throw new ContentException([AProjectileData.StillShot(nameof(speed), speed)]);
    }
}
