namespace Airlift.Core;

/// <summary>The base of a settings asset that is looked up in the resources by its type's name on first use.</summary>
public abstract class DataAssetSingleton<T> : DataAsset, IAssetSingleton where T : DataAsset, IAssetSingleton
{
    public static T Instance
    {
        get
        {
            CreateOrFetchDataAsset();
            return Run._instance!;
        }
        protected set => Run._instance = value;
    }

    private static State Run => PerRun<State>.Value;

    public static void CreateCurrentInstance() => _ = Instance;

    public static void CreateOrFetchDataAsset()
    {
        if (Run._instance.Exists())
            return;

        string name = typeof(T).FullName!.Split('.')[^1];
        var asset = Content.FindResource<T>(name)
            ?? FindLoaded<T>().FirstOrDefault()
            ?? Content.FindResource<T>("CorvelData/" + name)
            ?? Create<T>();
        Run._instance = asset;
        asset.OnInit();
    }

    public abstract void OnInit();

    /// <summary>Does nothing: a running game never writes its settings assets back.</summary>
    public void SaveAssets()
    {
    }

    private sealed class State
    {
        public T? _instance;
    }
}
