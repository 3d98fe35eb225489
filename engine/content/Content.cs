using System.Reflection;

namespace Airlift.Engine;

/// <summary>
/// Loads scenes, templates and data assets by path: relative to the content folder, without extension. A template is
/// asked for as a <see cref="SceneObject"/> or as a component on its root.
/// </summary>
public static class Content
{
    /// <summary>The path of every scene, template and data asset.</summary>
    public static IReadOnlyList<string> Paths => Library.Request(library => library.Catalogue.Paths.ToArray());

    internal static ContentLibrary Library => PerRun<ContentLibrary>.Value;

    /// <summary>Begins to parse a content folder before there is a host, for instance while the window opens.</summary>
    public static void ReadAhead(string folder) => Task.Run(() => new ContentFolder(folder));

    /// <exception cref="ContentException">Nothing of that type lies at the path, or its file is faulty.</exception>
    public static T Load<T>(string path) where T : EngineObject =>
        Find<T>(path) ?? throw new ContentException($"There is no {typeof(T).Name} at '{path}'.");

    /// <summary>Loads from <c>resources/</c>, where optional settings lie. Null when there is none.</summary>
    public static T? FindResource<T>(string path) where T : EngineObject => Find<T>($"resources/{path}");

    /// <summary>The one asset of a type, which is what an injected member receives.</summary>
    public static T Shared<T>() where T : DataAsset =>
        (T?)Library.Request(library => library.FindShared(typeof(T), askedAt: null)) ??
        throw new ContentException($"There is no asset of type {typeof(T).Name}.");

    /// <summary>The first such component on the root of a template that is loaded already.</summary>
    public static T? FindLoadedTemplate<T>() where T : Component => Library.Request(library =>
        library.Templates.Select(template => template.GetComponent<T>()).FirstOrDefault(found => found.Exists()));

    /// <summary>
    /// Loads every scene, template and data asset, each on its own, and answers with every fault of the content, each
    /// once, in the order of the paths.
    /// </summary>
    public static IReadOnlyList<ContentFault> Check() => ContentCheck.Run();

    /// <summary>
    /// The Markdown reference of every authored type of these assemblies and the engine, which names the command that
    /// writes it.
    /// </summary>
    public static string DescribeFields(IEnumerable<Assembly> assemblies, string command) =>
        FieldReference.Write(assemblies, command);

    /// <summary>Lets go of the templates that scenes were copied from. Data assets last for the whole run.</summary>
    public static void ReleaseUnused() => Library.ReleaseScenes();

    private static T? Find<T>(string path) where T : EngineObject =>
        (T?)Library.Request(library => library.Find(path, typeof(T)));
}
