/*
 * Gives arrays their own versions of the list helpers, guarding the picks against emptiness and
 * forwarding the rest to ListExtension.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fenwix.Tools.Extensions;

/// <summary>Array operations. Those that pick an element give the default value for an empty array.</summary>
public static class ArrayExtension
{
    public static T? First<T>(this T[] array) => array.Length == 0 ? default : array[0];

    public static T? Last<T>(this T[] array) => array.Length == 0 ? default : array[^1];

    /// <summary>
    /// For value types the default looks like an element: an empty int array gives 0.
    /// </summary>
    public static T? Random<T>(this T[] array) => array.Length == 0 ? default : array[Chance.Range(0, array.Length)];

    public static int IndexOf<T>(this T[] array, T elt) => Array.IndexOf(array, elt);

    /// <summary>
    /// Called by class name because array.Shuffle() would bind to this very method.
    /// </summary>
    public static void Shuffle<T>(this T[] array) => ListExtension.Shuffle(array);

    public static T[] Shuffled<T>(this T[] array) => [.. ListExtension.Shuffled(array)];

    [return: NotNullIfNotNull(nameof(array))]
    public static string? GetString<T>(this T[]? array) => ListExtension.GetString(array);

    public static void Print<T>(this T[] array) => ListExtension.Print(array);
}
