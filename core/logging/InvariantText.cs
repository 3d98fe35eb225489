using System.Globalization;

namespace Airlift.Core;

/// <summary>Gives a value's text so that log lines read the same in every language.</summary>
internal static class InvariantText
{
    public static string? Of(object value) =>
        value is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : value.ToString();
}
