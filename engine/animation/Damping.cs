namespace Airlift.Engine;

/// <summary>Exponential approach that looks the same at every frame rate.</summary>
internal static class Damping
{
    /// <summary>The share of a gap to close in one frame, so that about two thirds go in the given seconds.</summary>
    public static float Share(float seconds, float deltaTime) => seconds > 0 ? 1 - MathF.Exp(-deltaTime / seconds) : 1;

    public static Vector3 Share(Vector3 seconds, float deltaTime) =>
        new(Share(seconds.X, deltaTime), Share(seconds.Y, deltaTime), Share(seconds.Z, deltaTime));

    /// <summary>Progress from 0 to 1 that starts and ends gently.</summary>
    public static float SmoothProgress(float elapsed, float seconds)
    {
        float t = elapsed < seconds ? elapsed / seconds : 1;
        return t * t * (3 - 2 * t);
    }
}
