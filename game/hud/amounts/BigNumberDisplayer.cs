using System.Globalization;

namespace Airlift.Game;

/// <summary>Writes large numbers short: 1K, 1.23K, 2.50M, 3B.</summary>
public static class BigNumberDisplayer
{
    // It writes decimals as American English does, and needs no culture data on the device.
    private static readonly NumberFormatInfo _format = NumberFormatInfo.InvariantInfo;

    public static string Display(long number) => number switch
    {
        >= 1_000_000_000 => InUnits(number, 1_000_000_000, "B"),
        >= 1_000_000 => InUnits(number, 1_000_000, "M"),
        >= 1_000 => InUnits(number, 1_000, "K"),
        _ => number.ToString(_format),
    };

    private static string InUnits(long number, long divider, string unit) => number % divider < 100
        ? (number / divider).ToString(_format) + unit
        : ((float)number / divider).ToString("0.00", _format) + unit;
}
