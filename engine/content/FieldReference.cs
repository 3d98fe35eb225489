/*
 * Builds one Markdown page from reflection. Write picks the types that declare authored fields,
 * sorts them and hands each to WriteType, which emits a heading and one table row per field.
 * Default values are read from a throwaway instance that Sample makes, so building the page runs
 * constructors and property getters of the documented types. TypeName and Format turn types and
 * values into designer wording, and Cell makes the result fit a table. No state is kept between
 * calls.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Airlift.Engine;

/// <summary>
/// Writes the reference of every authored type and field, with its type, default, rules and description, as a
/// Markdown page for designers. Each type lists the fields that it declares itself; those of a base stand under it.
/// </summary>
internal static class FieldReference
{
    public static string Write(IEnumerable<Assembly> assemblies, string command)
    {
        // The engine's own assembly is added whatever the caller passes, and Distinct keeps its
        // types from being listed twice if the caller passed it too.
        var types = assemblies.Append(typeof(Content).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters
                && !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            .ToArray();
        var documented = types.Where(type => Declared(type).Length > 0).ToArray();

        // A generic base is skipped above, and its fields would otherwise be said of no type at all.
        var genericBases = documented.Select(BaseWithFields).OfType<Type>().Where(type => type.IsGenericTypeDefinition);
        // Several types may share one generic base, hence the Distinct. Sorting ordinally by name,
        // then by full name, keeps the order independent of reflection and culture, so
        // regenerating the page gives no needless differences.
        documented = [.. documented.Concat(genericBases)
            .Distinct()
            .OrderBy(NameOf, StringComparer.Ordinal)
            .ThenBy(type => type.FullName, StringComparer.Ordinal)];
        // Names borne by more than one type. Two types called Door in different namespaces are
        // both headed by their full names, which keeps the headings apart.
        var shortNames = documented.GroupBy(NameOf).Where(group => group.Count() > 1)
            .Select(group => group.Key).ToHashSet();

        var page = new StringBuilder();
        page.Append(CultureInfo.InvariantCulture, $"""
            # Authored fields

            Written from the code by `{command}`; edit the code, not this page.

            Each type lists the fields that it declares itself, and names the base whose fields it also has. A key is
            written as in the first column; case and leading underscores do not count. A required field has to be set,
            a required list needs an item, and a number has to lie in its range, or the file does not load.
            [Content](content.md) says how values are written.

            """);
        foreach (var type in documented)
            WriteType(page, type, shortNames.Contains(NameOf(type)) ? type.FullName! : NameOf(type), types);
        // Line breaks are made the same on each platform, so that the text does not depend on
        // where it was written.
        return page.ToString().ReplaceLineEndings("\n");
    }

    /// <summary>
    /// Members whose declaring type is a base are dropped here, as they stand in the base's own
    /// section.
    /// </summary>
    private static AuthoredMember[] Declared(Type type) =>
        [.. AuthoredMember.Of(type).Where(member => member.Info.DeclaringType == type)];

    private static void WriteType(StringBuilder page, Type type, string heading, Type[] types)
    {
        page.Append(CultureInfo.InvariantCulture, $"\n## {heading}\n\n{KindOf(type)}");
        if (BaseWithFields(type) is { } baseType)
            page.Append(CultureInfo.InvariantCulture, $", with the fields of {NameOf(baseType)}");
        page.Append(".\n\n| Key | Type | Default | Rules | Description |\n|---|---|---|---|---|\n");

        // One sample serves all rows of the type. Without one, the rows are still written, with
        // the Default column blank.
        object? sample = Sample(type, types);
        foreach (var member in Declared(type))
        {
            string rules = string.Join(", ", new[] { member.IsRequired ? "required" : "", member.Range }
                .Where(rule => rule.Length > 0));
            string value = sample is null ? "" : Format(SafeGet(member, sample));
            page.Append(CultureInfo.InvariantCulture,
                $"| `{MemberTable.KeyOf(member)}` | {Cell(TypeName(member.Type))} | {Cell(value)} | {rules} | " +
                $"{Cell(member.Description ?? "")} |\n");
        }
    }

    private static string KindOf(Type type) =>
        type.IsAssignableTo(typeof(Component)) ? type.IsAbstract ? "Abstract component" : "Component"
        : type.IsAssignableTo(typeof(DataAsset)) ? type.IsAbstract ? "Abstract data asset" : "Data asset"
        : type.IsAbstract ? "Abstract record" : "Record";

    /// <summary>
    /// Walks up past bases that declare no authored fields: if C derives from B and B from A, and
    /// only A has fields, C names A. A constructed generic base is returned as its definition, so
    /// Base&lt;int&gt; and Base&lt;string&gt; lead to the same section.
    /// </summary>
    private static Type? BaseWithFields(Type type)
    {
        for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
        {
            var written = baseType.IsGenericType ? baseType.GetGenericTypeDefinition() : baseType;
            if (Declared(written).Length > 0)
                return written;
        }

        return null;
    }

    /// <summary>An object of the type, or of a concrete type derived from it, that shows the defaults.</summary>
    private static object? Sample(Type type, Type[] types)
    {
        // An abstract type shows the defaults of its first concrete subclass by full name, so the
        // choice is stable, but a value that this subclass's constructor sets is what appears.
        var concrete = !type.IsAbstract ? type : types
            .Where(candidate => !candidate.IsAbstract && candidate.IsSubclassOf(type))
            .OrderBy(candidate => candidate.FullName, StringComparer.Ordinal)
            .FirstOrDefault();
        if (concrete is null || concrete.ContainsGenericParameters || concrete.IsAssignableTo(typeof(Transform)))
            return null;

        try
        {
            if (concrete.IsAssignableTo(typeof(Component)))
            {
                var holder = new SceneObject("Defaults", typeof(Transform));
                // Done before the component is added, so that it joins an object that is already
                // inactive.
                holder.SetActive(false);
                return holder.AddComponent(concrete);
            }

            return concrete.IsAssignableTo(typeof(DataAsset))
                ? DataAsset.Allocate(concrete, $"defaults/{concrete.FullName}")
                : Activator.CreateInstance(concrete, nonPublic: true);
        }
        catch (Exception error) when (error is MissingMethodException or TargetInvocationException)
        {
            // A type without a parameterless constructor, or whose constructor throws, loses only
            // its defaults; other exceptions stop the page.
            return null;
        }
    }

    private static object? SafeGet(AuthoredMember member, object owner)
    {
        try
        {
            return member.Get(owner);
        }
        catch (TargetInvocationException)
        {
            // Reflection wraps what a getter throws, and a getter may well fail on a bare sample.
            // The null becomes an empty cell.
            return null;
        }
    }

    /// <summary>The name that a designer reads: a generic type's without its count of parameters.</summary>
    private static string NameOf(Type type) => type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] : type.Name;

    /// <summary>
    /// Works recursively, unwrapping a nullable first: int? reads "whole number", and
    /// Dictionary&lt;string, float[]&gt; reads "mapping of text to list of number".
    /// </summary>
    private static string TypeName(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return $"one of {string.Join(", ", Enum.GetNames(type))}";
        if (type == typeof(float) || type == typeof(double))
            return "number";
        if (type == typeof(int) || type == typeof(long) || type == typeof(uint) || type == typeof(byte))
            return "whole number";
        if (type == typeof(string))
            return "text";
        if (type == typeof(bool))
            return "true or false";
        if (type.IsArray)
            return $"list of {TypeName(type.GetElementType()!)}";
        if (ValueReader.ArgumentsOf(type, typeof(List<>)) is [var item])
            return $"list of {TypeName(item)}";
        if (ValueReader.ArgumentsOf(type, typeof(Dictionary<,>)) is [var key, var value])
            return $"mapping of {TypeName(key)} to {TypeName(value)}";
        return type.IsGenericType ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ",
            type.GenericTypeArguments.Select(TypeName))}>" : type.Name;
    }

    /// <summary>
    /// Gives an empty string for what has no short form, including null, empty text and a
    /// collection with items; an empty collection gives "[]". The invariant culture keeps the point
    /// as decimal sign, so a Vector2 of 0 and 1.5 gives "[0, 1.5]" anywhere.
    /// </summary>
    private static string Format(object? value) => value switch
    {
        null or EngineObject or IAuthoredRecord => "",
        string text => text.Length == 0 ? "" : $"\"{text}\"",
        bool flag => flag ? "true" : "false",
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        double number => number.ToString("G7", CultureInfo.InvariantCulture),
        int or long or uint or byte or Enum => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        Vector2 vector => $"[{Format(vector.X)}, {Format(vector.Y)}]",
        Vector3 vector => $"[{Format(vector.X)}, {Format(vector.Y)}, {Format(vector.Z)}]",
        Vector4 vector => $"[{Format(vector.X)}, {Format(vector.Y)}, {Format(vector.Z)}, {Format(vector.W)}]",
        Color colour => $"[{Format(colour.R)}, {Format(colour.G)}, {Format(colour.B)}, {Format(colour.A)}]",
        ICollection { Count: 0 } => "[]",
        _ => "",
    };

    /// <summary>
    /// A bare pipe would end the cell and a line break would end the row, so "a|b" is written with
    /// a backslash before the pipe and breaks become spaces.
    /// </summary>
    private static string Cell(string text) => text.Replace("|", "\\|").ReplaceLineEndings(" ");
}
