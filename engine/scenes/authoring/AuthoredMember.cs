using System.Collections.Concurrent;
using System.Reflection;

namespace Airlift.Engine;

/// <summary>A field or property marked with <see cref="AuthoredAttribute"/>.</summary>
public sealed class AuthoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> _byType = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private AuthoredMember(MemberInfo member)
    {
        Info = member;
        _field = member as FieldInfo;
        _property = member as PropertyInfo;
    }

    public MemberInfo Info { get; }

    public string Name => Info.Name;

    public Type Type => _field?.FieldType ?? _property!.PropertyType;

    /// <summary>The authored members of a type, those of its bases first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => _byType.GetOrAdd(type, Find);

    public object? Get(object owner) => _field is not null ? _field.GetValue(owner) : _property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (_field is not null)
            _field.SetValue(owner, value);
        else
            _property!.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static AuthoredMember[] Find(Type type)
    {
        bool coversPublicFields = IsMarked(type);
        var own = type.GetFields(Declared)
            .Where(field => IsMarked(field) || (coversPublicFields && field.IsPublic))
            .Concat<MemberInfo>(type.GetProperties(Declared).Where(IsMarked))
            .Select(member => new AuthoredMember(member));
        return type.BaseType is null ? [] : [.. Of(type.BaseType), .. own];
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: false);
}
