using System.Globalization;

namespace Airlift.Editor;

/// <summary>Writes numbers in the form that the kit's parser reads, and without the noise of their last bits.</summary>
internal static class NumberText
{
    public static string Of<T>(T number) where T : IFormattable =>
        number.ToString(number switch { float => "G7", double => "G15", _ => null }, CultureInfo.InvariantCulture);
}
