using System.Reflection;

namespace Airlift.Testing;

// Content that a test writes for itself. It lies over the host's content folder and never reaches the disk.
public partial class TestHost
{
    private static readonly Assembly[] _builtAssemblies =
    [
        .. Directory.EnumerateFiles(AppContext.BaseDirectory, "Airlift.*.dll")
            .Select(file => Assembly.Load(Path.GetFileNameWithoutExtension(file))),
    ];

    private readonly Dictionary<string, string> _writtenFiles = [];

    /// <summary>
    /// A host on the game's own content, on which the switched-off location fails no test. Any other host has nothing
    /// but the names of the layers.
    /// </summary>
    public static TestHost WithShippedContent(Func<HostOptions, HostOptions>? configure = null)
    {
        var host = new TestHost(options =>
        {
            options = options with { ContentFolder = Repository.ContentFolder };
            return configure?.Invoke(options) ?? options;
        });
        host.Tolerate(ShippedErrors.LocationSwitchedOff);
        return host;
    }

    /// <summary>Adds a content file, or hides a shipped one. It outlasts a restart.</summary>
    public void Write(string path, string yaml)
    {
        _writtenFiles[path] = yaml;
        Content.Library.Overlay(path, yaml);
    }

    /// <summary>What the content check finds in one file, a fault a line, to hold against what a test expects.</summary>
    public static string CheckedFaultsOf(string file) =>
        string.Join('\n', Content.Check().Where(fault => fault.File == file));

    /// <summary>The faults for which a scene file is refused as it loads, a fault an item; none when it loads.</summary>
    public static string[] LoadFaultsOf(string scene)
    {
        try
        {
            Content.Load<SceneAsset>(scene);
            return [];
        }
        catch (ContentException refusal)
        {
            return [.. refusal.Faults.Select(found => found.ToString())];
        }
    }

    /// <summary>Builds a template from the text and puts a copy of it in the active scene.</summary>
    public SceneObject Spawn(string yaml) => Spawn<SceneObject>(yaml);

    /// <summary>Spawns like <see cref="Spawn(string)"/>, and answers with a component on the root.</summary>
    public T Spawn<T>(string yaml) where T : EngineObject
    {
        string path = $"spawned/Object{_writtenFiles.Count}";
        Write(path, yaml);
        return SceneObject.Spawn(Content.Load<T>(path));
    }

    /// <summary>Takes the shipped engine settings without their first scene and what they preload.</summary>
    protected void BorrowShippedLayers()
    {
        Write("shipped/EngineSettings", File.ReadAllText($"{Repository.ContentFolder}/{EngineSettings.Path}.yaml"));
        Write(EngineSettings.Path, "{ inherits: shipped/EngineSettings, firstScene: null, preloaded: null }");
    }
}
