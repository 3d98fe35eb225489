/*
 * Turns a type name written in content into a Type that fits a given base type. Matching looks up
 * the last part of the name in tables built once per assembly and shared by the process, then
 * filters by base type and namespace. Resolve demands a single match and reports its faults at the
 * node given.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Airlift.Engine;

/// <summary>Finds the types that content names: by short name, with as much namespace as sets them apart.</summary>
internal sealed class TypeNames(IEnumerable<Assembly> assemblies)
{
    private static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> _byShortName = new();

    /// <summary>
    /// Distinct matters because an assembly listed twice would offer each of its types twice, and
    /// Resolve would call the name ambiguous.
    /// </summary>
    private readonly ILookup<string, Type>[] _lookups =
        [.. assemblies.Distinct().Select(assembly => _byShortName.GetOrAdd(assembly, ListTypes))];

    private readonly Dictionary<(string, Type), Type[]> _matches = [];

    public Type Resolve(ContentNode name, Type baseType) => Resolve(name.AsText("a type name"), baseType, name);

    public Type Resolve(string name, Type baseType, ContentNode source, bool allowAbstract = false)
    {
        var types = Matching(name, baseType);
        if (types.Length > 1)
            throw source.Expected($"one of {string.Join(", ", types.Select(FullName))}");
        if (types.Length == 0 || (types[0].IsAbstract && !allowAbstract))
            throw source.Expected($"the name of a concrete {baseType.Name} type");
        return types[0];
    }

    public Type[] Matching(string name, Type baseType)
    {
        if (_matches.TryGetValue((name, baseType), out var types))
            return types;

        string shortName = name[(name.LastIndexOf('.') + 1)..];
        // The added dots make the match fall on whole parts: "Ui.Button" fits "Game.Ui.Button" but
        // not "Game.MyUi.Button".
        types = [.. _lookups.SelectMany(lookup => lookup[shortName]).Where(type =>
            type.IsAssignableTo(baseType) && $".{FullName(type)}".EndsWith($".{name}", StringComparison.Ordinal))];

        // A type outside any namespace has no longer name to go by.
        if (Array.Find(types, type => FullName(type) == name) is { } exact)
            types = [exact];
        return _matches[(name, baseType)] = types;
    }

    private static string FullName(Type type) => type.FullName!.Replace('+', '.');

    private static ILookup<string, Type> ListTypes(Assembly assembly) =>
        assembly.GetTypes().Where(type => !type.ContainsGenericParameters).ToLookup(type => type.Name);
}
