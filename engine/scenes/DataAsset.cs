namespace Airlift.Engine;

/// <summary>Tuning, a channel or other data that lies in no scene and is shared by all that refer to it.</summary>
public abstract class DataAsset : EngineObject
{
    private bool _isEnabled;

    public static T Create<T>() where T : DataAsset => (T)Create(typeof(T));

    /// <summary>Makes and enables an asset that has no file.</summary>
    public static DataAsset Create(Type type)
    {
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Enable();
        return asset;
    }

    /// <summary>Where content wrote it, such as <c>animation/runner#idle</c>; null for an asset made by code.</summary>
    internal string? ContentPath { get; private set; }

    /// <summary>The assets that were loaded or created so far.</summary>
    public static List<T> FindLoaded<T>() where T : class => PerRun<SceneWorld>.Value.Assets.OfType<T>();

    /// <summary>Makes the blank asset of a content path, for the loader to fill and then enable.</summary>
    internal static DataAsset Allocate(Type type, string path)
    {
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.InstanceId = PerRun<InstanceIds>.Value.ForPath(path);
        asset.Name = path[(path.LastIndexOfAny(['/', '#']) + 1)..];
        asset.ContentPath = path;
        return asset;
    }

    internal void Enable()
    {
        _isEnabled = true;
        PerRun<SceneWorld>.Value.Assets.Add(this);
        Guard.Run(OnEnable);
    }

    internal void Disable()
    {
        if (!_isEnabled)
            return;

        _isEnabled = false;
        PerRun<SceneWorld>.Value.Assets.Remove(this);
        Guard.Run(OnDisable);
    }

    internal override void DestroyNow()
    {
        Disable();
        IsDestroyed = true;
    }

    /// <summary>Once, when the asset has been loaded or created and its references are set.</summary>
    protected virtual void OnEnable() { }

    /// <summary>When the asset is destroyed or the run ends.</summary>
    protected virtual void OnDisable() { }
}
