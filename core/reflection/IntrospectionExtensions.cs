/*
 * Turns type names into types and gives access to an object's members through reflection. The
 * listing methods share Members, which walks the base types and filters by name, and Describe,
 * which reads each member into a ClassFieldsData. Single lookups go through Nearest, which stops
 * at the first type that has the member. The setters look only at the object's own type and
 * convert the value before writing it. Resolved type names sit in a cache shared by all callers
 * and guarded by a lock.
 */
using System.Globalization;
using System.Reflection;
using Fenwix.Tools.Engine.PostProcess;

namespace Airlift.Core;

/// <summary>
/// Lists, reads and writes an object's members by name. Listing and reading walk up through the base types, so
/// private members of a base are found and inherited ones are listed once for each type that sees them.
/// </summary>
public static class IntrospectionExtensions
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public;
    private const BindingFlags All = Public | BindingFlags.NonPublic;

    /// <summary>The type of that name in any assembly. The answer is kept for the run, even when it is null.</summary>
    public static Type? GetTypeFromString(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
            return null;

        var typeCache = PerRun<State>.Value.typeCache;
        // The lock also covers the search, so two threads cannot look up the same name twice or
        // change the dictionary together.
        lock (typeCache)
        {
            if (typeCache.TryGetValue(typeName, out var known))
                return known;

            // Type.GetType finds assembly-qualified names, but a plain full name only in this
            // assembly or the core library, hence the scan of the others. Since a null is stored
            // too, a type whose assembly is loaded after a failed lookup stays unfound.
            return typeCache[typeName] = Type.GetType(typeName) ?? TypesGetter.GetAssemblies()
                .Select(assembly => assembly.GetType(typeName, throwOnError: false))
                .FirstOrDefault(type => type is not null);
        }
    }

    /// <summary>
    /// True for a List of any element type, such as List&lt;int&gt;; false for null and for arrays.
    /// </summary>
    public static bool IsList(this Type? type) => Fenwix.Extensions.IntrospectionExtensions.IsList(type);

    /// <summary>
    /// The flags apply at each level of the walk. With B derived from A, a public field of A comes
    /// twice, once through B and once through A, while a private field of A comes once, through A.
    /// </summary>
    public static List<ClassFieldsData> GetAllFields(
        this object obj, BindingFlags flag = All, params string[]? fieldsToIgnore) =>
        Describe(
            Members(obj, type => type.GetFields(flag), fieldsToIgnore),
            field => new ClassFieldsData(field.Name, field.GetValue(obj), field.FieldType));

    /// <summary>
    /// Public is only the default here: flags passed by the caller replace it and can bring in
    /// non-public fields.
    /// </summary>
    public static List<ClassFieldsData> GetPublicFields(
        this object obj, BindingFlags flag = Public, params string[]? fieldsToIgnore) =>
        obj.GetAllFields(flag, fieldsToIgnore);

    public static List<ClassFieldsData> GetAllProperties(
        this object obj, BindingFlags flag = All, params string[]? ignore) =>
        Describe(
            Members(obj, type => type.GetProperties(flag), ignore),
            property => new ClassFieldsData(property.Name, property.GetValue(obj), property.PropertyType));

    public static List<ClassFieldsData> GetPublicProperties(
        this object obj, BindingFlags flag = Public, params string[]? ignore) =>
        obj.GetAllProperties(flag, ignore);

    public static List<MethodInfo> GetAllMethods(this object obj, BindingFlags flag = All, params string[]? ignore) =>
        [.. Members(obj, type => type.GetMethods(flag), ignore)];

    public static List<MethodInfo> GetPublicMethods(
        this object obj, BindingFlags flag = Public, params string[]? ignore) =>
        obj.GetAllMethods(flag, ignore);

    public static FieldInfo? GetSpecificField(this object obj, string name, BindingFlags flags = All) =>
        Nearest(obj.GetType(), type => type.GetField(name, flags));

    public static PropertyInfo? GetSpecificProperty(this object obj, string name, BindingFlags flags = All) =>
        Nearest(obj.GetType(), type => type.GetProperty(name, flags));

    /// <summary>
    /// On a variable declared as Type, the instance method Type.GetMethod wins over this extension.
    /// GetSpecificMethod avoids that clash.
    /// </summary>
    public static MethodInfo? GetMethod(this object obj, string name, BindingFlags flags = All) =>
        obj.GetType().GetSpecificMethod(name, flags);

    /// <summary>
    /// Takes the first method of that name, because Type.GetMethod throws when a name is
    /// overloaded. Callers cannot choose the overload.
    /// </summary>
    public static MethodInfo? GetSpecificMethod(this Type type, string name, BindingFlags flags = All) =>
        Nearest(type, owner => owner.GetMethods(flags).FirstOrDefault(method => method.Name == name));

    /// <summary>
    /// A missing field gives the default, just as a field holding the default does. The cast
    /// unboxes, so reading an int field as long throws.
    /// </summary>
    public static T? GetFieldValue<T>(this object obj, string name, BindingFlags flags = All) =>
        obj.GetSpecificField(name, flags) is { } field ? (T?)field.GetValue(obj) : default;

    public static T? GetPropertyValue<T>(this object obj, string name, BindingFlags flags = All) =>
        obj.GetSpecificProperty(name, flags) is { } property ? (T?)property.GetValue(obj) : default;

    /// <summary>False when the object's own type sees no such field, as with a base type's private one.</summary>
    public static bool SetFieldValue<T>(this object obj, string name, T value, BindingFlags flags = All)
    {
        // The object comes in as a reference, so a struct variable passed here is boxed and only
        // the copy is changed.
        if (obj.GetType().GetField(name, flags) is not { } field)
            return false;

        // Numbers, strings, enums and other IConvertible types are converted, so "5" written to an
        // int? field is stored as 5. Other types get the value as it is, and reflection rejects a
        // mismatch.
        var target = WithoutNullable(field.FieldType);
        field.SetValue(obj, target.IsAssignableTo(typeof(IConvertible)) ? ConvertTo(target, value) : value);
        return true;
    }

    /// <summary>False when the object's own type sees no such property, as with a base type's private one.</summary>
    public static bool SetPropertyValue<T>(this object obj, string name, T value, BindingFlags flags = All)
    {
        if (obj.GetType().GetProperty(name, flags) is not { } property)
            return false;

        // Conversion is tried for every property type here, so a value that neither fits nor
        // converts throws instead of returning false.
        property.SetValue(obj, ConvertTo(WithoutNullable(property.PropertyType), value));
        return true;
    }

    /// <summary>The type and then each of its base types.</summary>
    internal static IEnumerable<Type> Lineage(this Type? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }

    /// <summary>
    /// Starts at the most derived type, so a member that hides one of the same name in a base type
    /// wins.
    /// </summary>
    private static T? Nearest<T>(Type type, Func<Type, T?> find) where T : MemberInfo =>
        Lineage(type).Select(find).FirstOrDefault(member => member is not null);

    private static IEnumerable<T> Members<T>(object obj, Func<Type, T[]> list, string[]? ignore) where T : MemberInfo =>
        Lineage(obj.GetType()).SelectMany(list).Where(member => ignore is null || !ignore.Contains(member.Name));

    private static List<ClassFieldsData> Describe<T>(IEnumerable<T> members, Func<T, ClassFieldsData> read)
    {
        List<ClassFieldsData> records = [];
        // Each member is read and added in a guarded call of its own, and its record is added only
        // once the read has succeeded.
        foreach (var member in members)
            Guard.Run(() => records.Add(read(member)));
        return records;
    }

    /// <summary>
    /// Convert.ChangeType cannot target a nullable type, so int? has to become int first.
    /// </summary>
    private static Type WithoutNullable(Type type) => Nullable.GetUnderlyingType(type) ?? type;

    /// <summary>
    /// Null and values that already fit skip the conversion, since ChangeType throws on null for a
    /// value type. The invariant culture makes "1.5" read the same on every machine.
    /// </summary>
    private static object? ConvertTo(Type target, object? value) => value is null || target.IsInstanceOfType(value)
        ? value
        : Convert.ChangeType(value, target, CultureInfo.InvariantCulture);

    private sealed class State
    {
        public readonly Dictionary<string, Type?> typeCache = [];
    }
}
