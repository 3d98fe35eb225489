/*
 * Pairs a reflected field, property or method with the type that was searched and its attribute,
 * and tells the base class whether the member is static.
 */
using System.Reflection;

namespace Airlift.Editor;

/// <summary>An exposed field.</summary>
public sealed class ExposedFieldRepresentation(Type type, FieldInfo field, ParentExposeAttribute attribute)
    : ParentExposedRepresentation(type, field, field.IsStatic, attribute)
{
    public readonly FieldInfo field = field;
}

/// <summary>An exposed property.</summary>
public sealed class ExposedPropertyRepresentation(Type type, PropertyInfo property, ParentExposeAttribute attribute)
    : ParentExposedRepresentation(type, property, property.GetMethod is { IsStatic: true }, attribute)
{
    // Static is judged by the getter, so a property without one counts as an instance member.
    public readonly PropertyInfo property = property;
}

/// <summary>An exposed method.</summary>
public sealed class ExposedMethodRepresentation(Type type, MethodInfo method, ParentExposeAttribute attribute)
    : ParentExposedRepresentation(type, method, method.IsStatic, attribute)
{
    public readonly MethodInfo method = method;
}
