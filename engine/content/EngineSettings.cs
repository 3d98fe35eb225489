namespace Airlift.Engine;

/// <summary>What the engine needs to know of a game before its first scene.</summary>
public sealed class EngineSettings : DataAsset
{
    internal const string Path = "resources/EngineSettings";

    private const int LayerCount = 32;

    public static EngineSettings Current => Content.Library.Request(library => library.Settings);

    /// <summary>The numbers behind the layer names that content uses.</summary>
    [Authored]
    public Dictionary<string, int> Layers { get; private set; } = [];

    [ScenePath]
    public string? FirstScene { get; private set; }

    /// <summary>The paths of the assets that are loaded at start, although nothing may refer to them.</summary>
    [Authored]
    public string[] Preloaded { get; private set; } = [];

    internal int ReadLayer(ContentNode node)
    {
        string name = node.AsText("the name of a layer");
        return (Layers.TryGetValue(name, out int layer) || int.TryParse(name, out layer)) && (uint)layer < LayerCount
            ? layer
            : throw node.Expected($"a layer: one of [{string.Join(", ", Layers.Keys)}] or a number below {LayerCount}");
    }

    internal LayerMask ReadMask(ContentNode node) => node is ScalarNode { Text: nameof(LayerMask.Everything) }
        ? LayerMask.Everything
        : LayerMask.Of(Array.ConvertAll(node.AsItems(), ReadLayer));
}
