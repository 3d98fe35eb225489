namespace Airlift.Engine;

/// <summary>An object as it will be built, once its templates and overrides have been laid over one another.</summary>
internal sealed class ObjectPlan(string name, ObjectPlan? parent)
{
    public string Name { get; set; } = name;

    public ObjectPlan? Parent { get; } = parent;

    public ContentNode? Position { get; set; }

    public ContentNode? Rotation { get; set; }

    public ContentNode? Scale { get; set; }

    public ContentNode? Active { get; set; }

    public ContentNode? Layer { get; set; }

    public ContentNode? Tag { get; set; }

    public MapNode? Rect { get; set; }

    /// <summary>How far <c>repeat:</c> moves this copy from the written position.</summary>
    public Vector3 Offset { get; set; }

    public List<ComponentPlan> Components { get; } = [];

    public List<ObjectPlan> Children { get; } = [];

    /// <summary>Null for the root of a scene, which only holds its objects together.</summary>
    public SceneObject? Built { get; set; }

    // For each file that wrote a part of this object, the way by which the file was reached. Every object of every
    // level is planned as the level loads, so the search makes nothing.
    private List<(string File, Trail? Trail)>? _layers;

    public void AddLayer(string file, Trail? trail)
    {
        _layers ??= new(capacity: 2);
        for (int i = 0; i < _layers.Count; i++)
        {
            if (_layers[i].File == file)
            {
                _layers[i] = (file, trail);
                return;
            }
        }

        _layers.Add((file, trail));
    }

    /// <summary>Leads the faults in the values of this object back to the file that was loaded.</summary>
    public ContentException Locate(ContentException error)
    {
        if (_layers is null)
            return error;

        foreach (var (file, trail) in _layers)
        {
            if (trail is not null && error.Faults.Any(fault => fault.Head == file))
                error = Trail.Lead(error, trail);
        }

        return error;
    }

    public ObjectPlan? Child(string name)
    {
        foreach (var child in Children)
        {
            if (child.Name == name)
                return child;
        }

        return null;
    }

    /// <summary>
    /// The object at <paramref name="path"/>, which starts at a child or else at any depth, as long as only one object
    /// fits.
    /// </summary>
    public ObjectPlan Find(string path, ContentNode source)
    {
        string[] steps = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        List<ObjectPlan> found = [];
        Follow(steps, found);
        if (found.Count == 0 && steps[0] is not ("." or ".."))
            FollowFromDescendants(steps, found);

        return found.Count switch
        {
            1 => found[0],
            0 => throw source.Expected($"the name or path of an object under '{Name}'"),
            _ => throw source.Expected($"a name or path that fits one object under '{Name}', not {found.Count}"),
        };
    }

    private void FollowFromDescendants(ReadOnlySpan<string> steps, List<ObjectPlan> found)
    {
        foreach (var child in Children)
        {
            child.Follow(steps, found);
            child.FollowFromDescendants(steps, found);
        }
    }

    private void Follow(ReadOnlySpan<string> steps, List<ObjectPlan> found)
    {
        if (steps.IsEmpty)
        {
            found.Add(this);
        }
        else if (steps[0] is "." or "..")
        {
            (steps[0] == "." ? this : Parent)?.Follow(steps[1..], found);
        }
        else
        {
            foreach (var child in Children)
            {
                if (child.Name == steps[0])
                    child.Follow(steps[1..], found);
            }
        }
    }
}
