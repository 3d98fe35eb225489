namespace Airlift.Engine;

/// <summary>The clocks of the current run, in seconds. They stand still within a frame.</summary>
public static class Clock
{
    /// <summary>Scaled game time since the start. Inside a physics step, the time of that step.</summary>
    public static float Time => (float)Run.Time;

    /// <summary>Scaled length of this frame. Inside a physics step, the length of the step.</summary>
    public static float DeltaTime => Run.DeltaTime;

    /// <summary>Time since the start, whatever the scale, time out of focus included.</summary>
    public static float RealTime => (float)Run.RealTime;

    public static float RealDeltaTime => Run.RealDeltaTime;

    /// <summary>How fast game time passes: 1 is normal, 0 stops it and the physics.</summary>
    public static float Scale
    {
        get => Run.Scale;
        set => Run.Scale = Math.Max(value, 0f);
    }

    /// <summary>Game time between two physics steps.</summary>
    public static float PhysicsStep
    {
        get => Run.PhysicsStep;
        set => Run.PhysicsStep = Math.Max(value, FrameClock.ShortestPhysicsStep);
    }

    public static int FrameCount => Run.FrameCount;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The real time of tasks and time-outs. Unlike the rest, it also moves within a frame.</summary>
    public static TimeProvider Provider => GameHost.Current.Options.TimeProvider;

    private static FrameClock Run => PerRun<FrameClock>.Value;

    public static Task Delay(TimeSpan length, CancellationToken cancellation = default) =>
        Task.Delay(length, Provider, cancellation);
}
