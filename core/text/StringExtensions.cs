using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace Airlift.Core;

/// <summary>Turns typed-in text into a number, or into any other type that has a text converter.</summary>
public static class StringExtensions
{
    /// <summary>Gives the default for a type that cannot be read from text; any other failure is thrown.</summary>
    public static T? Parse<T>(this string input)
    {
        try
        {
            return Convert<T>(input);
        }
        catch (NotSupportedException)
        {
            return default;
        }
    }

    /// <summary>A number outside the type's range counts as a success, and gives the nearest bound.</summary>
    public static bool TryParse<T>(this string input, out T? result)
    {
        try
        {
            result = Convert<T>(input);
            return true;
        }
        catch (Exception error)
        {
            bool overflowed = error.GetBaseException() is OverflowException;
            result = overflowed ? Bound<T>(IsNegative(input.TrimStart()) ? "MinValue" : "MaxValue") : default;
            return overflowed;
        }
    }

    // The text is what a user typed, so it is read in the device's language.
    private static T? Convert<T>(string input)
    {
        var converter = TypeDescriptor.GetConverter(typeof(T));
        object? value = converter.ConvertFromString(null, CultureInfo.CurrentCulture, input);

        // Floating-point parsing rounds a number that is too large to infinity, without a word.
        bool isInfinite = value is float.PositiveInfinity or float.NegativeInfinity
            or double.PositiveInfinity or double.NegativeInfinity;
        if (isInfinite && input.Any(char.IsAsciiDigit))
            throw new OverflowException($"'{input}' is outside the range of {typeof(T).Name}.");
        return (T?)value;
    }

    private static bool IsNegative(string text) =>
        text.StartsWith('-') || text.StartsWith(NumberFormatInfo.CurrentInfo.NegativeSign, StringComparison.Ordinal);

    private static T? Bound<T>(string name) =>
        typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is T bound
            ? bound
            : default;
}
