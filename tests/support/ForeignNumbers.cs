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

    /// <summary>A language of the platform's own, such as "de-DE", for the calling test only.</summary>
    public static void Adopt(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
}
