namespace Airlift.Gameplay.Tests;

/// <summary>Comparisons that allow for rounding, or for a tween being a frame ahead or behind.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");
}
