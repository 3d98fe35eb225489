/*
 * Picks, shuffles and prints the elements of any IList. The pickers differ in how they treat an
 * index beyond the end: clamp to it, wrap round or turn back. Random operations accept a
 * generator, so a caller can pass a seeded one for repeatable results.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fenwix.Tools.Extensions;

/// <summary>List operations. Those that pick an element need a list that is not empty.</summary>
public static class ListExtension
{
    public static T RandomElement<T>(this IList<T> list, Random? random = null) =>
        list[(random ?? Chance.NewGenerator()).Next(list.Count)];

    /// <summary>
    /// With three elements, index -2 gives the first and 7 the last.
    /// </summary>
    public static T ClampElement<T>(this IList<T> list, int index) =>
        list[Math.Max(0, Math.Min(index, list.Count - 1))];

    /// <summary>
    /// Needs an index of zero or more, since the remainder keeps its sign. With three elements, 4
    /// gives position 1.
    /// </summary>
    public static T LoopElement<T>(this IList<T> list, int index) => list[index % list.Count];

    /// <summary>Walks to and fro, giving the element at each end twice.</summary>
    public static T PingPongElement<T>(this IList<T> list, int index)
    {
        // Odd laps run backwards: with three elements, indexes 0 to 6 give positions 0, 1, 2, 2,
        // 1, 0, 0.
        var (lap, offset) = Math.DivRem(index, list.Count);
        return list[int.IsOddInteger(lap) ? list.Count - 1 - offset : offset];
    }

    public static bool IsInRange<T>(this IList<T> list, int index) => index >= 0 && index < list.Count;

    public static List<T> GetFirstXItem<T>(this IList<T> list, int count) => [.. list.Take(count)];

    public static void Shuffle<T>(this IList<T> list, Random? random = null)
    {
        random ??= Chance.NewGenerator();
        for (int i = list.Count - 1; i > 0; i--)
        {
            // The bound includes i itself, so an element may stay put; excluding it would rule out
            // some orders.
            int other = random.Next(i + 1);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public static List<T> Shuffled<T>(this IList<T> list, Random? random = null)
    {
        List<T> copy = [.. list];
        Shuffle(copy, random);
        return copy;
    }

    /// <summary>The count in brackets, then one indented element per line.</summary>
    [return: NotNullIfNotNull(nameof(list))]
    public static string? GetString<T>(this IList<T>? list) => list is null
        ? null
        : $"[{list.Count}]:\n" + string.Join(",\n", list.Select(item => "\t" + InvariantText.Of(item)));

    public static void Print<T>(this IList<T> list) => EngineLog.Info(list.GetString());
}
