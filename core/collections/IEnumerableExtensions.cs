namespace Fenwix.Tools.Extensions;

/// <summary>Appending to sequences, and filtering and picking from lists that may be missing or empty.</summary>
public static class IEnumerableExtensions
{
    public static IEnumerable<T> Add<T>(this IEnumerable<T> sequence, T newElem) => new List<T>(sequence) { newElem };

    public static int GetRandomIndex<T>(this IList<T>? list) =>
        list is { Count: > 0 } ? Chance.Range(0, list.Count) : 0;

    [Obsolete("Use ListExtension.RandomElement.")]
    public static T? GetRandomElement<T>(this IList<T>? list) =>
        list is { Count: > 0 } ? list[list.GetRandomIndex()] : default;

    public static List<T> RemoveFilter<T>(this List<T> list, Func<T, bool> filter)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (filter(list[i]))
                list.Remove(list[i]);
        }

        return list;
    }

    /// <summary>Removes every match and appends the new element once for each.</summary>
    public static List<T> ReplaceFilter<T>(this List<T> list, T newElement, Func<T, bool> filter)
    {
        int count = list.Count;
        list.RemoveFilter(filter);
        list.AddRange(Enumerable.Repeat(newElement, count - list.Count));
        return list;
    }
}
