namespace Airlift.Engine;

/// <summary>Loads scenes, templates and data assets by path.</summary>
public static class Content
{
    public static T Load<T>(string path) where T : EngineObject =>
        throw new ContentException($"There is no content at '{path}'.");

    public static T? FindResource<T>(string path) where T : EngineObject => null;

    public static void ReleaseUnused()
    {
    }
}
