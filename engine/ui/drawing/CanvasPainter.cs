/*
 * Turns trees of UI nodes into one draw list, parents before children and siblings in order, so
 * that later triangles lie over earlier ones. Both public methods gather root canvases and hand
 * them to PaintRoots, which walks each tree through Paint. They share the list, so the result of
 * one must be used up before the other is called.
 */
namespace Airlift.Engine;

/// <summary>Walks the canvases and fills a <see cref="DrawList"/>, which holds until the next call.</summary>
public sealed class CanvasPainter
{
    private readonly DrawList _list = new();
    private readonly List<Canvas> _roots = [];
    /// <summary>
    /// Works as a stack during the walk: the planes of the clip areas above the current node, four
    /// for each.
    /// </summary>
    private readonly List<Plane> _clips = [];
    /// <summary>
    /// Reads _eye when it runs, so PaintWorld has to set that before it sorts.
    /// </summary>
    private readonly Comparison<Canvas> _farthestFirst;
    private Vector3 _eye;

    public CanvasPainter() => _farthestFirst = (a, b) => DistanceTo(b).CompareTo(DistanceTo(a));

    /// <summary>The screen canvases, in screen pixels.</summary>
    public DrawList PaintScreen()
    {
        Canvases.GatherRoots(CanvasSpace.Screen, _roots);
        return PaintRoots(LayerMask.Everything);
    }

    /// <summary>The world canvases on a camera's layers, in world units and from the farthest to the nearest.</summary>
    public DrawList PaintWorld(Vector3 eye, LayerMask layers)
    {
        _eye = eye;
        Canvases.GatherRoots(CanvasSpace.World, _roots);
        _roots.Sort(_farthestFirst);
        return PaintRoots(layers);
    }

    private float DistanceTo(Canvas canvas) => Vector3.DistanceSquared(canvas.Transform.Position, _eye);

    private DrawList PaintRoots(LayerMask layers)
    {
        _list.Clear();
        foreach (var root in _roots)
        {
            // Only the root's layer counts; those of its descendants are not looked at.
            if (layers.Contains(root.SceneObject.Layer))
                Paint(root.Transform, GroupState.Of(root.Transform.Parent));
        }

        _roots.Clear();
        return _list;
    }

    private void Paint(Transform node, GroupState above)
    {
        // Returning here leaves out the whole subtree, not just this node.
        if (!node.SceneObject.IsSwitchedOn || node.GetComponent<Canvas>() is { Enabled: false })
            return;

        var groups = above.Below(node);
        if (node.GetComponent<UiGraphic>() is { Enabled: true } graphic
            && groups.Alpha * graphic.Color.A > 0
            && !IsClippedAway(graphic.Rect))
            _list.Add(graphic, groups.Alpha, _clips);

        // The node's own graphic is already added, so its clip area cuts only its descendants.
        // Going back to the inherited count afterwards keeps the planes from reaching its
        // siblings.
        int inherited = _clips.Count;
        if (node.GetComponent<ClipArea>() is { Enabled: true } clip)
            AddClip(clip.Rect);
        for (int i = 0; i < node.Children.Count; i++)
            Paint(node.Children[i], groups);
        _clips.RemoveRange(inherited, _clips.Count - inherited);
    }

    private void AddClip(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.CornersInWorld(corners);
        for (int i = 0; i < 4; i++)
        {
            // The side that starts at a corner is perpendicular to the one that ends there, so it
            // serves as the latter's inward normal. This holds for rotated rectangles too.
            var inwards = corners[(i + 1) % 4] - corners[i];
            _clips.Add(Planes.Through(corners[i], inwards));
        }
    }

    /// <summary>Spares a long scrolling list the work of cutting away every letter that is out of sight.</summary>
    private bool IsClippedAway(UiRect rect)
    {
        if (_clips.Count == 0)
            return false;

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.CornersInWorld(corners);
        foreach (var clip in _clips)
        {
            bool anyInside = false;
            foreach (var corner in corners)
                anyInside |= Plane.DotCoordinate(clip, corner) >= 0;
            // All four corners must lie behind the same plane. A rectangle beyond a corner of the
            // clip area may pass this test, and is then cut away in the draw list.
            if (!anyInside)
                return true;
        }

        return false;
    }
}
