/*
 * Walks each root canvas's tree in reverse drawing order, so results come out topmost first. A
 * switched-off object or disabled canvas hides its whole subtree.
 */
namespace Airlift.Engine;

/// <summary>Finds the graphics of the screen canvases that lie under a point.</summary>
internal sealed class PointerCaster
{
    private readonly List<Canvas> _roots = [];

    public void Cast(Vector2 position, List<UiGraphic> results)
    {
        results.Clear();
        Canvases.GatherRoots(CanvasSpace.Screen, _roots);
        for (int i = _roots.Count - 1; i >= 0; i--)
            Cast(_roots[i].Transform, position, results);
        _roots.Clear();
    }

    private static void Cast(Transform node, Vector2 position, List<UiGraphic> results)
    {
        if (!node.SceneObject.IsSwitchedOn || node.GetComponent<Canvas>() is { Enabled: false })
            return;

        // A clip area that misses the point rules out the children only; the node's own graphic is
        // still tested below.
        if (node.GetComponent<ClipArea>() is not { Enabled: true } clip || clip.Rect.Contains(position))
        {
            for (int i = node.Children.Count - 1; i >= 0; i--)
                Cast(node.Children[i], position, results);
        }

        // Added after the children, because they lie in front of their parent.
        if (node.GetComponent<UiGraphic>() is { Enabled: true, BlocksPointer: true } graphic
            && graphic.Rect.Contains(position)
            && GroupState.Of(node).BlocksPointer)
            results.Add(graphic);
    }
}
