/*
 * Walks the event stream of YamlDotNet once and builds immutable nodes from it. Parse makes a
 * parser for a single text, ReadDocument takes the events around the root, and ReadNode, ReadList
 * and ReadMap call one another for what lies inside. Events must be consumed in stream order, and
 * _anchors fills on the way, so an alias finds only what was read before it.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Airlift.Engine;

/// <summary>Turns the YAML text of one file into nodes.</summary>
internal sealed class DocumentParser
{
    private readonly string _file;
    private readonly Parser _parser;
    private readonly Dictionary<string, ContentNode> _anchors = [];

    private DocumentParser(string file, string text)
    {
        _file = file;
        _parser = new Parser(new StringReader(text));
    }

    public static MapNode Parse(string file, string text)
    {
        var parser = new DocumentParser(file, text);
        try
        {
            return parser.ReadDocument();
        }
        catch (YamlException error)
        {
            throw new Location(file, (int)error.Start.Line).Error(error.Message, error);
        }
        catch (InvalidOperationException error)
        {
            // The scanner reports some unclosed brackets this way, without a position.
            throw parser.Here().Error("expected well-formed YAML after this line", error);
        }
    }

    private MapNode ReadDocument()
    {
        _parser.Consume<StreamStart>();
        if (!_parser.TryConsume<DocumentStart>(out _))
            return new MapNode(new Location(_file, 1), []);

        var root = ReadNode("").AsMap();
        _parser.Consume<DocumentEnd>();
        return _parser.Accept<StreamEnd>(out _) ? root : throw Here().Error("expected one document in a file");
    }

    private ContentNode ReadNode(string field)
    {
        var start = _parser.Consume<ParsingEvent>();
        var location = new Location(_file, (int)start.Start.Line, field);
        var node = start switch
        {
            Scalar scalar => ToNode(scalar, location),
            SequenceStart => ReadList(location),
            MappingStart => ReadMap(location),
            AnchorAlias alias when _anchors.TryGetValue(alias.Value.Value, out var anchored) => anchored,
            _ => throw location.Error("expected a value, or the alias of an earlier anchor"),
        };

        // Stored only once the node is complete, so an alias inside its own anchor is refused. An
        // alias yields the same node, with the anchor's location, and a reused name replaces the
        // earlier one for later aliases.
        if (start is NodeEvent { Anchor.IsEmpty: false } named)
            _anchors[named.Anchor.Value] = node;
        return node;
    }

    private ListNode ReadList(Location location)
    {
        List<ContentNode> items = [];
        // Items have no key of their own, so they carry the list's key into error messages.
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(location.Field));
        return new ListNode(location, [.. items]);
    }

    private MapNode ReadMap(Location location)
    {
        List<MapEntry> entries = [];
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var scalar = _parser.Consume<Scalar>();
            var key = ToNode(scalar, new Location(_file, (int)scalar.Start.Line, scalar.Value));
            // Names are compared exactly here, so speed and Speed in one mapping both pass.
            if (entries.Exists(entry => entry.Name == key.Text))
                throw key.Location.Error("expected each key once, found this one twice");
            entries.Add(new MapEntry(key, ReadNode(key.Text)));
        }

        return new MapNode(location, [.. entries]);
    }

    private Location Here() => new(_file, (int)(_parser.Current?.Start.Line ?? 1));

    /// <summary>
    /// Block styles count as quoted too, so only a plain scalar can be null or blank. Quoting does
    /// not stop a $ or a leading ^ from leaving the node open.
    /// </summary>
    private static ScalarNode ToNode(Scalar scalar, Location location) =>
        new(location, scalar.Value, scalar.Style != ScalarStyle.Plain,
            isOpen: scalar.Value.StartsWith('^') || scalar.Value.Contains('$'));
}
