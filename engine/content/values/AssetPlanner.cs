namespace Airlift.Engine;

/// <summary>Expands a data asset, with its parameters and what it inherits, into the fields that it sets.</summary>
internal sealed class AssetPlanner(Catalogue catalogue, Type type)
{
    private readonly HashSet<string> _declared = [];
    private readonly HashSet<string> _openPaths = [];

    // Each inherits: on the way down, the outermost first: where it was written, and the file:line of everything
    // that it brought in, those of the assets further down included.
    private readonly List<(Location UsedAt, HashSet<string> Places)> _inherited = [];

    public MapNode PlanFile(string path) => Expand(path, new Scope(null)).Without("type");

    /// <summary>Plans a mapping that stands in place of a path. The file around it has already bound it.</summary>
    public MapNode PlanInline(MapNode asset) => Inherit(asset, new Scope(null)).Without("type");

    private MapNode Expand(string path, Scope scope)
    {
        var asset = catalogue.Find(path)!.Value.Node;
        if (!_openPaths.Add(path))
            throw asset.Location.Error("expected an asset that does not inherit from itself");

        foreach (var hop in _inherited)
            Collect(asset, hop.Places);

        if (path.IndexOf('#') is var mark and >= 0)
        {
            var parameters = catalogue.Find(path[..mark])!.Value.Node["parameters"];
            scope.Declare(parameters, _declared);

            // A default of another file is met through the inherits: that reached it; one of this file, directly.
            foreach (var (usedAt, places) in _inherited)
            {
                if (parameters is not null && usedAt.File != asset.Location.File)
                    Collect(parameters, places);
            }
        }

        // A type may have a member of that name, and then does without parameters of its own.
        if (!MemberTable.Of(type).Has("parameters"))
        {
            scope.Declare(asset["parameters"], _declared);
            asset = asset.Without("parameters");
        }

        return Inherit(asset, scope);
    }

    private MapNode Inherit(MapNode asset, Scope scope)
    {
        if (asset["inherits"] is not { } path)
            return scope.Bind(asset).AsMap();

        catalogue.Require(path, ContentKind.Asset, "the path of a data asset");
        var inner = scope.Copy();
        var arguments = scope.Pass(asset["with"], inner);
        _inherited.Add((path.Location, []));
        var inherited = Expand(Catalogue.PathOf(path), inner);
        Scope.RequireDeclared(arguments, _declared);
        scope.Adopt(inner);
        return inherited.Merge(scope.Bind(asset.Without("inherits", "with")).AsMap());
    }

    /// <summary>
    /// Leads each fault that lies in an inherited asset back through the <c>inherits:</c> keys that reached it, so
    /// that it names the asset that was asked for. Faults that are led already are left as they are.
    /// </summary>
    public ContentException Lead(ContentException error)
    {
        if (_inherited.Count == 0)
            return error;

        bool changes = false;
        var faults = new ContentFault[error.Faults.Count];
        for (int i = 0; i < faults.Length; i++)
        {
            var fault = faults[i] = error.Faults[i];
            string first = fault.Via.Count > 0 ? fault.Via[0] : $"{fault.File}:{fault.Line}";
            List<string> way = [];
            foreach (var (usedAt, places) in _inherited)
            {
                if (places.Contains(first))
                    way.Add($"{usedAt.File}:{usedAt.Line}");
            }

            if (way.Count > 0)
                faults[i] = fault with { Via = [.. way, .. fault.Via] };
            changes |= way.Count > 0;
        }

        return changes ? new ContentException(faults, error.InnerException) : error;
    }

    private static void Collect(ContentNode node, HashSet<string> places)
    {
        places.Add($"{node.Location.File}:{node.Location.Line}");
        switch (node)
        {
            case MapNode map:
                foreach (var (key, value) in map.Entries)
                {
                    Collect(key, places);
                    Collect(value, places);
                }

                break;
            case ListNode list:
                foreach (var item in list.Items)
                    Collect(item, places);
                break;
        }
    }
}
