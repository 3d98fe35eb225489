namespace Fenwix.Tools.Extensions;

/// <summary>Lists and picks the values of an enumeration, in ascending unsigned order.</summary>
public static class EnumUtils
{
    public static IEnumerable<T> GetValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>The values of the enumeration that <paramref name="t"/> belongs to.</summary>
    public static IEnumerable<T> GetEnumValues<T>(this T t) where T : struct, Enum => GetValues<T>();

    public static List<T> GetValuesAsList<T>() where T : struct, Enum => [.. GetValues<T>()];

    public static T RandomElement<T>() where T : struct, Enum => Enum.GetValues<T>().Random();

    public static T LoopElement<T>(int index) where T : struct, Enum => Enum.GetValues<T>().LoopElement(index);

    public static bool HasFlag(this int me, int flag) => (flag & ~me) == 0;
}
