namespace Airlift.Engine;

/// <summary>Scalar arithmetic that games need and the class library lacks or is too strict about.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Unlike the class library's, it takes a minimum above the maximum, as a tiny window causes.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> =>
        value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>The sign of 0 is +1.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance) =>
        Vector3.Distance(current, target) <= maxDistance
            ? target
            : current + (target - current).Normalized() * maxDistance;

    /// <summary>Wraps the value into the range from 0 up to the length, also from below.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>One step of a critically damped spring that takes about <paramref name="smoothTime"/>.</summary>
    public static float Spring(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        float stiffness = 2f / MathF.Max(smoothTime, 0.0001f);
        float decay = MathF.Exp(-stiffness * deltaTime);
        float offset = current - target;
        float drift = (velocity + stiffness * offset) * deltaTime;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (offset + drift) * decay;
    }
}
