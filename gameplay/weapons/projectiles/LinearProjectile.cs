using System.Collections;

namespace Airlift.Gameplay;

/// <summary>A projectile that flies straight at a steady speed.</summary>
public class LinearProjectile : AProjectile
{
    [Authored] private TrailRenderer? trailRenderer;

    private Vector3 startPos;
    private Vector3 initialForward;
    private LinearProjectileData _linearProjectileData = null!;

    // Set once the shot stands at the end of its range, and then once a physics step has looked along its way there.
    private bool _isAtRange;
    private bool _isSweptToRange;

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
        _isAtRange = _isSweptToRange = false;
        if (trailRenderer.Exists())
            StartRoutine(ResetTrail(trailRenderer));
    }

    /// <summary>
    /// Flies on, but stops at the end of the range, and ends there only in a later frame: what the shot meets on the
    /// way that a frame took it is found in the next physics step, and a shot that ended at once would pass what lies
    /// on the last stretch, or on the whole range when a frame carries it that far.
    /// </summary>
    protected override void OnFrame()
    {
        if (_isAtRange)
        {
            if (_isSweptToRange)
                DoDestroy();
            return;
        }

        float step = _linearProjectileData.speed * Clock.DeltaTime;
        float left = MaxDistance - Vector3.Distance(startPos, Transform.Position);
        if (MaxDistance > 0f && step >= left)
        {
            step = Math.Max(left, 0f);
            _isAtRange = true;
        }

        Transform.Position += initialForward * step;
    }

    protected override void OnPhysicsStep() => _isSweptToRange = _isAtRange;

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
