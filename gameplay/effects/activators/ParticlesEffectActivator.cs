using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects.ActivatorEffect;

/// <summary>Restarts a particle emitter and lets it emit for a while.</summary>
public sealed class ParticlesEffectActivator : AEffect
{
    /// <summary>How long the last particles are given to die once emission has ended.</summary>
    private const float STOP_PARTICLE_SYSTEM_EXTRA_DURATION = 5;

    [Authored(Min = 0)] private float _duration = 1;

    /// <summary>Leaves the emitter where the run began, whatever its parent does next.</summary>
    [Authored(Description = "is true, will be detacthed from parent, usefull to display localized effect that "
        + "don't follow for instance")]
    private bool _detachFromParent;

    [Authored(Required = true)] private ParticleEmitter _particleSystem = null!;

    private Transform? _initialParticlesParent;
    private Vector3 _initialParticlesPosition;
    private Quaternion _initialParticlesRotation = Quaternion.Identity;

    private bool IsDetached => _detachFromParent && _particleSystem.Transform.Parent != _initialParticlesParent;

    public override void Stop()
    {
        base.Stop();
        if (!_particleSystem.Exists())
            return;

        ClearParticles();
        PutBack();
    }

    protected override void OnCreate()
    {
        _particleSystem.Stop();
        Init();
    }

    protected override void OnDestroy()
    {
        // A detached emitter would otherwise be left behind for good.
        if (_particleSystem.Exists() && IsDetached)
            _particleSystem.SceneObject.Destroy(_duration + STOP_PARTICLE_SYSTEM_EXTRA_DURATION);
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        if (!_particleSystem.Exists())
            yield break;

        if (_detachFromParent)
        {
            // The last run may have left it detached, where its local position would count from the world's origin.
            PutBack();
            _particleSystem.Transform.SetParent(null);
        }

        ClearParticles();
        _particleSystem.Play();
        yield return WaitRoutine(_duration);
        if (_particleSystem.Exists())
            _particleSystem.Stop();
    }

    private void Init()
    {
        _initialParticlesParent = _particleSystem.Transform.Parent;
        _initialParticlesPosition = _particleSystem.Transform.LocalPosition;
        _initialParticlesRotation = _particleSystem.Transform.LocalRotation;
    }

    private void ClearParticles() => _particleSystem.Clear();

    private void PutBack()
    {
        if (_initialParticlesParent is { IsDestroyed: true })
            return;

        var emitter = _particleSystem.Transform;
        if (emitter.Parent != _initialParticlesParent)
        {
            emitter.SetParent(_initialParticlesParent);
            emitter.LocalRotation = _initialParticlesRotation;
        }

        emitter.LocalPosition = _initialParticlesPosition;
    }
}
