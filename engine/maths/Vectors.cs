namespace Airlift.Engine;

/// <summary>Vector operations that stay finite where the class library's give NaN.</summary>
public static class Vectors
{
    private const float ShortestLength = 1e-5f;

    /// <summary>Zero normalises to zero.</summary>
    public static Vector3 Normalized(this Vector3 vector)
    {
        float length = vector.Length();
        return length > ShortestLength ? vector / length : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 vector)
    {
        float length = vector.Length();
        return length > ShortestLength ? vector / length : Vector2.Zero;
    }

    /// <summary>An axis with a divisor of zero keeps its value.</summary>
    public static Vector3 SafeDivide(this Vector3 vector, Vector3 divisor) =>
        Vector3.ConditionalSelect(Vector3.Equals(divisor, Vector3.Zero), vector, vector / divisor);
}
