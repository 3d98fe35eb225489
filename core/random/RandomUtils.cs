namespace Fenwix.Tools.Class;

/// <summary>A weighted coin toss on the engine's generator.</summary>
public static class RandomUtils
{
    public static bool RandomBool(float successRate = 0.5f) => successRate >= Chance.Value;
}
