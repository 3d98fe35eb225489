using System.Collections.Concurrent;
using System.Reflection;

namespace Airlift.Engine;

/// <summary>What the record reader and writer agree on: which fields are stored, and under which names.</summary>
internal static class RecordLayout
{
    public const string Keys = "keys";
    public const string Values = "values";
    public const string InstanceId = "instanceId";

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();

    /// <summary>The stored fields in the order of their declaration, inherited ones first.</summary>
    public static FieldInfo[] FieldsOf(Type? type) => type is null ? [] : _fields.GetOrAdd(type, Gather);

    /// <summary>Values that have no public fields, and would be stored as <c>{}</c> if taken for records.</summary>
    public static bool IsOpaque(Type type) =>
        type == typeof(DateTime) || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid);

    private static FieldInfo[] Gather(Type type) =>
        [.. FieldsOf(type.BaseType), .. type.GetFields(Declared).Where(IsStored)];

    private static bool IsStored(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(AuthoredAttribute)))
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && !field.FieldType.IsSubclassOf(typeof(Delegate));
}
