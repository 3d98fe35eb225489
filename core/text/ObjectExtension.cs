using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Airlift.Core;

/// <summary>The text of a value as it goes to a back-end: the same on every device, whatever its language.</summary>
public static class ObjectExtension
{
    [return: NotNullIfNotNull(nameof(value))]
    public static string? ToStringInvariantCulture(this object? value) => value switch
    {
        null => null,
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
