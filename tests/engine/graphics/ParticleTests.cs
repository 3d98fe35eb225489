/*
 * Checks particle emitters and trails over simulated time, and the faults that content checking
 * reports for particle styles. The constructor spawns a camera, which MeshFor needs to build what
 * is drawn. Tests of behaviour spawn an emitter, usually through the Emitter helper, advance the
 * host by steps or seconds, and then read counts, bounds or the mesh. Tests of faults write a
 * style as a file of one line and compare the report, without simulating anything.
 */
namespace Airlift.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Camera _camera;

    public ParticleTests() =>
        _camera = _host.Spawn("{ position: [0, 0, -10], components: { Camera: {} } }").GetComponent<Camera>()!;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("burst: 12", 0.5, 12)]
    [InlineData("burst: 12, delay: 1", 0.5, 0)]
    [InlineData("burst: 12, loop: true", 2.5, 36)]
    [InlineData("rate: 21", 0.5, 10)]
    [InlineData("rate: 10.5", 3, 10)]
    [InlineData("burst: 5000", 0.1, 1000)]
    public void ParticlesComeInBurstsAndAtARate(string style, double seconds, int count)
    {
        // A lifetime of 9 outlasts every case, so the count is the number born. The looping burst
        // comes three times in 2.5 seconds. A rate of 21 gives 10.5 in half a second, of which 10
        // are whole, and a rate of 10.5 gives no more than 10 in 3 seconds because its single
        // cycle has ended. The burst of 5000 stops at the limit of 1000.
        var emitter = Emitter($"lifetime: 9, {style}");

        _host.StepSeconds(seconds);

        Assert.Equal(count, emitter.ParticleCount);
    }

    // A negative burst passed, and then failed every frame of every emitter of the style.
    [Theory]
    [InlineData("burst: [-7, 9]", "data/x.yaml:1: burst: expected numbers of at least 0, found a list of 2")]
    [InlineData("burst: [7, -9]", "data/x.yaml:1: burst: expected numbers of at least 0, found a list of 2")]
    [InlineData("burst: -3", "data/x.yaml:1: burst: expected a number of at least 0, found '-3'")]
    [InlineData("burst: [0, 9], speed: [-2, 2]", "")]
    public void ABurstBelowNoParticlesIsAFaultOfItsLine(string style, string expected)
    {
        _host.Write("data/x", $"{{ type: ParticleStyle, {style} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    // Each passed. Sparks of no lifetime died in the frame that bore them, so the impact showed nothing; a loop of no
    // duration burst again at every frame, and gave nothing at its rate, like a single cycle of no duration.
    [Theory]
    [InlineData("lifetime: 0", "lifetime: expected seconds above 0, found '0': every particle would die as it is " +
        "born, and the style would show nothing")]
    [InlineData("lifetime: [-0.5, 0]", "lifetime: expected seconds above 0, found '[-0.5, 0]': every particle would " +
        "die as it is born, and the style would show nothing")]
    [InlineData("loop: true, duration: 0, rate: 20", "duration: expected seconds above 0, found '0': the rate is " +
        "spread over the duration, so it would never give a particle")]
    [InlineData("duration: 0, rate: 20", "duration: expected seconds above 0, found '0': the rate is spread over " +
        "the duration, so it would never give a particle")]
    [InlineData("loop: true, duration: 0, burst: 3", "duration: expected seconds above 0, found '0': a cycle that " +
        "loops would start again at every frame, and burst each time")]
    [InlineData("burst: 3, duration: 0, lifetime: [0, 0.3]", "")]
    [InlineData("loop: true, duration: 0.5, rate: 20, burst: 2", "")]
    public void AStyleThatWouldShowNothingOrBurstAtEveryFrameIsAFaultOfItsLine(string style, string expected)
    {
        _host.Write("data/x", $"{{ type: ParticleStyle, {style} }}");

        // The cases hold the text from the field on, and the place is put in front here.
        Assert.Equal(expected.Length > 0 ? $"data/x.yaml:1: {expected}" : "", TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    // A one-off burst of no duration passed, and so did a style that inherited it and looped or added a rate, but the
    // fault named only the burst's own line, which is sound: the style that made the slip went unnamed.
    [Theory]
    [InlineData("loop: true", "data/x.yaml:1 → data/once.yaml:1: duration: expected seconds above 0, found '0': a " +
        "cycle that loops would start again at every frame, and burst each time")]
    [InlineData("rate: 20", "data/x.yaml:1 → data/once.yaml:1: duration: expected seconds above 0, found '0': the " +
        "rate is spread over the duration, so it would never give a particle")]
    [InlineData("loop: true, duration: 0.5", "")]
    [InlineData("burst: 9", "")]
    public void AStyleThatInheritsABurstOfNoDurationIsLedToFromItsOwnLine(string style, string expected)
    {
        _host.Write("data/once", "{ type: ParticleStyle, burst: 3, duration: 0, lifetime: [0, 0.3] }");
        _host.Write("data/x", $"{{ inherits: data/once, {style} }}");

        // Head is the file from which a fault is told, so this finds faults whose faulty line is
        // in data/once but which are reached through data/x.
        Assert.Equal(expected, string.Join('\n', Content.Check().Where(fault => fault.Head == "data/x.yaml")));
    }

    [Fact]
    public void AnEffectOfSeveralLayersPlaysStopsAndClearsAsOne()
    {
        // The parent's only particle dies after 0.1 seconds, so what happens later depends on the
        // child Smoke.
        var effect = _host.Spawn("""
            components: { ParticleEmitter: { style: { burst: 1, lifetime: 0.1 } } }
            children: { Smoke: { components: { ParticleEmitter: { style: { rate: 60, loop: true } } } } }
            """).GetComponent<ParticleEmitter>()!;

        effect.Play();
        _host.StepSeconds(3);
        effect.Stop();
        _host.StepSeconds(0.5);
        // Stop ends the births but lets living particles finish, and the smoke keeps the whole
        // effect playing until its last one has died.
        Assert.True(effect.IsPlaying);
        _host.StepSeconds(0.6);
        Assert.False(effect.IsPlaying);

        effect.Play();
        _host.Step();
        effect.Clear();
        // The step after Clear shows that the burst doesn't come again.
        _host.Step();
        Assert.Equal(0, effect.ParticleCount);
    }

    [Theory]
    [InlineData("look: Billboard")]
    [InlineData("look: Spark")]
    [InlineData("look: Chunk")]
    public void ParticlesFlyFallAndAreDrawnWithinTheirBounds(string style)
    {
        var emitter = Emitter($"burst: 3, shape: Cone, angle: 0, speed: 4, gravity: 4, lifetime: [2, 3], {style}");
        _host.Step();

        // Moved only after the burst is born: the particles must stay around x = 0 and not follow
        // the emitter.
        emitter.Transform.Position = new Vector3(5, 0, 0);
        _host.StepSeconds(1);

        var drawn = emitter.MeshFor(_camera)!.Bounds;
        // After 1 second the height is 4 * 1 - 4 * 1 / 2 = 2. That is the top of the flight, where
        // the height hardly changes, so the extra first step stays within the tolerance.
        Near.Equal(new Vector3(0, 2, 0), drawn.Center, 0.05f);
        Assert.True(Vector3.LessThanOrEqualAll(emitter.Bounds.Min, drawn.Min));
        Assert.True(Vector3.GreaterThanOrEqualAll(emitter.Bounds.Max, drawn.Max));
    }

    [Fact]
    public void ASteadyEmitterAllocatesNothing()
    {
        var emitter = Emitter("rate: 50, loop: true, speed: [1, 2], colorOverLife: ['#ffffff', '#ff000000']");
        // Runs until births and deaths balance and builds the mesh once, so that buffers have
        // grown before the measurement. Without this the first use would count as an allocation.
        _host.StepSeconds(2);
        emitter.MeshFor(_camera);

        // Counts this thread only, so work on other threads neither disturbs the result nor shows
        // in it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Host.Step(0.02);
        emitter.MeshFor(_camera);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ATrailCoversTheLatestStretchUntilItIsCleared()
    {
        var trail = _host.Spawn("components: { TrailRenderer: { time: 0.25 } }").GetComponent<TrailRenderer>()!;
        for (int frame = 0; frame < 60; frame++)
        {
            trail.Transform.Position += new Vector3(0.05f, 0, 0);
            _host.Step();
        }

        var drawn = trail.MeshFor(_camera)!.Bounds;
        // The trail has moved 60 * 0.05 = 3 units, and 0.25 seconds cover the last 15 frames, or
        // 0.75 units, so it starts at 2.25.
        Assert.Equal(2.25f, drawn.Min.X, 0.01f);
        Assert.Equal(3, drawn.Max.X, 0.01f);

        trail.Clear();
        // A cleared trail gives no mesh at all rather than an empty one.
        Assert.Null(trail.MeshFor(_camera));
    }

    /// <summary>
    /// Needs no call to Play, as playOnEnable starts the emitter when it is spawned. The style is
    /// the inside of a YAML mapping, without its braces.
    /// </summary>
    private ParticleEmitter Emitter(string style) =>
        _host.Spawn($"components: {{ ParticleEmitter: {{ playOnEnable: true, style: {{ {style} }} }} }}")
            .GetComponent<ParticleEmitter>()!;
}
