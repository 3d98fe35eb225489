using System.Globalization;

namespace Airlift.Core;

/// <summary>Gives a value's text so that log lines read the same in every language.</summary>
internal static class InvariantText
{
    /// <summary>Floats get seven significant digits, so that 1/3 reads 0.3333333 and not 0.33333334.</summary>
    public static string? Of(object? value) => value switch
    {
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString(),
    };
}
