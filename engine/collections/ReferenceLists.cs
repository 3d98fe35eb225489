namespace Airlift.Engine;

/// <summary>List operations by reference, because a component may override equality.</summary>
internal static class ReferenceLists
{
    /// <summary>Looks from the end, where the short-lived items are.</summary>
    public static void RemoveExact<T>(this List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }
}
