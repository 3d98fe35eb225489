using System.Buffers.Binary;
using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace Airlift.Services;

// Asset bundles. An asset key names a bundle, and an asset id one version of it.
public static partial class Media
{
    public const string ASSET_VERSIONS_CACHE_KEY = "ASSET_VERSIONS_CACHE_KEY";

    /// <summary>Null for an address without a scheme or without a path.</summary>
    public static (string Folder, string Name)? GetAssetBundleInfos(string? url) =>
        MediaAddress.Split(url) is { } address ? (address.Folder, address.Name) : null;

    /// <summary>Unloads the bundle with all that came from it, and deletes every cached version.</summary>
    public static void RemoveAssetBundleVersionName(string assetKey)
    {
        if (Run.ASSET_BUNDLES.Remove(assetKey, out var bundle))
            bundle.Unload();
        BundleDownload.ClearCached(assetKey);
    }

    internal static Promise<AssetBundle> DownloadBundle(string url, string assetKey, string assetId)
    {
        int version = BinaryPrimitives.ReadInt32LittleEndian(MD5.HashData(Encoding.UTF8.GetBytes(assetId)));
        return Promise.Resolved().Then(() =>
        {
            var download = new BundleDownload(Web.ParseAddress(url).AbsoluteUri, assetKey, version);
            return Transfers.Start<AssetBundle>(promise => DownloadBundleRoutine(download, promise));
        });
    }

    internal static void StoreBundle(string assetKey, string assetId, AssetBundle bundle)
    {
        LoadVersions();
        Run.ASSET_BUNDLES[assetKey] = bundle;
        Run.ASSET_BUNDLE_VERSIONS[assetKey] = assetId;
        DataCache.CacheDictionary(ASSET_VERSIONS_CACHE_KEY, Run.ASSET_BUNDLE_VERSIONS, -1, TIME_UNIT.Milliseconds);
    }

    private static void LoadVersions()
    {
        var run = Run;
        if (run._initialized)
            return;

        run._initialized = true;
        foreach (var (assetKey, assetId) in DataCache.GetJSONObject(ASSET_VERSIONS_CACHE_KEY) ?? [])
            run.ASSET_BUNDLE_VERSIONS[assetKey] = assetId.Value;
    }

    private static IEnumerator DownloadBundleRoutine(BundleDownload download, Promise<AssetBundle> promise)
    {
        yield return download.Run();
        if (download.Bundle is { } bundle)
            promise.Resolve(bundle);
        else
            promise.Reject(new WebFailure(download.Error));
    }

    private sealed partial class State
    {
        public readonly Dictionary<string, AssetBundle> ASSET_BUNDLES = [];
        public readonly Dictionary<string, string> ASSET_BUNDLE_VERSIONS = [];
        public bool _initialized;
    }
}
