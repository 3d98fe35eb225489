/*
 * Finds components by type on an object, below it or above it. Downward searches recurse through
 * the children, and a switched-off child hides its whole subtree unless includeInactive is set.
 * The tests read IsSwitchedOn, not ActiveInHierarchy, so a switched-off ancestor of the starting
 * object does not matter.
 */
namespace Airlift.Engine;

// The searches take any class or interface, go depth first, and always look at the object itself, active or not.
public sealed partial class SceneObject
{
    public T? GetComponent<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        ThrowIfDestroyed();
        return [.. _components.OfType<T>()];
    }

    public T? GetComponentBelow<T>(bool includeInactive = false) where T : class
    {
        var match = GetComponent<T>();
        // The first match ends the search, so one deep under child 0 wins over one directly on
        // child 1.
        for (int i = 0; match is null && i < _transform.Children.Count; i++)
        {
            var child = _transform.Children[i].SceneObject;
            if (includeInactive || child.IsSwitchedOn)
                match = child.GetComponentBelow<T>(includeInactive);
        }

        return match;
    }

    public T[] GetComponentsBelow<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        using var matches = ScratchList<T>.Borrow();
        Collect(matches, includeInactive);
        return [.. matches];
    }

    public T? GetComponentAbove<T>(bool includeInactive = false) where T : class
    {
        var match = GetComponent<T>();
        // A switched-off ancestor is passed over but does not end the climb: in A/B/C with B off,
        // C still reaches A.
        for (var above = _transform.Parent; match is null && above is not null; above = above.Parent)
        {
            if (includeInactive || above.SceneObject.IsSwitchedOn)
                match = above.SceneObject.GetComponent<T>();
        }

        return match;
    }

    /// <summary>
    /// Appends without clearing, so the whole recursion fills one list, each object before its
    /// children.
    /// </summary>
    internal void Collect<T>(List<T> matches, bool includeInactive) where T : class
    {
        CollectOwn(matches);
        for (int i = 0; i < _transform.Children.Count; i++)
        {
            var child = _transform.Children[i].SceneObject;
            if (includeInactive || child.IsSwitchedOn)
                child.Collect(matches, includeInactive);
        }
    }

    /// <summary>
    /// BeginDying also gathers behaviours with this, so its order is the one in which
    /// DestroyTogether runs their last callbacks.
    /// </summary>
    private void CollectOwn<T>(List<T> matches) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                matches.Add(match);
        }
    }
}
