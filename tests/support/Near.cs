namespace Airlift.Testing;

/// <summary>Comparisons that allow for rounding, or for a motion being a frame ahead or behind.</summary>
public static class Near
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Equal(new Vector3(expected, 0), new Vector3(actual, 0), tolerance);

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        // Asked this way round, a NaN fails too.
        if (!(Vector3.Distance(expected, actual) <= tolerance))
            throw new InvalidOperationException($"Expected {expected} within {tolerance}, but found {actual}.");
    }
}
