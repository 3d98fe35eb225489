namespace Airlift.Engine;

/// <summary>What the canvas groups on and above an object add up to.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksPointer)
{
    private static GroupState Open => new(1, true, true);

    public static GroupState Of(Transform? node) => node is null ? Open : Of(node.Parent).Below(node);

    /// <summary>The state of a child of the object that has this one.</summary>
    public GroupState Below(Transform child)
    {
        if (child.GetComponent<CanvasGroup>() is not { } group)
            return this;

        var above = group.IgnoreParentGroups ? Open : this;
        return new GroupState(
            above.Alpha * group.Alpha,
            above.Interactable && group.Interactable,
            above.BlocksPointer && group.BlocksPointer);
    }
}
