using System.Runtime.InteropServices;

namespace Airlift.Engine;

/// <summary>
/// Throws out particles in game time. The emitters below it play, stop and clear with it, so an effect of several
/// layers is handled as one.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MaxParticles = 1000;

    [Authored(Required = true)] private ParticleStyle _style = null!;
    [Authored] private bool _playOnEnable;

    private readonly List<Particle> _particles = [];
    private Bounds _bounds;
    private bool _isEmitting;
    private bool _isBurstDue;
    private float _time;
    private float _owed;

    public ParticleEmitter() => CastsShadows = false;

    public float Duration => _style.Duration;

    public override Bounds Bounds => _bounds;

    public override Matrix4x4 DrawMatrix => Matrix4x4.Identity;

    public int ParticleCount => _particles.Count;

    /// <summary>Whether it, or an emitter below it, is emitting or still has live particles.</summary>
    public bool IsPlaying => Array.Exists(Family, static emitter => emitter.IsAlive);

    private bool IsAlive => _isEmitting || _particles.Count > 0;

    private Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    private ParticleGeometry Geometry => field ??= new ParticleGeometry(_style);

    private ParticleEmitter[] Family => field ??= [.. GetComponentsBelow<ParticleEmitter>(true)];

    /// <summary>Starts emission from its beginning. Live particles stay.</summary>
    public void Play()
    {
        foreach (var emitter in Family)
        {
            emitter._isEmitting = emitter._isBurstDue = true;
            emitter._time = emitter._owed = 0;
        }
    }

    /// <summary>Ends emission. Live particles finish their lives.</summary>
    public void Stop()
    {
        foreach (var emitter in Family)
            emitter._isEmitting = false;
    }

    /// <summary>Removes the live particles and rewinds.</summary>
    public void Clear()
    {
        foreach (var emitter in Family)
        {
            emitter._particles.Clear();
            emitter._time = 0;
        }
    }

    public override Mesh? MeshFor(Camera camera) => _particles.Count > 0 ? Geometry.Build(Particles, camera) : null;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_style.Look != ParticleLook.Chunk)
            ParticleShared.Run.Dress(this, _style.Additive, _style.Softness);

        if (_playOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _isEmitting = false;
        _particles.Clear();
    }

    protected override void OnLateFrame() => Advance(Clock.DeltaTime);

    private void Advance(float deltaTime)
    {
        if (!IsAlive)
            return;

        Move(deltaTime);
        if (_isEmitting)
            Emit(deltaTime);

        _bounds = Geometry.Measure(Particles);
    }

    private void Move(float deltaTime)
    {
        var fall = -Axis.Up * _style.Gravity * deltaTime;
        float keptSpeed = MathF.Exp(-_style.Drag * deltaTime);
        var particles = Particles;
        int alive = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += deltaTime / particle.Lifetime;
            if (particle.Age >= 1)
                continue;

            particle.Velocity = (particle.Velocity + fall) * keptSpeed;
            particle.Position += particle.Velocity * deltaTime;
            particle.Angle += particle.Spin * deltaTime;

            // Survivors keep their order, or overlapping puffs would flicker as they swapped places.
            particles[alive++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, alive);
    }

    private void Emit(float deltaTime)
    {
        _time += deltaTime;
        float running = _time - _style.Delay;
        if (running < 0)
            return;

        var random = ParticleShared.Run.Random;
        if (_isBurstDue)
            _owed += MathF.Round(_style.Burst.Draw(random));

        _owed += _style.Rate * MathF.Min(MathF.Min(deltaTime, running), Duration);
        // A burst arrives all at once, and growing the list for it step by step would leave outgrown arrays behind.
        int born = Math.Min((int)_owed, MaxParticles - _particles.Count);
        _particles.EnsureCapacity(_particles.Count + born);
        for (int i = born; i > 0; i--)
            _particles.Add(ParticleBirth.Create(_style, Transform, random));

        _owed %= 1;
        _isBurstDue = running >= Duration;
        if (!_isBurstDue)
            return;

        _isEmitting = _style.Loop;
        _time -= Duration;
    }
}
