namespace Airlift.Engine;

/// <summary>
/// Everything that one request brings in. Files may refer to each other in circles, so nothing hears that it is loaded
/// until all of it has its values. The faults of its fields are gathered, so that one request reports them all.
/// </summary>
internal sealed class LoadBatch(ContentLibrary library)
{
    private readonly List<(object Loaded, Location Location, ObjectPlan? Holder, bool IsBlank, MapNode? Fields,
        AssetPlanner? Inherits)> _items = [];
    private readonly List<Action> _undoSteps = [];
    private readonly List<ContentFault> _faults = [];
    private readonly HashSet<string> _faultLines = [];
    private readonly HashSet<(object Target, string Key)> _faultyMembers = [];
    private readonly List<SceneAsset> _scenes = [];
    private readonly List<(Location Location, ObjectPlan? Holder, Action Check)> _checks = [];
    private Exception? _firstCause;

    /// <param name="holder">For a component, the object of the plan that it is on.</param>
    /// <param name="isBlank">
    /// For a shared asset that no file holds, made with its defaults: there is no place where its required members
    /// could have been written, so it is not held to them.
    /// </param>
    /// <param name="fields">
    /// What was written for it (for a component, by all its layers), so that a fault in one field has that line.
    /// </param>
    /// <param name="inherits">
    /// For a data asset, what planned its fields: a fault in a field that it inherits is led back through the
    /// <c>inherits:</c> keys, to the asset that set the rest.
    /// </param>
    public void Add(
        object loaded,
        Location location,
        ObjectPlan? holder = null,
        bool isBlank = false,
        MapNode? fields = null,
        AssetPlanner? inherits = null) =>
        _items.Add((loaded, location, holder, isBlank, fields, inherits));

    /// <summary>A scene file whose components' <see cref="ISceneRule"/>s are asked once all of it is complete.</summary>
    public void AddScene(SceneAsset scene) => _scenes.Add(scene);

    /// <summary>
    /// A check of a value against what it refers to, which may be filled later in the request. It is run once all of
    /// it is complete, and what it throws is a fault of <paramref name="location"/>.
    /// </summary>
    /// <param name="holder">For a value of a component, the object of the plan that it is on.</param>
    public void AddCheck(Location location, ObjectPlan? holder, Action check) => _checks.Add((location, holder, check));

    /// <summary>Keeps half-made objects out of the caches if the request fails.</summary>
    public void OnFailure(Action undo) => _undoSteps.Add(undo);

    public void Undo() => _undoSteps.ForEach(undo => undo());

    /// <summary>Records the faults of a member's value, after which its absence is not a fault of its own.</summary>
    public void Record(ContentException error, object target, string key)
    {
        _faultyMembers.Add((target, key));
        Record(error);
    }

    public void Record(ContentException error)
    {
        _firstCause ??= error.InnerException;
        foreach (var fault in error.Faults)
        {
            // A fault of a file that several others use is met once for each of them. A slip in a count may bring
            // tens of thousands of faults, so they are told apart by their lines in one look each.
            if (_faultLines.Add(fault.ToString()))
                _faults.Add(fault);
        }
    }

    /// <exception cref="ContentException">With every fault recorded so far.</exception>
    public void ThrowIfFaulty()
    {
        if (_faults.Count > 0)
            throw new ContentException([.. _faults], _firstCause);
    }

    /// <summary>Lets each thing fill in what it finds for itself, then checks that it has what it requires.</summary>
    public void CompleteAuthoring()
    {
        // After a faulty value, what a thing fills in by itself may trip over it; only the value is worth a line.
        bool isFaulty = _faults.Count > 0;
        foreach (var (loaded, location, holder, isBlank, fields, inherits) in _items)
        {
            Attempt(location, holder, inherits, fields, isFaulty, () =>
            {
                try
                {
                    (loaded as IAuthoredRecord)?.OnLoaded();
                    (loaded as EngineObject)?.CompleteAuthoring();
                }
                catch (ContentException error) when (WithoutFaultyFields(error, loaded) is var rest && rest != error)
                {
                    if (rest is not null)
                        throw rest;
                }

                if (!isBlank)
                    ValueReader.RequirePresent(loaded, location, name => IsFaulty(loaded, name));
            });
        }

        // A check that trips over a faulty value has nothing to add to it.
        isFaulty = _faults.Count > 0;
        foreach (var (location, holder, check) in _checks)
            Attempt(location, holder, inherits: null, fields: null, isFaulty, check);

        CheckScenes();
        ThrowIfFaulty();
    }

    // A rule reads what the rest of the scene has made of itself, so it comes after all of it.
    private void CheckScenes()
    {
        bool isFaulty = _faults.Count > 0;
        foreach (var scene in _scenes)
        {
            var view = new SceneView(scene.Roots, PlaceIn, FieldOf, isWhole: !isFaulty);
            foreach (var (loaded, location, holder, _, fields, _) in _items)
            {
                if (loaded is ISceneRule rule && loaded is Component part && IsIn(scene, part))
                    Attempt(location, holder, inherits: null, fields, isFaulty, () => rule.CheckScene(view));
            }

            library.KeepPartFaults(scene, (part, problem) => FaultOfPart(scene, part, problem));

            string? PlaceIn(Component part) => FaultOfPart(scene, part, "") is not { } fault ? null
                : fault.Via.Count > 0 ? fault.Via[0]
                : $"{fault.File}:{fault.Line}";
        }
    }

    // At the line of the scene that wrote the part, or brought in the template that holds it, and on down to it.
    private ContentFault? FaultOfPart(SceneAsset scene, Component part, string problem)
    {
        if (!IsIn(scene, part))
            return null;

        var (_, location, holder, _, _, _) = _items.Find(item => item.Loaded == part);
        var placed = location.Error(problem);
        return (holder?.Locate(placed) ?? placed).Faults[0];
    }

    private ContentFault? FieldOf(DataAsset asset, string field, string problem, object[] within) =>
        FieldOf(library, asset, field, problem, within);

    /// <summary>
    /// The fault of a data asset's field that a rule finds wrong, at the line that gives its value. Null for an asset
    /// that no file holds, or a field that its file leaves out.
    /// </summary>
    /// <remarks>
    /// Planned again only when a rule finds the asset wrong, which is rare. An asset written in place of a path stands
    /// at its own lines, or at those of the parameters that gave its values, like one in a file of its own: the same
    /// value is the same slip for every scene that uses the template around it.
    /// </remarks>
    /// <param name="isLeftOut">
    /// Whether the fault is of a field that the file leaves out, which stands at the line where the asset begins, as a
    /// required field left out does; null then for a field that the file writes.
    /// </param>
    public static ContentFault? FieldOf(ContentLibrary library, DataAsset asset, string field, string problem,
        object[] within, bool isLeftOut = false)
    {
        var catalogue = library.Catalogue;
        var planner = new AssetPlanner(catalogue, asset.GetType());
        MapNode fields;
        if (asset.ContentPath is { } path && catalogue.Find(path) is { Kind: ContentKind.Asset })
            fields = planner.PlanFile(path);
        else if (library.InlineNodeOf(asset) is { } inline)
            fields = planner.PlanInline(inline);
        else
            return null;

        var written = Written(fields, field);
        Location? place = isLeftOut
            ? written is null ? fields.Location with { Field = field } : null
            : written is null ? null : Follow(written, within);
        return place is { } found ? planner.Lead(found.Error(problem)).Faults[0] with { StandsAlone = true } : null;
    }

    private static bool IsIn(SceneAsset scene, Component part) =>
        scene.Roots.Contains(part.Transform.Root.SceneObject);

    private void Attempt(
        Location location, ObjectPlan? holder, AssetPlanner? inherits, MapNode? fields, bool isFaulty, Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error)
        {
            var (own, elsewhere) = InOtherParts(error);
            if (own is not null)
            {
                var placed = Place(own, location, fields);
                Record(holder?.Locate(placed) ?? inherits?.Lead(placed) ?? placed);
            }

            foreach (var (fault, index) in elsewhere)
            {
                var (_, partLocation, partHolder, _, partFields, _) = _items[index];
                var placed = Place(new ContentException([fault]), partLocation, partFields);
                Record(partHolder?.Locate(placed) ?? placed);
            }
        }
        catch (Exception error) when (!isFaulty)
        {
            var placed = location.Error(error.Message, error);
            Record(holder?.Locate(placed) ?? placed);
        }
        catch (Exception) when (isFaulty)
        {
            // The request fails with the faults of its values.
        }
    }

    // A fault that a thing finds in another part of the request, such as a collider of its object, is placed among the
    // lines that wrote that part. One of a part that the request did not make stays with the thing.
    private (ContentException? Own, List<(ContentFault Fault, int Item)> Elsewhere) InOtherParts(
        ContentException error)
    {
        if (!error.Faults.Any(fault => fault.Source is not null))
            return (error, []);

        List<ContentFault> own = [];
        List<(ContentFault, int)> elsewhere = [];
        foreach (var fault in error.Faults)
        {
            int index = fault.Source is { } source ? _items.FindIndex(item => item.Loaded == source) : -1;
            if (index < 0)
                own.Add(fault with { Source = null });
            else
                elsewhere.Add((fault with { Source = null }, index));
        }

        return (own.Count > 0 ? new ContentException(own, error.InnerException) : null, elsewhere);
    }

    // What a thing refuses about itself, without knowing where it was written, is the fault of its file and line, or of
    // the line that sets the field it names, or of the item or entry of that field's value that it names within it.
    private static ContentException Place(ContentException error, Location location, MapNode? fields)
    {
        if (!error.Faults.Any(fault => fault.File.Length == 0))
            return error;

        return new ContentException(
            [.. error.Faults.Select(fault => fault.File.Length > 0 ? fault : At(fault).Fault(fault.Problem))],
            error.InnerException);

        Location At(ContentFault fault)
        {
            if (fault.Field.Length == 0)
                return location;
            if (Written(fields, fault.Field) is not { } written)
                return location with { Field = fault.Field };

            return Follow(written, fault.Within);
        }
    }

    // A step that the file does not hold, as an item that a default supplied, leaves the fault a step above.
    private static Location Follow(MapEntry written, IReadOnlyCollection<object> within)
    {
        if (within.Count == 0)
            return PlaceOf(written);

        var (place, value) = (written.Key.Location, written.Value);
        foreach (object step in within)
        {
            if (step is int index && value.AsItems() is var items && index >= 0 && index < items.Length)
                (place, value) = (items[index].Location, items[index]);
            else if (step is string key && Written(value as MapNode, key) is { } entry)
                (place, value) = (entry.Key.Location, entry.Value);
            else
                break;
        }

        return place;
    }

    // A single value may come from a parameter, which was given where the template is placed or the asset inherited:
    // that is where the value has to be mended, as a range check of the value says.
    private static Location PlaceOf(MapEntry written) =>
        written.Value is ScalarNode single ? single.Location : written.Key.Location;

    private static MapEntry? Written(MapNode? fields, string key) =>
        Array.Find(fields?.Entries ?? [], entry => entry.Name == key) ??
        Array.Find(fields?.Entries ?? [], entry => FieldNames.Comparer.Equals(entry.Name, key));

    // What a thing refuses of its own field after the field's value was refused, such as a level's scene that is left
    // empty because its path names no readable scene, is said already, and wrongly: the field was set.
    private ContentException? WithoutFaultyFields(ContentException error, object loaded)
    {
        var rest = error.Faults.Where(fault => fault.File.Length > 0 || fault.Field.Length == 0 ||
            !IsFaulty(fault.Source ?? loaded, fault.Field)).ToArray();
        return rest.Length == error.Faults.Count ? error
            : rest.Length == 0 ? null
            : new ContentException(rest, error.InnerException);
    }

    private bool IsFaulty(object target, string name) =>
        _faultyMembers.Any(faulty => faulty.Target == target && FieldNames.Comparer.Equals(faulty.Key, name));

    public void EnableAssets()
    {
        foreach (var (loaded, _, _, _, _, _) in _items)
            (loaded as DataAsset)?.Enable();
    }
}
