namespace Airlift.Engine;

/// <summary>
/// Runs layout groups and content fitters. Whatever is on show is laid out in every frame, which costs little and
/// leaves no change that could go unnoticed.
/// </summary>
public static class Layout
{
    internal static List<LayoutController> Controllers => PerRun<State>.Value.Controllers;

    /// <summary>Lays out a rectangle and all below it, for code that cannot wait for the end of the frame.</summary>
    public static void RebuildNow(UiRect rect)
    {
        // Heights come second because wrapped text only knows its height once it has its width.
        for (int axis = 0; axis < 2; axis++)
        {
            FitUpwards(rect, axis);
            ArrangeDownwards(rect, axis);
        }
    }

    internal static void RebuildAll()
    {
        var controllers = Controllers;
        for (int i = 0; i < controllers.Count; i++)
        {
            if (LeadsVisibleTree(controllers[i]))
                RebuildNow(controllers[i].Rect);
        }
    }

    private static bool LeadsVisibleTree(LayoutController controller)
    {
        if (controller is ContentFitter && controller.GetComponent<LayoutGroup>() is { Enabled: true })
            return false;

        for (var above = controller.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.GetComponent<LayoutController>() is { Enabled: true }
                || above.GetComponent<Canvas>() is { Enabled: false })
                return false;
        }

        return true;
    }

    private static void FitUpwards(Transform node, int axis)
    {
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].SceneObject.IsSwitchedOn)
                FitUpwards(node.Children[i], axis);
        }

        if (node.GetComponent<ContentFitter>() is { Enabled: true } fitter)
            fitter.Fit(axis);
    }

    private static void ArrangeDownwards(Transform node, int axis)
    {
        if (node.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].SceneObject.IsSwitchedOn)
                ArrangeDownwards(node.Children[i], axis);
        }
    }

    private sealed class State
    {
        public readonly List<LayoutController> Controllers = [];
    }
}
