using System.Globalization;
using System.Text;

namespace Airlift.Engine;

/// <summary>What one use of a file means by <c>$name</c> and <c>^Name</c>: its parameters and its own tree.</summary>
internal sealed class Scope(ObjectPlan? tree)
{
    private Dictionary<string, ContentNode> _values = [];

    public ContentNode this[string name]
    {
        set => _values[name] = value;
    }

    public Scope Copy() => new(tree) { _values = new Dictionary<string, ContentNode>(_values) };

    /// <summary>Gives the declared parameters their defaults, except those that already have a value.</summary>
    public void Declare(ContentNode? parameters, HashSet<string> declared)
    {
        foreach (var parameter in parameters?.AsMap("parameters with their defaults").Entries ?? [])
        {
            declared.Add(parameter.Name);
            if (!_values.ContainsKey(parameter.Name))
                _values[parameter.Name] = Bind(parameter.Value);
        }
    }

    /// <summary>Gives <paramref name="inner"/> the arguments of a <c>with:</c> written in this scope.</summary>
    public MapEntry[] Pass(ContentNode? with, Scope inner)
    {
        var arguments = with is null ? [] : Bind(with).AsMap("values for parameters").Entries;
        foreach (var argument in arguments)
            inner[argument.Name] = argument.Value;
        return arguments;
    }

    public static void RequireDeclared(MapEntry[] arguments, HashSet<string> declared)
    {
        foreach (var (key, _) in arguments)
        {
            if (!declared.Contains(key.Text))
                throw key.Location.Error($"unknown parameter; expected one of [{string.Join(", ", declared)}]");
        }
    }

    /// <summary>Takes on the parameters of an inherited file that this one does not set itself.</summary>
    public void Adopt(Scope inherited)
    {
        foreach (var (name, value) in inherited._values)
            _values.TryAdd(name, value);
    }

    public ContentNode Find(string name, Location usedAt) =>
        _values.GetValueOrDefault(name) ??
        throw usedAt.Error($"unknown parameter ${name}; expected one of [{string.Join(", ", _values.Keys)}]");

    /// <summary>Fills in parameters and ties references to this tree. Parts that need neither are shared.</summary>
    public ContentNode Bind(ContentNode node) => node switch
    {
        { IsOpen: false } => node,
        ListNode list => new ListNode(list.Location, Array.ConvertAll(list.Items, Bind)),
        MapNode map => new MapNode(map.Location, Array.ConvertAll(map.Entries, Bind)),
        _ => BindScalar((ScalarNode)node),
    };

    /// <summary>Binds a lone parameter, but leaves the inside of a mapping or list open for a later scope.</summary>
    public ContentNode Look(ContentNode node) => node is ScalarNode ? Bind(node) : node;

    private MapEntry Bind(MapEntry entry) =>
        new(Bind(entry.Key) as ScalarNode ?? throw entry.Key.Expected("a parameter holding text"), Bind(entry.Value));

    private ContentNode BindScalar(ScalarNode scalar)
    {
        string text = scalar.Text;
        if (text.Length > 1 && text[0] == '$' && NameEnd(text, 1) == text.Length)
            return Find(text[1..], scalar.Location);

        // The fields of inline assets are remembered for the whole run, and must not keep a scene's objects alive.
        text = Interpolate(scalar);
        return new ScalarNode(scalar.Location, text, scalar.IsQuoted) { Tree = text.StartsWith('^') ? tree : null };
    }

    private string Interpolate(ScalarNode scalar)
    {
        string text = scalar.Text;
        if (!text.Contains('$'))
            return text;

        var result = new StringBuilder();
        for (int at = 0; at < text.Length;)
        {
            char character = text[at++];
            if (character != '$' || at == text.Length)
            {
                result.Append(character);
            }
            else if (text[at] == '(')
            {
                double number = Arithmetic.Evaluate(scalar, ref at, this);
                result.Append(number.ToString("G12", CultureInfo.InvariantCulture));
            }
            else if (NameEnd(text, at) is var end && end > at)
            {
                result.Append(Find(text[at..end], scalar.Location).AsText("a parameter holding a single value"));
                at = end;
            }
            else
            {
                result.Append('$');
                at += text[at] == '$' ? 1 : 0;
            }
        }

        return result.ToString();
    }

    /// <summary>
    /// Adds the name of every parameter that <paramref name="node"/> reads, alone, spliced into text or in a
    /// calculation, to <paramref name="names"/>. A calculation's functions are taken for names too.
    /// </summary>
    public static void CollectUses(ContentNode node, HashSet<string> names)
    {
        switch (node)
        {
            case { IsOpen: false }:
                return;
            case ListNode list:
                foreach (var item in list.Items)
                    CollectUses(item, names);
                return;
            case MapNode map:
                foreach (var (key, value) in map.Entries)
                {
                    CollectUses(key, names);
                    CollectUses(value, names);
                }

                return;
        }

        string text = ((ScalarNode)node).Text;
        for (int at = text.IndexOf('$'); at >= 0 && at + 1 < text.Length; at = text.IndexOf('$', at))
        {
            at++;
            if (text[at] == '$')
            {
                at++;
                continue;
            }

            // A calculation runs to its closing bracket, and names whatever it reads in between.
            int end = text[at] == '(' ? ClosingBracket(text, at) : NameEnd(text, at);
            while (at < end)
            {
                int nameEnd = NameEnd(text, at);
                if (nameEnd > at)
                    names.Add(text[at..nameEnd]);
                at = Math.Max(nameEnd, at + 1);
            }
        }
    }

    private static int ClosingBracket(string text, int open)
    {
        int depth = 0;
        for (int at = open; at < text.Length; at++)
        {
            depth += text[at] == '(' ? 1 : text[at] == ')' ? -1 : 0;
            if (depth == 0)
                return at;
        }

        return text.Length;
    }

    /// <summary>The index after the parameter name that begins at <paramref name="start"/>, if one does.</summary>
    public static int NameEnd(string text, int start)
    {
        int end = start;
        while (end < text.Length && (char.IsAsciiLetter(text[end]) || (end > start && char.IsAsciiDigit(text[end]))))
            end++;
        return end;
    }
}
