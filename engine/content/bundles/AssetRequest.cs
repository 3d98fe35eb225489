namespace Airlift.Engine;

/// <summary>An asset on its way out of an <see cref="AssetBundle"/>.</summary>
public sealed class AssetRequest
{
    internal AssetRequest(Func<EngineObject?> load) => GameHost.Current.Post(() =>
    {
        IsDone = true;
        Asset = load();
    });

    public bool IsDone { get; private set; }

    /// <summary>Null until it is done, and when the asset could not be read.</summary>
    public EngineObject? Asset { get; private set; }
}
