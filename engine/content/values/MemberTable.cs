/*
 * Maps the keys written in a content file to the members of a type that they set. Of builds a
 * table by reflection and caches it per type, so its arrays are shared and callers must leave them
 * unchanged. Find tries the exact spelling before the looser comparer, which also knows former
 * names.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Airlift.Engine;

/// <summary>The authored members of a type, as the keys of a content file find them.</summary>
internal sealed class MemberTable
{
    private static readonly ConcurrentDictionary<Type, MemberTable> _byType = new();

    private readonly Type _type;
    private readonly Dictionary<string, AuthoredMember> _byExactName = [];
    private readonly Dictionary<string, AuthoredMember> _byName = new(FieldNames.Comparer);

    private MemberTable(Type type)
    {
        _type = type;
        All = [.. AuthoredMember.Of(type)];
        // Marked filters All, so All must be filled first.
        Injected = Marked<InjectedAttribute>();
        ScenePaths = Marked<ScenePathAttribute>();
        foreach (var member in All)
        {
            // The indexer lets a current name replace a former one added earlier, while TryAdd
            // below keeps a former name from displacing a current one.
            _byExactName[member.Name] = _byName[member.Name] = member;
            foreach (var former in member.Info.GetCustomAttributes<FormerNameAttribute>())
                _byName.TryAdd(former.Name, member);
        }
    }

    public AuthoredMember[] All { get; }

    public AuthoredMember[] Injected { get; }

    public AuthoredMember[] ScenePaths { get; }

    public static MemberTable Of(Type type) => _byType.GetOrAdd(type, static type => new MemberTable(type));

    public bool Has(string name) => _byName.ContainsKey(name);

    public AuthoredMember Find(ScalarNode key) =>
        _byExactName.GetValueOrDefault(key.Text) ?? _byName.GetValueOrDefault(key.Text) ?? throw key.Location.Error(
            $"unknown field of {_type.Name}; expected one of [{string.Join(", ", All.Select(KeyOf))}]");

    public static string KeyOf(AuthoredMember member)
    {
        string name = member.Name.TrimStart('_');
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    private AuthoredMember[] Marked<T>() where T : Attribute =>
        Array.FindAll(All, member => member.Info.IsDefined(typeof(T), inherit: false));
}
