/*
 * Holds its items in written order and is open as soon as one item is.
 */
namespace Airlift.Engine;

/// <summary>A sequence of values.</summary>
internal sealed class ListNode(Location location, ContentNode[] items)
    : ContentNode(location, Array.Exists(items, item => item.IsOpen))
{
    public ContentNode[] Items { get; } = items;

    protected override string Description => $"a list of {Items.Length}";

    /// <summary>
    /// Zip stops at the shorter list, so without the length test [1] would match [1, 2].
    /// </summary>
    public override bool Matches(ContentNode other) =>
        other is ListNode list && list.Items.Length == Items.Length &&
        Items.Zip(list.Items).All(pair => pair.First.Matches(pair.Second));
}
