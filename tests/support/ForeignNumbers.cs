using System.Globalization;

namespace Airlift.Testing;

/// <summary>A device language that writes numbers its own way.</summary>
public static class ForeignNumbers
{
    /// <summary>Holds for the calling test only: the culture follows its execution context.</summary>
    public static void Adopt() => CultureInfo.CurrentCulture = new CultureInfo("")
    {
        NumberFormat = new NumberFormatInfo { NumberDecimalSeparator = ",", NegativeSign = "\u2212" },
    };
}
