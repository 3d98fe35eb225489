namespace Airlift.Engine;

/// <summary>One live particle, in the space its emitter simulates in.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 SpinAxis;
    public Color Tint;
    public float Size;
    public float Angle;
    public float Spin;
    public float Lifetime;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public float Age;
}
