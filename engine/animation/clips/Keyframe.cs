namespace Airlift.Engine;

/// <summary>How a track travels from one key to the next.</summary>
public enum KeyEasing
{
    Smooth,
    Linear,
    Stepped,
}

/// <summary>
/// A value at a moment of a clip. Numbers, vectors, colours and switches all travel as four floats.
/// An easing holds from its key on, until a later key names another.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value, KeyEasing? Easing = null);
