using System.Diagnostics.CodeAnalysis;

namespace Fenwix.Tools.Extensions;

/// <summary>Look-ups in a downloaded bundle. They answer whether it holds the name.</summary>
public static class AssetBundleExtensions
{
    /// <summary>An asset of another type gives true and no asset.</summary>
    public static bool TryGetObject<T>(this AssetBundle bundle, string name, out T? asset) where T : EngineObject
    {
        bool isPresent = bundle.Contains(name);
        asset = isPresent ? bundle.Load<T>(name) : null;
        return isPresent;
    }

    public static bool TryGetObjectAsync(
        this AssetBundle bundle, string name, [NotNullWhen(true)] out AssetRequest? request)
    {
        request = bundle.Contains(name) ? bundle.LoadAsync(name) : null;
        return request is not null;
    }
}
