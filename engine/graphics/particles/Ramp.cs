/*
 * Both overloads let Locate pick two neighbouring stops and a share, then blend them; an empty
 * list yields 1 or white.
 */
namespace Airlift.Engine;

/// <summary>Reads a list of values as evenly spaced stops from 0 to 1.</summary>
internal static class Ramp
{
    public static float At(float[] stops, float position)
    {
        if (stops.Length == 0)
            return 1;

        var (from, to, share) = Locate(stops.Length, position);
        return float.Lerp(stops[from], stops[to], share);
    }

    public static Color At(Color[] stops, float position)
    {
        if (stops.Length == 0)
            return Color.White;

        var (from, to, share) = Locate(stops.Length, position);
        return Color.Lerp(stops[from], stops[to], share);
    }

    private static (int From, int To, float Share) Locate(int count, float position)
    {
        float scaled = Maths.Clamp01(position) * (count - 1);
        int from = (int)scaled;
        // With three stops, 0.75 scales to 1.5: stops 1 and 2, share 0.5. At position 1 the cap
        // keeps the upper index inside the list.
        return (from, Math.Min(from + 1, count - 1), scaled - from);
    }
}
