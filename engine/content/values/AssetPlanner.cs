namespace Airlift.Engine;

/// <summary>Expands a data asset, with its parameters and what it inherits, into the fields that it sets.</summary>
internal sealed class AssetPlanner(Catalogue catalogue, Type type)
{
    private readonly HashSet<string> _declared = [];
    private readonly HashSet<string> _openPaths = [];

    public MapNode PlanFile(string path) => Expand(path, new Scope(null)).Without("type");

    /// <summary>Plans a mapping that stands in place of a path. The file around it has already bound it.</summary>
    public MapNode PlanInline(MapNode asset) => Inherit(asset, new Scope(null)).Without("type");

    private MapNode Expand(string path, Scope scope)
    {
        var asset = catalogue.Find(path)!.Value.Node;
        if (!_openPaths.Add(path))
            throw asset.Location.Error("expected an asset that does not inherit from itself");

        if (path.IndexOf('#') is var mark and >= 0)
            scope.Declare(catalogue.Find(path[..mark])!.Value.Node["parameters"], _declared);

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
        var inherited = Expand(Catalogue.PathOf(path), inner);
        Scope.RequireDeclared(arguments, _declared);
        scope.Adopt(inner);
        return inherited.Merge(scope.Bind(asset.Without("inherits", "with")).AsMap());
    }
}
