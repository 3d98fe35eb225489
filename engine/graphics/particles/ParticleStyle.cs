namespace Airlift.Engine;

/// <summary>How particles are born, move and look. All copies of an emitter share it, so they spawn cheaply.</summary>
[Authored]
public sealed class ParticleStyle : DataAsset
{
    /// <summary>Seconds of emission in one cycle.</summary>
    [Authored(Min = 0)]
    public float Duration = 1;

    public bool Loop;
    [Authored(Min = 0)]
    public float Delay;

    /// <summary>Particles at the start of each cycle.</summary>
    [Authored(Min = 0)]
    public FloatRange Burst;

    /// <summary>Particles a second.</summary>
    [Authored(Min = 0)]
    public float Rate;

    public EmitterShape Shape;
    public Vector3 Direction = Axis.Up;
    public float Angle = 25;
    public float Radius;
    public Vector3 Box = Vector3.One;

    public FloatRange Lifetime = new(1);
    public FloatRange Speed;

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin;

    /// <summary>Downward acceleration; smoke takes a negative one.</summary>
    public float Gravity;

    public float Drag;

    public FloatRange Size = new(0.2f);
    public float[] SizeOverLife = [];

    /// <summary>Each particle takes its tint from a random place along these.</summary>
    public Color[] Colors = [];

    public Color[] ColorOverLife = [];

    public ParticleLook Look;
    public bool Additive;
    public float Softness = 0.7f;

    /// <summary>The seconds of its own travel by which a spark is drawn out.</summary>
    public float Stretch = 0.04f;

    /// <summary>What a chunk looks like at size 1; a cube when left empty.</summary>
    public Mesh? Mesh;

    /// <exception cref="ContentException">
    /// Particles that die as they are born, which nobody sees; or a cycle of no time, which would burst every frame of
    /// a loop and leave a rate nothing to emit over.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if ((Lifetime.Max ?? Lifetime.Min) <= 0 && Lifetime.Min <= 0)
        {
            string found = Lifetime.Max is { } max
                ? FormattableString.Invariant($"[{Lifetime.Min}, {max}]")
                : FormattableString.Invariant($"{Lifetime.Min}");
            throw Fault("lifetime", found, "every particle would die as it is born, and the style would show nothing");
        }

        if (Duration == 0 && Rate > 0)
            throw Fault("duration", "0", "the rate is spread over the duration, so it would never give a particle");
        if (Duration == 0 && Loop)
            throw Fault("duration", "0", "a cycle that loops would start again at every frame, and burst each time");
    }

    private static ContentException Fault(string field, string found, string why) =>
        new([new ContentFault("", 0, field, $"expected seconds above 0, found '{found}': {why}")]);
}
