using System.Collections;

namespace Airlift.Gameplay;

/// <summary>A projectile that flies straight at a steady speed.</summary>
public class LinearProjectile : AProjectile
{
    [Authored] private TrailRenderer? trailRenderer;

    private Vector3 startPos;
    private Vector3 initialForward;
    private LinearProjectileData _linearProjectileData = null!;

    public float MaxDistance => _linearProjectileData.maxDistance;

    public override Type DataKind => typeof(LinearProjectileData);

    public override void Launch()
    {
        startPos = Transform.Position;
        initialForward = Transform.Forward;
    }

    protected override void OnAuthored()
    {
        base.OnAuthored();
        trailRenderer ??= GetComponentBelow<TrailRenderer>();
    }

    protected override void DoInit(ProjectileSpawnParams spawnParams)
    {
        _linearProjectileData = (LinearProjectileData)spawnParams.projectileData;
        Transform.SetPose(spawnParams.position, spawnParams.rotation);
        if (trailRenderer.Exists())
            StartRoutine(ResetTrail(trailRenderer));
    }

    protected override void OnFrame()
    {
        Transform.Position += initialForward * (_linearProjectileData.speed * Clock.DeltaTime);
        if (MaxDistance > 0f && Vector3.Distance(startPos, Transform.Position) >= MaxDistance)
            DoDestroy();
    }

    /// <summary>Keeps a streak from joining the place where the pooled object last ended to the muzzle.</summary>
    private static IEnumerator ResetTrail(TrailRenderer trail)
    {
        float time = trail.Time;
        trail.Clear();
        trail.Time = 0f;
        try
        {
            yield return Wait.EndOfFrame;
        }
        finally
        {
            // Also when the projectile ends within the frame, or it would have no trail ever again.
            trail.Time = time;
        }
    }
}
