namespace Airlift.Engine;

/// <summary>
/// The physics of one run. Free bodies are moved by the solver. Everything else is moved by scripts and is never
/// pushed: the tracker only reports what it touches.
/// </summary>
internal sealed class PhysicsWorld : IDisposable
{
    public PhysicsWorld()
    {
        PhysicsSettings? settings = Content.FindResource<PhysicsSettings>(nameof(PhysicsSettings));
        settings ??= DataAsset.Create<PhysicsSettings>();

        Gravity = settings.Gravity;
        Index = new ColliderIndex(settings.BuildLayerMatrix());
        Touches = new TouchTracker(Index);
        Solver = new Solver(Index, Gravity);
        SolverWarmUp.Begin();
    }

    public static PhysicsWorld Current => PerRun<PhysicsWorld>.Value;

    public Vector3 Gravity { get; }

    public ColliderIndex Index { get; }

    public TouchTracker Touches { get; }

    public Solver Solver { get; }

    public List<PoseSmoother> Smoothers { get; } = [];

    /// <summary>Runs before the scripts' part of a step, so that they carry on from the true poses.</summary>
    public void BeginStep()
    {
        foreach (var smoother in Smoothers)
            smoother.BeginStep();
    }

    public void Simulate(float seconds)
    {
        Solver.Step(seconds);
        Touches.Step();
    }

    /// <summary>Runs once per frame, after its steps, with the share of the next step that has passed.</summary>
    public void Smooth(float progress)
    {
        foreach (var smoother in Smoothers)
            smoother.Show(progress);
    }

    public void Dispose() => Solver.Dispose();
}
