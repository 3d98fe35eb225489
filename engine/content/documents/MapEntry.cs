namespace Airlift.Engine;

/// <summary>One key of a mapping with its value.</summary>
internal sealed record MapEntry(ScalarNode Key, ContentNode Value)
{
    public string Name => Key.Text;

    /// <summary>Supplies the key that a short form leaves out.</summary>
    public static MapEntry Of(string name, ContentNode value) =>
        new(new ScalarNode(value.Location, name, isQuoted: false), value);
}
