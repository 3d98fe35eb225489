using System.Reflection;

namespace Airlift.Engine;

/// <summary>What one run has loaded. Each thing is cached before it is filled, which lets references circle.</summary>
internal sealed class ContentLibrary
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, EngineObject> _documents = [];
    private readonly Dictionary<(Location, Type), InlineVariants> _inlineAssets = [];
    private readonly Dictionary<Type, DataAsset> _sharedAssets = [];

    // While the content is checked, where each scene's parts were written, for the rules that hold files to each other.
    private readonly Dictionary<SceneAsset, Func<Component, string, ContentFault?>> _partFaults = [];
    private readonly FileAssets _files;
    private LoadBatch? _batch;

    public ContentLibrary()
    {
        var options = GameHost.Current.Options;
        var types = new TypeNames([typeof(Content).Assembly, .. options.Assemblies, .. options.ContentAssemblies]);
        var folder = new ContentFolder(options.ContentFolder);
        Catalogue = new Catalogue(folder, types);
        _files = new FileAssets(folder.ReadFile);
    }

    public Catalogue Catalogue { get; }

    public IEnumerable<SceneObject> Templates => _documents.Values.OfType<SceneObject>();

    /// <summary>The scenes that have loaded without a fault and are still held.</summary>
    public IEnumerable<SceneAsset> Scenes => _documents.Values.OfType<SceneAsset>().Where(scene => scene.Exists());

    /// <summary>The scene at the path if it has loaded without a fault; null otherwise. Loads nothing.</summary>
    public SceneAsset? LoadedScene(string path) =>
        _documents.GetValueOrDefault(path) is SceneAsset scene && scene.Exists() ? scene : null;

    public LoadBatch Batch => _batch!;

    /// <summary>Whether the content check is running, which holds shared assets to their files.</summary>
    public bool IsChecking
    {
        get;
        set
        {
            field = value;
            if (!value)
                _partFaults.Clear();
        }
    }

    public EngineSettings Settings =>
        (EngineSettings)(Find(EngineSettings.Path, typeof(EngineSettings))
            ?? CreateShared(typeof(EngineSettings), askedAt: null));

    /// <summary>Runs a request as one batch. A request that is made while files are being read joins theirs.</summary>
    public T Request<T>(Func<ContentLibrary, T> load)
    {
        lock (_gate)
        {
            if (_batch is not null)
                return load(this);

            var batch = _batch = new LoadBatch(this);
            try
            {
                var result = load(this);
                _batch = null;
                batch.CompleteAuthoring();
                batch.EnableAssets();
                return result;
            }
            catch (ContentException error)
            {
                _batch = null;
                batch.Undo();

                // The faults recorded before the one that ended the request come out with it.
                batch.Record(error);
                batch.ThrowIfFaulty();
                throw;
            }
            catch
            {
                _batch = null;
                batch.Undo();
                throw;
            }
        }
    }

    /// <summary>Null when nothing of that type lies at the path.</summary>
    public EngineObject? Find(string path, Type type)
    {
        // A sprite's file may share the path of its picture, so a file is read as what the field asks for.
        if (!Catalogue.Holds(path, type))
            return _files.Find(path, type);

        var loaded = _documents.TryGetValue(path, out var cached) && cached.Exists() ? cached : LoadDocument(path);
        return type.IsInstanceOfType(loaded)
            ? loaded
            : (loaded as SceneObject)?.Components.FirstOrDefault(type.IsInstanceOfType);
    }

    /// <summary>The one asset of a type. Null when there is none and none may be made.</summary>
    public DataAsset? FindShared(Type type, Location? askedAt)
    {
        if (_sharedAssets.TryGetValue(type, out var shared) && shared.Exists())
            return shared;

        bool canCreate = !type.IsAbstract &&
            type.GetCustomAttribute<SharedAssetAttribute>() is { CreateAutomatically: true };
        string[] paths = Catalogue.AssetsOf(type, allowDerived: !canCreate);
        if (paths is [var path])
            return Remember(_sharedAssets, type, (DataAsset)Find(path, type)!);
        if (paths.Length == 0)
            return canCreate ? CreateShared(type, askedAt) : null;

        string message = $"expected one asset of type {type.Name}, found {string.Join(", ", paths)}";
        throw askedAt?.Error(message) ?? new ContentException(message);
    }

    /// <summary>An asset written in place of a path. Uses of a template with the same values share it.</summary>
    public DataAsset LoadInline(MapNode node, Type wanted)
    {
        if (!_inlineAssets.TryGetValue((node.Location, wanted), out var variants))
            _inlineAssets[(node.Location, wanted)] = variants = new InlineVariants();
        if (variants.Find(node) is { } known)
            return known;

        var type = Catalogue.TypeNameOf(node) is { } name ? Catalogue.Types.Resolve(name, typeof(DataAsset)) : wanted;
        if (type.IsAbstract || !type.IsAssignableTo(wanted))
            throw node.Location.Error($"expected 'type' to name a kind of {wanted.Name}");

        var (file, line, field) = node.Location;
        var asset = DataAsset.Allocate(type, $"{file}:{line}:{variants.Count}#{field}");
        variants.Add(node, asset);
        Batch.OnFailure(() => variants.Remove(node, asset));
        var planner = new AssetPlanner(Catalogue, type);
        return Fill(asset, planner.PlanInline(node), node.Location, planner);
    }

    /// <summary>
    /// What was written for an asset in place of a path, with its parameters bound; null for any other asset. Looked
    /// for only when a rule finds the asset wrong, which is rare.
    /// </summary>
    public MapNode? InlineNodeOf(DataAsset asset)
    {
        foreach (var variants in _inlineAssets.Values)
        {
            if (variants.FieldsOf(asset) is { } fields)
                return fields;
        }

        return null;
    }

    /// <summary>Lays a text over the content folder, in place of any file at that path.</summary>
    public void Overlay(string path, string text)
    {
        lock (_gate)
        {
            Catalogue.Overlay(path, text);
            Forget(known => known.Split('#')[0] == path);
        }
    }

    /// <summary>While the content is checked, keeps where the parts of a scene that loaded were written.</summary>
    public void KeepPartFaults(SceneAsset scene, Func<Component, string, ContentFault?> faultOf)
    {
        if (IsChecking)
            _partFaults[scene] = faultOf;
    }

    /// <summary>A fault of a part of a scene that the check loaded, at the line that wrote it; else null.</summary>
    public ContentFault? PartFault(Component part, string problem)
    {
        foreach (var (scene, faultOf) in _partFaults)
        {
            if (scene.Roots.Contains(part.Transform.Root.SceneObject))
                return faultOf(part, problem);
        }

        return null;
    }

    public void ReleaseScenes()
    {
        lock (_gate)
            Forget(path => _documents[path] is SceneAsset);
    }

    private void Forget(Func<string, bool> isStale)
    {
        foreach (string path in _documents.Keys.Where(isStale).ToArray())
            _documents.Remove(path);
    }

    private EngineObject LoadDocument(string path)
    {
        var (kind, node) = Catalogue.Find(path)!.Value;
        if (kind == ContentKind.Asset)
        {
            var type = Catalogue.TypeOf(node);
            var asset = DataAsset.Allocate(type, path);
            Remember(_documents, path, asset);
            var assetPlanner = new AssetPlanner(Catalogue, type);
            return Fill(asset, assetPlanner.PlanFile(path), node.Location, assetPlanner, keepsGoing: true);
        }

        var planner = new TreePlanner(Catalogue, Batch.Record);
        var builder = new TreeBuilder(this);
        var plan = kind == ContentKind.Scene ? planner.PlanScene(path, node) : planner.PlanTemplate(path, node);
        var loaded = Remember(_documents, path, kind == ContentKind.Scene ? CreateScene() : builder.Create(plan));
        builder.Fill(plan);
        return loaded;

        EngineObject CreateScene()
        {
            var scene = (SceneAsset)DataAsset.Allocate(typeof(SceneAsset), path);
            scene.Roots = plan.Children.ConvertAll(builder.Create);
            Batch.AddScene(scene);
            return scene;
        }
    }

    private DataAsset CreateShared(Type type, Location? askedAt)
    {
        if (_sharedAssets.TryGetValue(type, out var shared) && shared.Exists())
            return shared;

        var asset = Remember(_sharedAssets, type, DataAsset.Allocate(type, $"{type.FullName}#{type.Name}"));
        var location = new Location($"(automatic {type.Name})", 0);
        new ValueReader(this, holder: null).Fill(asset, new MapNode(location, []));

        // Play goes on with the defaults, which may be all that a test needs. Shipped content would be missing a file,
        // which the content check names at the place that needs it.
        if (IsChecking && AuthoredMember.RequiredOf(type).FirstOrDefault(member => member.IsMissing(asset)) is { } lack)
        {
            string message = $"expected one asset of type {type.Name}, found none; one made with its defaults would " +
                $"have no {MemberTable.KeyOf(lack)}";

            // Not kept, so that each other field that needs it is named as well, and not handed the blank one.
            _sharedAssets.Remove(type);
            throw askedAt?.Error(message) ?? new ContentException(message);
        }

        Batch.Add(asset, location, isBlank: true);
        return asset;
    }

    /// <param name="keepsGoing">Whether faulty fields join the batch's faults. The faults of an asset in place of a
    /// path are thrown together instead, as those of the field that holds it.</param>
    private DataAsset Fill(
        DataAsset asset, MapNode fields, Location location, AssetPlanner? planner, bool keepsGoing = false)
    {
        new ValueReader(this, holder: null, planner).Fill(asset, fields, keepsGoing);
        Batch.Add(asset, location, fields: fields, inherits: planner);
        return asset;
    }

    private TValue Remember<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, TValue value) where TKey : notnull
    {
        Batch.OnFailure(() => cache.Remove(key));
        return cache[key] = value;
    }

    /// <summary>
    /// The assets written at one place, one for each set of values that its uses gave. A use is held against each in
    /// turn, but once there are a few dozen, as when thousands of copies of a template each give theirs, only against
    /// those whose values make the same number.
    /// </summary>
    private sealed class InlineVariants
    {
        private const int IndexedFrom = 32;

        private readonly List<(MapNode Fields, DataAsset Asset)> _all = [];
        private Dictionary<int, List<(MapNode Fields, DataAsset Asset)>>? _byValues;

        public int Count => _all.Count;

        public DataAsset? Find(MapNode node)
        {
            var alike = _byValues is null ? _all : _byValues.GetValueOrDefault(HashOfValues(node));
            foreach (var (fields, existing) in alike ?? [])
            {
                if ((fields == node || fields.Matches(node)) && existing.Exists())
                    return existing;
            }

            return null;
        }

        public MapNode? FieldsOf(DataAsset asset) => _all.Find(variant => variant.Asset == asset).Fields;

        public void Add(MapNode node, DataAsset asset)
        {
            _all.Add((node, asset));
            if (_byValues is not null)
                Alike(node).Add((node, asset));
            else if (_all.Count == IndexedFrom)
            {
                _byValues = [];
                foreach (var variant in _all)
                    Alike(variant.Fields).Add(variant);
            }
        }

        public void Remove(MapNode node, DataAsset asset)
        {
            _all.Remove((node, asset));
            _byValues?.GetValueOrDefault(HashOfValues(node))?.Remove((node, asset));
        }

        private List<(MapNode Fields, DataAsset Asset)> Alike(MapNode node)
        {
            int hash = HashOfValues(node);
            if (!_byValues!.TryGetValue(hash, out var alike))
                _byValues[hash] = alike = [];
            return alike;
        }

        // The same for two nodes that match, wherever they were written.
        private static int HashOfValues(ContentNode node) => node switch
        {
            ScalarNode scalar => HashCode.Combine(scalar.Text, scalar.IsQuoted),
            ListNode list => list.Items.Aggregate(1, (hash, item) => HashCode.Combine(hash, HashOfValues(item))),
            MapNode map => map.Entries.Aggregate(2, (hash, entry) =>
                HashCode.Combine(hash, entry.Name, HashOfValues(entry.Value))),
            _ => 0,
        };
    }
}
