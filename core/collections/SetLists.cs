namespace Airlift.Core;

/// <summary>The index check that runtime sets and data sets share.</summary>
public static class SetLists
{
    public static T CheckedAt<T>(this List<T> list, int index) =>
        index >= 0 && index < list.Count
            ? list[index]
            : throw new ArgumentException(
                FormattableString.Invariant($"index {index} out of range 0 -> {list.Count}"));
}
