/*
 * Collects readings and derives rounded figures from them on demand; each figure needs at least
 * one reading.
 */
namespace Airlift.Playtest;

/// <summary>Readings of one quantity.</summary>
internal sealed class Samples
{
    private readonly List<double> _values = [];

    public double Mean => Rounded(_values.Average());

    public double Median => Percentile(50);

    public double P99 => Percentile(99);

    public double Most => Percentile(100);

    public static double Rounded(double value) => Math.Round(value, value < 100 ? 2 : 0);

    public void Add(double value) => _values.Add(value);

    /// <summary>
    /// Nearest rank without interpolation: of 50 values, 99 gives ceil(49.5) - 1 = index 49, the
    /// largest.
    /// </summary>
    private double Percentile(int percent) =>
        Rounded(_values.Order().ElementAt((int)Math.Ceiling(_values.Count * percent / 100.0) - 1));
}
