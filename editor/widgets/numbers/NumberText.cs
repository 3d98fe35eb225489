using System.Globalization;

namespace Airlift.Editor;

/// <summary>
/// Writes numbers as the user reads and types them, in the device's language, and without the noise of their last
/// bits. The kit's parser reads them back in the same language.
/// </summary>
internal static class NumberText
{
    public static string Of<T>(T number) where T : IFormattable =>
        number.ToString(number switch { float => "G7", double => "G15", _ => null }, CultureInfo.CurrentCulture);

    /// <summary>A lone sign, or a number that ends in its decimal separator, is still being typed.</summary>
    public static bool IsUnfinished(string text)
    {
        var format = NumberFormatInfo.CurrentInfo;
        return text == "-" || text == format.NegativeSign
            || text.EndsWith('.') || text.EndsWith(format.NumberDecimalSeparator, StringComparison.Ordinal);
    }
}
