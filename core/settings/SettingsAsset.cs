namespace Airlift.Core;

/// <summary>Looks up settings assets that a build is free to leave out.</summary>
public static class SettingsAsset
{
    /// <summary>The asset in <paramref name="cache"/> while it exists, else the resource, else a blank one.</summary>
    public static T Fetch<T>(ref T? cache, string resourcePath) where T : DataAsset
    {
        if (!cache.Exists())
            cache = Content.FindResource<T>(resourcePath) ?? DataAsset.Create<T>();
        return cache;
    }
}
