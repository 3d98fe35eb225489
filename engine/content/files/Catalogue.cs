namespace Airlift.Engine;

/// <summary>Finds what a path names, and the assets of a type, without creating anything.</summary>
internal sealed class Catalogue(ContentFolder folder, TypeNames types)
{
    private const int MaxInheritance = 32;

    private List<(Type Type, string Path)>? _assets;
    private Dictionary<string, List<MapNode>>? _heirs;

    public TypeNames Types => types;

    /// <summary>
    /// The path of every scene, template and data asset. A file that cannot be read stands for itself, so that
    /// loading it gives its fault.
    /// </summary>
    public IEnumerable<string> Paths => folder.DocumentPaths.SelectMany(ReadablePathsIn);

    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The path that a node spells, where <c>#name</c> means an asset of the file it stands in.</summary>
    public static string PathOf(ContentNode node) => node.AsText() is ['#', ..] sibling
        ? node.Location.File[..^ContentFolder.Extension.Length] + sibling
        : node.AsText();

    public void Overlay(string path, string text)
    {
        folder.Overlay(path, text);
        _assets = null;
        _heirs = null;
    }

    public (ContentKind Kind, MapNode Node)? Find(string path)
    {
        int mark = path.IndexOf('#');
        if (folder.FindDocument(mark < 0 ? path : path[..mark]) is not { } document)
            return null;

        var kind = KindOf(document);
        if (mark < 0)
            return (kind, document);
        return kind == ContentKind.AssetGroup && document["assets"]!.AsMap()[path[(mark + 1)..]] is { } asset
            ? (ContentKind.Asset, asset.AsMap("an asset"))
            : null;
    }

    /// <summary>The mapping of the file or asset that <paramref name="path"/> names.</summary>
    public MapNode Require(ContentNode path, ContentKind kind, string what) =>
        path is ScalarNode && Find(PathOf(path)) is { } found && found.Kind == kind
            ? found.Node
            : throw path.Expected(what);

    /// <summary>Whether the path names a YAML document that could give a value of this type.</summary>
    public bool Holds(string path, Type type) => Find(path) switch
    {
        (ContentKind.Asset, var asset) => TypeOf(asset).IsAssignableTo(type),
        (ContentKind.Scene, _) => typeof(SceneAsset).IsAssignableTo(type),
        (ContentKind.Template, _) => !type.IsAssignableTo(typeof(DataAsset)),
        _ => false,
    };

    public Type TypeOf(MapNode asset) => types.Resolve(TypeNameOf(asset) ?? asset.Required("type"), typeof(DataAsset));

    /// <summary>The <c>type:</c> of an asset, which it may leave to the asset it inherits from.</summary>
    public ContentNode? TypeNameOf(MapNode asset)
    {
        for (int depth = 0; depth < MaxInheritance; depth++)
        {
            if (asset["type"] is not null || asset["inherits"] is not { } path)
                return asset["type"];
            asset = Require(path, ContentKind.Asset, "the path of a data asset");
        }

        throw asset.Location.Error("expected a chain of inheritance that ends, found a circle");
    }

    /// <summary>The assets of exactly this type; failing that, and if allowed, those of derived types.</summary>
    public string[] AssetsOf(Type type, bool allowDerived)
    {
        _assets ??= IndexAssets();
        var exact = _assets.FindAll(asset => asset.Type == type);
        if (exact.Count == 0 && allowDerived)
            exact = _assets.FindAll(asset => asset.Type.IsAssignableTo(type));
        return [.. exact.Select(asset => asset.Path)];
    }

    /// <summary>
    /// The templates whose own <c>template:</c> names the one at <paramref name="path"/>, and those that build theirs
    /// from their parameters, which may name it.
    /// </summary>
    public IReadOnlyList<MapNode> HeirsOf(string path)
    {
        _heirs ??= IndexHeirs();
        return [.. _heirs.GetValueOrDefault(path) ?? [], .. _heirs.GetValueOrDefault("$") ?? []];
    }

    // Asked only for a parameter that the template and those it inherits leave unread, which shipped content never
    // holds, so that no run pays for reading every file here.
    private Dictionary<string, List<MapNode>> IndexHeirs()
    {
        Dictionary<string, List<MapNode>> heirs = [];
        foreach (string path in folder.DocumentPaths)
        {
            try
            {
                if (folder.FindDocument(path) is { } document && KindOf(document) == ContentKind.Template &&
                    document["template"] is ScalarNode inherited)
                {
                    string key = inherited.IsOpen ? "$" : inherited.Text;
                    if (!heirs.TryGetValue(key, out var list))
                        heirs[key] = list = [];
                    list.Add(document);
                }
            }
            catch (ContentException)
            {
                // A file that cannot be read is its own loader's fault.
            }
        }

        return heirs;
    }

    private List<(Type, string)> IndexAssets()
    {
        List<(Type, string)> assets = [];
        foreach (string path in folder.IndexedPaths.SelectMany(ReadablePathsIn))
        {
            // A type that this run does not know, or a file that cannot be read, is an error only for whoever loads
            // that asset, so that one broken file does not fail every search for the asset of a type.
            try
            {
                if (Find(path) is (ContentKind.Asset, var asset) && TypeNameOf(asset) is ScalarNode name &&
                    types.Matching(name.Text, typeof(DataAsset)) is [var type])
                {
                    assets.Add((type, path));
                }
            }
            catch (ContentException)
            {
                // Its loader is told.
            }
        }

        return assets;
    }

    private IEnumerable<string> ReadablePathsIn(string file)
    {
        try
        {
            return [.. PathsIn(file)];
        }
        catch (ContentException)
        {
            return [file];
        }
    }

    private IEnumerable<string> PathsIn(string file)
    {
        var document = folder.FindDocument(file)!;
        if (KindOf(document) != ContentKind.AssetGroup)
            return [file];

        document.AllowOnly("assets", "parameters");
        return document["assets"]!.AsMap("assets by name").Entries.Select(asset => $"{file}#{asset.Name}");
    }

    private static ContentKind KindOf(MapNode document)
    {
        if ((document["type"] ?? document["inherits"]) is not null)
            return ContentKind.Asset;
        if (document["assets"] is not null)
            return ContentKind.AssetGroup;
        return document["scene"] is null ? ContentKind.Template : ContentKind.Scene;
    }
}
