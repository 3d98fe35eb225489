namespace Airlift.Engine;

/// <summary>Turns the real time that the host is given into frames and fixed physics steps.</summary>
internal sealed class FrameClock
{
    public const float ShortestPhysicsStep = 0.0001f;

    /// <summary>Lets a wait of 0.2f seconds, which is a hair more than 0.2, end on the frame at 0.2.</summary>
    public const double Tolerance = 1e-5;

    // After a stall the game slows down instead of working off a debt that would cause the next stall.
    private const double LongestFrame = 0.1;
    private const int MostPhysicsStepsPerFrame = 16;

    private double _physicsTime;
    private float _frameDeltaTime;
    private int _stepsThisFrame;
    private bool _isInPhysicsStep;

    public float Scale { get; set; } = 1f;

    public float PhysicsStep { get; set; } = 0.02f;

    public int FrameCount { get; private set; }

    public double FrameTime { get; private set; }

    public double RealTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    public double Time => _isInPhysicsStep ? _physicsTime : FrameTime;

    public float DeltaTime => _isInPhysicsStep ? PhysicsStep : _frameDeltaTime;

    /// <summary>How far this frame lies past the last physics step, from 0 to 1.</summary>
    public float PhysicsStepFraction => Maths.Clamp01((float)((FrameTime - _physicsTime) / PhysicsStep));

    public void PassRealTime(double seconds) => RealTime += seconds;

    public void BeginFrame(double realSeconds)
    {
        double gameSeconds = Math.Min(realSeconds, LongestFrame) * Scale;
        FrameCount++;
        FrameTime += gameSeconds;
        RealDeltaTime = (float)realSeconds;
        _frameDeltaTime = (float)gameSeconds;
        _stepsThisFrame = 0;
    }

    /// <summary>Enters the next step that is due, or goes back to frame time and answers false.</summary>
    public bool BeginPhysicsStep()
    {
        if (_stepsThisFrame == MostPhysicsStepsPerFrame)
            _physicsTime = FrameTime;

        _isInPhysicsStep = Scale > 0f && _physicsTime + PhysicsStep <= FrameTime + Tolerance;
        if (_isInPhysicsStep)
        {
            _physicsTime += PhysicsStep;
            _stepsThisFrame++;
        }

        return _isInPhysicsStep;
    }
}
